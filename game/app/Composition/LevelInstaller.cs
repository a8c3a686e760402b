/*
 * Fills the container of a level from several modules and four groups of bindings: shared helpers,
 * mode controllers, the parts that run play, and the views. The order of the lines is behaviour,
 * because state parts start and stop in it, so moving a binding or a group can change when a part
 * runs. The tutorial uses this installer too, with isTutorial set, and adds its own bindings after
 * it.
 */
namespace Velquor.Game.App;

/// <summary>The context of one level. Its state parts start, and stop, in the order in which they are bound here.</summary>
public sealed class LevelInstaller(FeatureConfigProvider features, bool isTutorial = false) : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterModule<LevelSfxInstaller>();
        builder.RegisterModule<KeyboardInstaller>();
        BindCommon(builder);
        BindModes(builder);
        BindPlay(builder);
        BindViews(builder);
    }

    private static void BindCommon(ContainerBuilder builder)
    {
        builder.Bind<LevelBootstrapMessenger>();
        builder.Bind<RectSizeCorrectorRelativityToPosition>();
        builder.Bind<ContextDisposable>();
        builder.Bind<WordAnimator>();
        builder.Bind<WinGate>();
        builder.Bind<CategoriesController>();
        builder.Bind<RateUsController>();
        builder.Bind<KeyboardContext>();
    }

    /// <summary>
    /// The controllers are bound whatever mode the level has; no choice between them is made here.
    /// </summary>
    private static void BindModes(ContainerBuilder builder)
    {
        builder.Bind<AdBreakController>();
        builder.Bind<MovesModeController>();
        builder.Bind<MistakesModeController>();
        builder.Bind<BoosterCopyController>();
        builder.Bind<OpenLettersController>();
        builder.Bind<TutorialController>();
        builder.Bind<TapZonController>();
        builder.Bind<LockersController>();
        builder.Bind<DCLevelTimerController>();
        builder.Bind<LevelStageController>();
        builder.Bind<HiddenCipherController>();
        builder.Bind<HiddenCipherTutorialController>();
    }

    private void BindPlay(ContainerBuilder builder)
    {
        // These two messages open and close the level's parts: StartLevelPartsEvent sent through
        // LevelBootstrapMessenger runs LevelStartCommand, and FinishLevelPartsEvent runs
        // LevelFinishCommand.
        builder.BindMessageToCommand<LevelBootstrapMessenger, IBootstrapLevelEvent, StartLevelPartsEvent>().To<LevelStartCommand>();
        builder.BindMessageToCommand<LevelBootstrapMessenger, IBootstrapLevelEvent, FinishLevelPartsEvent>().To<LevelFinishCommand>();
        // NonLazy asks for a part to be made along with the context, without waiting for something
        // to resolve it. KeyboardProxy is the one class bound in this method without it.
        builder.Bind<GameStateSituationController>().NonLazy();
        // One word manager is bound, picked while the container is filled, so a later change of
        // configuration does not swap it in a running level. The tutorial takes UsualWordManager
        // without reading the configuration; with isTutorial and CheckMarksEnable both false, the
        // level gets MistakesCheckWordManager.
        if (isTutorial || features.GetConfigInstance().CheckMarksEnable)
            builder.Bind<UsualWordManager>().NonLazy();
        else
            builder.Bind<MistakesCheckWordManager>().NonLazy();

        builder.Bind<LevelController>().NonLazy();
        builder.Bind<StateBackButtonHandler>().NonLazy();
        builder.Bind<KeyStorage>().NonLazy();
        builder.Bind<KeyManager>().NonLazy();
        builder.Bind<WinAnimationController>().NonLazy();
        builder.Bind<StateCounter>().NonLazy();
        builder.Bind<RewardedHintsController>().NonLazy();
        builder.Bind<SimpleStopWatch>().NonLazy();
        builder.Bind<KeyboardEnterHistory>().NonLazy();
        builder.Bind<UIManager>().NonLazy();
        builder.Bind<SwitcherLevels>().NonLazy();
        builder.Bind<RareStatesController>().NonLazy();
        builder.Bind<KeyboardProxy>();
        builder.Bind<LevelUICreator>().NonLazy();
    }

    private static void BindViews(ContainerBuilder builder)
    {
        builder.Bind<LevelForm>();
        builder.Bind<VictoryForm>();
        builder.Bind<CategoriesForm>();
        builder.Bind<WinPassphrasePopUpForm>();
        builder.RegisterModule<BoardInstaller>();
        builder.Bind<StateBottomContainerForm>();
        builder.Bind<HardStatesTutorial>();
        builder.Bind<RareStateTutorialPopUp>();
        builder.Bind<LastMistakesCheckPopUp>();
        builder.Bind<RevivePopUp>();
        builder.Bind<AdBreakPopup>();
        builder.Bind<MovesModeTutorialPopUp>();
        builder.Bind<ReviveMistakesPopUp>();
        builder.Bind<MistakesModeTutorialPopUp>();
        builder.Bind<BoosterCopyTutorialPopup>();
        builder.Bind<OpenLettersPopup>();
        // The same class is bound twice, once for each of these locker types, so dropping either
        // line leaves that type without its tutorial.
        builder.Bind<LockersTutorial>(LockerType.SingleLocker);
        builder.Bind<LockersTutorial>(LockerType.DoubleLocker);
        builder.Bind<ReviveDCPopup>();
        builder.Bind<DcTutorialPopup>();
        builder.Bind<DailyChallengeOpenPopUp>();
        builder.Bind<MistakesCheckPopUp>();
        builder.Bind<MistakesCheckResultPopUp>();
        builder.Bind<PausePopUpForm>();
        builder.Bind<RandomThemeForm>();
        builder.Bind<LevelStatisticInfoPopUp>();
        builder.Bind<GoogleAppReviewer>();
        builder.Bind<RateUsPopUpForm>();
        builder.Bind<CheatPanel>();
    }
}

/// <summary>What the text-entry area under the board needs.</summary>
public sealed class KeyboardInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        // The messenger and the injector belong to the level's context, so each level has its own.
        builder.Bind<KeyboardMessenger>();
        builder.Bind<ObjectInjector>();
    }
}

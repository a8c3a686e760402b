namespace Velquor.Game.App;

/// <summary>A world with a board in it. Its parts are started and stopped by the level's own commands, not by the facade.</summary>
public abstract class BoardStateFacade : StateFacade
{
    private SaveController saveController = null!;

    protected LevelBootstrapMessenger Bootstrap => Context.Resolve<LevelBootstrapMessenger>();

    public override void SwitchOffState()
    {
        // Disabled before the parts are disposed: the save reads the board that they take down.
        saveController.Enabled = false;
        Bootstrap.RaiseEvent(new FinishLevelPartsEvent());
    }

    protected override Node Build()
    {
        var ui = Context.Resolve<UIManager>();
        var level = new Node(Bound<LevelBoard>(), Bound<LevelForm>()).Stretch().Marked("LevelCanvas", ui);
        var solvedQuote = Bound<WinPassphrasePopUpForm>().Marked("WinPassphrase", ui);
        var world = new Node(level, solvedQuote, Bound<VictoryForm>(), Bound<CategoriesForm>());
        world.Add(Popups(ui));
        return world.Using(saveController = Create<SaveController>());
    }

    private IEnumerable<Node> Popups(UIManager ui) =>
    [
        Bound<RandomThemeForm>(),
        Create<KeysNotDecodedForm>(),
        Bound<HardStatesTutorial>(),
        Bound<RareStateTutorialPopUp>().Marked("RareLevelsTutorial", ui),
        Bound<MovesModeTutorialPopUp>(),
        Bound<MistakesModeTutorialPopUp>(),
        Bound<BoosterCopyTutorialPopup>(),
        Bound<OpenLettersPopup>(),
        .. Context.All<LockersTutorial>(),
        Bound<DcTutorialPopup>(),
        Bound<DailyChallengeOpenPopUp>(),
        Bound<PausePopUpForm>(),
        Bound<MistakesCheckPopUp>(),
        Bound<MistakesCheckResultPopUp>(),
        Bound<LastMistakesCheckPopUp>(),
        Bound<RevivePopUp>(),
        Bound<ReviveMistakesPopUp>(),
        Bound<ReviveDCPopup>(),
        Bound<LevelStatisticInfoPopUp>(),
        Bound<RateUsPopUpForm>(),
        Bound<AdBreakPopup>(),
        Bound<CheatPanel>(),
    ];
}

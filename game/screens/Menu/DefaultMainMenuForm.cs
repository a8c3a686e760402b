/*
 * Sets the main menu up when it is entered and tears it down when it is left. InitStatePart
 * creates the starter, subscribes to the task path, starts the panels and fades the content in. A
 * path that is not null runs SetUpAsync, which settles whether the level is fresh, chooses the
 * mode and then raises the events that announce the built menu. The subscriptions and the child
 * parts hang on lifetime, which DisposeStatePart ends.
 */
namespace Velquor.Game.Screens;

/// <summary>The main menu: one start button for whatever is played next, amid the panels of the features that are on.</summary>
public sealed partial class DefaultMainMenuForm(
    LevelMessenger level,
    ReadOnlyReactiveProperty<TaskPathManager?> taskPath,
    IPlayerProfile profile,
    IUiService ui,
    IHardLevelsController hardLevels,
    IDailyChallengeService dailyChallenge,
    IDgService dailyGoals,
    ILevelTypeHelper levelTypes,
    IAdsServiceFacade ads,
    IHapticProvider haptics,
    LivesService lives,
    IAppNameVariantsService appName,
    UIManager elements,
    IClock clock) : StatePartView
{
    private const double FadeInTime = 0.45;

    private readonly PartLifetime lifetime = new(level);
    private readonly OneWayOut exit = new();
    private ChainStarter starter = null!;
    private LevelType startedLevelType;
    /// <summary>
    /// The form's copy of the starter's flag, taken in SetUpAsync; captions, the roulette and the
    /// start report go by it.
    /// </summary>
    private bool isFreshLevel;

    public override void InitStatePart()
    {
        dailyGoals.CheckCanStartDailyGoals();
        // Must come before the subscription below, which may run SetUpAsync at once, and that
        // reads starter.
        starter = Create<ChainStarter>();
        exit.Reset();
        lifetime.Add(taskPath.OnNotNull().Subscribe(_ => SetUpAsync().Forget()));
        lifetime.On<ChangeLanguageEvent>(StartOver);
        if (starter.Ads.BannerOnlyGameScreen)
        {
            // A level that was left unfinished still has its banner up.
            ads.HideBanner();
        }
        else
        {
            ads.ShowBanner();
        }

        if (dailyChallenge.ShowTutorialVisuals && dailyChallenge.IsForceMode)
        {
            ShowInPlaceOfProgress(dailyLevelInfo);
            ui.ShowScreen<DailyChallengeInfoPopUp>();
        }

        StartPanels();
        // Made transparent before the fade, so a second entry also starts from nothing; the logo
        // waves once the fade is complete.
        content.Alpha = 0;
        content.AnimateAnew().FadeTo(1, FadeInTime).OnComplete(() => logo.Wave());
    }

    public override void DisposeStatePart()
    {
        lifetime.End();
        goalsPanel.Hide();
    }

    protected override void OnBuilt() => level.RaiseEvent(new MainMenuCreatedLevelEvent());

    private void StartPanels()
    {
        livesCounter.Active = lives.FeatureEnabled;
        if (lives.FeatureEnabled)
        {
            livesCounter.Follow(lifetime);
        }

        goalsPanel.Active = dailyGoals.IsDailyGoalsAvailable;
        if (goalsPanel.Active)
        {
            goalsPanel.Show();
        }

        // The list is a snapshot, so a part that adds nodes while it is initialised does not
        // disturb the loop. Its disposal is registered right after its start, which keeps the two
        // paired.
        foreach (var part in Body.FindAll<IStatePart>().ToList())
        {
            part.InitStatePart();
            lifetime.AtEnd(part.DisposeStatePart);
        }
    }

    private async Task SetUpAsync()
    {
        // Without a saved situation there is nothing to continue, so the level counts as fresh. A
        // saved situation leaves the flag as it was.
        if (profile.PlayerProfileSituation.LoadGameSituation() is null && !starter.IsFreshLevel)
        {
            starter.IsFreshLevel = true;
        }

        isFreshLevel = starter.IsFreshLevel;
        ChooseMode();
        streak.Follow(lifetime);
        // The mode and the streak are set before this wait, the events raised after it. The wait
        // carries the lifetime's token, which ties it to this stay in the menu.
        await clock.Frames(2, lifetime.Token);
        level.RaiseEvent(new UIBuiltEvent([], []));
        level.RaiseEvent(new LevelSystemsInitializationStartEvent());
    }

    private void OpenSettings() => level.RaiseEvent(new CallSettingsScreenEvent());

    private void OpenAccount() => ui.ShowScreen<LogOutFacebookScreen>();
}

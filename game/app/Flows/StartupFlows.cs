namespace Velquor.Game.App;

/// <summary>The orders in which content, profile and backend are brought together, each ending in a request for a first screen.</summary>
public sealed class StartupFlows(
    IPlayerProfile profile,
    LevelProvider levels,
    TaskPathManager path,
    GameDifficultyController difficulty,
    ILocalizationService localization,
    TutorialService tutorialService,
    ITutorialWaiter tutorial,
    BackendInitCommand backendInit,
    IUserBackendService backend,
    IProgressInitService progress,
    IChangeRootStateNotifier root,
    LevelMessenger level,
    ILevelTypeHelper levelTypes,
    StartupAnalytics analytics,
    StartupFailures failures,
    IPreferences preferences,
    ILogger<StartupFlows> logger)
{
    public bool IsGuidedTutorialOn => tutorialService.IsTutorialEnable;

    // The mark is only ever written as passed, so a damaged one must not send a seasoned player back to the tutorial.
    public bool StartsWithScriptedTutorial => !IsGuidedTutorialOn && !preferences.HasKey(ProfileKeys.TutorialPassed);

    /// <summary>
    /// As <see cref="StartsWithScriptedTutorial"/>; but a mark that was lost, or stored under another key, leaves what else
    /// the save holds (the ordinary game's level, passed levels, a count of wins) saying that the tutorial lies behind the
    /// player; and where the save was found damaged, the backend's count of completed levels may still say it. The mark is
    /// rebuilt here, before the tutorial is chosen: played over the player's level, the tutorial would spend its hints.
    /// </summary>
    public async Task<bool> StartsWithScriptedTutorialAsync()
    {
        if (!StartsWithScriptedTutorial)
            return false;

        var keptLevels = preferences.HasKey(PlayerKeyHandler.GetProgressPrefsKey(GameDifficulty.Undefined))
            || preferences.GetString(ProfileKeys.PassedLevels) is { Length: > 2 }
            || preferences.GetInt(ProfileKeys.WonLevels) > 0;
        if (!keptLevels && !preferences.WasFoundDamaged)
            return true;

        if (!keptLevels)
            await failures.Survive(backend.TryGetUserInfo);
        if (!keptLevels && backend.Account is not { LevelsComplete: > 0 })
            return true;

        preferences.SetInt(ProfileKeys.TutorialPassed, 1);
        logger.LogWarning("The save had lost the tutorial's mark; the levels kept or the backend's say that it was passed");
        return false;
    }

    /// <exception cref="InstallationDamagedException">The language has no map of its levels: its built-in one is damaged, and none was had elsewhere.</exception>
    public async Task LoadContent()
    {
        await levels.ReinitAsync(localization.CurrentLocale);
        if (levels.BasicMapLevels is not { Count: > 0 })
            throw new InstallationDamagedException($"The levels of {localization.CurrentLocale} have no map.");
    }

    /// <summary>The tutorial opens at once; the backend is asked while it is played, and its answer applied afterwards.</summary>
    public async Task FlowWithTutorial()
    {
        await profile.InitAsync();
        OpenFirstScreen(new TutorialActionParams(StartWithTutorial: true));
        await tutorial.WaitTutorialStart();
        await failures.Survive(backendInit.Execute);
        await tutorial.WaitTutorialComplete();
        await ApplyProgress();
        WinTutorial();
    }

    public async Task UsualFlow()
    {
        await failures.Survive(backendInit.Execute);
        // The account may name another language than the one stored, and the game takes the account's: its levels come
        // with it, or the board would speak one language and the texts and keys another.
        if (levels.Locale != localization.CurrentLocale)
            await LoadContent();
        preferences.SetInt(ProfileKeys.TutorialPassed, 1);
        if (IsGuidedTutorialOn)
            profile.PlayerProgressHandler.EnforceNextLevel();

        await profile.InitAsync();
        await ApplyProgress();
        if (IsGuidedTutorialOn)
        {
            analytics.SendFirstLevelStart();
            profile.PreferencesStorage.SetString(ProfileKeys.NewVelquor, "false");
        }

        OpenFirstScreen(new TutorialActionParams(StartWithNewTutorial: IsGuidedTutorialOn));
    }

    public async Task PrepareReload()
    {
        await LoadContent();
        tutorial.ResetWaiter();
        await failures.Survive(backend.CleanReLogin);
        profile.ResetHints();
    }

    public async Task ReplayTutorial()
    {
        difficulty.SetDifficulty(GameDifficulty.Tutorial);
        await profile.PlayerProfileTaskHandler.WhenPrepared;
        OpenFirstScreen(new TutorialActionParams(StartWithTutorial: true));
        await tutorial.WaitTutorialComplete();
        WinTutorial();
    }

    /// <summary>A level opened straight from here is the tutorial's or the road's: the type of a level played before a language
    /// change would have the new level's parts take it for that one (a daily level's clock over the new tutorial).</summary>
    private void OpenFirstScreen(TutorialActionParams first)
    {
        if (first.StartWithTutorial)
            levelTypes.UpdateStartedLevel(LevelType.Tutorial);
        else if (first.StartWithNewTutorial)
            levelTypes.UpdateStartedLevel(path.CurrentTask is { IsTutorial: true } ? LevelType.Tutorial : LevelType.Basic);
        root.RequestInitializationCompleted(first);
    }

    private async Task ApplyProgress()
    {
        await failures.Survive(progress.ApplyProgressAsync);
        await failures.Survive(profile.PerformMigrationAsync);
        await path.CheckIsTutorialComplete();
        analytics.StartZeroDayTimer();
    }

    private void WinTutorial()
    {
        level.RaiseEvent(new PlayVictoryAnimation());
        var info = profile.PlayerProfileInfo;
        if (info.CurrentTask is { } task)
            profile.PlayerProgressHandler.SaveStartedLevel(task.Id, info.IsRareLevel, info.IsTemporaryLevel);
    }
}

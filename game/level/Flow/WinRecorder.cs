namespace Velquor.Game.Level;

/// <summary>Enters a win into the player's progress, the daily features and the backend.</summary>
public sealed class WinRecorder(
    IPlayerProfile profile,
    IGoalsRecorder goals,
    IDgService dailyGoals,
    IDailyChallengeService dailyChallenge,
    IUserBackendService backend,
    IBoosterReporter boosterReporter,
    ILocalizationService localization,
    MigrationConfigProvider migrationConfig,
    FontConfigProvider fontConfig,
    FeatureConfigProvider featureConfig,
    LevelProvider levels,
    IPreferences preferences)
{
    public static bool IsChainType(LevelType type) => type is LevelType.Tutorial or LevelType.Basic or LevelType.Hard;

    /// <returns>How many levels the player has now won.</returns>
    public int Record(WonLevel won, bool isOneTry)
    {
        var wonLevels = Increase(ProfileKeys.WonLevels, 1);
        Increase(ProfileKeys.WonLevelsExceptRare, won.IsRare ? 0 : 1);
        if (won is { IsTemporary: false, IsSecret: false, IsRare: false, IsDaily: false })
            dailyChallenge.UpdateCompletedLevelsCount(wonLevels);
        RegisterGoals(won, isOneTry);

        if (!won.IsTutorial)
        {
            profile.PlayerProgressHandler.SavePassedLevel(won.Task.Id, won.IsRare, won.IsDaily);
            if (migrationConfig.GetConfigInstance().BackendProgressEnable)
                SetupBoostersChangeAndSettings(won.Task.Id, won.IsRare, won.IsDaily);
        }

        if (AdvancesChain(won))
            profile.PreferencesStorage.ActualLevelIndex = NextPosition(won.Task.Id);
        profile.PlayerProgressHandler.DeleteLastStartedLevelRecord();
        return wonLevels;
    }

    /// <summary>From the first win on, the font size is the player's own and no longer follows the configured default.</summary>
    public void PinFontSize()
    {
        if (fontConfig.GetConfigInstance() is { FontSizeEnable: true } font && !preferences.HasKey(ProfileKeys.FontSize))
            preferences.SetInt(ProfileKeys.FontSize, font.FontSizeDefault);
    }

    // The path passes over levels that cannot be read: the chain goes on after the level that was really played, so that
    // none of those stands in its way again and the same puzzle is never served twice.
    private int NextPosition(string? wonId)
    {
        var position = profile.PreferencesStorage.ActualLevelIndex;
        var played = levels.GetLevelIndexInMap(levels.BasicMapLevels, wonId);
        return (played > position ? played : position) + 1;
    }

    private bool AdvancesChain(WonLevel won)
    {
        var isReplay = won.IsTemporary || (won.IsTutorial && profile.PreferencesStorage.ActualLevelIndex > 0);
        var isPastTheEnd = profile.PlayerProfileInfo.AllTasksCompleted || preferences.HasKey(TaskPathManager.ForceRandomLevelKey);
        return IsChainType(won.Task.LevelType) && !isReplay && !isPastTheEnd;
    }

    private void RegisterGoals(WonLevel won, bool isOneTry)
    {
        goals.RegisterGoal(GoalType.AnswerQuestion, won.Task.WordsByStages.Sum(stage => stage.Count), true);
        goals.RegisterGoal(GoalType.PassAnyLevel);
        goals.RegisterGoal(GoalType.SessionTime, (int)profile.CurrentSessionTime.TotalMinutes, false);
        if (won.IsSecret)
            dailyGoals.SetSecretLevelPassed();
        if (isOneTry)
            goals.RegisterGoal(GoalType.PassLevelOneTry);
        if (won.IsRare || !won.IsTemporary)
            goals.RegisterGoal(won.IsRare ? GoalType.PassRareLevel : GoalType.PassNormalLevel);
    }

    private void SetupBoostersChangeAndSettings(string levelID, bool isRare, bool isDaily)
    {
        var fontSize = preferences.GetInt(ProfileKeys.FontSize, fontConfig.GetConfigInstance().FontSizeDefault);
        if (!isDaily)
            backend.TrySendLevelInfo([new LevelInfo(levelID, isRare)]).Forget();

        backend.TrySendSettings(
            localization.CurrentLocale.ToString(),
            fontSize.ToString(CultureInfo.InvariantCulture),
            featureDifficultLevels: false,
            featureConfig.GetConfigInstance().MistakesValidationOn).Forget();
        boosterReporter.ReportAsync().Forget();
    }

    // A damaged count below zero goes on from zero, and no count turns negative past the largest number.
    private int Increase(string key, int amount)
    {
        var value = (int)Math.Min((long)Math.Max(preferences.GetInt(key), 0) + amount, int.MaxValue);
        preferences.SetInt(key, value);
        return value;
    }
}

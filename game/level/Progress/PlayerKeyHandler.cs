/*
 * Deletes stored progress together with the copies of it held in memory. ResetCommonProgress works
 * through lists of keys and asks each owner of state to forget its own, then restores the few kept
 * entries; ResetAllProgress empties the preferences entirely. Both end by saving, and both go
 * through AnnounceReset, which sets the hints back and tells the rest of the game. Init should run
 * beforehand to fix the number of hints given.
 */
namespace Velquor.Game.Level;

/// <summary>Wipes progress: most of it for a change of language, all of it when the player asks for the deletion of all data.</summary>
public sealed class PlayerKeyHandler(
    Lazy<PlayerProfile> profile,
    ProjectMessenger project,
    Lazy<TechnicalAnalytics> analytics,
    BoostersConfigProvider boosters,
    IPreferences preferences)
{
    /// <summary>
    /// ResetCommonProgress deletes these by exact name, so a new progress entry has to be added
    /// here or be cleared by its owner.
    /// </summary>
    private static readonly string[] ProgressKeys =
    [
        "WinLevel", ProfileKeys.WonLevels, ProfileKeys.WonLevelsExceptRare, ProfileKeys.NewVelquor, ProfileKeys.HintCount,
        ProfileKeys.MistakesCheckCount, ProfileKeys.PassedLevels, ProfileKeys.PassedRareLevels, ProfileKeys.LikedLevels,
        ProfileKeys.ContentEnded, ProfileKeys.OpenedCategories, ProfileKeys.TutorialPassed, ProfileKeys.TutorialSaveSystem,
        ProfileKeys.TemporaryLevel, ProfileKeys.TemporaryLevelId, ProfileKeys.RareLevel, ProfileKeys.DailyLevel, ProfileKeys.SecretLevel,
        ProfileKeys.LastStartedLevelId, ProfileKeys.LastStartedLevelRare, ProfileKeys.CurrentStandardLevel, ProfileKeys.FontSize,
        ProfileKeys.FailedLevels, TaskPathManager.ForceRandomLevelKey, LocalizationService.LanguageKey,

        // The level in play.
        "WordTotalErrors", "WordsError", "WordsCount", "TimeInGame", "SymbolEnter", "RevivesOnLevel", "Mistakes", "MistakeCheckUseCount",
        "InGameInter", "MovesUsed", "CopyUsed", "Hints", "LevelInfoSaveKey", "mistakes_check_balance", "hints_balance_key",

        // Daily features.
        "LastGameOpenTime", "LastGameDay", "GoalsDayEndTime", "FirstGoalCompleteTime", "AllGoalsCompleteTime", "SecretPopupShowed",
        "SecretLevelPassed", "SecretLevelIndex", "IsSecretLevelOpened", "CompletedDailyGoalsCount", "Daily_challenge_tutorial_save_key",
        "Daily_challenge_save_key", "PassNormalLevel", "PassRareLevel", "PassAnyLevel", "OpenNewCategory", "UseHint", "UseCheck",
        "UseAnyHelp", "PassLevelOneTry", "SessionTime", "AnswerQuestion", "EnterChar",

        // Everything else.
        "RateUsShowLevel", "RateUsShowed", "RateLevelsTutorialLevel", "RateLevelsTutorialSelectPopUp", "OrederLastDisplayRateLevel",
        "soundEnabled", "ProgressSystemInited", "LastRareTaskID", "IsHardLevelTutorialCompleted", "GameStatisticSaveKey",
        "DifficultyLevelCounters", "Difficulty", "DayZero", "CurrentCountryForAppName", "CompletedRareLevelsSaveKey", "LastMigrateLevel",
        "OpenedLevels", "UseHintsBonusLevels", "last_showed_task_id", "dayShowUpdatePopUp", "MigrationToProgressCompleted",
        "OpenedQuotesMap", "QuotesMapTutorialPassed", "new_words_tutorial",
    ];

    /// <summary>
    /// Each is stored once per difficulty, with the difficulty's name after it. Two of them are
    /// also stored bare and so stand in ProgressKeys too.
    /// </summary>
    private static readonly string[] KeysPerDifficulty =
        [ProfileKeys.ContentEnded, ProfileKeys.CurrentTaskId, ProfileKeys.OpenedCategories, "allTasksCompleted"];

    /// <summary>
    /// These describe the installed content and the ads group rather than progress, and
    /// ResetCommonProgress puts them back.
    /// </summary>
    private static readonly string[] KeptKeys = [ProfileKeys.MapHash, Saves.AdsGroupIdKey];

    private BoostersConfig? boostersConfig;

    private PlayerProfile Profile => profile.Value;

    /// <summary>Keeps the boosters' section in force now: a reset gives the hints that it named.</summary>
    public void Init() => boostersConfig = boosters.GetConfigInstance();

    /// <summary>
    /// Gives "currentTaskIdUndefined" for Undefined, for example. DeleteProgressKeys must build the
    /// same spelling to find these entries.
    /// </summary>
    public static string GetProgressPrefsKey(GameDifficulty difficulty) => ProfileKeys.CurrentTaskId + difficulty;

    public void FixateAll() => preferences.Save();

    public void ResetCommonProgress()
    {
        analytics.Value.SendDeleteMyDataEvent();
        // The values are read before anything is deleted and written back as the last change
        // before saving.
        var kept = KeptKeys.ToDictionary(key => key, key => preferences.GetString(key));

        DeleteProgressKeys();
        Profile.PlayerProfileSituation.DeleteOldSituation();
        Profile.PlayerProfileSituation.DeleteChainSituations();
        // The lists in memory must go as well as their keys: LoadIdsFromPreferences skips a list
        // that is not empty, so old ids would otherwise live on.
        Profile.PlayerProgressHandler.ResetProgress();
        Profile.DeleteSaveData();
        Profile.PreferencesStorage.DeleteActualLevelIndex();
        AnnounceReset();
        PrefsData.ClearAll(preferences);

        foreach (var (key, value) in kept)
            preferences.SetString(key, value);
        preferences.Save();
    }

    public void ResetAllProgress()
    {
        analytics.Value.SendDeleteMyDataEvent();
        Profile.PlayerProfileSituation.RemoveGameSituation();
        // Setting the hints can write them to the preferences, so this precedes the deletion: the
        // new balance then remains in memory only, and nothing is left stored. KeptKeys does not
        // apply here.
        AnnounceReset();
        preferences.DeleteAll();
        preferences.Save();
    }

    private void DeleteProgressKeys()
    {
        // Pairs every key with every difficulty's name, so a difficulty added to the enum is
        // covered without a change here.
        var perDifficulty = KeysPerDifficulty.SelectMany(key => Enum.GetNames<GameDifficulty>().Select(name => key + name));
        foreach (var key in ProgressKeys.Concat(perDifficulty))
            preferences.DeleteKey(key);
    }

    private void AnnounceReset()
    {
        // Before Init has run, the configuration of the moment is used. The balance is set ahead
        // of the event, so listeners already read the new one.
        Profile.HintsCount = (boostersConfig ?? boosters.GetConfigInstance()).HintsFromInstall;
        project.RaiseEvent(new PlayerDataResetEvent());
    }
}

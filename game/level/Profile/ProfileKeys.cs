/*
 * Names the preference entries that the profile, the progress handler, the migration and the reset
 * share, so that they all read, write and delete the same ones. Some keys are used as they stand,
 * some only with a difficulty's name added, and some both ways.
 */
namespace Velquor.Game.Level;

/// <summary>The preference keys of the player's progress. They are in players' saves: never respell one.</summary>
public static class ProfileKeys
{
    public const string HintCount = "hintCount";
    public const string MistakesCheckCount = "CheckMistakesCountKey";
    public const string TutorialPassed = "TutorialPassed";
    public const string TutorialSaveSystem = "TutorialSaveSystem";
    public const string WonLevels = "WinedLevel";
    public const string WonLevelsExceptRare = "WinedLevelExceptRareLevel";
    public const string CurrentStandardLevel = "CurrentStandardLevel";
    public const string FontSize = "FontSize";
    public const string NewVelquor = "NewVelquor";
    /// <summary>
    /// Holds the hash of the basic map as text; the migration compares it with the present map's.
    /// </summary>
    public const string MapHash = "versionLibraryAndMapMigration";
    public const string PassedLevels = "LevelDto";
    public const string PassedRareLevels = "RareLevelDto";
    public const string LikedLevels = "LikedLevelDto";
    public const string LastStartedLevelId = "LastStartedLevelID";
    /// <summary>
    /// 1 says that the id under LastStartedLevelId belongs to the rare map, so the two entries must
    /// change together.
    /// </summary>
    public const string LastStartedLevelRare = "LastStartedLevelRare";
    public const string TemporaryLevel = "TemporaryLevel";
    public const string TemporaryLevelId = "TemporaryLevelID";
    public const string RareLevel = "Rare_level";
    public const string DailyLevel = "Daily_level";
    public const string SecretLevel = "Secret_level";
    public const string FailedLevels = "FailedTryLevels";

    // These are followed by the name of a difficulty.
    public const string CurrentTaskId = "currentTaskId";
    /// <summary>
    /// Used bare and with a difficulty: with Undefined it becomes "ContentEndedUndefined".
    /// </summary>
    public const string ContentEnded = "ContentEnded";
    public const string OpenedCategories = "JsonOpenedCategories";
}

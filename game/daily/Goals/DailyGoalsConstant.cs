/*
 * Names the preferences in which DgService keeps its progress, so changing a key's text would
 * leave the saved value behind and start from the default.
 */
namespace Velquor.Game.Daily;

/// <summary>The stored keys of the daily goals, and the names of their seasons.</summary>
public static class DailyGoalsConstant
{
    /// <summary>
    /// Holds a counter, not a date: -1 before the first goal day, 0 during it, then one more at
    /// each roll-over.
    /// </summary>
    public const string LastGameDay = "LastGameDay";
    public const string CompletedDailyGoalsCount = "CompletedDailyGoalsCount";
    public const string LastGameOpenTime = "LastGameOpenTime";
    public const string GoalsDayEndTime = "GoalsDayEndTime";
    public const string SecretLevelPassed = "SecretLevelPassed";
    public const string SecretPopupShowed = "SecretPopupShowed";
    public const string IsSecretLevelOpened = "IsSecretLevelOpened";
    public const string SecretLevelIndex = "SecretLevelIndex";
    public const string SegmentedBalance = "SegmentedBalance";
    public const string FirstGoalCompleteTime = "FirstGoalCompleteTime";
    public const string AllGoalsCompleteTime = "AllGoalsCompleteTime";
    public const string AdventureSeasonId = "AdventureSeason";
    public const string ChristmasStoryId = "ChristmasStory";
    /// <summary>
    /// The fallback when a balance has no table, so DgData must keep an entry under it.
    /// </summary>
    public const string EasyBalance = "easy";
}

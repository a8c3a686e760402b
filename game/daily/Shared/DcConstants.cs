/*
 * Holds the strings that name where the daily challenge is entered and what is done in its
 * calendar; EntryButtonRules matches the first four exactly and offers nothing for other names, so
 * callers should pass the constants.
 */
namespace Velquor.Game.Daily;

/// <summary>The names of the daily challenge's entry buttons, placements and calendar actions, as analytics reports them.</summary>
public static class DcConstants
{
    public const string MainButtonPlacement = "mainbutton";
    public const string MainStickerPlacement = "mainsticker";
    public const string ResultButtonPlacement = "result";
    public const string GameplayPlacement = "gameplay";
    public const string DailyWinPlacement = "dailywin";
    public const string ForcedButtonPlacement = "forcedbutton";
    public const string DcPopup = "dc_popup";
    public const string CalendarBack = "calendar_back";
    public const string CalendarForward = "calendar_forward";
    /// <summary>
    /// These three take their values from DailyChallengeCalendarAction, so a change of wording
    /// belongs there.
    /// </summary>
    public const string CalendarClose = DailyChallengeCalendarAction.Close;
    public const string DailyPlayToday = DailyChallengeCalendarAction.PlayToday;
    public const string DailyPlayOtherDay = DailyChallengeCalendarAction.PlayOtherDay;
}

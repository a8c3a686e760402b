namespace Velquor.Tests.Daily;

/// <summary>What the calendars show, and the way to another date.</summary>
internal static class CalendarLooks
{
    public static DayCell Day(this Driver game, int day) =>
        game.Shown<DailyChallengeScreen>()!.DayObjects.Single(cell => cell.DayButton.Active && cell.Day == day);

    public static string TimeLeft(this Driver game) => ((Label)game.Shown<DcTimerPanel>()!.Find("TimeLeft")!).Text;

    /// <summary>Starts the game again at this moment, given in UTC.</summary>
    public static Driver ReopenAt(this Driver game, string moment) =>
        game.CloseAndReopen(DateTimeOffset.Parse($"{moment}Z", CultureInfo.InvariantCulture) - game.Clock.UtcNow);
}

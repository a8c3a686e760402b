/*
 * Creates day entries in date order, each carrying its weekday column counted from Monday.
 * CreateDailyChallengeData makes a fresh list and sets its statuses; ExtendDailyChallengeData
 * lengthens an existing one and leaves statuses alone.
 */
namespace Velquor.Game.Daily;

/// <summary>Builds the older calendar's list of days, four whole months at a time.</summary>
public static class DailyChallengeDataCreator
{
    private const int MonthsAtATime = 4;

    public static List<DailyChallengeElement> CreateDailyChallengeData(DateTime startDate)
    {
        var days = CreateRawData(startDate);
        SetInitialDataForDaily(days, startDate);
        return days;
    }

    public static List<DailyChallengeElement> CreateRawData(DateTime startDate)
    {
        List<DailyChallengeElement> days = [];
        for (var month = 0; month < MonthsAtATime; month++)
        {
            // Whole months are added whatever day the start falls on: 15 January gives 1 January
            // to 30 April.
            CreateMonthOfDaily(days, startDate.AddMonths(month));
        }

        return days;
    }

    /// <summary>
    /// Overwrites every status, progress included, so it suits only a new list. A start on 10 March
    /// opens 1 to 10 March and closes the rest.
    /// </summary>
    public static void SetInitialDataForDaily(List<DailyChallengeElement> days, DateTime startDate) => days.ForEach(day =>
        day.CurrentStatus = day.DateTime <= startDate ? DailyChallengeElementStatus.Opened : DailyChallengeElementStatus.Closed);

    public static List<DailyChallengeElement> ExtendDailyChallengeData(List<DailyChallengeElement> days)
    {
        // Needs at least one day. AddMonths shortens the date where needed, 31 January becoming
        // the last day of February, so no month is skipped. The new days start as Closed, the
        // enum's zero.
        days.AddRange(CreateRawData(days[^1].DateTime.AddMonths(1)));
        return days;
    }

    public static void CreateMonthOfDaily(List<DailyChallengeElement> days, DateTime firstDay) =>
        days.AddRange(firstDay.DaysOfMonth().Select(CreateDailyChallengeElement));

    public static DailyChallengeElement CreateDailyChallengeElement(DateTime date) =>
        new() { DateTime = date, DayOfTheWeek = GetDayOfWeek(date) };

    public static int GetDayOfWeek(DateTime date) => date.ColumnInWeek(DayOfWeek.Monday);

    /// <summary>Whether a list that was read back can be drawn: it has days, and each follows the one before.</summary>
    public static bool IsSound(IReadOnlyList<DailyChallengeElement?> days) =>
        days is [{ } first, ..]
        && days.Index().All(day => day.Item?.DateTime - first.DateTime == TimeSpan.FromDays(day.Index));
}

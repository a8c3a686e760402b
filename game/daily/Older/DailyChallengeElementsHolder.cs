/*
 * Groups the stored days into months and tracks which have begun, which is selected and which day
 * is today. Initialize must run first, as it builds the months that UpdateDate filters; UpdateDate
 * can then be called again whenever the date moves. Day objects are shared between the list and
 * the months, so a status changed through one is seen through the other.
 */
namespace Velquor.Game.Daily;

/// <summary>The older calendar's days, grouped by month and kept up to a date.</summary>
public interface IDailyChallengeElementsHolder : IInitializable
{
    List<DailyChallengeElement> DailyChallengeElements { get; }

    bool IsAllDailyLevelsCompleted { get; }

    /// <summary>The month that the calendar opens on; none when the date lies before the first stored month.</summary>
    MonthDailyChallengeElement? SelectedMonthDailyChallengeElement { get; }

    /// <summary>The months that have begun.</summary>
    IReadOnlyList<MonthDailyChallengeElement> SeparatedDcElementsForShow { get; }

    DailyChallengeElement? TodayDailyChallengeElement { get; }

    bool IsMonthComplete(MonthDailyChallengeElement month);

    void UpdateDate(DateTime currentDate);
}

/// <summary>Opens days as their dates arrive; it never closes one again.</summary>
public sealed class DailyChallengeElementsHolder(List<DailyChallengeElement> days, DateTime startDate) : IDailyChallengeElementsHolder
{
    private List<MonthDailyChallengeElement> months = [];

    public List<DailyChallengeElement> DailyChallengeElements => days;

    /// <summary>
    /// True for an empty list too.
    /// </summary>
    public bool IsAllDailyLevelsCompleted => days.TrueForAll(day => day.IsCompleted);

    public MonthDailyChallengeElement? SelectedMonthDailyChallengeElement { get; private set; }

    public IReadOnlyList<MonthDailyChallengeElement> SeparatedDcElementsForShow { get; private set; } = [];

    public DailyChallengeElement? TodayDailyChallengeElement { get; private set; }

    public void Initialize()
    {
        // Empty days become Closed before UpdateDate runs, because it opens only Closed ones.
        Change(days, DailyChallengeElementStatus.Empty, DailyChallengeElementStatus.Closed);
        // Groups come in order of first appearance, so the index follows the calendar only if the
        // days are sorted. Days added to the list later join no month until this runs again.
        months = [.. days.GroupBy(day => day.DateTime.FirstOfMonth())
            .Select((month, index) => new MonthDailyChallengeElement([.. month], month.Key, index))];
        UpdateDate(startDate);
    }

    public bool IsMonthComplete(MonthDailyChallengeElement month) => month.IsCompleted;

    public void UpdateSelectedMonth(MonthDailyChallengeElement? month) => SelectedMonthDailyChallengeElement = month;

    public void UpdateDate(DateTime currentDate)
    {
        // MonthDate is the first of the month, so a month counts as begun from its first day.
        SeparatedDcElementsForShow = months.FindAll(month => month.MonthDate <= currentDate);
        // The last begun month is the latest, given sorted days. This replaces any month selected
        // before.
        UpdateSelectedMonth(SeparatedDcElementsForShow.LastOrDefault());
        // Compares dates without the time of day; null when the list has no such day.
        TodayDailyChallengeElement = days.Find(day => day.DateTime.Date == currentDate.Date);
        // Only Closed days change, so Played or Completed ones keep their status however often
        // this runs.
        Change(days.Where(day => day.DateTime <= currentDate), DailyChallengeElementStatus.Closed, DailyChallengeElementStatus.Opened);
    }

    private static void Change(IEnumerable<DailyChallengeElement> among, DailyChallengeElementStatus from, DailyChallengeElementStatus to)
    {
        foreach (var day in among.Where(day => day.CurrentStatus == from))
        {
            day.CurrentStatus = to;
        }
    }
}

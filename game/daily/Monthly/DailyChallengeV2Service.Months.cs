namespace Velquor.Game.Daily;

// The month that the calendar shows, and the levels of each month. A month's number has the same levels in every year.
public sealed partial class DailyChallengeV2Service
{
    private DateTime? viewedMonth;

    /// <summary>The current language's daily levels by the number of their month, in day order.</summary>
    public ILookup<int, LevelMapData.LevelMapElement> DailyChallengeMapLevels => Map.ToLookup(level => level.Month);

    private IReadOnlyList<LevelMapData.LevelMapElement> Map => levels.DailyChallengeMapLevels ?? [];

    private DateTime ViewedMonth => viewedMonth ?? dates.Today.FirstOfMonth();

    public CalendarData GetCalendarData() => new(
        ViewedMonth.Year,
        ViewedMonth.Month,
        Culture.DateTimeFormat.GetMonthName(ViewedMonth.Month),
        GetImageID(ViewedMonth.Month),
        ViewedMonth.ColumnInWeek(Culture.DateTimeFormat.FirstDayOfWeek),
        ViewedMonth.LengthOfMonth(),
        dates.Today,
        IsMonthCompleted(ViewedMonth),
        IsThereAnyMonth(ViewedMonth.Month));

    public void ViewMonthOf(DateTime date) => viewedMonth = date.FirstOfMonth();

    public void ResetCurrentDate() => ViewMonthOf(dates.Today);

    public void PreviousMonth() => ViewMonthOf(ViewedMonth.AddMonths(-1));

    public void NextMonth() => ViewMonthOf(ViewedMonth.AddMonths(1));

    public bool IsThereAnyMonth(int month) => Map.Any(level => level.Month == month);

    public bool IsTherePreviousMonth() => IsThereAnyMonth(ViewedMonth.AddMonths(-1).Month);

    /// <summary>Never beyond today's month. Within this year the arrow leads there even over months without levels.</summary>
    public bool IsThereNextMonth() =>
        ViewedMonth < dates.Today.FirstOfMonth()
        && (IsThereAnyMonth(ViewedMonth.AddMonths(1).Month) || ViewedMonth.Year == dates.Today.Year);

    public string GetImageID(int month)
    {
        var keys = DailyChallengeConfig.Dc2Map;
        return (keys.FirstOrDefault(entry => entry.Month == month) ?? keys.FirstOrDefault())?.Key ?? DailyChallengeScreen.DailyChallengeKey;
    }

    /// <summary>A month with too few levels starts its list over. One with none gives no id, for which any daily level is played.</summary>
    public string GetLevelID(DateTime date) =>
        DailyChallengeMapLevels[date.Month].ToList() is { Count: > 0 } month ? month[(date.Day - 1) % month.Count].Id : "";
}

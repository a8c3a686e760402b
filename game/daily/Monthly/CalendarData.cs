namespace Velquor.Game.Daily;

/// <summary>One page of the monthly calendar. Its cells are numbered from 0 in reading order.</summary>
/// <param name="ImageID">The key of the month's picture and title.</param>
/// <param name="FirstDayOfWeekIndex">The cell of the month's first day.</param>
public readonly record struct CalendarData(
    int Year,
    int Month,
    string MonthName,
    string ImageID,
    int FirstDayOfWeekIndex,
    int DaysInMonth,
    DateTime Today,
    bool IsMonthCompleted,
    bool IsContentExist)
{
    public bool IsCurrentMonth => Holds(Today);

    public bool Holds(DateTime date) => (date.Year, date.Month) == (Year, Month);

    public bool IsValidDayIndex(int index) => index >= FirstDayOfWeekIndex && index < FirstDayOfWeekIndex + DaysInMonth;

    public DateTime GetDateFromDayIndex(int index) => new(Year, Month, index - FirstDayOfWeekIndex + 1);

    /// <summary>-1 for a date of another month.</summary>
    public int GetDayIndexFromDate(DateTime date) => Holds(date) ? date.Day + FirstDayOfWeekIndex - 1 : -1;
}

/// <summary>What the monthly calendar and its announcement are opened with.</summary>
public sealed record DailyChallengePayload(bool IsDebugEnabled);

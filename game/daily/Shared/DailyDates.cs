namespace Velquor.Game.Daily;

/// <summary>Today, and dates as the game's language writes them.</summary>
public sealed class DailyDates(IClock clock, IPreferences preferences, ILogger<DailyDates> logger)
{
    private (string Code, CultureInfo Culture)? known;

    public DateTime Today => Now.Date;

    /// <summary>The local date and time, as the calendar's days are kept: with no zone.</summary>
    public DateTime Now => DateTime.SpecifyKind(clock.Now, DateTimeKind.Unspecified);

    public CultureInfo Culture
    {
        get
        {
            var code = preferences.GetString(LocalizationService.LanguageKey);
            if (known?.Code != code)
            {
                known = (code, FindCulture(code));
            }

            return known.Value.Culture;
        }
    }

    /// <param name="format">By default the day, month and year, the day with the point that German writes after an ordinal.</param>
    public string Format(DateTime date, string? format = null) =>
        date.ToString(format ?? (Culture.TwoLetterISOLanguageName == "de" ? "d. MMMM yyyy" : "d MMMM yyyy"), Culture);

    private CultureInfo FindCulture(string code)
    {
        try
        {
            return CultureInfo.GetCultureInfo(code, predefinedOnly: true);
        }
        catch (CultureNotFoundException failure)
        {
            logger.LogError("Ошибка при установке культуры '{Code}': {Reason}. Используется системная культура.", code, failure.Message);
            return CultureInfo.CurrentCulture;
        }
    }
}

/// <summary>Calendar arithmetic on local dates.</summary>
public static class DateArithmetic
{
    public static DateTime FirstOfMonth(this DateTime date) => new(date.Year, date.Month, 1);

    public static int LengthOfMonth(this DateTime date) => DateTime.DaysInMonth(date.Year, date.Month);

    public static IEnumerable<DateTime> DaysOfMonth(this DateTime date) =>
        Enumerable.Range(1, date.LengthOfMonth()).Select(day => new DateTime(date.Year, date.Month, day));

    /// <summary>The date's column, from 0, in weeks that begin with the given day.</summary>
    public static int ColumnInWeek(this DateTime date, DayOfWeek firstDay) => (date.DayOfWeek - firstDay + 7) % 7;
}

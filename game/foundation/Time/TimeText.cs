namespace Velquor.Game.Foundation;

/// <summary>Time left as the game's clocks show it: fields of two digits, none below zero.</summary>
/// <remarks>
/// Hours always stand in front once there are any, and count whole days too ("25:38:52"): a field of a shorter form that
/// dropped them would show a clock set back a day, or a long wait, as a few minutes.
/// </remarks>
public static class TimeText
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    /// <summary>"mm:ss"; "hh:mm:ss" from an hour on.</summary>
    public static string MinutesAndSeconds(long seconds) =>
        seconds >= SecondsPerHour ? HoursMinutesSeconds(seconds) : Fields(seconds / SecondsPerMinute, seconds % SecondsPerMinute);

    /// <summary>"hh:mm:ss".</summary>
    public static string HoursMinutesSeconds(long seconds)
    {
        seconds = Math.Max(seconds, 0);
        return Fields(seconds / SecondsPerHour, seconds / SecondsPerMinute % SecondsPerMinute, seconds % SecondsPerMinute);
    }

    /// <summary>"hh:mm", the seconds dropped.</summary>
    public static string HoursAndMinutes(long seconds)
    {
        seconds = Math.Max(seconds, 0);
        return Fields(seconds / SecondsPerHour, seconds / SecondsPerMinute % SecondsPerMinute);
    }

    /// <summary>The seconds that a text of the forms above stands for; false for any other text.</summary>
    public static bool TryParse(string text, out long seconds)
    {
        seconds = 0;
        var fields = text.Split(':');
        if (fields.Length is < 2 or > 3)
            return false;

        foreach (var field in fields)
        {
            if (!long.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value > int.MaxValue)
                return false;
            seconds = seconds * SecondsPerMinute + value;
        }

        return true;
    }

    private static string Fields(params long[] fields) =>
        string.Join(':', fields.Select(field => Math.Max(field, 0).ToString("00", CultureInfo.InvariantCulture)));
}

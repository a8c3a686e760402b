namespace Velquor.Modules.Common;

/// <summary>The stored form of a date: its ticks and kind, packed into 64 bits and written as decimal text.</summary>
public static class BinaryDate
{
    public static string Format(DateTime value) => value.ToBinary().ToString(CultureInfo.InvariantCulture);

    public static DateTime Parse(string text) => DateTime.FromBinary(long.Parse(text, CultureInfo.InvariantCulture));

    /// <summary>The date under the key. A missing or damaged one is replaced, in the store too, by the default.</summary>
    public static DateTime ReadOrStore(IPreferences preferences, string key, DateTime defaultValue)
    {
        if (preferences.HasKey(key) && TryParse(preferences.GetString(key)) is { } stored)
        {
            return stored;
        }

        preferences.SetString(key, Format(defaultValue));
        return defaultValue;
    }

    private static DateTime? TryParse(string text)
    {
        try
        {
            return Parse(text);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            return null;
        }
    }
}

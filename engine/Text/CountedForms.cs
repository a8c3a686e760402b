using System.Collections.Concurrent;

namespace Velquor.Engine;

/// <summary>
/// Formats texts whose words follow a number: "{0:hint|hints}" takes the first form for one and the second for every other
/// number, and "{0:подсказка|подсказки|подсказок}" the three forms of the Slavic languages (1, 21; 2-4, 22-24; 5-20, 25).
/// Anything else is written as the invariant culture writes it. A text that is no format for its values (a brace left
/// open, a place for a value that the game does not give) shows as written, and is said once.
/// </summary>
public sealed class CountedForms : IFormatProvider, ICustomFormatter
{
    public static readonly CountedForms Instance = new();

    private CountedForms()
    {
    }

    private static readonly ConcurrentDictionary<string, bool> Reported = new();

    public static string Format(string text, params object?[] arguments)
    {
        if (arguments.Length == 0)
        {
            // Nothing to put in its places: a text that has one is shown with it.
            if (HasPlace(text))
                Report(text, "has a place for a value that the game does not fill");
            return text;
        }

        try
        {
            return string.Format(Instance, text, arguments);
        }
        catch (FormatException)
        {
            Report(text, $"is no format for its {arguments.Length} values");
            return text;
        }
    }

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? argument, IFormatProvider? formatProvider)
    {
        if (format?.Contains('|', StringComparison.Ordinal) == true
            && long.TryParse(Convert.ToString(argument, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
        {
            return FormOf(Math.Abs(count), format.Split('|'));
        }

        return argument is IFormattable formattable ? formattable.ToString(format, CultureInfo.InvariantCulture)
            : Convert.ToString(argument, CultureInfo.InvariantCulture) ?? "";
    }

    private static bool HasPlace(string text)
    {
        for (var at = text.IndexOf('{', StringComparison.Ordinal); at >= 0 && at < text.Length - 1; at = text.IndexOf('{', at + 1))
        {
            if (char.IsAsciiDigit(text[at + 1]))
                return true;
        }

        return false;
    }

    private static void Report(string text, string fault)
    {
        if (Reported.TryAdd(text, true))
            InstallationLog.Warn($"The text \"{text}\" {fault}: it is shown as written.");
    }

    private static string FormOf(long count, string[] forms) => forms.Length switch
    {
        2 => forms[count == 1 ? 0 : 1],
        _ when count % 10 == 1 && count % 100 != 11 => forms[0],
        _ when count % 10 is >= 2 and <= 4 && count % 100 is < 12 or > 14 => forms[1],
        _ => forms[2],
    };
}

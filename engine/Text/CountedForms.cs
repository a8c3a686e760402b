namespace Velquor.Engine;

/// <summary>
/// Formats texts whose words follow a number: "{0:hint|hints}" takes the first form for one and the second for every other
/// number, and "{0:подсказка|подсказки|подсказок}" the three forms of the Slavic languages (1, 21; 2-4, 22-24; 5-20, 25).
/// Anything else is written as the invariant culture writes it.
/// </summary>
public sealed class CountedForms : IFormatProvider, ICustomFormatter
{
    public static readonly CountedForms Instance = new();

    private CountedForms()
    {
    }

    public static string Format(string text, params object?[] arguments) => string.Format(Instance, text, arguments);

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

    private static string FormOf(long count, string[] forms) => forms.Length switch
    {
        2 => forms[count == 1 ? 0 : 1],
        _ when count % 10 == 1 && count % 100 != 11 => forms[0],
        _ when count % 10 is >= 2 and <= 4 && count % 100 is < 12 or > 14 => forms[1],
        _ => forms[2],
    };
}

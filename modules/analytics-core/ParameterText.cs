namespace Velquor.Modules.Analytics;

/// <summary>The text forms in which sinks pass parameter values on.</summary>
public static class ParameterText
{
    // Swedish number rules, spelled out so that they hold on a system without culture data.
    private static readonly NumberFormatInfo DecimalComma = NumberFormatInfo.ReadOnly(new NumberFormatInfo
    {
        NumberDecimalSeparator = ",",
        NumberGroupSeparator = "\u00a0",
        CurrencyDecimalSeparator = ",",
        CurrencyGroupSeparator = "\u00a0",
        CurrencySymbol = "kr",
    });

    /// <summary>The value's own text, the same in every culture; "null" for none.</summary>
    public static string Of(object? value) => value is null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>As <see cref="Of"/>, but a number written with a decimal comma, such as a store's price, gets a point.</summary>
    public static string WithDecimalPoint(object? value)
    {
        var text = Of(value);
        return text.Contains(',') && decimal.TryParse(text, NumberStyles.Any, DecimalComma, out var number) ? Of(number) : text;
    }

    /// <summary>One line per parameter, for a log.</summary>
    public static string Lines(Dictionary<string, object>? parameters) =>
        string.Concat(parameters?.Select(pair => $"[{pair.Key}] : {Of(pair.Value)}\n") ?? []);
}

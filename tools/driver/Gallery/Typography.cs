using System.Text.RegularExpressions;

namespace Velquor.Driving;

/// <summary>
/// Punctuation that a reader of the language would call wrong: French without its narrow space before ! ? : ; » and
/// after «, German quotes that are not „…“, Spanish questions and exclamations without their opening mark, a per cent sign
/// set against its number in French and Spanish, and straight quotes or apostrophes in any language. A text of one
/// character, such as a cell or a key, is no sentence.
/// </summary>
internal static partial class Typography
{
    public static IEnumerable<string> FaultsIn(string text, LocaleCode language)
    {
        if (text.Length < 2)
            yield break;

        if (text.Contains('"', StringComparison.Ordinal))
            yield return $"'{text}' has straight quotes";
        if (StraightApostrophe().IsMatch(text))
            yield return $"'{text}' has a straight apostrophe";

        if (language is LocaleCode.FR or LocaleCode.ES or LocaleCode.DE && PercentUnspaced().IsMatch(text))
            yield return $"'{text}' has no no-break space before '%'";

        switch (language)
        {
            case LocaleCode.FR when FrenchUnspaced().Match(text) is { Success: true } mark:
                yield return $"'{text}' has no narrow space at '{mark.Value}'";
                break;
            case LocaleCode.DE when text.IndexOfAny(['“', '”']) >= 0 && !text.Contains('„', StringComparison.Ordinal):
                yield return $"'{text}' has quotes that German does not open with „";
                break;
            case LocaleCode.ES when SpanishClosing().Match(text) is { Success: true } mark && !text.Contains(mark.Value[^1] == '?' ? '¿' : '¡'):
                yield return $"'{text}' closes with '{mark.Value[^1]}' but does not open with its inverted mark";
                break;
        }
    }

    [GeneratedRegex(@"\p{L}'\p{L}")]
    private static partial Regex StraightApostrophe();

    // A mark straight after a word, but not the colon of a time or of an address, nor the closing mark of a cell's "?".
    [GeneratedRegex(@"(?<=[\p{L}\d)…])[!?;»]|(?<=[\p{L})…])[:]|(?<=\d):(?!\d)|«(?=[^\s\u00A0\u202F])")]
    private static partial Regex FrenchUnspaced();

    [GeneratedRegex(@"\d%")]
    private static partial Regex PercentUnspaced();

    [GeneratedRegex(@"\p{L}[?!]")]
    private static partial Regex SpanishClosing();
}

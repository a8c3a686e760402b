using System.Text.RegularExpressions;

namespace Velquor.Driving;

/// <summary>
/// Punctuation that a reader of the language would call wrong: French without its narrow space before ! ? : ; » and
/// after «, German quotes that are not „…“, Spanish questions and exclamations without their opening mark, a per cent sign
/// set against its number in French and Spanish, and straight quotes or apostrophes in any language. A text of one
/// character, such as a cell or a key, is no sentence. French sets its ! ? : ; » apart by a space that does not break,
/// never a plain one, which lets the mark go down to a line of its own. A minus is its own sign, not a hyphen; a count of
/// one takes the singular ("1 niveau", "Lettre fausse : 1").
/// </summary>
public static partial class Typography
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

        if (HyphenForMinus().IsMatch(text))
            yield return $"'{text}' writes a minus as a hyphen";
        if (PluralForOne(text, language) is { } plural)
            yield return $"'{text}' counts one with the plural '{plural}'";
        if (language == LocaleCode.FR && FrenchPlainSpace().Match(text) is { Success: true } plain)
            yield return $"'{text}' has a plain space, which may break, at '{plain.Value.Trim()}'";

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

    /// <summary>
    /// A word in the plural by the number one: after it ("1 niveaux") or before it, as a count's name ("Lettres fausses :
    /// 1"). Plurals are told by their endings, less the singulars that end so; German's and Russian's are not told so.
    /// </summary>
    private static string? PluralForOne(string text, LocaleCode language)
    {
        var ending = language switch
        {
            LocaleCode.EN or LocaleCode.ES or LocaleCode.PT => "s",
            LocaleCode.FR => "sx",
            LocaleCode.IT => "i",
            _ => "",
        };
        if (ending.Length == 0)
            return null;

        string[] singulars = ["más", "mês", "mois", "fois", "prix", "plus", "pas", "lunes", "this", "is", "was", "has", "its", "us", "yes", "dos", "tres", "seis", "mes", "vez", "gratis", "bonus", "crisi"];
        return Regex.Matches(text, @"(?<![\d.,:/])\b1[\s\u00A0]+(\p{L}+)|(\p{L}+)[\s\u00A0\u202F]*:[\s\u00A0\u202F]*1(?![\d.,:])")
            .Select(match => match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value)
            .FirstOrDefault(word => word.Length > 2 && ending.Contains(word[^1]) && !singulars.Contains(word.ToLowerInvariant(), StringComparer.Ordinal));
    }

    // A hyphen straight before a figure, with no word or figure before it to join: "♥ -1".
    [GeneratedRegex(@"(?<![\p{L}\d])-\d")]
    private static partial Regex HyphenForMinus();

    [GeneratedRegex(@" [!?:;»]|« ")]
    private static partial Regex FrenchPlainSpace();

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

namespace Velquor.Game.Content;

/// <summary>Gives every letter of one level its cipher number; whatever is not to be guessed gets 0.</summary>
public sealed class CypherGenerator(Random random)
{
    public const string InvalidChars =
        " '\"`.,!?&$%*;:-_@#+=[](){}1234567890"
        + "»«“„–”/•€…›§—·×←´~\u00AD−\\⋅†®★£→▪✔’‘▼¨¥¿"
        + "¡⁰¹²³⁴⁵⁶⁷⁸⁹ⁿºª‿\u06F6\u0669﹏\u0660ⒶⒹⓁⓄⓋⒺⒻ＿๑૯一\u0374⁀";

    private Dictionary<char, int> cipher = [];

    /// <summary>Numbers the letters of <paramref name="origin"/> by first appearance, or at random.</summary>
    public CypherGenerator GenerateCypherHash(string? origin, LocaleCode localeCode, bool useRandom)
    {
        if (string.IsNullOrEmpty(origin))
        {
            return this;
        }

        var letters = string.Concat(origin.Where(symbol => !InvalidChars.Contains(symbol)));
        var prepared = DiacriticalCharactersChecker.ReplaceDiacriticsSymbols(letters, localeCode);
        var numbers = Enumerable.Range(1, prepared.Length).ToArray();
        if (useRandom)
        {
            random.Shuffle(numbers);
        }

        cipher = prepared.Distinct().Zip(numbers).ToDictionary();
        return this;
    }

    public int[] GetPhraseSymbols(string text, LocaleCode localeCode) =>
        [.. DiacriticalCharactersChecker.ReplaceDiacriticsSymbols(text, localeCode).Select(symbol => cipher.GetValueOrDefault(symbol))];
}

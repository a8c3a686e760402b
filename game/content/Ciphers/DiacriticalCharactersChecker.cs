using System.Text;

namespace Velquor.Game.Content;

/// <summary>Relates the accented letters of a level to the plain letters of the current language's keyboard.</summary>
public interface IDiacriticalCharactersChecker
{
    string GetTextWithoutDiacriticsSymbols(string text);

    /// <summary>Whether the typed character may stand for the cell's. Never the other way round.</summary>
    bool IsCharacterDiacriticalReplacement(char inputCharacter, char originalCharacter);

    bool IsDiacriticalCharacter(char originalCharacter, out char character);
}

/// <inheritdoc cref="IDiacriticalCharactersChecker"/>
public sealed class DiacriticalCharactersChecker(ILocalizationService localization) : IDiacriticalCharactersChecker
{
    // Each language's accented letters and, at the same places, their partners. Searched as strings: a table of dictionaries
    // over characters cost start-up more than every search of a level ever made.
    private static readonly (LocaleCode Locale, string Letters, string Partners)[] Tables =
    [
        (LocaleCode.ES, "ÓÍÁÉÚ", "OIAEU"),
        (LocaleCode.PT, "ÔÕÓÍÁÀÂÃÉÊÚ", "OOOIAAAAEEU"),
        (LocaleCode.IT, "ÒÓÌÍÀÈÉÙÚ", "OOIIAEEUU"),
        (LocaleCode.FR, "ÔÎÏÀÂÉÈÊËÙÛÜŸÇ", "OIIAAEEEEUUUYC"),
        (LocaleCode.RU, "ЕЬ", "ЁЪ"),
    ];

    /// <summary>Folds upper-case letters into their partners, so that both get one cipher number.</summary>
    public static string ReplaceDiacriticsSymbols(string origin, LocaleCode localeCode)
    {
        var folded = origin.ToCharArray();
        for (var at = 0; at < folded.Length; at++)
        {
            if (PartnerOf(folded[at], localeCode) is { } partner)
                folded[at] = partner;
        }

        return new string(folded);
    }

    /// <summary>The letters that stand with an upper-case letter in its language's table: its partner, or those it partners.</summary>
    public static IEnumerable<char> KinOf(char letter, LocaleCode locale)
    {
        foreach (var (language, letters, partners) in Tables)
        {
            if (language != locale)
                continue;
            for (var at = 0; at < letters.Length; at++)
            {
                if (letters[at] == letter)
                    yield return partners[at];
                else if (partners[at] == letter)
                    yield return letters[at];
            }
        }
    }

    public string GetTextWithoutDiacriticsSymbols(string text) =>
        string.Concat(text.Normalize(NormalizationForm.FormD).Where(c => char.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark))
            .Normalize(NormalizationForm.FormC);

    public bool IsCharacterDiacriticalReplacement(char inputCharacter, char originalCharacter) =>
        IsDiacriticalCharacter(originalCharacter, out var partner) && partner == char.ToUpperInvariant(inputCharacter);

    public bool IsDiacriticalCharacter(char originalCharacter, out char character)
    {
        var partner = PartnerOf(char.ToUpperInvariant(originalCharacter), localization.CurrentLocale);
        character = partner ?? default;
        return partner is not null;
    }

    private static char? PartnerOf(char letter, LocaleCode locale)
    {
        foreach (var (language, letters, partners) in Tables)
        {
            if (language == locale)
                return letters.IndexOf(letter) is >= 0 and var at ? partners[at] : null;
        }

        return null;
    }
}

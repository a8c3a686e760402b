using System.Collections.Frozen;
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
    private static readonly FrozenDictionary<LocaleCode, FrozenDictionary<char, char>> Tables = new[]
    {
        (Locale: LocaleCode.ES, Letters: "ÓÍÁÉÚ", Partners: "OIAEU"),
        (Locale: LocaleCode.PT, Letters: "ÔÕÓÍÁÀÂÃÉÊÚ", Partners: "OOOIAAAAEEU"),
        (Locale: LocaleCode.IT, Letters: "ÒÓÌÍÀÈÉÙÚ", Partners: "OOIIAEEUU"),
        (Locale: LocaleCode.FR, Letters: "ÔÎÏÀÂÉÈÊËÙÛÜŸÇ", Partners: "OIIAAEEEEUUUYC"),
        (Locale: LocaleCode.RU, Letters: "ЕЬ", Partners: "ЁЪ"),
    }.ToFrozenDictionary(
        row => row.Locale,
        row => row.Letters.Zip(row.Partners).ToFrozenDictionary(pair => pair.First, pair => pair.Second));

    /// <summary>Folds upper-case letters into their partners, so that both get one cipher number.</summary>
    public static string ReplaceDiacriticsSymbols(string origin, LocaleCode localeCode) =>
        Tables.TryGetValue(localeCode, out var table) ? string.Concat(origin.Select(c => table.GetValueOrDefault(c, c))) : origin;

    public string GetTextWithoutDiacriticsSymbols(string text) =>
        string.Concat(text.Normalize(NormalizationForm.FormD).Where(c => char.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark))
            .Normalize(NormalizationForm.FormC);

    public bool IsCharacterDiacriticalReplacement(char inputCharacter, char originalCharacter) =>
        IsDiacriticalCharacter(originalCharacter, out var partner) && partner == char.ToUpperInvariant(inputCharacter);

    public bool IsDiacriticalCharacter(char originalCharacter, out char character)
    {
        character = default;
        return Tables.TryGetValue(localization.CurrentLocale, out var table)
            && table.TryGetValue(char.ToUpperInvariant(originalCharacter), out character);
    }
}

namespace Velquor.Game.Content;

/// <summary>The letters of each language's keyboard, row by row, and whether a level's letter can be typed on it.</summary>
public static class KeyboardLetters
{
    public static (string Top, string Middle, string Bottom) RowsOf(LocaleCode locale) => locale switch
    {
        LocaleCode.DE => ("QWERTZUIOPÜ", "ASDFGHJKLÖÄ", "YXCVBNM"),
        LocaleCode.ES => ("QWERTYUIOP", "ASDFGHJKLÑ", "ZXCVBNM"),
        LocaleCode.FR => ("AZERTYUIOP", "QSDFGHJKLM", "WXCVBN'"),
        LocaleCode.PT => ("QWERTYUIOP", "ASDFGHJKLÇ", "ZXCVBNM"),
        LocaleCode.RU => ("ЙЦУКЕНГШЩЗХ", "ФЫВАПРОЛДЖЭ", "ЯЧСМИТЬБЮ"),
        _ => ("QWERTYUIOP", "ASDFGHJKL", "ZXCVBNM"),
    };

    /// <summary>A letter has a key of its own or, accented, the key of its partner.</summary>
    public static bool CanType(char letter, LocaleCode locale)
    {
        var (top, middle, bottom) = RowsOf(locale);
        var keys = string.Concat(top, middle, bottom);
        var upper = char.ToUpperInvariant(letter);
        return keys.Contains(upper) || DiacriticalCharactersChecker.KinOf(upper, locale).Any(keys.Contains);
    }

    /// <summary>The letters of the texts, once each, that no key of the language types; none for a level that can be played.</summary>
    public static string Untypable(LocaleCode locale, IEnumerable<string> texts) =>
        string.Concat(texts.SelectMany(text => text).Where(char.IsLetter).Select(char.ToUpperInvariant).Distinct()
            .Where(letter => !CanType(letter, locale)));
}

using System.Collections.Frozen;

namespace Velquor.Game.Content;

/// <summary>
/// Each language's articles, prepositions and conjunctions of up to three letters, which its typesetting never leaves at a
/// line's end: they go down with the word after them. Russian's one-letter words hold in every language, being Cyrillic.
/// </summary>
public static class ShortWords
{
    private static readonly FrozenDictionary<LocaleCode, FrozenSet<string>> ByLanguage = new Dictionary<LocaleCode, FrozenSet<string>>
    {
        [LocaleCode.FR] = Set("le la les un une des du de au aux à en ce ces cet par sur"),
        [LocaleCode.ES] = Set("el la los las lo un una al del de a en con por sin y e o u no"),
        [LocaleCode.PT] = Set("o a os as um uma uns do da dos das no na nos nas ao à aos às de em com por sem sob e"),
        [LocaleCode.IT] = Set("il lo la i gli le un uno una del dei al ai dal nel sul di a da in con su per tra fra e o"),
    }.ToFrozenDictionary();

    public static IReadOnlySet<string> Of(LocaleCode language) => ByLanguage.GetValueOrDefault(language, FrozenSet<string>.Empty);

    private static FrozenSet<string> Set(string words) => words.Split(' ').ToFrozenSet(StringComparer.Ordinal);
}

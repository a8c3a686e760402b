namespace Velquor.Game.Content;

/// <summary>A language with the lower-case texts that name it.</summary>
public readonly record struct LocaleCodeToRaw(LocaleCode Code, IReadOnlyList<string> Raw);

/// <summary>The one conversion from a language's name or two-letter code to a <see cref="LocaleCode"/>.</summary>
public static class LocalizationUtils
{
    public static IReadOnlyList<LocaleCodeToRaw> CodeToRawList { get; } =
    [
        new(LocaleCode.EN, ["english", "en"]),
        new(LocaleCode.DE, ["german", "de"]),
        new(LocaleCode.ES, ["spanish", "es"]),
        new(LocaleCode.PT, ["portuguese", "pt"]),
        new(LocaleCode.FR, ["french", "fr"]),
        new(LocaleCode.RU, ["russian", "ru"]),
        new(LocaleCode.IT, ["italian", "it"]),
    ];

    /// <summary>Only whole texts match, in any letter case; anything else is English.</summary>
    public static LocaleCode LanguageToCode(string? language) =>
        CodeToRawList.Where(entry => entry.Raw.Contains(language, StringComparer.OrdinalIgnoreCase))
            .Select(entry => entry.Code)
            .FirstOrDefault(LocaleCode.EN);
}

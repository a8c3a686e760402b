using System.Collections.Concurrent;
using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>The interface texts of one language.</summary>
public sealed class UITranslationContainer
{
    [JsonPropertyName("code")] public LocaleCode Code { get; set; }
    [JsonPropertyName("language")] public string Language { get; set; } = "";
    [JsonPropertyName("node")] public UITranslationInfo? Node { get; set; }
}

/// <summary>
/// A table of texts by key. Of a repeated key, the first entry counts. A text that the table lacks, or holds as nothing,
/// is taken from the carried copy where there is one, key by key, and that is said once for each key. So is a text whose
/// placeholders are broken, or are not those of the carried copy: the numbers would be missing, or written as braces.
/// </summary>
public sealed class UITranslationInfo
{
    private readonly ConcurrentDictionary<string, bool> carriedKeys = new();
    private Dictionary<string, string?>? languageData;

    [JsonPropertyName("editorLanguageData")] public IReadOnlyList<LanguageInfo> EditorLanguageData { get; set; } = [];

    /// <summary>The texts that the program carries for the same language.</summary>
    [JsonIgnore] public Lazy<UITranslationInfo?>? Carried { get; set; }

    /// <summary>A missing key is logged, and is its own text.</summary>
    public string GetLanguageValueByKey(string key, ILogger logger)
    {
        if (Find(key) is { } text)
            return text;

        logger.LogError("Key {Key} doesn't exist in dictionary", key);
        return key;
    }

    public string? Find(string key)
    {
        InitLocalizationDictionary();
        var text = languageData!.GetValueOrDefault(key);
        if (Carried?.Value?.Find(key) is not { Length: > 0 } carried || !string.IsNullOrEmpty(text) && Placeholders.Agree(text, carried))
            return text;

        if (carriedKeys.TryAdd(key, true))
        {
            InstallationLog.Warn(string.IsNullOrEmpty(text)
                ? $"The text {key} is missing from the installed texts: the program's own copy serves."
                : $"The text {key} of the installed texts has broken placeholders: the program's own copy serves.");
        }

        return carried;
    }

    // An entry without a key (damage) is passed over.
    public void InitLocalizationDictionary() =>
        languageData ??= EditorLanguageData.Where(entry => entry?.Key is not null)
            .DistinctBy(entry => entry.Key)
            .ToDictionary(entry => entry.Key, string? (entry) => entry.Value);

    public void UpdateLanguageDataFromEditorData()
    {
        languageData = null;
        InitLocalizationDictionary();
    }

    /// <summary>One text. A line break in it is written as a backslash and an "n".</summary>
    public sealed record LanguageInfo([property: JsonPropertyName("key")] string Key, [property: JsonPropertyName("value")] string Value);
}

/// <summary>The translation tables shipped with the app; each is read when its language is first used.</summary>
public sealed class UILanguagesSettings(Func<LocaleCode, UITranslationContainer?> read)
{
    private readonly Dictionary<LocaleCode, UITranslationContainer?> languages = [];

    /// <param name="readInstalled">Reads a file of the installation by its path under "assets/"; none when it is missing.</param>
    public static UILanguagesSettings BuiltIn(Func<string, string?>? readInstalled = null) =>
        new(locale => Installed(locale, readInstalled ?? BuiltInFiles.ReadText) ?? Carried(locale));

    public UITranslationContainer? Find(LocaleCode locale) =>
        languages.TryGetValue(locale, out var table) ? table : languages[locale] = read(locale);

    private static UITranslationContainer? Installed(LocaleCode locale, Func<string, string?> read)
    {
        if (ContentJson.TryRead<UITranslationContainer>(read($"texts/{locale}.json")) is not { Node.EditorLanguageData.Count: > 0 } table)
            return null;

        table.Node.Carried = new(() => CarriedTexts.Of(locale)?.Node);
        return table;
    }

    private static UITranslationContainer? Carried(LocaleCode locale)
    {
        InstallationLog.Warn($"The texts of {locale} are missing or damaged in {BuiltInFiles.PathOf("texts")}: the program's own copy serves.");
        return CarriedTexts.Of(locale);
    }
}

/// <summary>The numbered places of a text, "{0}" or "{0:form|forms}", with doubled braces standing for themselves.</summary>
internal static class Placeholders
{
    /// <summary>Whether the text's places are sound and are the same numbers as the sound copy's.</summary>
    public static bool Agree(string text, string copy) =>
        Of(copy) is not { } wanted || Of(text) is { } found && found.SetEquals(wanted);

    /// <returns>None where a brace is left open or stands alone, or a place has no number.</returns>
    public static HashSet<int>? Of(string text)
    {
        HashSet<int> numbers = [];
        for (var at = 0; at < text.Length; at++)
        {
            if (text[at] is '{' or '}' && at + 1 < text.Length && text[at + 1] == text[at])
            {
                at++;
                continue;
            }

            if (text[at] == '}')
                return null;
            if (text[at] != '{')
                continue;

            var end = text.IndexOfAny(['{', '}'], at + 1);
            if (end < 0 || text[end] == '{')
                return null;

            var place = text[(at + 1)..end];
            var digits = place.Split(':', 2)[0];
            if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                return null;
            numbers.Add(number);
            at = end;
        }

        return numbers;
    }
}

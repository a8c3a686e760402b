namespace Velquor.Game.Content;

/// <summary>
/// The interface texts as the program carries them, from the sources that the shipped tables are built from: they serve a
/// language whose table the installation lacks or has damaged, so that the player is still told things in words.
/// </summary>
public static class CarriedTexts
{
    private const string Folder = "texts/";

    /// <returns>None when the program carries no text of the language.</returns>
    public static UITranslationContainer? Of(LocaleCode locale)
    {
        var code = locale.ToString();
        List<UITranslationInfo.LanguageInfo> texts = [];
        foreach (var source in Sources())
        {
            var key = "";
            foreach (var line in source.Split('\n'))
            {
                // A key starts a line; each of its texts follows, indented, after its language's code.
                if (line.Length > 0 && line[0] != ' ')
                    key = line.TrimEnd('\r');
                else if (line.TrimStart().Split(' ', 2) is [var language, var text] && language == code && key.Length > 0)
                    texts.Add(new(key, text.TrimEnd('\r')));
            }
        }

        // In the order of the shipped tables.
        texts.Sort((one, other) => string.CompareOrdinal(one.Key, other.Key));
        return texts.Count == 0 ? null : new UITranslationContainer { Code = locale, Language = code, Node = new() { EditorLanguageData = texts } };
    }

    private static IEnumerable<string> Sources()
    {
        var assembly = typeof(CarriedTexts).Assembly;
        foreach (var name in assembly.GetManifestResourceNames().Where(name => name.StartsWith(Folder, StringComparison.Ordinal)))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            yield return reader.ReadToEnd();
        }
    }
}

/*
 * Merges the text files into one sorted set of keys and writes a JSON table for each language.
 * Read turns a file into entries, an unindented line opening a key and the indented ones below
 * filling its Texts. Run joins the entries of the files, and Check compares each one's
 * translations with the list of languages and with the English placeholders. Problems are reported
 * to the build and do not stop the tables from being written.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Velquor.Assets;

/// <summary>Gathers the texts, written as a key with its seven translations indented below it, into one table per language.</summary>
public static partial class TextStep
{
    /// <summary>
    /// Matched by position with AssetBuild.Languages, so both lists must keep the same order and
    /// length.
    /// </summary>
    private static readonly string[] LanguageNames = ["English", "German", "Spanish", "French", "Portuguese", "Italian", "Russian"];
    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Run(AssetBuild build)
    {
        // Ordinal order makes the tables independent of the order of the files and of the
        // machine's culture.
        SortedDictionary<string, Entry> entries = new(StringComparer.Ordinal);
        foreach (var entry in build.Sources("texts", "*.txt").SelectMany(source => Read(build, source)))
        {
            // The first entry stays when a key comes twice, but the second one's texts are still
            // checked below.
            if (!entries.TryAdd(entry.Key, entry))
                build.Fail(entry.Source, entry.Line, $"The key '{entry.Key}' is already in {entries[entry.Key].Source}.");
            Check(build, entry);
        }

        foreach (var (code, language) in AssetBuild.Languages.Index())
        {
            var texts = entries.Values.Select(entry => new { key = entry.Key, value = entry.Texts.GetValueOrDefault(language) });
            var table = new { code, language = LanguageNames[code], node = new { editorLanguageData = texts } };
            build.Write($"texts/{language}.json", JsonSerializer.Serialize(table, Json));
        }
    }

    private static List<Entry> Read(AssetBuild build, string source)
    {
        List<Entry> entries = [];
        foreach (var (number, line) in build.Lines(source))
        {
            // Splitting at the first space alone keeps the spaces in the text: '  EN Play again'
            // gives 'EN' and 'Play again'.
            if (!line.StartsWith(' '))
                entries.Add(new Entry(line, source, number));
            else if (line.TrimStart().Split(' ', 2) is not [var language, var text] || !AssetBuild.Languages.Contains(language))
                build.Fail(source, number, "An indented line is a language code and its text.");
            else if (entries.Count == 0 || !entries[^1].Texts.TryAdd(language, text))
                build.Fail(source, number, $"This {language} text has no key of its own.");
        }

        return entries;
    }

    private static void Check(AssetBuild build, Entry entry)
    {
        foreach (var language in AssetBuild.Languages)
        {
            // When English itself is missing, a text is compared with its own placeholders, so the
            // gap is reported once and not again for the other languages.
            if (!entry.Texts.TryGetValue(language, out var text))
                build.Fail(entry.Source, entry.Line, $"'{entry.Key}' has no {language} text.");
            else if (!PlaceholdersOf(text).SetEquals(PlaceholdersOf(entry.Texts.GetValueOrDefault("EN", text))))
                build.Fail(entry.Source, entry.Line, $"The {language} text of '{entry.Key}' has other placeholders than the English one.");
        }
    }

    private static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// Stops after the number, so '{0}' and '{0:0.0}' count as the same placeholder. As a set,
    /// order and repetition do not matter either.
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();

    private sealed record Entry(string Key, string Source, int Line)
    {
        public Dictionary<string, string> Texts { get; } = [];
    }
}

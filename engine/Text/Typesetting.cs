using System.Collections.Frozen;

namespace Velquor.Engine;

/// <summary>
/// A line of a wrapped text; <paramref name="EndsItself"/> where the text's own line break ends it, <paramref name="Width"/>
/// from its first ink to its last.
/// </summary>
public readonly record struct TextLine(string Text, bool EndsItself, float Width = 0);

/// <summary>Where a line may not end: after a language's short words, and at the hyphen that joins a pronoun to its verb.</summary>
public static class Typesetting
{
    /// <summary>No words are kept with the next one.</summary>
    public static readonly IReadOnlySet<string> None = FrozenSet<string>.Empty;

    // Russian typesetting never ends a line on a one-letter word. The letters are Cyrillic, so the rule holds in any table.
    private const string RussianOneLetterWords = "вксуоиая";

    // The pronouns that French joins to an imperative or an inverted verb ("fermez-le", "écrivez-nous", "va-t-il").
    private static readonly FrozenSet<string> PronounsAfterHyphen = FrozenSet.Create(StringComparer.OrdinalIgnoreCase,
        "le", "la", "les", "lui", "leur", "moi", "toi", "nous", "vous", "y", "en", "il", "elle", "ils", "elles", "on", "t", "ce");

    /// <summary>Whether a line may not end after this word: it goes down with the next one.</summary>
    /// <param name="shortWords">The language's articles and short prepositions, matched in any case.</param>
    public static bool KeepsWithNext(ReadOnlySpan<char> word, IReadOnlySet<string> shortWords) =>
        (word.Length == 1 && RussianOneLetterWords.Contains(char.ToLowerInvariant(word[0])))
        || (word.Length > 0 && shortWords.Count > 0 && shortWords.Contains(word.ToString().ToLowerInvariant()));

    /// <summary>
    /// The words that the breaks of a text leave alone: the first word of a sentence at the end of a line ("… reliée. Rien
    /// / ne sera débité."), the last word of a phrase at the start of one ("From now / on, the roulette"), a one-letter
    /// word at a line's end ("è / stata"), and a last line of a single word. Words kept with the next count as one with it
    /// on the last line ("/ le jeu."), as two elsewhere ("salva: la cartella / è stata"). A line that the text itself
    /// ends is no break of the typesetting's.
    /// </summary>
    public static IEnumerable<string> LoneWords(IReadOnlyList<TextLine> lines, IReadOnlySet<string> shortWords)
    {
        var words = lines.Select(line => WordsOf(line.Text, shortWords)).ToList();
        for (var at = 0; at < lines.Count; at++)
        {
            var (line, broken, follows) = (words[at], at < lines.Count - 1 && !lines[at].EndsItself, at > 0 && !lines[at - 1].EndsItself);
            if (broken && line.Count >= 2 && IsOneWord(line[^1]) && EndsPhrase(line[^2], ".!?…:;"))
                yield return $"leaves '{line[^1]}' at the end of a line, apart from the rest of its sentence";
            if (broken && line.Count >= 2 && line[^1] is [var letter] && char.IsLetter(letter))
                yield return $"ends a line on the one-letter word '{line[^1]}'";
            if (follows && line.Count >= 2 && IsOneWord(line[0]) && EndsPhrase(line[0], ".!?…:;,") && words[at - 1] is [.., var before] && !EndsPhrase(before, ".!?…:;,—–"))
                yield return $"begins a line with '{line[0]}', apart from the rest of its phrase";
            if (follows && at == lines.Count - 1 && line.Count == 1 && words[at - 1].Count > 0)
                yield return $"leaves '{line[0]}' alone on the last line";
        }
    }

    /// <summary>How far the lines of a centred text fall short of the longest: the sum of the squares of the shortfalls.</summary>
    public static float Unevenness(IReadOnlyList<TextLine> lines)
    {
        var longest = lines.Count > 0 ? lines.Max(line => line.Width) : 0;
        return lines.Sum(line => (longest - line.Width) * (longest - line.Width));
    }

    // The words of a line, a word that may not end a line counted as one with the next.
    private static List<string> WordsOf(string line, IReadOnlySet<string> shortWords)
    {
        var words = new List<string>();
        var kept = "";
        foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (KeepsWithNext(word, shortWords))
            {
                kept += word + " ";
                continue;
            }

            words.Add(kept + word);
            kept = "";
        }

        if (kept.Length > 0)
            words.Add(kept.TrimEnd());
        return words;
    }

    private static bool IsOneWord(string word) => !word.Contains(' ', StringComparison.Ordinal);

    private static bool EndsPhrase(string word, string marks) =>
        word.TrimEnd('”', '»', '“', '"', '’', ')', '\u202F', '\u00A0') is { Length: > 0 } bare && marks.Contains(bare[^1]);

    /// <summary>Whether the letters that follow a hyphen are a pronoun, so that the hyphen may not end a line.</summary>
    public static bool IsPronounAfterHyphen(ReadOnlySpan<char> rest)
    {
        var letters = 0;
        while (letters < rest.Length && char.IsLetter(rest[letters]))
            letters++;
        return letters > 0 && PronounsAfterHyphen.GetAlternateLookup<ReadOnlySpan<char>>().Contains(rest[..letters]);
    }
}

using System.Collections.Frozen;

namespace Velquor.Engine;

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

    /// <summary>Whether the letters that follow a hyphen are a pronoun, so that the hyphen may not end a line.</summary>
    public static bool IsPronounAfterHyphen(ReadOnlySpan<char> rest)
    {
        var letters = 0;
        while (letters < rest.Length && char.IsLetter(rest[letters]))
            letters++;
        return letters > 0 && PronounsAfterHyphen.GetAlternateLookup<ReadOnlySpan<char>>().Contains(rest[..letters]);
    }
}

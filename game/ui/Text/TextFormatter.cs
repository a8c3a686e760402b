namespace Velquor.Game.Ui;

/// <summary>Marks the quote inside a level's full text.</summary>
public sealed class TextFormatter
{
    private const string BoldTag = "<b>";
    private const string BoldTagClosing = "</b>";

    /// <summary>A text that has bold parts of its own, or does not hold the quote, stays as it is.</summary>
    public string GetPhraseFormattedText(string fullPhrase, string phrase)
    {
        // Letter by letter under the invariant culture's casing: a linguistic search would open the culture's collation
        // tables, some 400 KB of memory, for the one search of a level.
        var start = fullPhrase.IndexOf(phrase, StringComparison.OrdinalIgnoreCase);
        return start < 0 || fullPhrase.Contains(BoldTag, StringComparison.Ordinal)
            ? fullPhrase
            : fullPhrase.Insert(start + phrase.Length, BoldTagClosing).Insert(start, BoldTag);
    }
}

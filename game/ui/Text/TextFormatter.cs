namespace Velquor.Game.Ui;

/// <summary>Marks the quote inside a level's full text.</summary>
public sealed class TextFormatter
{
    private const string BoldTag = "<b>";
    private const string BoldTagClosing = "</b>";

    /// <summary>A text that has bold parts of its own, or does not hold the quote, stays as it is.</summary>
    public string GetPhraseFormattedText(string fullPhrase, string phrase)
    {
        var start = CultureInfo.InvariantCulture.CompareInfo.IndexOf(fullPhrase, phrase, CompareOptions.IgnoreCase, out var length);
        return start < 0 || fullPhrase.Contains(BoldTag, StringComparison.Ordinal)
            ? fullPhrase
            : fullPhrase.Insert(start + length, BoldTagClosing).Insert(start, BoldTag);
    }
}

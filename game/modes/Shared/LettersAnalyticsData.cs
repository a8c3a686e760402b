using System.Text.Json.Serialization;

namespace Velquor.Game.Modes;

/// <summary>A cell's place: the index of its word among the quote's or the clues', and its index in that word.</summary>
public readonly record struct LettersData([property: JsonPropertyOrder(1)] int L, int W);

/// <summary>The cells that were opened or locked at the start of a level, as analytics reports them.</summary>
public sealed class LettersAnalyticsData
{
    public List<LettersData> PhraseAnalyticsOpenedLetters { get; } = [];

    public List<LettersData> DefinitionsAnalyticsOpenedLetters { get; } = [];

    public void Record(IKey key, WordStorage words)
    {
        if (words.IsKeyInPhraseWord(key, out var letter, out var word))
            PhraseAnalyticsOpenedLetters.Add(new LettersData(letter, word));
        else if (words.IsKeyInEncryptedWords(key, out letter, out word))
            DefinitionsAnalyticsOpenedLetters.Add(new LettersData(letter, word));
    }

    public void Clear()
    {
        PhraseAnalyticsOpenedLetters.Clear();
        DefinitionsAnalyticsOpenedLetters.Clear();
    }
}

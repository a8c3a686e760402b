using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>A level file. Property names are the file's keys, and their order feeds the stored hash.</summary>
public sealed class LevelDto : IContentRecord, IJsonOnDeserialized
{
    private int hashCode;

    public string Copyright { get; set; } = "";
    public string FullPhrase { get; set; } = "";
    public string Id { get; set; } = "";
    public string CategoryId { get; set; } = "";
    public LocaleCode Locale { get; set; }
    public string PhraseSymbolList { get; set; } = "";
    public IReadOnlyList<int> PhraseSymbolNumbers { get; set; } = [];
    public IReadOnlyList<PhraseWordsSettings> PhraseWordsSettings { get; set; } = [];
    public IReadOnlyList<WordDto> Words { get; set; } = [];
    public LevelSettings LevelSettings { get; set; } = new();

    bool IContentRecord.IsUsable =>
        !string.IsNullOrWhiteSpace(Id)
        && LevelBounds.Hold(LevelBounds.TextLength, Id, CategoryId, Copyright, FullPhrase)
        && IsNumberable(PhraseSymbolList, PhraseSymbolNumbers, LevelBounds.QuoteLength)
        && PhraseWordsSettings.Count <= LevelBounds.QuoteLength
        && PhraseWordsSettings.All(settings => settings is not null
            && LevelBounds.Hold(LevelBounds.QuoteLength, settings.OpenLettersPriorityList, settings.Locks))
        && Words.Count is > 0 and <= LevelBounds.Words
        && Words.All(IsUsable)
        && (PhraseSymbolNumbers.Count == 0 || Words.All(word => word.WordSymbolNumbers.Count > 0))
        && LevelBounds.IsNumber(LevelSettings.NumStages);

    public void RecalculateHashCode() => hashCode = ContentJson.StableHash(this);

    public override int GetHashCode() => hashCode;

    void IJsonOnDeserialized.OnDeserialized() => RecalculateHashCode();

    private static bool IsUsable(WordDto? word) =>
        word is not null
        && IsNumberable(word.WordSymbolList, word.WordSymbolNumbers, LevelBounds.WordLength)
        && LevelBounds.Hold(LevelBounds.TextLength, word.Description, word.Color)
        && LevelBounds.Hold(LevelBounds.WordLength, word.OpenLettersPriorityList, word.Locks, word.SecretCiphers, word.ForcedOpenCipher);

    private static bool IsNumberable(string symbols, IReadOnlyList<int> numbers, int length) =>
        symbols.Length <= length
        && symbols.Any(char.IsLetter)
        && (numbers.Count == 0 || numbers.Count >= symbols.Length)
        && LevelBounds.Hold(length, numbers)
        && numbers.All(number => number >= 0);
}

/// <summary>
/// What a level file may hold, far above the longest shipped level (a quote of 103 characters, ten clues of at most twelve
/// letters). The board makes a cell for every character, so a level beyond these would take the machine's memory.
/// </summary>
public static class LevelBounds
{
    public const int QuoteLength = 400;
    public const int Words = 40;
    public const int WordLength = 40;
    public const int TextLength = 400;

    /// <summary>The most levels in a map, or categories in a file: the longest shipped map has 366.</summary>
    public const int MapEntries = 10_000;

    /// <summary>The largest size of any number in a level: a cipher, a priority, a stage.</summary>
    public const int Number = 1000;

    public static bool IsNumber(int number) => Math.Abs((long)number) <= Number;

    public static bool Hold(int length, params ReadOnlySpan<string> texts)
    {
        foreach (var text in texts)
        {
            if (text.Length > length)
                return false;
        }

        return true;
    }

    public static bool Hold(int count, params ReadOnlySpan<IReadOnlyList<int>> lists)
    {
        foreach (var list in lists)
        {
            if (list.Count > count || !list.All(IsNumber))
                return false;
        }

        return true;
    }
}

/// <summary>A clue word in a level file.</summary>
public sealed class WordDto
{
    public string Description { get; set; } = "";
    public string WordSymbolList { get; set; } = "";
    public IReadOnlyList<int> OpenLettersPriorityList { get; set; } = [];
    public IReadOnlyList<int> Locks { get; set; } = [];
    public IReadOnlyList<int> WordSymbolNumbers { get; set; } = [];
    public string Color { get; set; } = "";
    public IReadOnlyList<int> SecretCiphers { get; set; } = [];
    public IReadOnlyList<int> ForcedOpenCipher { get; set; } = [];
}

/// <summary>Which cells of one word of the quote are opened or locked first.</summary>
public sealed class PhraseWordsSettings
{
    public IReadOnlyList<int> OpenLettersPriorityList { get; set; } = [];
    public IReadOnlyList<int> Locks { get; set; } = [];
}

/// <summary>How a level plays in stages with hidden ciphers.</summary>
public sealed class LevelSettings
{
    public bool IsHiddenCiphersOn { get; set; }
    public bool IsForcedOpenCiphersOn { get; set; }
    public bool IsSecretCiphersOn { get; set; }
    public int NumStages { get; set; }
}

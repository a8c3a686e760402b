using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>A level file. Property names are the file's keys, and their order feeds the stored hash.</summary>
public sealed class LevelDto : IContentRecord, IJsonOnDeserialized
{
    private int hashCode;

    public string Copyright { get; init; } = "";
    public string FullPhrase { get; init; } = "";
    public string Id { get; init; } = "";
    public string CategoryId { get; init; } = "";
    public LocaleCode Locale { get; init; }
    public string PhraseSymbolList { get; init; } = "";
    public IReadOnlyList<int> PhraseSymbolNumbers { get; init; } = [];
    public IReadOnlyList<PhraseWordsSettings> PhraseWordsSettings { get; init; } = [];
    public IReadOnlyList<WordDto> Words { get; init; } = [];
    public LevelSettings LevelSettings { get; init; } = new();

    bool IContentRecord.IsUsable =>
        !string.IsNullOrWhiteSpace(Id)
        && IsNumberable(PhraseSymbolList, PhraseSymbolNumbers)
        && PhraseWordsSettings.All(settings => settings is not null)
        && Words.Count > 0
        && Words.All(word => word is not null && IsNumberable(word.WordSymbolList, word.WordSymbolNumbers))
        && (PhraseSymbolNumbers.Count == 0 || Words.All(word => word.WordSymbolNumbers.Count > 0));

    public void RecalculateHashCode() => hashCode = ContentJson.StableHash(this);

    public override int GetHashCode() => hashCode;

    void IJsonOnDeserialized.OnDeserialized() => RecalculateHashCode();

    private static bool IsNumberable(string symbols, IReadOnlyList<int> numbers) =>
        symbols.Any(char.IsLetter) && (numbers.Count == 0 || numbers.Count >= symbols.Length);
}

/// <summary>A clue word in a level file.</summary>
public sealed class WordDto
{
    public string Description { get; init; } = "";
    public string WordSymbolList { get; init; } = "";
    public IReadOnlyList<int> OpenLettersPriorityList { get; init; } = [];
    public IReadOnlyList<int> Locks { get; init; } = [];
    public IReadOnlyList<int> WordSymbolNumbers { get; init; } = [];
    public string Color { get; init; } = "";
    public IReadOnlyList<int> SecretCiphers { get; init; } = [];
    public IReadOnlyList<int> ForcedOpenCipher { get; init; } = [];
}

/// <summary>Which cells of one word of the quote are opened or locked first.</summary>
public sealed class PhraseWordsSettings
{
    public IReadOnlyList<int> OpenLettersPriorityList { get; init; } = [];
    public IReadOnlyList<int> Locks { get; init; } = [];
}

/// <summary>How a level plays in stages with hidden ciphers.</summary>
public sealed class LevelSettings
{
    public bool IsHiddenCiphersOn { get; init; }
    public bool IsForcedOpenCiphersOn { get; init; }
    public bool IsSecretCiphersOn { get; init; }
    public int NumStages { get; init; }
}

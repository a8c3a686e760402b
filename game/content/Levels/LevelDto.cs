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

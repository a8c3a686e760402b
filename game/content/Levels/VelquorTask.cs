/*
 * Turns a level file's data into the level that the game plays, dealing its clue words into stages
 * on construction. The cipher numbers and the level type can be replaced later. The words that the
 * board settles on are collected apart, one stage for each SetWordsFinalList call, until
 * ClearCutWords empties them for a new round.
 */
namespace Velquor.Game.Content;

/// <summary>A playable level. Two levels are the same whenever their ids match.</summary>
public sealed class VelquorTask(LevelDto levelDto, VelquorCategory? parentCategory, LevelType levelType, bool isTutorial)
    : IEquatable<VelquorTask>
{
    private readonly List<IReadOnlyList<VelquorWord>> cutWords = [];

    public string Id { get; } = levelDto.Id;
    public LocaleCode Locale { get; } = levelDto.Locale;
    public string Copyright { get; } = levelDto.Copyright;
    public string FullPhrase { get; } = levelDto.FullPhrase;
    public string PhraseSymbolList { get; } = levelDto.PhraseSymbolList;
    public IReadOnlyList<int> PhraseSymbolNumbers { get; private set; } = levelDto.PhraseSymbolNumbers;
    public IReadOnlyList<PhraseWordsSettings> PhraseWordsSettings { get; } = levelDto.PhraseWordsSettings;
    public LevelSettings LevelSettings { get; } = levelDto.LevelSettings;
    public LevelType LevelType { get; private set; } = levelType;
    /// <summary>
    /// The hash stored when the LevelDto was read from JSON; 0 for one built in code without
    /// RecalculateHashCode.
    /// </summary>
    public int LevelHashCode { get; } = levelDto.GetHashCode();
    public VelquorCategory ParentCategory { get; } = parentCategory ?? VelquorCategory.Unknown(levelDto.CategoryId);
    public bool IsTutorial { get; set; } = isTutorial;
    public IReadOnlyList<IReadOnlyList<VelquorWord>> WordsByStages { get; } = DealIntoStages(levelDto);

    /// <summary>The clue words that the board really shows, stage by stage.</summary>
    public IReadOnlyList<IReadOnlyList<VelquorWord>> CutWords => cutWords;

    public void SetupPhraseNumbers(IReadOnlyList<int> numbers) => PhraseSymbolNumbers = numbers;

    public void SetLevelType(LevelType type) => LevelType = type;

    public void SetWordsFinalList(IReadOnlyList<VelquorWord> words) => cutWords.Add(words);

    public void ClearCutWords() => cutWords.Clear();

    public bool Equals(VelquorTask? other) => other is not null && Id == other.Id;

    public override bool Equals(object? obj) => Equals(obj as VelquorTask);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Id);

    private static VelquorWord[][] DealIntoStages(LevelDto level)
    {
        // Rounding up can give fewer stages than asked: 5 words over 4 stages make a size of 2, so
        // stages of 2, 2 and 1. A stage count of zero or less counts as one.
        var stageSize = (int)MathF.Ceiling((float)level.Words.Count / Math.Max(1, level.LevelSettings.NumStages));
        // Chunk throws on a size of 0, which a level without words would give.
        return [.. level.Words.Select(word => new VelquorWord(word)).Chunk(Math.Max(1, stageSize))];
    }
}

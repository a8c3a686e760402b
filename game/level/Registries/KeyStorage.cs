namespace Velquor.Game.Level;

/// <summary>The cells of the level on screen, by cipher number, by stage and by whether they are in the quote.</summary>
public sealed class KeyStorage : IStatePart
{
    public const int InitialKeyID = 0;

    private readonly List<UIKey> keys = [];
    private readonly List<UIKey> phraseKeys = [];
    private readonly List<List<UIKey>> keysByStages = [];
    private readonly Dictionary<int, List<UIKey>> keysByCiphers = [];

    /// <summary>Every cell of a number is solved: (letter, number, from a save). Invoked by whoever blocked the last one.</summary>
    public Action<string, int, bool>? OnAllCertainKeysBlocked { get; set; }

    /// <summary>The same for the quote and one stage: (letter, number, stage, from a save).</summary>
    public Action<string, int, int, bool>? OnAllCertainKeysBlockedInStage { get; set; }

    public IReadOnlyList<UIKey> Keys => keys;
    public IReadOnlyList<UIKey> PhraseKeys => phraseKeys;
    public IReadOnlyList<IReadOnlyList<UIKey>> KeysByStages => keysByStages;

    public void InitStatePart()
    {
    }

    public void DisposeStatePart()
    {
        (OnAllCertainKeysBlocked, OnAllCertainKeysBlockedInStage) = (null, null);
        keys.Clear();
        phraseKeys.Clear();
        keysByStages.Clear();
        keysByCiphers.Clear();
    }

    /// <summary>Registers a cell and gives it the next id. Saved levels name cells by these ids, so the order must never vary.</summary>
    public void AddKey(UIKey key, int stageIndex)
    {
        keys.Add(key);
        key.SetID((InitialKeyID + keys.Count).ToString(CultureInfo.InvariantCulture));
        (key.ParentWord.TypeWord == TypeWord.Passphrase ? phraseKeys : keysByStages.GrownTo(stageIndex)).Add(key);
        keysByCiphers.TryAdd(key.Number, []);
        keysByCiphers[key.Number].Add(key);
    }

    public bool AreAllKeysBlocked(int number) => keysByCiphers.GetValueOrDefault(number)?.All(key => key.IsBlockedKey) ?? true;

    public bool AreAllKeysBlockedInStage(int cipher, int stageIndex) =>
        QuoteAndStage(stageIndex).All(key => key.Number != cipher || key.IsBlockedKey);

    public bool IsKeyExist(string? inputKey) => !string.IsNullOrEmpty(inputKey) && keys.Exists(key => key.OriginSymbol == inputKey);

    /// <summary>Every cell whose number occurs among the given ones.</summary>
    public UIKey[] GetSameKeysInCollection(IEnumerable<UIKey?>? comparisonKeys)
    {
        HashSet<int> numbers = [.. comparisonKeys?.OfType<UIKey>().Select(key => key.Number) ?? []];
        return [.. keys.Where(key => numbers.Contains(key.Number))];
    }

    public int GetNotDecodedLettersCount() => keys.Count(key => !key.IsDecoded);

    public int GetUniqLettersCount(bool onlyNotDecoded) =>
        keys.Where(key => !onlyNotDecoded || !key.IsDecoded).DistinctBy(key => key.Number).Count();

    public List<UIKey> GetUniqDecodedKeysWithOpenCipherInStage(int stageIndex) =>
        [.. QuoteAndStage(stageIndex).Where(key => key.IsDecoded && ShowsItsNumber(key)).DistinctBy(key => key.Number)];

    public bool HasDecodedKeysInStageNotTransferredToPhrase(int stageIndex) =>
        GetUniqDecodedKeysWithOpenCipherInStage(stageIndex).Exists(solved => phraseKeys.Exists(
            key => key.Number == solved.Number && !key.IsBlockedKey && !key.LockerState.IsBusy && ShowsItsNumber(key)));

    private static bool ShowsItsNumber(UIKey key) => !key.IsCipherLocked && !key.IsCipherSecret;

    private IEnumerable<UIKey> QuoteAndStage(int stageIndex) =>
        keysByStages.ElementAtOrDefault(stageIndex) is { } stage ? phraseKeys.Concat(stage) : [];
}

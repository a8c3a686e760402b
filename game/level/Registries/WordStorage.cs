/*
 * Keeps the words of the level in four lists over the same objects: all words, the quote, the clue
 * rows and the rows by stage. The two Add methods fill them, so the order of the calls fixes every
 * position, and Clear empties them together. Searches choose a list by the kind of word, then
 * match cells either by ID, which finds one particular cell, or by number, which finds cells that
 * share a cipher.
 */
namespace Velquor.Game.Level;

/// <summary>The words of the level on screen: first those of the quote, then the clue rows stage by stage. Empty between levels.</summary>
public sealed partial class WordStorage(
    ReadOnlyReactiveProperty<IPlayerProfile?> profile,
    WordChecker checker,
    LevelMessenger level,
    ContextDisposable subscriptions,
    StoredJson json,
    IPreferences preferences) : IInitialSequenceStep
{
    private readonly List<IWord> words = [];
    private readonly List<IUIPassphraseWord> quoteWords = [];
    private readonly List<IUIEncryptedWord> rows = [];
    private readonly List<List<IUIEncryptedWord>> rowsByStages = [];

    public IReadOnlyList<IWord> Words => words;
    public IReadOnlyList<IUIPassphraseWord> UIPassphraseWords => quoteWords;
    public IReadOnlyList<IUIEncryptedWord> UIEncryptedWords => rows;
    public IReadOnlyList<IReadOnlyList<IUIEncryptedWord>> WordsByStages => rowsByStages;
    public int NextFreeIndex => words.Count;

    public Task Initialize(CancellationToken cancellationToken)
    {
        // The reset ends in Clear, so after a restart event the words have to be added again.
        level.Subscribe<LevelRestartEvent>(_ => ResetErrorsContainer()).AddTo(subscriptions);
        return Task.CompletedTask;
    }

    public void AddPassphraseWord(IUIPassphraseWord word)
    {
        quoteWords.Add(word);
        words.Add(word);
    }

    public void AddEncryptedWord(IUIEncryptedWord word, int stageIndex)
    {
        rowsByStages.GrownTo(stageIndex).Add(word);
        rows.Add(word);
        words.Add(word);
    }

    public void Clear()
    {
        // The totals start over only when the current task's ID differs from the one they were
        // kept for, so clearing between two attempts at one level keeps them. With no current task
        // they stay as they are.
        if (profile.CurrentValue?.PlayerProfileTaskHandler.CurrentTask is { } task)
            Errors.RefreshContainer(task.Id);
        words.Clear();
        quoteWords.Clear();
        rows.Clear();
        rowsByStages.Clear();
    }

    public IWord? GetWordByKey(IKey key) => words.Find(word => CheckForThePresenceOfAKeyInAWordByID(word, key));

    /// <summary>The first word of one kind that has an empty cell with the key's number.</summary>
    public IWord? GetWordByKey(IKey key, TypeWord typeWord) =>
        OfKind(typeWord).FirstOrDefault(word => CheckForThePresenceOfAKeyInAWordByNumber(word, key, keyIsNotFilled: true));

    public IUIEncryptedWord? GetEncryptedWordToKeyID(IKey key) => rows.Find(row => CheckForThePresenceOfAKeyInAWordByID(row, key));

    public IUIEncryptedWord? GetEncryptedWordContainingKeyCipher(int keyCipher) =>
        rows.Find(row => row.Keys.Any(key => key.Number == keyCipher));

    /// <summary>The word's position in the quote or among all clue rows; 0 when it is not registered.</summary>
    public int GetWordIndex(IWord word) => PositionIn(OfKind(word.TypeWord), word);

    public bool IsKeyInPhraseWord(IKey key, out int letterNumber, out int wordNumber) =>
        Locate(quoteWords, key, out letterNumber, out wordNumber);

    public bool IsKeyInEncryptedWords(IKey key, out int letterNumber, out int wordNumber) =>
        Locate(rows, key, out letterNumber, out wordNumber);

    /// <summary>
    /// With keyIsNotFilled, the matching cell of the word must be empty; whether the given key
    /// itself is filled plays no part.
    /// </summary>
    public bool CheckForThePresenceOfAKeyInAWordByNumber(IWord word, IKey key, bool keyIsNotFilled) =>
        word.Keys.Any(cell => cell.Number == key.Number && !(keyIsNotFilled && cell.IsFilledUp));

    public bool CheckForThePresenceOfAKeyInAWordByID(IWord word, IKey key) => word.Keys.Any(cell => cell.ID == key.ID);

    public bool IsWordFilledUp(IWord word) => checker.CheckFillUpWord(word);

    public bool IsWordFilledUpAndDecoded(IWord word) => checker.CheckFillUpWord(word) && checker.CheckDecodedAllKeys(word);

    public int GetNotFilledUpPhraseLettersInWordsCount() => quoteWords.Sum(word => word.Keys.Count(key => !key.IsFilledUp));

    public int GetPhraseLettersCount() => quoteWords.Sum(word => word.Keys.Count);

    // The three searches stay among words of the selected one's kind and wrap around, so they may come back to it.
    public IWord? GetNotFilledUpOrNotDecodedWord(IWord selectedWord, bool exceptSelectedWord) =>
        Around(OfKind(selectedWord.TypeWord), selectedWord, exceptSelectedWord).FirstOrDefault(word => !IsWordFilledUpAndDecoded(word));

    public IWord? GetNotFilledWordExceptSelected(IWord selectedWord, int currentStageIndex) =>
        AfterInStage(selectedWord, currentStageIndex).FirstOrDefault(word => !checker.CheckFillUpWord(word));

    public IWord? GetNotDecodedWordExceptSelected(IWord selectedWord, int currentStageIndex) =>
        AfterInStage(selectedWord, currentStageIndex).FirstOrDefault(word => !checker.CheckDecodedAllKeys(word));

    /// <summary>
    /// A stage without a list yields an empty one and, unlike AddEncryptedWord, creates nothing.
    /// </summary>
    public IReadOnlyList<IUIEncryptedWord> RowsOfStage(int stageIndex) => rowsByStages.ElementAtOrDefault(stageIndex) ?? [];

    /// <summary>
    /// Words are matched by ID. A miss falls back to the default entry, whose index is 0, so it
    /// looks the same as the first word.
    /// </summary>
    private static int PositionIn(IReadOnlyList<IWord> list, IWord word) =>
        list.Index().FirstOrDefault(entry => entry.Item.ID == word.ID).Index;

    /// <summary>
    /// For A, B, C with B selected, this gives C, A, B, C when starting after it and B, C, A, B, C
    /// otherwise. The repeats do not matter to callers that take the first match.
    /// </summary>
    private static IEnumerable<IWord> Around(IReadOnlyList<IWord> list, IWord selected, bool startAfterIt) =>
        list.Skip(PositionIn(list, selected) + (startAfterIt ? 1 : 0)).Concat(list);

    /// <summary>
    /// Both numbers count from 0. A miss gives false with 0 and 0, which are also the numbers of
    /// the first letter of the first word, so only the returned value tells the two apart.
    /// </summary>
    private static bool Locate(IReadOnlyList<IWord> list, IKey key, out int letterNumber, out int wordNumber)
    {
        (var isFound, letterNumber, wordNumber) = list
            .SelectMany((word, wordIndex) => word.Keys.Select((cell, index) => (IsMatch: cell.IntID == key.IntID, index, wordIndex)))
            .FirstOrDefault(place => place.IsMatch);
        return isFound;
    }

    /// <summary>
    /// The stage index narrows the search for clue rows only; quote words are searched as a whole.
    /// </summary>
    private IEnumerable<IWord> AfterInStage(IWord selected, int stageIndex) =>
        Around(selected.TypeWord == TypeWord.Encrypted ? RowsOfStage(stageIndex) : OfKind(selected.TypeWord), selected, startAfterIt: true);

    private IReadOnlyList<IWord> OfKind(TypeWord typeWord) => typeWord switch
    {
        TypeWord.Passphrase => quoteWords,
        TypeWord.Encrypted => rows,
        _ => [],
    };
}

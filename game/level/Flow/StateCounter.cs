/*
 * Keeps the level's figures in one table that events and the clock fill. InitStatePart starts
 * empty and waits for SituationLoadedEvent; Initialize then restores the stored figures of a
 * resumable level, and only after that subscribes to the player's actions and lets time run.
 * SaveProgress writes the table back while isStored holds. On a win the figures go out in
 * WinLevelStatisticEvent and are cleared, so whoever needs them, as LevelController does for its
 * finish report, must read them before LevelWinEvent is raised.
 */
namespace Velquor.Game.Level;

/// <summary>
/// Counts what the player does in the level. The figures are stored with an unfinished level and reported when it is won.
/// </summary>
public sealed class StateCounter(
    LevelMessenger level,
    ProjectMessenger project,
    WordStorage words,
    PlayerProfileTaskHandler tasks,
    FailedTries failedTries,
    IGameStatisticService statistics,
    Lazy<MovesModeController> moves,
    Lazy<BoosterCopyController> copyBooster,
    Application application,
    IPreferences preferences,
    IClock clock) : IStatePart, ITickable, ILevelCounters
{
    private readonly PartLifetime lifetime = new(level);
    private readonly Dictionary<Counter, int> counts = [];
    /// <summary>
    /// The fraction of a second not yet counted, carried from one tick to the next.
    /// </summary>
    private float partOfSecond;
    private string levelId = "";
    /// <summary>
    /// True only for a resumable level whose figures have been read; while it is false,
    /// SaveProgress leaves the preferences alone.
    /// </summary>
    private bool isStored;
    private bool isInProgress;
    private bool isForeground = true;

    /// <summary>The names are the preference keys.</summary>
    private enum Counter
    {
        Hints,
        TimeInGame,
        SymbolEnter,
        Mistakes,
        WordsCount,
        WordsError,
        RevivesOnLevel,
        MistakeCheckUseCount,
        InGameInter,
        MovesUsed,
        CopyUsed,
    }

    /// <summary>
    /// Held outside the Counter table, so neither this nor Undoes is stored with an unfinished
    /// level.
    /// </summary>
    public int Erases { get; private set; }
    public int Undoes { get; private set; }
    public int Mistakes => this[Counter.Mistakes];
    public int ReviveCount => this[Counter.RevivesOnLevel];
    public int SymbolEnter => this[Counter.SymbolEnter];
    public int UsingHints => this[Counter.Hints];
    public int UsingCheck => this[Counter.MistakeCheckUseCount];
    public int WordsCount => this[Counter.WordsCount];
    public int WordsError => this[Counter.WordsError];
    public int InGameInter => this[Counter.InGameInter];
    public int MovesUsed => this[Counter.MovesUsed];
    public int CopyUsed => this[Counter.CopyUsed];
    public int SecInGame => this[Counter.TimeInGame];

    /// <summary>
    /// A counter without an entry reads as zero, which is why clearing the table is enough to reset
    /// it.
    /// </summary>
    private int this[Counter counter] => counts.GetValueOrDefault(counter);

    public void InitStatePart()
    {
        Reset();
        lifetime.On<SaveProgressEvent>(SaveProgress);
        lifetime.On<SituationLoadedEvent>(Initialize);
        // After a reset the store belongs to a fresh player: this level's figures must not come back into it.
        lifetime.Add(project.Subscribe<PlayerDataResetEvent>(_ => isStored = false));
        // Taken off again at the end, or a second InitStatePart would attach the handlers twice.
        application.FocusChanged += OnFocusChanged;
        application.PauseChanged += OnPauseChanged;
        lifetime.AtEnd(() => application.FocusChanged -= OnFocusChanged);
        lifetime.AtEnd(() => application.PauseChanged -= OnPauseChanged);
    }

    public void DisposeStatePart()
    {
        // Must come before Reset, or zeros would replace the figures of the unfinished level.
        SaveProgress();
        lifetime.End();
        Reset();
        (isStored, isInProgress) = (false, false);
    }

    public void Tick()
    {
        if (!isInProgress || !isForeground)
            return;

        // Only whole seconds are counted: 0.7 carried over plus a frame of 0.5 makes 1.2, which
        // adds 1 and carries 0.2 on.
        partOfSecond += clock.DeltaTime;
        Add(Counter.TimeInGame, (int)partOfSecond);
        partOfSecond %= 1;
    }

    public void SaveProgress()
    {
        if (!isStored)
            return;

        // Zeros are written too, so that figures cleared by a win replace the stored ones.
        foreach (var counter in Enum.GetValues<Counter>())
            preferences.SetInt(counter.ToString(), this[counter]);
        preferences.Save();
    }

    public float GetLevelSuccessRate() => statistics.LevelSuccessRateHelper.IsSuccessRateAvailable(out var rate) ? rate : 0;

    // Nothing is written before this has read: a level left during its build must not zero the stored figures.
    private void Initialize()
    {
        (levelId, isStored) = (tasks.CurrentTask?.Id ?? "", tasks.IsResumable);
        // A damaged figure below zero reads as none.
        foreach (var counter in isStored ? Enum.GetValues<Counter>() : [])
            Add(counter, Math.Max(preferences.GetInt(counter.ToString()), 0));

        SubscribeCounters();
        SubscribeOutcomes();
        isInProgress = true;
    }

    private void SubscribeCounters()
    {
        lifetime.On<EraseUsedEvent>(() => Erases++);
        lifetime.On<UndoUsedEvent>(() => Undoes++);
        lifetime.On<MakingAMistakeEvent>(() => Add(Counter.Mistakes));
        lifetime.On<UseReviveLevelEvent>(() => Add(Counter.RevivesOnLevel));
        lifetime.On<SymbolEnterEvent>(() => Add(Counter.SymbolEnter));
        lifetime.On<UseHintsEvent>(() => Add(Counter.Hints));
        lifetime.On<ShowMistakesLevelEvent>(() => Add(Counter.MistakeCheckUseCount));
        // The event comes with a state, and only a true one counts as an advert shown; false adds
        // nothing.
        lifetime.On<AdBreakPopupEvent>(adBreak => Add(Counter.InGameInter, adBreak.State ? 1 : 0));
        lifetime.On<FinishDefinitionLevelEvent>(word =>
        {
            Add(Counter.WordsCount);
            Add(Counter.WordsError, word.DefinitionValid ? 0 : 1);
        });

        // These are plain .NET events, so End can release them only through the AtEnd actions
        // below.
        moves.Value.OnMovesCountChanged += OnMove;
        copyBooster.Value.OnCopyBoosterCountChanged += OnCopy;
        lifetime.AtEnd(() => moves.Value.OnMovesCountChanged -= OnMove);
        lifetime.AtEnd(() => copyBooster.Value.OnCopyBoosterCountChanged -= OnCopy);
    }

    private void SubscribeOutcomes()
    {
        lifetime.On<LevelWinEvent>(OnLevelWin);
        lifetime.On<LevelRestartEvent>(OnLevelRestart);
        lifetime.On<SkipLevelLevelEvent>(Reset);
        lifetime.On<LevelReviveClosedEvent>(Reset);

        // Once a revive is offered, the level can only be won after a revive or a restart.
        lifetime.On<ShowRevivePopupEvent>(SpoilFirstTry);
        lifetime.On<ShowMistakesRevivePopupEvent>(SpoilFirstTry);
        lifetime.On<ShowDCRevivePopupEvent>(SpoilFirstTry);
        lifetime.On<UseReviveLevelEvent>(SpoilFirstTry);
        // A restart is handled twice, here and in OnLevelRestart. Neither handler uses what the
        // other changes, so their order does not matter.
        lifetime.On<LevelRestartEvent>(SpoilFirstTry);
    }

    // Focus and pause each say where the window stands; whichever changed last holds.
    private void OnFocusChanged(bool isFocused) => isForeground = isFocused;

    private void OnPauseChanged(bool isPaused) => isForeground = !isPaused;

    /// <summary>
    /// Each change of the count is one move, whatever number is left.
    /// </summary>
    private void OnMove(int movesLeft) => Add(Counter.MovesUsed);

    /// <summary>
    /// Free copies, and changes of the count while the booster is not in use, add nothing.
    /// </summary>
    private void OnCopy(int count, bool isFree) => Add(Counter.CopyUsed, !isFree && copyBooster.Value.IsBoosterUsing ? 1 : 0);

    /// <summary>
    /// Stored by level id, so the mark survives the rebuilding of the level; adding the same level
    /// again changes nothing.
    /// </summary>
    private void SpoilFirstTry() => failedTries.Add(levelId);

    private void OnLevelWin()
    {
        // Remove answers and clears in one step: it returns true for a level that was marked, so
        // this win is not a first try, and a later play of that level starts unmarked.
        var isFirstTry = !failedTries.Remove(levelId);
        // Has to precede Reset, since the event takes its figures from the table.
        level.RaiseEvent(
            new WinLevelStatisticEvent(isFirstTry, SecInGame, SymbolEnter, words.UIEncryptedWords.Count, UsingHints, UsingCheck));
        Reset();
        // Stops the clock, so no time is added between the win and the end of the part.
        isInProgress = false;
        SaveProgress();
    }

    private void OnLevelRestart()
    {
        // Read before Reset clears it. The restart itself adds one to the revives: with 2 before
        // it, 3 is kept and stored, while the other figures begin again at zero.
        var revives = ReviveCount;
        Reset();
        if (!isStored)
            return;

        Add(Counter.RevivesOnLevel, revives + 1);
        preferences.SetInt(nameof(Counter.RevivesOnLevel), ReviveCount);
    }

    // A figure stops at the largest number rather than turning negative.
    private void Add(Counter counter, int amount = 1) => counts[counter] = (int)Math.Min((long)this[counter] + amount, int.MaxValue);

    private void Reset()
    {
        counts.Clear();
        partOfSecond = 0;
    }
}

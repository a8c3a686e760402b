/*
 * Carries a level's progress between the board and its stored record. A built board leads to Init
 * as soon as there is a profile; Init fixes the level and its record key in the played field, then
 * loads the record or starts the counters afresh. From then on symbol changes gather in two maps,
 * which SaveSituation joins with the counters into a new record. While played is null nothing is
 * stored or removed, and DisposeStatePart sets it back to null for the next level.
 */
namespace Velquor.Game.Level;

/// <summary>
/// Keeps the record of the level in play: restores it onto a built board, stores it on request, deletes it when the level is
/// won or started over. It touches the record of the level that its board was built for, whichever level is current by then.
/// </summary>
public sealed class GameStateSituationController(
    LevelMessenger level,
    ReadOnlyReactiveProperty<IPlayerProfile?> profileGetter,
    PlayerProfileTaskHandler tasks,
    PlayerProfileSituation storage,
    DataTransfer dataTransfer,
    HintSystem hints,
    TutorialService guidedTutorial,
    IApplicationEventsListenerCollector applicationEvents,
    InLevelAnalytics analytics,
    Lazy<LocalPushNotifier> notifications,
    Lazy<StateCounter> counter,
    Lazy<KeyboardEnterHistory> history,
    Lazy<MovesModeController> moves,
    Lazy<MistakesModeController> mistakes,
    Lazy<LevelStageController> stages) : IStatePart, IApplicationEventsListener
{
    private readonly PartLifetime lifetime = new(level);
    /// <summary>
    /// A cell that changes again keeps its first place in the order; only its entry is replaced.
    /// </summary>
    private readonly OrderedDictionary<int, KeyIdSymbolDto> symbolsByCell = [];
    private readonly OrderedDictionary<int, KeySymbolDto> symbolsByNumber = [];
    private PlayedLevel? played;
    /// <summary>
    /// While false, neither SaveSoon nor SaveSituation does anything. It is true again after
    /// DisposeStatePart.
    /// </summary>
    private bool savingNeeded = true;
    /// <summary>
    /// Null until the first pause or focus report, so that one is handled whichever way it goes.
    /// </summary>
    private bool? isForeground;
    /// <summary>
    /// DisposeStatePart leaves this alone, because the posted callback clears it even when the
    /// level has ended.
    /// </summary>
    private bool isSavePending;

    public void InitStatePart()
    {
        lifetime.On<KeySymbolChangedEvent>(Remember);
        lifetime.On<UIKeyMistakeEvent>(_ => SaveSoon());
        lifetime.On<LevelWinEvent>(ResetLevelSaving);
        // The profile may arrive after the board, and may be published more than once; Init
        // ignores the repeats once a level is in play.
        lifetime.On<UIBuiltEvent>(built => lifetime.Add(profileGetter.OnNotNull().Subscribe(_ => Init(built.AllKeys))));
        lifetime.On<SaveProgressEvent>(SaveSituation);
        lifetime.On<ChangeSavingStatus>(status => savingNeeded = status.Do_save);
        lifetime.On<ResetLevelProgressLevelEvent>(OnResetRequested);
        applicationEvents.AddListener(this, ListenerPriorityLevel.High);
        lifetime.AtEnd(() => applicationEvents.RemoveListener(this));
    }

    public void DisposeStatePart()
    {
        lifetime.End();
        symbolsByCell.Clear();
        symbolsByNumber.Clear();
        (played, savingNeeded, isForeground) = (null, true, null);
    }

    public Task OnPause(bool isPause, CancellationToken cancellationToken) => OnPauseOrFocus(!isPause);

    public Task OnFocus(bool isFocus, CancellationToken cancellationToken) => OnPauseOrFocus(isFocus);

    /// <summary>Deletes this level's record and stores nothing more for it.</summary>
    public void ResetLevelSaving()
    {
        // Cleared before the record is removed, and checked again when a posted save runs, so a
        // save still waiting cannot bring the record back.
        savingNeeded = false;
        if (played is not null)
            storage.RemoveGameSituation(played.RecordKey);
    }

    public void SaveSituation()
    {
        if (!savingNeeded || played is not { IsStored: true })
            return;

        var record = new GameSituationDto
        {
            DecodedByHint = [.. hints.GetHintedKeyNumbers()],
            DecodedKeyIds = [.. symbolsByCell.Values],
            DecodedKeys = [.. symbolsByNumber.Values],
            MovesCount = moves.Value.MovesCount,
            MistakesCount = mistakes.Value.MistakesCount,
            TaskId = played.Id,
            MaxOpenStageIndex = stages.Value.MaxOpenStageIndex,
            CompletedStages = [.. stages.Value.CompletedStages],
        };
        storage.SaveGameSituation(record, played.RecordKey);
    }

    private void Init(IReadOnlyList<IKey> cells)
    {
        // Without a current task played stays null, so a later profile can still start the level.
        if (played is not null || tasks.CurrentTask is not { } task)
            return;

        // The key is refreshed before it is read. The copy in played then serves every later save
        // and removal, even if the storage moves on to another key.
        storage.RefreshSituationKey();
        played = new PlayedLevel(task.Id, storage.GameSituationKey, IsStored: tasks.IsResumable && !task.IsTutorial);
        if (dataTransfer.GetAndResetTrigger(DataTransfer.LEVEL_RESTART_REQUESTED))
            storage.ResetLevelSaving();

        level.RaiseEvent<LevelSystemsInitializationStartEvent>();
        // The restart request above is dealt with before this looks for a record. The loaded event
        // follows whether or not one was found; only a restored level is reported as continued.
        var isContinued = LoadSituation(cells);
        level.RaiseEvent<SituationLoadedEvent>();
        if (isContinued)
            analytics.SendContinueLevelEvent(nameof(PlacementStartLevel.main), counter.Value);
    }

    private bool LoadSituation(IReadOnlyList<IKey> cells)
    {
        if (tasks.IsResumable)
            notifications.Value.RequestNotificationCreation();

        if (tasks.IsResumable && storage.LoadCurrentLevel() is { } record)
        {
            /// <summary>
            /// Cell IDs must be unique on the board, since a duplicate makes ToDictionary throw.
            /// </summary>
            Restore(record, cells.ToDictionary(cell => cell.IntID));
            return true;
        }

        moves.Value.InitMovesCount();
        mistakes.Value.InitMistakesCount();
        stages.Value.Init(0, null);
        return false;
    }

    // The cells report what they are given, which fills the two lists again.
    private void Restore(GameSituationDto record, Dictionary<int, IKey> cells)
    {
        stages.Value.Init(record.MaxOpenStageIndex, record.CompletedStages);
        history.Value.Pause();
        foreach (var (id, symbol, isForceOpened, lockerState) in record.DecodedKeyIds)
        {
            // Entries without a symbol are skipped, and so are IDs that the board does not have.
            if (symbol is not null)
                cells.GetValueOrDefault(id)?.FillKeyFromSaveData(symbol, isForceOpened, lockerState);
        }

        // The counts are set after the cells are filled, so that the stored numbers stand at the
        // end.
        moves.Value.SetMovesCount(record.MovesCount);
        mistakes.Value.SetMistakesCount(record.MistakesCount);
        history.Value.Unpause();
    }

    private void Remember(KeySymbolChangedEvent change)
    {
        if (guidedTutorial.IsTutorialEnable)
            return;

        var (symbol, cell, fromSave) = change;
        // The last change wins for a number: if cells 4 and 9 both carry number 7, this map holds
        // one entry for them and the map by cell holds two.
        symbolsByNumber[cell.Number] = new KeySymbolDto(cell.Number, symbol, cell.IsForceOpened, cell.LockerState);
        symbolsByCell[cell.IntID] = new KeyIdSymbolDto(cell.IntID, symbol, cell.IsForceOpened, cell.LockerState);
        // Symbols coming from the record are remembered but ask for no save, as they are stored
        // already.
        if (!fromSave)
            SaveSoon();
    }

    // The board is kept as it is played, not only when the game is left: a window closed from outside, a display that goes
    // away or a kill takes nothing that was typed. Once the letter's frame is done, so that its counters and hints are counted.
    private void SaveSoon()
    {
        // One posted save covers the changes made before it runs: three letters typed in that time
        // give one record, not three.
        if (isSavePending || !savingNeeded || played is not { IsStored: true })
            return;

        isSavePending = true;
        FrameLoop.Current.Post(() =>
        {
            isSavePending = false;
            // The level may have been disposed of between the post and this call.
            if (played is not null)
                SaveSituation();
        });
    }

    private void OnResetRequested(ResetLevelProgressLevelEvent request)
    {
        // A request that names another level leaves this one's record and saving untouched.
        if (request.VelquorTaskID == played?.Id)
            ResetLevelSaving();
    }

    private Task OnPauseOrFocus(bool isInFront)
    {
        // Pause and focus can both report the same switch: OnPause(true) followed by
        // OnFocus(false) gives false twice, and only the first sends an exit event.
        if (isForeground == isInFront)
            return Task.CompletedTask;

        isForeground = isInFront;
        if (isInFront)
            analytics.SendContinueLevelEvent(nameof(PlacementStartLevel.return_focus), counter.Value);
        else
            analytics.SendExitLevelEvent(nameof(PlacementStartLevel.app_minimize), counter.Value);
        return Task.CompletedTask;
    }

    /// <summary>
    /// IsStored is settled once at the start: false for tutorials and for tasks that cannot be
    /// resumed, which therefore never write a record.
    /// </summary>
    private sealed record PlayedLevel(string Id, string RecordKey, bool IsStored);
}

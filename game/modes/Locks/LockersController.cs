namespace Velquor.Game.Modes;

/// <summary>Places a level's cell locks, once its gift letters are open: at most one in a word, the double ones first.</summary>
public sealed class LockersController(
    LevelMessenger level,
    LockersService service,
    OpenLettersController openLetters,
    KeyStorage keys,
    Random random) : IStatePart
{
    private readonly PartLifetime lifetime = new(level);
    private List<IWord> candidates = [];
    private int placed;

    public void InitStatePart()
    {
        if (!openLetters.IsOpenLettersAvailable)
        {
            lifetime.On<SituationLoadedEvent>(Init);
            return;
        }

        openLetters.OnOpenLettersSet += Init;
        lifetime.AtEnd(() => openLetters.OnOpenLettersSet -= Init);
    }

    public void DisposeStatePart() => lifetime.End();

    private void Init()
    {
        ReleaseStrandedLocks();
        (placed, candidates) = (0, service.GetWords(exceptLocks: false));
        service.SetLockersCount();
        service.LockerAnalyticsData.Clear();
        if (!(service.IsLock1Available || service.IsLock2Available) || AreAllLockersSet())
            return;

        ShowTutorialPopup();
        SetDoubleLocks();
        SetSingleLocks();
        service.RestoreRestartState();
    }

    // A restored lock may have lost its way to open: a new gift took the cell beside it, letters are no longer judged, or a
    // damaged record put it where no open cell stands beside its closed side.
    private void ReleaseStrandedLocks()
    {
        foreach (var locked in keys.Keys.Where(key => key.LockerState.IsBusy).ToList())
        {
            var (cells, state) = (locked.ParentWord.Keys, locked.LockerState);
            var index = LockersService.FindIndex(cells, locked.IntID);
            var sides = new[] { (IsLeft: true, Place: index - 1, Side: state.LeftSide), (IsLeft: false, Place: index + 1, Side: state.RightSide) };
            var neighbours = sides.Select(side => (side.IsLeft, side.Side, Cell: cells.ElementAtOrDefault(side.Place))).ToList();
            if (state.LockerType == LockerType.SingleLocker && !neighbours.Any(side => side.Cell is { LockerState.IsBusy: false }))
            {
                locked.OpenSingleLock();
                continue;
            }

            foreach (var (isLeft, side, neighbour) in neighbours.Where(side => side.Side == 0 && locked.LockerState.IsBusy))
            {
                if (neighbour is null or { LockerState.IsBusy: true } && state.LockerType == LockerType.DoubleLocker)
                    locked.OpenDoubleLock(isLeft);
                else if (neighbour is { } open && (open.IsBlockedKey || !service.AreLettersJudged))
                    service.OpenLockBeside(open);
            }
        }
    }

    /// <summary>Counts the locks of a restored level, open ones included, and takes their words out of the draw.</summary>
    private bool AreAllLockersSet()
    {
        foreach (var word in candidates.ToList())
        {
            if (word.Keys.FirstOrDefault(key => key.LockerState.LockerType != LockerType.None) is not { } key)
                continue;

            service.SetAnalyticsData(key);
            candidates.Remove(word);
            placed++;
        }

        return candidates.Count == 0 || placed >= service.TotalLockerCount;
    }

    private void ShowTutorialPopup()
    {
        if (service is { IsLock1Available: true, IsTutorial1Shown: false })
        {
            service.IsTutorial1Shown = true;
            level.RaiseEvent(new LockersTutorialPopupEvent((int)LockerType.SingleLocker));
        }

        if (service is { IsLock2Available: true, IsTutorial2Shown: false })
        {
            service.IsTutorial2Shown = true;
            level.RaiseEvent(new LockersTutorialPopupEvent((int)LockerType.DoubleLocker));
        }
    }

    private void SetDoubleLocks()
    {
        var count = service.TotalLocker2Count;
        var isManual = service.IsLock2Manual && !(service.ChangePositionRestartLock2 && service.IsRestart);
        SetLocks(LockerType.DoubleLocker, isManual, count, total: count);
    }

    // Double locks that found no place become single ones.
    private void SetSingleLocks()
    {
        if (service.TotalLocker1Count <= 0)
            return;

        candidates = service.GetWords(exceptLocks: true);
        var count = service.TotalLocker1Count + Math.Max(service.TotalLocker2Count - placed, 0);
        var isManual = service.IsLock1Manual && !(service.ChangePositionRestartLock1 && service.IsRestart);
        SetLocks(LockerType.SingleLocker, isManual, count, service.TotalLockerCount);
    }

    /// <param name="total">How many locks should stand afterwards; what the level file leaves short of it is drawn at random.</param>
    private void SetLocks(LockerType type, bool isManual, int count, int total)
    {
        if (isManual)
            SetManualLocks(count, type);

        SetRandomLocks(isManual ? total - placed : count, type);
    }

    // A priority is always served whole, even where that exceeds the count.
    private void SetManualLocks(int count, LockerType type)
    {
        var goal = placed + count;
        for (var priority = 1; priority < keys.Keys.Count && placed < goal; priority++)
            placed += candidates.RemoveAll(word => word.Keys.Any(key => key.LockersPriorityNumber == priority && TryLock(key, type)));
    }

    private void SetRandomLocks(int count, LockerType type)
    {
        var goal = placed + count;
        while (placed < goal && candidates.Count > 0)
        {
            var word = candidates[random.Next(candidates.Count)];
            candidates.Remove(word);
            var cells = word.Keys.ToArray();
            random.Shuffle(cells);
            if (cells.Any(key => TryLock(key, type)))
                placed++;
        }
    }

    private bool TryLock(UIKey key, LockerType type) => !key.LockerState.IsBusy && !key.IsBlockedKey && service.TrySetLocker(key, type);
}

namespace Velquor.Game.Modes;

// Where a lock may stand, and what opens it.
partial class LockersService
{
    /// <summary>-1 when no cell has that id.</summary>
    public static int FindIndex(IReadOnlyList<UIKey> keys, int id) => keys.ToList().FindIndex(key => key.IntID == id);

    /// <summary>The place of the word's first closed lock; -1 when it has none.</summary>
    public static int FindLockIndex(IReadOnlyList<UIKey> keys, out UIKey? keyLock)
    {
        keyLock = keys.FirstOrDefault(key => key.LockerState.IsBusy);
        return keyLock is null ? -1 : FindIndex(keys, keyLock.IntID);
    }

    /// <summary>The neighbours that the cell has can still be typed, and so can still open a lock on it.</summary>
    public static bool CanSetLocker(int index, IWord word) => new[] { index - 1, index + 1 }
        .All(place => word.Keys.ElementAtOrDefault(place) is null or { IsBlockedKey: false, LockerState.LockerType: LockerType.None });

    public bool TrySetLocker(UIKey key, LockerType lockerType)
    {
        if (words.GetWordByKey(key) is not { } word)
            return false;

        var index = FindIndex(word.Keys, key.IntID);
        var isAtEnd = index == 0 || index == word.Keys.Count - 1;
        if ((isAtEnd && lockerType != LockerType.SingleLocker) || !CanSetLocker(index, word))
            return false;

        SetAnalyticsData(key);
        key.SetLock(lockerType);
        return true;
    }

    public void SetAnalyticsData(UIKey key) => LockerAnalyticsData.Record(key, words);

    /// <summary>Goes by the board alone: a saved level keeps its locks even after locks have been switched off.</summary>
    public void OpenLockBeside(UIKey solved)
    {
        if (words.GetWordByKey(solved) is not { } word)
            return;

        var distance = FindLockIndex(word.Keys, out var locked) - FindIndex(word.Keys, solved.IntID);
        if (locked is null || Math.Abs(distance) != 1)
            return;

        if (locked.LockerState.LockerType == LockerType.DoubleLocker)
            locked.OpenDoubleLock(isLeftSide: distance > 0);
        else
            locked.OpenSingleLock();

        // With automatic input a found letter stands in every cell of its number, so a cell that opens after its
        // number was found takes the letter at once, as if it were typed there, rather than waiting to be typed again.
        if (!locked.LockerState.IsBusy && featureProvider.GetConfigInstance().CoreAutoInputEnable && IsNumberFound(locked))
            locked.SubstituteSymbol(locked.OriginSymbol);
    }

    // A given letter stands in its own cell only, so it does not tell the player the rest of its number.
    private bool IsNumberFound(UIKey cell) => words.Words.SelectMany(word => word.Keys)
        .Any(other => other != cell && other.Number == cell.Number && other is { IsBlockedKey: true, IsForceOpened: false });
}

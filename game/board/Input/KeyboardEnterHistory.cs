/*
 * Keeps a stack of cell changes that the undo reads back from the top. InitStatePart subscribes to
 * the level's events, AddEntry pushes unless Paused is set, and ExtractEntry pops or peeks. Every
 * method that changes the stack also updates hasEntries, so observers need not read the stack.
 */
namespace Velquor.Game.Board;

/// <summary>What each cell showed before the player changed it, newest first, for the undo key.</summary>
public sealed class KeyboardEnterHistory(LevelMessenger level) : IStatePart, IDisposable
{
    private readonly Stack<HistoryEntry> entries = new(12);
    private readonly ReactiveProperty<bool> hasEntries = new(false);
    private readonly CompositeDisposable subscriptions = [];

    public ReadOnlyReactiveProperty<bool> HasEntries => hasEntries;

    public bool Paused { get; set; }

    public void InitStatePart()
    {
        level.Subscribe<ChangeSymbolEvent>(change => AddEntry(change.Key, change.PreviousSymbol)).AddTo(subscriptions);
        level.Subscribe<ClearKeyboardEnterHistory>(_ => Clear()).AddTo(subscriptions);
    }

    public void DisposeStatePart()
    {
        Clear();
        Dispose();
    }

    /// <summary>
    /// Clear ends the subscriptions but leaves the composite usable, so InitStatePart can subscribe
    /// again.
    /// </summary>
    public void Dispose() => subscriptions.Clear();

    public void Pause() => Paused = true;

    public void Unpause() => Paused = false;

    public void AddEntry(IKey key, string previousSymbol)
    {
        if (Paused)
            return;

        entries.Push(new HistoryEntry(key, previousSymbol));
        hasEntries.Value = true;
    }

    /// <summary>
    /// Null means an empty stack. With two entries, the first pop leaves HasEntries true and the
    /// second makes it false; a peek leaves it as it was.
    /// </summary>
    public HistoryEntry? ExtractEntry(bool popEntry)
    {
        if (entries.Count == 0)
            return null;

        var entry = popEntry ? entries.Pop() : entries.Peek();
        hasEntries.Value = entries.Count > 0;
        return entry;
    }

    public void Clear()
    {
        entries.Clear();
        hasEntries.Value = false;
    }

    /// <summary>A cell and the text that it showed before a change.</summary>
    public readonly record struct HistoryEntry(IKey Key, string PreviousValue);
}

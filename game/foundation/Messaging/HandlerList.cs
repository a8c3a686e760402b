namespace Velquor.Game.Foundation;

/// <summary>The handlers of one event type, in calling order. They may come and go while an event is being raised.</summary>
internal sealed class HandlerList<TEvent>
{
    private readonly LinkedList<Action<TEvent>?> handlers = new();

    public bool TryAdd(Action<TEvent>? handler, bool highPriority)
    {
        if (handlers.Contains(handler))
        {
            return false;
        }

        _ = highPriority ? handlers.AddFirst(handler) : handlers.AddLast(handler);
        return true;
    }

    public void Remove(Action<TEvent>? handler) => handlers.Remove(handler);

    // Walks the live list rather than a copy: a handler removed before its turn must not be called.
    public void Raise(TEvent eventData)
    {
        var bound = handlers.Last;
        var current = handlers.First;
        while (current?.List is not null)
        {
            var next = current.Next;
            current.Value?.Invoke(eventData);
            if (current == bound)
            {
                return;
            }

            current = current.List is null ? next : current.Next;
        }
    }
}

/*
 * Keeps one handler list for each event type, created by the first subscription, and raises events
 * through it synchronously. Types are matched exactly, so a handler listed under a base type is
 * not called for a derived one.
 */
namespace Velquor.Game.Foundation;

/// <summary>An event bus like <see cref="Messenger{TEventBase}"/> whose event types are known only at run time.</summary>
public abstract class MessengerBase
{
    private readonly Dictionary<Type, HandlerList<object?>> subscriptions = [];

    public abstract Type GetMessageBaseType();

    public IDisposable Subscribe(Action<object?> action, Type eventType, bool highPriority = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!subscriptions.TryGetValue(eventType, out var handlers))
        {
            subscriptions[eventType] = handlers = new HandlerList<object?>();
        }

        // A repeated handler gets an empty handle, so disposing that one leaves the first
        // subscription running.
        return handlers.TryAdd(action, highPriority) ? Disposable.Create(() => handlers.Remove(action)) : Disposable.Empty;
    }

    public void Unsubscribe(Action<object?> handler, Type eventType) => subscriptions.GetValueOrDefault(eventType)?.Remove(handler);

    /// <summary>
    /// A type that nobody has subscribed to has no list, and raising it does nothing.
    /// </summary>
    protected void RaiseEvent(Type eventType, object? eventData = null) => subscriptions.GetValueOrDefault(eventType)?.Raise(eventData);
}

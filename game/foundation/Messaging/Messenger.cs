namespace Velquor.Game.Foundation;

/// <summary>The synchronous event bus of one domain. Events are matched by the exact type named at the call.</summary>
public class Messenger<TEventBase>
{
    private readonly Dictionary<Type, object> subscriptions = [];

    /// <summary>
    /// Adds a handler. One that is already listed is not added again, and the handle returned for it ends nothing. An empty
    /// handler takes its place like any other, and a raise passes over it.
    /// </summary>
    public IDisposable Subscribe<TEvent>(Action<TEvent>? action, bool highPriority = false)
        where TEvent : TEventBase
    {
        if (Find<TEvent>() is not { } handlers)
        {
            subscriptions[typeof(TEvent)] = handlers = new HandlerList<TEvent>();
        }

        return handlers.TryAdd(action, highPriority) ? Disposable.Create(() => handlers.Remove(action)) : Disposable.Empty;
    }

    public void Unsubscribe<TEvent>(Action<TEvent>? handler)
        where TEvent : TEventBase => Find<TEvent>()?.Remove(handler);

    /// <summary>Calls the handlers now. A pure signal needs no record: <c>RaiseEvent&lt;SaveProgressEvent&gt;()</c>.</summary>
    public void RaiseEvent<TEvent>(TEvent eventData = default!)
        where TEvent : TEventBase => Find<TEvent>()?.Raise(eventData);

    private HandlerList<TEvent>? Find<TEvent>() => (HandlerList<TEvent>?)subscriptions.GetValueOrDefault(typeof(TEvent));
}

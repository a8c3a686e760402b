/*
 * Passes each pause or focus change on to the registered listeners, level by level. The
 * constructor subscribes to the source; a change then starts a fan-out that awaits one listener at
 * a time, and the source is handed the resulting task so that a closing window can wait for it.
 * Changes from the source carry the token of the lifetime field, which Dispose cancels, while
 * direct callers of InvokePause and InvokeFocus bring their own token.
 */
namespace Velquor.Modules.Lifecycle;

/// <summary>Tells the listeners of each pause and focus change in order of priority, waiting for each before the next.</summary>
public sealed class ApplicationEventsInvoker : IApplicationEventsListenerCollector, IDisposable
{
    /// <summary>
    /// Indexed by the number of the priority level, so it needs one list for each value of
    /// ListenerPriorityLevel, in the same order.
    /// </summary>
    private readonly List<IApplicationEventsListener>[] listenersByPriority = [[], [], []];
    private readonly CancellationTokenSource lifetime = new();
    private readonly IObjectEventsListener source;

    public ApplicationEventsInvoker(IObjectEventsListener source)
    {
        this.source = source;
        source.ApplicationPause += OnPause;
        source.ApplicationFocus += OnFocus;
    }

    public void AddListener(IApplicationEventsListener listener, ListenerPriorityLevel priorityLevel) =>
        listenersByPriority.ElementAtOrDefault((int)priorityLevel)?.Add(listener);

    public void RemoveListener(IApplicationEventsListener listener) => ListHolding(listener)?.Remove(listener);

    public bool IsListenerAlreadyAdd(IApplicationEventsListener listener) => ListHolding(listener) is not null;

    public Task InvokePause(bool pauseStatus, CancellationToken cancellationToken) =>
        FanOut(listener => listener.OnPause(pauseStatus, cancellationToken));

    public Task InvokeFocus(bool hasFocus, CancellationToken cancellationToken) =>
        FanOut(listener => listener.OnFocus(hasFocus, cancellationToken));

    public void Dispose()
    {
        // Cancellation stays requested after disposal, so a second call does nothing.
        if (!lifetime.IsCancellationRequested)
        {
            lifetime.Cancel();
            lifetime.Dispose();
            source.ApplicationPause -= OnPause;
            source.ApplicationFocus -= OnFocus;
        }
    }

    /// <summary>
    /// Searches from High to Low, so a listener registered on two levels is found on the higher one
    /// first.
    /// </summary>
    private List<IApplicationEventsListener>? ListHolding(IApplicationEventsListener listener) =>
        Array.Find(listenersByPriority, listeners => listeners.Contains(listener));

    private void OnPause(bool isPaused) => Run(InvokePause(isPaused, lifetime.Token));

    private void OnFocus(bool hasFocus) => Run(InvokeFocus(hasFocus, lifetime.Token));

    private void Run(Task fanOut)
    {
        source.DelayExitFor(fanOut);
        fanOut.Forget();
    }

    private async Task FanOut(Func<IApplicationEventsListener, Task> notify)
    {
        foreach (var listeners in listenersByPriority)
        {
            // A copy, because listeners come and go meanwhile. One that has left before its turn may be disposed, and is skipped.
            foreach (var listener in listeners.ToArray().Where(listeners.Contains))
            {
                await notify(listener);
            }
        }
    }
}

namespace Velquor.Game.Level;

/// <summary>The subscriptions and waits of a state part. Unlike a disposed bag, it can be used again after <see cref="End"/>.</summary>
public sealed class PartLifetime(LevelMessenger level)
{
    private readonly CompositeDisposable subscriptions = [];
    private CancellationTokenSource waits = new();

    /// <summary>Cancelled by the next <see cref="End"/>.</summary>
    public CancellationToken Token => waits.Token;

    public void On<TEvent>(Action<TEvent> handler) where TEvent : ILevelEvent => Add(level.Subscribe(handler));

    public void On<TEvent>(Action handler) where TEvent : ILevelEvent => On<TEvent>(_ => handler());

    public void Add(IDisposable subscription) => subscriptions.Add(subscription);

    /// <summary>Runs the action at the end; for leaving a plain .NET event.</summary>
    public void AtEnd(Action release) => Add(Disposable.Create(release));

    public void End()
    {
        subscriptions.Clear();
        using var ended = waits;
        waits = new CancellationTokenSource();
        ended.Cancel();
    }
}

namespace Velquor.Game.Foundation;

/// <summary>The bag of subscriptions and timers that end with their owner. Whatever is added after that is disposed at once.</summary>
public sealed class ContextDisposable : IDisposable
{
    private readonly CompositeDisposable disposables = [];

    public void AddDisposable(IDisposable disposable)
    {
        ArgumentNullException.ThrowIfNull(disposable);
        disposables.Add(disposable);
    }

    public void Dispose() => disposables.Dispose();
}

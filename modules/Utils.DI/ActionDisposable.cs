namespace Velquor.Modules.Common;

/// <summary>Runs its action on every disposal, where <c>Disposable.Create</c> runs it only on the first.</summary>
public sealed class ActionDisposable(Action? onDispose) : IDisposable
{
    public void Dispose() => onDispose?.Invoke();
}

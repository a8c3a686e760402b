namespace Velquor.Game.Foundation;

/// <summary>Lets a subscription be handed to its owner in the expression that makes it.</summary>
public static class DisposableExtensions
{
    public static T AddTo<T>(this T disposable, ContextDisposable contextDisposable)
        where T : IDisposable
    {
        if (contextDisposable is null)
        {
            EngineConsole.LogError("Context is null");
            throw new NullReferenceException("Context is null");
        }

        contextDisposable.AddDisposable(disposable);
        return disposable;
    }
}

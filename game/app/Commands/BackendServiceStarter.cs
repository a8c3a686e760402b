namespace Velquor.Game.App;

/// <summary>Loads the progress that the backend holds.</summary>
public interface IBackendServiceStarter
{
    Task GetProgress();
}

/// <summary>Owns the progress load, so that one still running when the application ends is cancelled.</summary>
public sealed class BackendServiceStarter(IProgressInitService progress) : IBackendServiceStarter, IDisposable
{
    private CancellationTokenSource? contentCancellationTokenSource;

    /// <summary>Each load has a cancellation of its own; a load that fails keeps it until the end of the application.</summary>
    public async Task GetProgress()
    {
        var source = contentCancellationTokenSource = new CancellationTokenSource();
        await progress.CheckAndLoadProgress(source.Token);
        source.Dispose();

        // The end of the application may have cancelled and dropped it meanwhile.
        if (contentCancellationTokenSource == source)
            contentCancellationTokenSource = null;
    }

    public void Dispose()
    {
        if (contentCancellationTokenSource is not { } source)
            return;

        contentCancellationTokenSource = null;
        source.Cancel();
        source.Dispose();
    }
}

namespace Velquor.Game.App;

/// <summary>Loads the progress that the backend holds.</summary>
public interface IBackendServiceStarter
{
    Task GetProgress();
}

/// <summary>Owns the progress load, so that one still running when the application ends is cancelled.</summary>
public sealed class BackendServiceStarter(IProgressInitService progress) : IBackendServiceStarter, IDisposable
{
    private readonly CancellationDisposable lifetime = new();

    public Task GetProgress() => progress.CheckAndLoadProgress(lifetime.Token);

    public void Dispose() => lifetime.Dispose();
}

namespace Velquor.Game.Backend;

/// <summary>Reconciles the progress on the device with the backend's copy at start-up, in two steps.</summary>
public interface IProgressInitService
{
    /// <summary>Second step, once the profile is ready: merges what was loaded, or uploads the device's levels when nothing was.</summary>
    Task ApplyProgressAsync();

    /// <summary>First step: sets up a new account, or loads an existing account's progress and takes its language.</summary>
    Task CheckAndLoadProgress(CancellationToken token);
}

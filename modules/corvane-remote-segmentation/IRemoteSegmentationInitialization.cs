namespace Velquor.Modules.Accounts;

/// <summary>How a fetch of the configuration ended.</summary>
public enum ConfigUpdateResult
{
    Success,
    Error,
}

/// <summary>Says whether a configuration that arrives now may still change the running game, or is only kept for the next start.</summary>
public interface IBackgroundUpdateConfigProvider
{
    bool IsAvailableToUpdateConfig();
}

/// <summary>Changes to the time-out and retries of one fetch.</summary>
public sealed class RemoteSegmentationConfiguration : RequestOverrides<RemoteSegmentationConfiguration>;

/// <summary>Loads the configuration at start-up: the defaults, under the cache, under the backend's answer.</summary>
public interface IRemoteSegmentationInitialization<TConfig>
{
    event Action<ConfigUpdateResult>? ConfigUpdated;

    /// <summary>Makes <paramref name="data"/> the live document and lays the cache over it.</summary>
    Task Initialize(TConfig data, ConfigAdapter<TConfig> configAdapter);

    Task<bool> Fetch(
        ConfigAdapter<TConfig> configAdapter,
        IBackgroundUpdateConfigProvider backgroundUpdate,
        CancellationToken cancellationToken,
        RemoteSegmentationConfiguration? configuration = null);

    Task<bool> Fetch<TConfigParams>(
        TConfigParams configParams,
        ConfigAdapter<TConfig> configAdapter,
        IBackgroundUpdateConfigProvider backgroundUpdate,
        CancellationToken cancellationToken,
        RemoteSegmentationConfiguration? configuration = null)
        where TConfigParams : AuthorizedRequest;

    /// <summary>Deletes the cache; the live document stays.</summary>
    void Clear();
}

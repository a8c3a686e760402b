using System.Text.Json;

namespace Velquor.Modules.Accounts;

/// <summary>Holds the live configuration, keeps a copy on the device and refreshes both from the backend.</summary>
public sealed class RemoteSegmentationService<TConfig>(
    IAuthorizedHttpRequestService requests,
    AuthorizedRequestBuilder requestBuilder,
    RemoteSegmentationRequestBuilder dataBuilder,
    LocalFileStorageService storage,
    RemoteSegmentationLogger logger) : IRemoteSegmentationInitialization<TConfig>, IRemoteSegmentationConfigsService<TConfig>
    where TConfig : class
{
    public const string ConfigName = "remote_config_data";

    private const string LogTag = "[RemoteSegmentationService]";

    private TConfig? config;

    public event Action<ConfigUpdateResult>? ConfigUpdated;

    public bool IsLoaded => config is not null;

    public TConfig GetConfig() =>
        config ?? throw new InvalidOperationException("The configuration is read before its defaults are loaded.");

    public Task Initialize(TConfig data, ConfigAdapter<TConfig> configAdapter)
    {
        logger.LogInformation("{Tag} Initialize", LogTag);
        configAdapter.AdaptConfig(data);
        config = data;
        if (storage.TryLoad(ConfigName, out var cached) && Read(cached) is { } overlay)
        {
            Apply(overlay, configAdapter);
        }
        else
        {
            logger.LogInformation("{Tag} Can't find local configs will be using default", LogTag);
            Cache(WireJson.Write(data));
        }

        return Task.CompletedTask;
    }

    public Task<bool> Fetch(
        ConfigAdapter<TConfig> configAdapter,
        IBackgroundUpdateConfigProvider backgroundUpdate,
        CancellationToken cancellationToken,
        RemoteSegmentationConfiguration? configuration = null) =>
        Fetch(new AuthorizedRequest(), configAdapter, backgroundUpdate, cancellationToken, configuration);

    public async Task<bool> Fetch<TConfigParams>(
        TConfigParams configParams,
        ConfigAdapter<TConfig> configAdapter,
        IBackgroundUpdateConfigProvider backgroundUpdate,
        CancellationToken cancellationToken,
        RemoteSegmentationConfiguration? configuration = null)
        where TConfigParams : AuthorizedRequest
    {
        logger.LogInformation("{Tag} Fetch", LogTag);
        var reply = await requests.Request(() => requestBuilder.Build(dataBuilder.Build(configParams, configuration)), cancellationToken);
        var isTaken = reply.IsSuccess && TryTake(reply.Response, configAdapter, backgroundUpdate);
        if (isTaken)
        {
            logger.LogInformation("{Tag} Fetch success", LogTag);
            ConfigUpdated?.Invoke(ConfigUpdateResult.Success);
        }
        else
        {
            ConfigUpdated?.Invoke(ConfigUpdateResult.Error);
            logger.LogWarning(
                "{Tag} Fetch un successful. Error type : {Type}", LogTag, reply.IsSuccess ? ErrorType.RequestParseError : reply.ErrorType);
        }

        return isTaken;
    }

    public void Clear()
    {
        logger.LogInformation("{Tag} Remove local config with name {Name}", LogTag, ConfigName);
        storage.DeleteData(ConfigName);
    }

    private bool TryTake(string? text, ConfigAdapter<TConfig> adapter, IBackgroundUpdateConfigProvider backgroundUpdate)
    {
        if (string.IsNullOrEmpty(text))
        {
            logger.LogInformation("{Tag} Empty config from server", LogTag);
            return true;
        }

        // Read even when it comes too late to be applied: what is cached must be fit for the next start.
        if (Read(text) is not { } overlay)
            return false;

        if (backgroundUpdate.IsAvailableToUpdateConfig())
            Apply(overlay, adapter);
        Cache(text);
        return true;
    }

    private JsonOverlay? Read(string text)
    {
        logger.LogInformation("{Tag} Deserialize config", LogTag);
        try
        {
            return JsonOverlay.Read(text, GetConfig());
        }
        catch (JsonException failure)
        {
            logger.LogWarning("{Tag} Config can't be read: {Message}", LogTag, failure.Message);
            return null;
        }
    }

    private void Apply(JsonOverlay overlay, ConfigAdapter<TConfig> adapter)
    {
        overlay.Apply();
        adapter.AdaptConfig(GetConfig());
    }

    // The cache only serves a later start without a backend, so a full disk must not stop this one.
    private void Cache(string text)
    {
        logger.LogInformation("{Tag} Save and cache config", LogTag);
        try
        {
            storage.Save(ConfigName, text);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning(failure, "{Tag} Config can't be cached", LogTag);
        }
    }
}

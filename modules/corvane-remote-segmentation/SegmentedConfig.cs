namespace Velquor.Modules.Accounts;

/// <summary>Read access to the live configuration, which is one object for the whole run and changes in place.</summary>
public interface IRemoteSegmentationConfigsService<out TConfig>
{
    /// <summary>False until the defaults are loaded, before which <see cref="GetConfig"/> must not be called.</summary>
    bool IsLoaded => true;

    TConfig GetConfig();
}

/// <summary>Derives a document's typed values from its texts, in place, after every load.</summary>
public abstract class ConfigAdapter<TConfig>
{
    public abstract void AdaptConfig(TConfig config);
}

/// <summary>The base of a provider that hands out one section of the live configuration.</summary>
public abstract class SegmentedConfig<TConfig, TData>(IRemoteSegmentationConfigsService<TConfig> configsService)
{
    protected IRemoteSegmentationConfigsService<TConfig> ConfigsService { get; } = configsService;

    public abstract TData GetConfigInstance();
}

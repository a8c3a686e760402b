/*
 * Gives callers single sections of the loaded configuration, or null while it is not loaded. The
 * base class asks the service anew on each read, and the providers pick their section from what it
 * returns, so callers have to handle null and may simply ask again later.
 */
namespace Velquor.Game.Content;

/// <summary>A provider that may be asked before the configuration is loaded, and then has no section.</summary>
public abstract class OptionalSectionProvider<TSection>(IRemoteSegmentationConfigsService<RemoteData<RemoteConfigs>> service)
    : SegmentedConfig<RemoteData<RemoteConfigs>, TSection?>(service)
    where TSection : class
{
    public RemoteConfigs? RemoteConfigs => ConfigsService.IsLoaded ? ConfigsService.GetConfig().Data.Configs : null;
}

/// <summary>Hands out the settings of the offline blocker.</summary>
public sealed class NoInternetConfigProvider(IRemoteSegmentationConfigsService<RemoteData<RemoteConfigs>> service)
    : OptionalSectionProvider<NoInternetConfig>(service)
{
    public override NoInternetConfig? GetConfigInstance() => RemoteConfigs?.NoInternetConfig;
}

/// <summary>Hands out each language's content file names.</summary>
public sealed class LevelMapFileNamesConfigProvider(IRemoteSegmentationConfigsService<RemoteData<RemoteConfigs>> service)
    : OptionalSectionProvider<LevelMapFileNames>(service)
{
    /// <summary>
    /// Without a language the answer is the English section, the same one the switch below falls
    /// back to.
    /// </summary>
    public override LevelMapFileNames? GetConfigInstance() => GetLevelMapFileNamesForLocale(LocaleCode.EN);

    /// <summary>
    /// A language with no case of its own gets the English file names rather than null.
    /// </summary>
    public LevelMapFileNames? GetLevelMapFileNamesForLocale(LocaleCode localeCode) => localeCode switch
    {
        LocaleCode.DE => RemoteConfigs?.LevelMapFileNamesDe,
        LocaleCode.ES => RemoteConfigs?.LevelMapFileNamesEs,
        LocaleCode.FR => RemoteConfigs?.LevelMapFileNamesFr,
        LocaleCode.PT => RemoteConfigs?.LevelMapFileNamesPt,
        LocaleCode.IT => RemoteConfigs?.LevelMapFileNamesIt,
        LocaleCode.RU => RemoteConfigs?.LevelMapFileNamesRu,
        _ => RemoteConfigs?.LevelMapFileNamesEn,
    };
}

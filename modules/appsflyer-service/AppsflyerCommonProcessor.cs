/*
 * Starts the SDK in a fixed order: init with key, id and listener, then the BeforeStart hook, then
 * the start itself.
 */
namespace Velquor.Modules.Analytics;

/// <summary>Configures and starts the SDK.</summary>
public interface IAppsflyerProcessor
{
    void Initialize(AppsflyerListener listener);
}

/// <summary>Starts the SDK with this platform's key and id.</summary>
public class AppsflyerCommonProcessor(IAppsFlyerSdk sdk, AppsflyerModuleSettings settings, AppsflyerLogger logger)
    : IAppsflyerProcessor
{
    protected IAppsFlyerSdk Sdk => sdk;

    protected ILogger Logger => logger;

    /// <summary>
    /// Uses the runtime class, so a derived processor logs under its own name.
    /// </summary>
    protected string LogTag => $"[{GetType().Name}]";

    public void Initialize(AppsflyerListener listener)
    {
        var key = settings.GetKey();
        var id = settings.GetId();
        // The key is masked and the id is written out; an empty text here shows that no key was
        // found.
        logger.LogInformation("{Tag} Start initialize with key : {Key}; id : {Id}", LogTag, string.IsNullOrEmpty(key) ? "" : "****", id);
        sdk.InitSdk(key, id, listener);
        BeforeStart();
        sdk.StartSdk();
        logger.LogInformation("{Tag} Started", LogTag);
    }

    protected virtual void BeforeStart()
    {
    }
}

/*
 * Extends the common start-up with deep links. Initialize of the base class calls BeforeStart,
 * which subscribes to the SDK just before it starts, and from then on OnDeepLink stores the
 * parameters of a found link and announces its type. Dispose ends the subscription.
 */
namespace Velquor.Modules.Analytics;

/// <summary>Whether a link was followed before the game was installed, or after.</summary>
public enum DeeplinkType
{
    Deferred,
    Direct,
}

/// <summary>The parameters of the last deep link.</summary>
public sealed class DeeplinkInfo
{
    /// <summary>
    /// Empty until a link is found. Each found link replaces the whole dictionary and merges
    /// nothing.
    /// </summary>
    public IReadOnlyDictionary<string, object> DeepLinkParams { get; private set; } = new Dictionary<string, object>();

    public void UpdateDeepLinkParams(IReadOnlyDictionary<string, object> parameters) => DeepLinkParams = parameters;
}

/// <summary>Reports deep links.</summary>
public interface IDeeplinkListener
{
    event Action<DeeplinkType>? DeeplinkUpdated;

    DeeplinkInfo GetActual();
}

/// <summary>Starts the SDK and keeps the last deep link that it finds.</summary>
public sealed class AppsflyerDeeplinkProcessor(
    IAppsFlyerSdk sdk, AppsflyerModuleSettings settings, AppsflyerLogger logger)
    : AppsflyerCommonProcessor(sdk, settings, logger), IDeeplinkListener, IDisposable
{
    private readonly DeeplinkInfo deeplinkInfo = new();

    public event Action<DeeplinkType>? DeeplinkUpdated;

    /// <summary>
    /// Hands out the same object each time, so a caller that keeps it sees later links too.
    /// </summary>
    public DeeplinkInfo GetActual() => deeplinkInfo;

    public void Dispose() => Sdk.DeepLinkReceived -= OnDeepLink;

    /// <summary>
    /// Subscribed before StartSdk, so a link reported during the start is heard.
    /// </summary>
    protected override void BeforeStart() => Sdk.DeepLinkReceived += OnDeepLink;

    private void OnDeepLink(DeepLinkResult link)
    {
        switch (link.Status)
        {
            case DeepLinkStatus.Found:
                Logger.LogInformation("{Tag} Found {Kind} deep link", LogTag, link.IsDeferred ? "deferred" : "direct");
                // Stored before the event is raised, so that a handler calling GetActual reads the
                // new link.
                deeplinkInfo.UpdateDeepLinkParams(link.Parameters);
                DeeplinkUpdated?.Invoke(link.IsDeferred ? DeeplinkType.Deferred : DeeplinkType.Direct);
                break;
            // The parameters of an earlier link stay in place, and no event is raised.
            case DeepLinkStatus.NotFound:
                Logger.LogInformation("{Tag} Deep link not found", LogTag);
                break;
            default:
                Logger.LogError("{Tag} Deep link error", LogTag);
                break;
        }
    }
}

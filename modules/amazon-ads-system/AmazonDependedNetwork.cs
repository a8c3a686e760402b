namespace Velquor.Modules.Ads;

/// <summary>Asks for one bid per format and run, and hands the answer to the mediation before that format first loads.</summary>
public sealed class AmazonDependedNetwork(
    AmazonAdsSettings settings,
    IAmazonSdk amazon,
    IMaxSdk max,
    Scene scene,
    IDependedNetworkCollector collector,
    IAdsLogger logger) : IDependedNetwork
{
    public const string AdLocalSuccessParameterKey = "amazon_ad_response";
    public const string AdLocalErrorParameterKey = "amazon_ad_error";

    private readonly HashSet<AdElementType> requested = [];

    public void Initialize() => collector.AddNetwork(this);

    public void LoadNetwork() => amazon.Initialize(settings.AndroidAppKey);

    public async Task LoadAdsElement(AdElementType type, string unitId, CancellationToken cancellationToken)
    {
        // Every format has its bid; one that is none of them has not.
        if (!Enum.IsDefined(type))
        {
            logger.LogWarning("Could not find an ad element with type {Type}. Initializing will be skipped", type);
            return;
        }

        // A format without a slot is never bid on, and says nothing of it.
        if (settings.FindElementInfo(type) is not { } slot || !requested.Add(type))
            return;

        var request = new AmazonAdRequest(
            IsVideo: type != AdElementType.Banner, slot.GetSize(scene.ScreenSize, max.IsTablet), slot.AndroidId);
        var bid = await amazon.LoadAd(request).WaitAsync(cancellationToken);
        max.SetLocalExtraParameter(type, unitId, bid.IsSuccess ? AdLocalSuccessParameterKey : AdLocalErrorParameterKey, bid.Answer);
    }
}

/// <summary>For a platform without the network: loads pass at once.</summary>
public sealed class AmazonNullDependedNetwork(IDependedNetworkCollector collector, IAdsLogger logger) : IDependedNetwork
{
    public void Initialize()
    {
        collector.AddNetwork(this);
        logger.LogDebug("Amazon network not support this platform. Will be initialized editor mode");
    }

    public void LoadNetwork() => logger.LogDebug("Test amazon network executed load network");

    public Task LoadAdsElement(AdElementType type, string unitId, CancellationToken cancellationToken)
    {
        logger.LogDebug("Test amazon network executed load for ad element type {Type} and unitId {UnitId}", type, unitId);
        return Task.CompletedTask;
    }
}

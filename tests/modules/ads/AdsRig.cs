/*
 * Composes the ads, event system and session tracker installers in a headless host, with Max and
 * Outside registered in place of the services around them. A test calls Start first, then Fill or
 * FailLoad, which answer through the listener that Max holds for the format. What the modules did
 * is read back from the text lines in Max and from the lists in Outside. Disposing the rig
 * disposes the host.
 */
namespace Velquor.Modules.Tests.Ads;

/// <summary>The advertising modules as they are installed, over a scripted mediation.</summary>
internal sealed class AdsRig : IDisposable
{
    public AdsRig(string? settings = null)
    {
        Host = new HeadlessHost(new HostOptions { Settings = new Settings(settings) });
        Context = Host.Compose(builder =>
        {
            builder.RegisterModule<AdsModulesInstaller>();
            builder.RegisterModule<ApplicationEventSystemInstaller>();
            builder.RegisterModule<SessionTrackerInstaller>();
            // Property initializers run before the constructor body, so Max and Outside already
            // exist here and the modules get the same objects that a test inspects.
            builder.RegisterInstance(Max).AsImplementedInterfaces();
            builder.RegisterInstance(Outside).AsImplementedInterfaces();
        }).Start();
        Ads = Context.Resolve<IAdsService>();
    }

    public static AdsShowPayload Payload { get; } = new("hint", "Nature/7", "Basic", 3);

    public HeadlessHost Host { get; }

    public Context Context { get; }

    public IAdsService Ads { get; }

    public ScriptedMediation Max { get; } = new();

    public Neighbours Outside { get; } = new();

    /// <summary>
    /// The order matters: FinishStart raises an event that reaches only the handlers subscribed by
    /// then, so trackers, networks and the ads service are set up before it.
    /// </summary>
    public AdsRig Start(FloorType interstitial = FloorType.NoFloor, FloorType rewarded = FloorType.NoFloor)
    {
        foreach (var tracker in Context.Resolve<IEnumerable<IRevenueTracker>>())
            tracker.ProcessTracker();
        Context.Resolve<IDependedNetwork>().Initialize();
        // One floor is enough: this is false only when both formats are NoFloor.
        var hasFloors = (interstitial, rewarded) is not (FloorType.NoFloor, FloorType.NoFloor);
        Context.Resolve<AdsInitializingService>().Init(new AdsFloorLogicConfig(hasFloors, interstitial, rewarded));
        Max.FinishStart();
        return this;
    }

    public List<string> Loads(AdElementType format) => Max.After($"load {format}");

    /// <summary>
    /// Answers the latest load of the format, so one must have been requested, or the index from
    /// the end throws. A banner needs no recorded load, as its unit id is fixed.
    /// </summary>
    public void Fill(AdElementType format, double revenue = 0.01)
    {
        var unitId = format == AdElementType.Banner ? "banner" : Loads(format)[^1];
        Max[format].OnAdLoadedEvent(unitId, ScriptedMediation.Ad(unitId, revenue));
    }

    /// <summary>
    /// Unlike Fill, this falls back to the id "banner" when the format has no recorded load.
    /// </summary>
    public void FailLoad(AdElementType format, MaxErrorCode code = MaxErrorCode.NoFill) =>
        Max[format].OnAdLoadFailedEvent(Loads(format).LastOrDefault("banner"), new MaxErrorInfo(code, "no"));

    public List<Dictionary<string, object>> Sent(string name) =>
        [.. Outside.Events.Where(sent => sent.Name == name).Select(sent => sent.Map)];

    public void Dispose() => Host.Dispose();

    /// <summary>Analytics, attribution and consent.</summary>
    internal sealed class Neighbours : IAnalyticsService, IAppsFlyerSdk, IConsentService
    {
        event Action<DeepLinkResult>? IAppsFlyerSdk.DeepLinkReceived { add { } remove { } }

        public List<(string Name, Dictionary<string, object> Map, AnalyticsType Mask)> Events { get; } = [];

        public List<AdRevenueData> AttributedRevenue { get; } = [];

        public ConsentFormStatus ConsentFormStatus { get; set; } = ConsentFormStatus.NotRequired;

        public ConsentStatus ConsentStatus => ConsentStatus.Success;

        /// <summary>
        /// Worked out at each read, so a test can withdraw permission midway by setting
        /// ConsentFormStatus.
        /// </summary>
        public bool IsAdsAllowed => ConsentFormStatus == ConsentFormStatus.NotRequired;

        public string GetAppsFlyerId() => "af-1";

        /// <summary>
        /// Null parameters are kept as an empty map, so Sent can hand out maps without a null
        /// check.
        /// </summary>
        public void SendEvent(string eventName, Dictionary<string, object>? customParams, AnalyticsType analyticsType) =>
            Events.Add((eventName, customParams ?? [], analyticsType));

        public void LogAdRevenue(AdRevenueData revenue, IReadOnlyDictionary<string, string> parameters) => AttributedRevenue.Add(revenue);

        /// <summary>
        /// The members that throw are outside what the rig simulates; a module that starts to use
        /// one fails its test at once instead of passing unnoticed.
        /// </summary>
        public void SendEvent(EventParams eventParams, AnalyticsType analyticsType) => throw new NotSupportedException();

        public void SendEvent(string name, IReadOnlyDictionary<string, string>? values) => throw new NotSupportedException();

        public void InitSdk(string? developerKey, string? applicationId, IAppsFlyerConversionData receiver) =>
            throw new NotSupportedException();

        public void StartSdk() => throw new NotSupportedException();

        public Task<ConsentStatus> TryShow(bool isUserUnderAgeOfConsent, CancellationToken cancellationToken) =>
            throw new NotSupportedException();

        public void Reset() => throw new NotSupportedException();
    }
}

/*
 * Builds the ads facade in a headless host and stands in for the parties around it: the fade and
 * popup screens, the network check and the analytics receiver. The constructor composes the
 * services, subscribes to the facade's events and only then initialises it. From there on events,
 * fades and popups collect in Seen, and refusal reasons in FailReasons. Tests drive the host and
 * read those lists, and Dispose ends the host.
 */
namespace Velquor.Game.Tests.Ads;

/// <summary>The facade over the real ads service and the local mediation, for a player who has won five levels.</summary>
internal sealed class FacadeRig : IAdsScreens, IReachability, IAnalyticsService, IDisposable
{
    public FacadeRig(string preset = "adverts", string? settings = null)
    {
        Host = new HeadlessHost(new HostOptions { Settings = new Settings(settings) });
        Host.Preferences.SetInt("WinedLevel", 5);
        Host.Preferences.SetInt("CurrentStandardLevel", 5);
        Context = Host.Compose(builder =>
        {
            builder.RegisterModule(new PlatformModule());
            builder.RegisterModule<ApplicationEventSystemInstaller>();
            builder.RegisterModule<SessionTrackerInstaller>();
            builder.RegisterModule<ConsentServiceInstaller>();
            builder.RegisterModule<AdsModulesInstaller>();
            builder.RegisterModule<AnalyticsInstaller>();
            (preset.Length == 0 ? new FixedConfigs() : FixedConfigs.Preset(preset)).Bind(builder);
            // The profile is present but null, so the facade acts as it does with no player
            // loaded. The level facts below throw if anything reads them.
            builder.RegisterInstance<ReadOnlyReactiveProperty<IPlayerProfile?>>(new ReactiveProperty<IPlayerProfile?>());
            builder.Register(_ => new Lazy<ILevelFacts>(() => throw new NotSupportedException()));
            // The rig owns the host and is disposed by the test, so the container must not dispose
            // it.
            builder.RegisterInstance(this).As<IAdsScreens, IReachability, IAnalyticsService>().ExternallyOwned();
            builder.RegisterInstance(new ReactiveProperty<TaskPathManager?>());
            builder.Bind<BannerFirewall>();
            builder.Bind<AdsServiceFacade>();
        }).Start();
        Context.Resolve<AnalyticsServiceProvider>().Init();
        Ads = Context.Resolve<AdsServiceFacade>();
        // The handlers are attached before Init, so events raised during start-up are not missed.
        Ads.OnAdStarted += () => Seen.Add("started");
        Ads.OnAdFinished += () => Seen.Add("finished");
        Ads.Init(AdsFloorLogicConfig.Off);
        Host.Step(5);
    }

    public static AdsShowPayload Payload { get; } = new("win", "Nature/7", "Basic", 6);

    public HeadlessHost Host { get; }

    public Context Context { get; }

    public AdsServiceFacade Ads { get; }

    /// <summary>
    /// An object initializer sets this after the constructor has run, so start-up sees a reachable
    /// network even in a test that turns it off.
    /// </summary>
    public bool IsReachable { get; set; } = true;

    /// <summary>The facade's own events, the fade and the popup, in order.</summary>
    public List<string> Seen { get; } = [];

    public List<string> FailReasons { get; } = [];

    public AdvertCard? Card => Host.Scene.Root.Find<AdvertCard>();

    /// <summary>Asks for an interstitial, and closes it if one appears.</summary>
    public bool TryInterstitial()
    {
        var show = Ads.ShowInterstitialAsync(Payload);
        // A refused show completes without a card, while an accepted one waits with its card open.
        // Stopping at either keeps a refusal from hanging, and Back then closes the card if there
        // is one.
        Host.RunUntil(() => show.IsCompleted || Card is not null);
        Host.Back();
        return Host.Await(show);
    }

    public Task FadeToBlack() => Fade("fade", 0.3);

    public Task HideFade() => Fade("unfade", 0.4);

    public void ShowConnectionLost(ConnectionErrorPlacement placement) => Seen.Add($"popup {placement}");

    public void SendEvent(EventParams eventParams, AnalyticsType analyticsType) =>
        SendEvent(eventParams.EventName, eventParams.Params, analyticsType);

    /// <summary>
    /// Both overloads end here. Only a fail_reason that is a string is kept; events without
    /// parameters or without that key are ignored.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, object>? customParams, AnalyticsType analyticsType)
    {
        if (customParams?.GetValueOrDefault("fail_reason") is string reason)
            FailReasons.Add(reason);
    }

    public void Dispose() => Host.Dispose();

    private Task Fade(string what, double seconds)
    {
        // The name is noted when the fade begins, not when it ends, so a fade that is cut short is
        // still listed.
        Seen.Add(what);
        return Host.Loop.Delay(seconds);
    }
}

/*
 * Loads interstitials through the IMaxSdk that PlatformModule provides and records what the
 * listener hears. The constructor attaches the listener before any test initializes the SDK, so no
 * event is missed. The units given to InitializeSdk decide which loads succeed.
 */
namespace Velquor.Tests.Platform;

public sealed class LocalMediationTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly IMaxSdk mediation;
    private readonly Listener interstitials = new();

    public LocalMediationTests()
    {
        var context = host.Compose(builder => builder.RegisterModule(new PlatformModule()));
        mediation = context.Resolve<IMaxSdk>();
        mediation.Listen(AdElementType.Interstitial, interstitials);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Only_the_units_that_it_was_started_with_fill()
    {
        mediation.InitializeSdk(["interstitial-high"]);
        mediation.LoadAd(AdElementType.Interstitial, "interstitial-high");
        mediation.LoadAd(AdElementType.Interstitial, "interstitial-other");
        // LoadAd reports nothing by itself; both outcomes come once the host has run, in the order
        // of the requests.
        Assert.Empty(interstitials.Heard);

        host.Run(0.1);
        Assert.Equal(["loaded interstitial-high", "failed interstitial-other"], interstitials.Heard);
        Assert.False(mediation.IsAdReady(AdElementType.Interstitial, "interstitial-other"));
    }

    [Fact]
    public void Started_without_units_it_fills_any()
    {
        // An empty list sets no limit, so a unit that was not named before fills as well.
        mediation.InitializeSdk([]);
        mediation.LoadAd(AdElementType.Interstitial, "any");
        host.Run(0.1);

        Assert.Equal(["loaded any"], interstitials.Heard);
    }

    private sealed class Listener : IMaxAdListener
    {
        public List<string> Heard { get; } = [];

        public void OnAdLoadedEvent(string unitId, AdInfo adInfo) => Heard.Add($"loaded {unitId}");

        public void OnAdLoadFailedEvent(string unitId, MaxErrorInfo error) => Heard.Add($"failed {unitId}");
    }
}

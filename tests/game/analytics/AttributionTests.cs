/*
 * Checks how campaign data from AppsFlyer becomes one received_campaign event and what is kept in
 * the preferences. One test feeds deliveries to the SDK listener by hand; the other stores a value
 * first and lets the local SDK deliver its own.
 */
namespace Velquor.Game.Tests;

[Trait("Speed", "Fast")]
public sealed class AttributionTests
{
    private const string Paid = """{"campaign_id":"ABC","af_status":"Non-organic","is_first_launch":true}""";

    [Fact]
    public void The_first_readable_delivery_is_reported_and_kept()
    {
        using var rig = new AnalyticsRig().Start();
        var sdk = rig.Get<AppsFlyerConversionListener>();
        rig.Get<AppsflyerListenerService>().Init();
        // The event reports whole seconds, so 2.5 becomes timeFromLogin=2.
        rig.Host.Run(2.5);

        sdk.ConversionDataSuccess("not json");
        sdk.ConversionDataSuccess(Paid);
        sdk.ConversionDataSuccess("""{"campaign_id":"later"}""");

        Assert.Equal(["received_campaign campaign=abc timeFromLogin=2"], rig.Events());
        // The event carries the id in lower case, but the stored text is the delivery unchanged.
        // The unreadable one before it and the later one leave no trace.
        Assert.Equal(Paid, rig.Host.Preferences.GetString("AttributionData"));
    }

    [Theory]
    [InlineData(Paid, "abc", "Non-organic")]
    [InlineData("""{"campaign_id":77,"campaign":null}""", "77", "")]
    [InlineData("", "", "Organic")]
    [InlineData("{damaged", "", "Organic")]
    public void A_start_reports_the_stored_campaign_or_else_the_sdks(string stored, string campaign, string status)
    {
        // The SDK's own answer is organic with no campaign. It is used when the stored text is
        // empty or damaged, while readable text wins even without a status, and a numeric id such
        // as 77 is reported as text.
        using var rig = new AnalyticsRig(settings: """{"appsflyer":{"isEnableDeeplink":true}}""").Start();
        rig.Host.Preferences.SetString("AttributionData", stored);
        var listener = rig.Get<AppsflyerListenerService>();

        rig.Get<IAppsflyerService>().Init();
        listener.Init();
        rig.Host.Step(2);

        Assert.Equal([$"received_campaign campaign={campaign} timeFromLogin=0"], rig.Events());
        Assert.Equal(status, listener.AttributionData?.AfStatus);
    }
}

/*
 * Checks which analytics sinks an event reaches and in what form each of them gets its values.
 * Events go in through the rig's provider, and the results are read from the recorded SDK calls
 * and the in-house uploads. Events sent before the rig starts are held back until the
 * configuration is there. The Facebook sink is the exception: it is built and called directly.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Velquor.Game.Tests;

[Trait("Speed", "Fast")]
public sealed class RoutingTests
{
    /// <summary>
    /// The first three cases show that "af" and "iha" each add one destination for an ordinary
    /// event, whatever mask is given. The last shows that "af_purchase" skips Firebase and reaches
    /// AppsFlyer and the in-house backend with both switches off.
    /// </summary>
    [Theory]
    [InlineData("g_any", false, false, AnalyticsType.All, "Firebase ByteBrew")]
    [InlineData("g_any", true, false, AnalyticsType.InHouse, "Firebase AppsFlyer ByteBrew")]
    [InlineData("g_any", false, true, AnalyticsType.Appsflyer, "Firebase ByteBrew InHouse")]
    [InlineData("af_purchase", false, false, AnalyticsType.Firebase, "AppsFlyer ByteBrew InHouse")]
    public void The_remote_switches_choose_the_destinations_whatever_the_sender_asks(
        string name, bool af, bool iha, AnalyticsType sendersMask, string expected)
    {
        var configs = new JsonObject { ["analyticsSendConfig"] = new JsonObject { ["af"] = af, ["iha"] = iha } };
        // The login is needed for the in-house sink, which uploads nothing without an account.
        using var rig = new AnalyticsRig(configs.ToJsonString()).Start().LogIn();

        rig.Provider.SendEvent(new EventParams(name), sendersMask);
        rig.Host.Run(1);

        (string Sink, int Count)[] received =
        [
            ("Firebase", rig.Events().Count), ("AppsFlyer", rig.Calls("AppsFlyer", "SendEvent").Count),
            ("ByteBrew", rig.Calls("ByteBrew", "CreateCustomEvent").Count), ("InHouse", rig.Uploads.Count),
        ];
        // Names the sinks with at least one event in the fixed order of the array, so the expected
        // strings must list them in that order.
        Assert.Equal(expected, string.Join(' ', received.Where(each => each.Count > 0).Select(each => each.Sink)));
    }

    [Fact]
    public void Early_events_wait_for_the_configuration_and_keep_their_order()
    {
        using var rig = new AnalyticsRig();
        rig.Get<AdditionalAnalytics>().SendSupportSendEvent();
        // The key is given twice on purpose: the first value wins, and the later one is dropped
        // without an error.
        rig.Provider.Send("second", ("key", "first"), ("key", "later"));
        Assert.Empty(rig.Events());

        rig.Start();

        Assert.Equal(["t_support_send session_id=null level_order=1 level_id=null", "second key=first"], rig.Events());
    }

    [Fact]
    public void Each_sink_gets_values_in_its_own_form()
    {
        // ByteBrew writes values as the player's culture does: here one with a decimal point, whatever the machine's is.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // Declared before the rig, so it is disposed after it, and the rig closes under the same
        // culture it ran with.
        using var restore = Disposable.Create(() => CultureInfo.CurrentCulture = culture);
        using var rig = new AnalyticsRig().Start();

        rig.Provider.Send("e", ("n", 12), ("real", 0.75f), ("on", true), ("kind", HintType.Check),
            ("price", "1,50"), ("json", "[\"a\",2]"));
        rig.Provider.Send("bare");

        // Firebase keeps numbers as numbers and gets the flag and the enum as text.
        Assert.Equal(
            """{"n":12,"real":0.75,"on":"True","kind":"Check","price":"1,50","json":"[\"a\",2]"}""",
            WireJson.Write(rig.Calls("Firebase", "LogEvent")[0]["parameters"]!));
        // AppsFlyer gets text throughout. The price "1,50" becomes "1.50", but the comma in the
        // JSON list stays, as that text is no number.
        Assert.Equal(
            """{"n":"12","real":"0.75","on":"True","kind":"Check","price":"1.50","json":"[\"a\",2]"}""",
            WireJson.Write(rig.Calls("AppsFlyer", "SendEvent")[0]["values"]!));
        // ByteBrew gets one string of key=value pairs, each closed by a semicolon, with the price
        // left as it was. An event without parameters has no "value" at all.
        Assert.Equal(
            [
                """{"externalData":{"eventType":"e","value":"n=12;""" +
                """real=0.75;on=True;kind=Check;price=1,50;json=[\"a\",2];"},"category":"custom"}""",
                """{"externalData":{"eventType":"bare"},"category":"custom"}""",
            ],
            rig.Calls("ByteBrew", "CreateCustomEvent").Select(call => (string?)call["json"]));
    }

    [Fact]
    public void ByteBrew_takes_values_as_the_players_culture_writes_them_and_AppsFlyer_with_a_decimal_point()
    {
        var culture = CultureInfo.CurrentCulture;
        // Swedish writes a decimal comma, so 0.75 becomes "0,75" wherever the culture is followed.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
        try
        {
            using var rig = new AnalyticsRig().Start();
            rig.Provider.Send("e", ("real", 0.75f), ("n", 12));

            Assert.Contains("real=0,75;n=12;", (string?)rig.Calls("ByteBrew", "CreateCustomEvent")[0]["json"]);
            Assert.Equal("0.75", (string?)rig.Calls("AppsFlyer", "SendEvent")[0]["values"]!["real"]);
        }
        finally
        {
            // The culture belongs to the thread, so leaving it changed could alter tests that run
            // there later.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Facebook_takes_a_numeric_value_as_the_sum_and_drops_any_other()
    {
        using var rig = new AnalyticsRig();
        var sink = new FacebookAnalyticsElement(rig.Get<IFacebookSdk>());

        sink.SendEvent("sum", new() { ["value"] = 1.5 }, AnalyticsType.Facebook);
        sink.SendEvent("text", new() { ["value"] = "abc" }, AnalyticsType.Facebook);
        sink.SendEvent("other", [], AnalyticsType.All);

        // Single proves that the other two events were dropped whole, not sent without their sum.
        Assert.Equal("""{"name":"sum","valueToSum":1.5}""", Assert.Single(rig.Calls("Facebook", "LogAppEvent")).ToJsonString());
    }
}

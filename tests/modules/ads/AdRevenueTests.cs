/*
 * Checks what happens after an advert earns money or fails: the revenue reports, the failure
 * events and the stored running numbers. A payment raised through the scripted mediation first
 * waits in a queue, and then goes to analytics, attribution and the partner networks once the
 * host's clock has moved on. For that reason tests pay first, run a little over a second and only
 * then look at the records.
 */
namespace Velquor.Modules.Tests.Ads;

public sealed class AdRevenueTests
{
    [Fact]
    public void A_paid_impression_reaches_every_destination_within_a_second()
    {
        using var rig = new AdsRig().Start();
        // A payment without advert data must be skipped without harm. All counts below come from
        // the second payment alone.
        rig.Max.Pay("unit", null);
        rig.Max.Pay("unit", ScriptedMediation.Ad("rewarded", 0.0015));
        // Nothing may leave at the moment of payment, since reports wait in the queue until the
        // clock runs.
        Assert.Empty(rig.Outside.Events);
        rig.Host.Run(1.1);

        string[] events =
        [
            "Firebase ad_revenue_paid ad_platform ad_unit_name ad_format ad_source value currency af_revenue",
            "Firebase ad_impression ad_platform ad_source ad_unit_name ad_format value currency",
            "Facebook fb_mobile_purchase fb_num_items fb_currency fb_content_type fb_content_id value",
            "Facebook AdImpression fb_currency value",
        ];
        // The comparison covers the receiver, the event name and the order of the keys, so even
        // reordering the parameters makes it fail.
        Assert.Equal(events, rig.Outside.Events.Select(sent => $"{sent.Mask} {sent.Name} {string.Join(' ', sent.Map.Keys)}"));
        // Trim binds to the second literal only. It removes the leading space that keeps the quote
        // apart from the opening delimiter, so the joined text has no gap.
        Assert.Equal(
            """{"revenue":"0.0015","country_code":"DE","network_name":"Net","ad_unit_id":"rewarded","ad_format":"REWARDED","""
            + """ "placement":"","network_placement":"","device_ad_mediation_platform":"applovin_max_sdk"}""".Trim(),
            Assert.Single(rig.Max.After("pangle paid")));
        Assert.Equal(["af-1 rewarded"], rig.Max.After("mintegral paid"));
        Assert.Equal(0.0015, Assert.Single(rig.Outside.AttributedRevenue).Revenue);
    }

    [Fact]
    public void The_pangle_report_keeps_names_as_they_are_and_escapes_only_what_json_must()
    {
        using var rig = new AdsRig().Start();
        rig.Max.Pay("unit", ScriptedMediation.Ad("rewarded") with { Placement = "Pâques \"quiz\"" });
        rig.Host.Run(1.1);

        Assert.Contains("\"placement\":\"Pâques \\\"quiz\\\"\"", Assert.Single(rig.Max.After("pangle paid")));
    }

    [Fact]
    public void A_repeat_is_dropped_only_while_the_first_is_still_queued()
    {
        using var rig = new AdsRig().Start();
        // The second 0.0015 meets its twin in the queue and is dropped, while 0.0016 differs and
        // stays. Once the queue has been emptied, the same amount counts as a new payment, which
        // makes three reports.
        PayAndWait(rig, 0.0015, 0.0015, 0.0016);
        PayAndWait(rig, 0.0015);
        Assert.Equal([0.0015m, 0.0016m, 0.0015m], rig.Sent("ad_revenue_paid").Select(map => (decimal)map["value"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_destination_stops_neither_the_others_nor_later_reports_and_is_told_only_in_the_ads_log(bool verbose)
    {
        // Three dollar signs make three braces the mark of an inserted value, so the JSON can end
        // in its own two closing braces directly after it.
        using var rig = new AdsRig($$$"""{"ads":{"isVerboseLogging":{{{(verbose ? "true" : "false")}}}}}""").Start();
        rig.Max.IsPangleBroken = true;
        PayAndWait(rig, 0.1, 0.2);
        rig.Max.IsPangleBroken = false;
        PayAndWait(rig, 0.3);

        // Attribution and Mintegral get all three payments although Pangle fails on the first two.
        // Pangle itself gets only the 0.3 paid after it recovered, so an error must not stop the
        // queue.
        Assert.Equal([0.1, 0.2, 0.3], rig.Outside.AttributedRevenue.Select(report => report.Revenue));
        Assert.Equal(3, rig.Max.After("mintegral paid").Count);
        Assert.Single(rig.Max.After("pangle paid"));
        var errors = rig.Host.Log.Lines.Where(line => line.Level == LogLevel.Error).ToList();
        // Each failed report gives one error line, so two are expected with the verbose ads log
        // and none without it.
        Assert.Equal(verbose ? 2 : 0, errors.Count);
        Assert.All(errors, line => Assert.Equal(nameof(AdsLogger), line.Category));
    }

    [Theory]
    [InlineData("int load", "ad_interstitial_load_failed")]
    [InlineData("rw load", "ad_rewarded_load_failed")]
    [InlineData("int display", "ad_interstitial_display_failed")]
    [InlineData("rw display", "ad_rewarded_display_failed")]
    public void Each_failure_report_goes_to_the_in_house_pipeline_under_the_id_it_is_given(string failure, string expected)
    {
        using var rig = new AdsRig().Start();
        var analytics = rig.Context.Resolve<AdElementsAnalytics>();
        var error = new MaxErrorInfo(MaxErrorCode.NoFill, "none");
        var ad = ScriptedMediation.Ad("unit", 0.1);
        Action report = failure switch
        {
            "int load" => () => analytics.ReportFailedIntLoad("unit", 41, error),
            "rw load" => () => analytics.ReportFailedRWLoad("unit", 41, error),
            "int display" => () => analytics.ReportFailedIntDisplay("unit", 41, error, ad),
            _ => () => analytics.ReportFailedRWDisplay("unit", 41, error, ad),
        };

        report();

        var (name, map, mask) = Assert.Single(rig.Outside.Events);
        // The id 41 must come through as given and not be replaced by a stored counter. The mask
        // limits the event to the in-house pipeline.
        Assert.Equal((expected, 41, AnalyticsType.InHouse), (name, map["ad_display_id"], mask));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_queue_is_disposed_what_waits_in_it_stays_unsent_and_the_stop_is_logged_by_the_ads_log(bool verbose)
    {
        using var rig = new AdsRig($$$"""{"ads":{"isVerboseLogging":{{{(verbose ? "true" : "false")}}}}}""").Start();
        rig.Max.Pay("banner", ScriptedMediation.Ad("banner", 0.1));
        // Disposal comes before the clock moves, so the payment is still waiting. The two seconds
        // that follow would be enough to send it if the queue were still at work.
        rig.Context.Resolve<ApplovinMarketingEventsSystem>().Dispose();
        rig.Host.Run(2);

        Assert.Empty(rig.Outside.AttributedRevenue);
        Assert.Equal(verbose, rig.Host.Log.Lines.Any(line => line.Message == "Operation ProcessNewAdInfo was canceled"));
    }

    /// <summary>
    /// Nothing stored counts as zero, so the first increase gives 1. A negative number is lifted to
    /// zero first, so -5 gives 1 and not -4. The largest int stays where it is, because adding one
    /// would wrap round to a negative id.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(4, 5)]
    [InlineData(-5, 1)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_running_numbers_go_on_from_the_stored_ones_and_never_go_back(int? stored, int expected)
    {
        using var rig = new AdsRig();
        if (stored is { } value)
        {
            // Both numbers are stored before the start, so they are in place whenever the provider
            // reads them.
            rig.Host.Preferences.SetInt(AnalyticsEventIdProvider.EventIdKey, value);
            rig.Host.Preferences.SetInt(AnalyticsEventIdProvider.FailedEventIdKey, value);
        }

        rig.Start();
        var ids = rig.Context.Resolve<AnalyticsEventIdProvider>();
        ids.IncreaseId();
        ids.IncreaseFailedId();

        Assert.Equal((expected, expected), (ids.EventId, ids.FailedEventId));
        // The new numbers must also be written back, or the next run would hand out the same ids
        // again.
        Assert.Equal(expected, rig.Host.Preferences.GetInt(AnalyticsEventIdProvider.EventIdKey));
        Assert.Equal(expected, rig.Host.Preferences.GetInt(AnalyticsEventIdProvider.FailedEventIdKey));
    }

    private static void PayAndWait(AdsRig rig, params double[] revenues)
    {
        // The payments are raised without running the clock between them, so they meet in the
        // queue. The wait at the end is long enough to empty it before the next call.
        foreach (var revenue in revenues)
            rig.Max.Pay("banner", ScriptedMediation.Ad("banner", revenue));
        rig.Host.Run(1.1);
    }
}

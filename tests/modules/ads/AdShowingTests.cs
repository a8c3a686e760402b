/*
 * Checks the showing of adverts: how a show ends, when an interstitial replaces a rewarded advert,
 * what data goes along with it, and when a session counts as over. A test fills a format through
 * AdsRig, starts a show and then raises the mediation's events by hand, since no real advert runs.
 * The outcome is read from the show's task, the recorded mediation calls and the events sent.
 * Numbers and price marks kept in the preferences carry over between runs, so tests set them
 * before the step that reads them.
 */
using static Velquor.Modules.Ads.AdElementType;

namespace Velquor.Modules.Tests.Ads;

public sealed class AdShowingTests
{
    /// <summary>
    /// A rewarded show succeeds only if the reward event came before the advert was hidden. An
    /// interstitial has no reward, so being hidden is enough. A display failure ends either one
    /// with false.
    /// </summary>
    [Theory]
    [InlineData(Rewarded, "displayed reward hidden", true)]
    [InlineData(Rewarded, "displayed hidden", false)]
    [InlineData(Rewarded, "failed", false)]
    [InlineData(Interstitial, "displayed hidden", true)]
    [InlineData(Interstitial, "failed", false)]
    public void A_show_ends_as_its_events_say_and_the_next_advert_loads(AdElementType format, string events, bool isSuccess)
    {
        using var rig = new AdsRig().Start();
        rig.Fill(format);
        var show = format == Rewarded
            ? rig.Ads.ShowRewardedVideoAsync(AdsRig.Payload, default)
            : rig.Ads.ShowInterstitialAsync(AdsRig.Payload, default);
        // The filled advert is used up as soon as its show begins, so it must not be offered a
        // second time while it runs.
        Assert.False(rig.Ads.RewardedReady || rig.Ads.InterReady);

        var (listener, ad) = (rig.Max[format], ScriptedMediation.Ad("unit"));
        foreach (var step in events.Split(' '))
        {
            Action<string, AdInfo> raise = step switch
            {
                "displayed" => listener.OnAdDisplayedEvent,
                "reward" => listener.OnAdReceivedRewardEvent,
                "hidden" => listener.OnAdHiddenEvent,
                _ => (unit, info) => listener.OnAdDisplayFailedEvent(unit, new(MaxErrorCode.Unspecified, "no"), info),
            };
            raise("unit", ad);
            // A step after each event lets the code that waits on it run before the next one is
            // raised.
            rig.Host.Step();
        }

        Assert.Equal(isSuccess, rig.Host.Await(show));
        // One load came from the start and one from the end of the show, so a failed display also
        // fetches a replacement.
        Assert.Equal(2, rig.Loads(format).Count);
        Assert.Equal(events == "failed", rig.Sent($"ad_{format}_display_failed".ToLowerInvariant()).Count == 1);
    }

    /// <summary>
    /// With no rewarded advert loaded, only the first switch lets an interstitial stand in. With
    /// both loaded, the second switch decides by price: 0.012 beats 0.010, but a tie stays with the
    /// rewarded one, and so does a lower price while that switch is off.
    /// </summary>
    [Theory]
    [InlineData(true, false, null, 0.01, "interstitial", "inter_instead_rewarded inter_needed")]
    [InlineData(false, true, null, 0.01, null, "")]
    [InlineData(true, true, null, null, null, "")]
    [InlineData(false, true, 0.010, 0.012, "interstitial", "inter_win_rewarded inter_needed")]
    [InlineData(true, true, 0.010, 0.010, "rewarded", "rewarded_needed")]
    [InlineData(true, false, 0.010, 0.012, "rewarded", "rewarded_needed")]
    public void An_interstitial_stands_in_for_a_reward_only_as_configured(
        bool selectActive, bool selectProfitable, double? rewardedRevenue, double? interRevenue, string? shown, string events)
    {
        using var rig = new AdsRig().Start();
        rig.Ads.SetAdvertisingSelectionConfig(new(selectActive, selectProfitable, ShowSelectAnalytics: true));
        if (rewardedRevenue is not null)
            rig.Fill(Rewarded, rewardedRevenue.Value);
        if (interRevenue is not null)
            rig.Fill(Interstitial, interRevenue.Value);
        // Filling sends events of its own, so they are cleared to leave only those of the show.
        rig.Outside.Events.Clear();

        rig.Ads.ShowRewardedVideoAsync(AdsRig.Payload, default).Forget();

        Assert.Equal(shown, rig.Max.After("show").SingleOrDefault()?.Split(' ')[0]);
        // The data names the placement that was asked for, so it says "reward" even when an
        // interstitial is shown in its place.
        Assert.All(rig.Max.After("show"), call => Assert.Contains("\"ad_placement_type\":\"reward\"", call));
        Assert.Equal(events, string.Join(' ', rig.Outside.Events.Select(sent => sent.Name)));
    }

    [Fact]
    public void A_show_carries_its_level_and_continues_the_stored_numbering()
    {
        using var rig = new AdsRig();
        rig.Host.Preferences.SetInt("AdsUniqueEventId", 41);
        rig.Start().Fill(Interstitial);
        rig.Ads.ShowInterstitialAsync(AdsRig.Payload, default).Forget();

        var needed = Assert.Single(rig.Sent("inter_needed"));
        Assert.Equal(
            "placement ad_format ad_platform ad_source ad_unit_name currency value af_revenue ad_display_id creative_identifier latency",
            string.Join(' ', needed.Keys));
        // The event uses the stored 41, and the custom data of the same show carries the next
        // number, 42. Code that matches the two records has to allow for this step of one.
        Assert.Equal(41, needed["ad_display_id"]);
        Assert.Equal(
            """{"level_type":"Basic","level_order":3,"level_id":"Nature/7","placement":"hint","ad_display_id":42,"""
            + """ "ad_placement_type":"inter","creative_identifier":"c1","latency":40}""".Trim(),
            Assert.Single(rig.Max.After("show interstitial")));
    }

    [Fact]
    public void The_custom_data_keeps_letters_and_signs_as_they_are()
    {
        var info = new AdElementInfo(0, "net", null, "INTER", "max", "unit", "USD", "", "", "name", "c+1", 5);
        Assert.Equal(
            """{"level_type":"Basic","level_order":1,"level_id":"Природа/l'été","placement":"a<b>&c","ad_display_id":2,"""
            + """ "ad_placement_type":"","creative_identifier":"c+1","latency":5}""".Trim(),
            new AdsShowPayload("a<b>&c", "Природа/l'été", "Basic", 1).CreateCustomData(2, info));
    }

    [Fact]
    public void The_first_price_is_sent_once_per_installation_and_the_test_group_once_per_run()
    {
        using var rig = new AdsRig().Start();
        // This mark says that the rewarded price was sent by an earlier run, so only the
        // interstitial reports one.
        rig.Host.Preferences.SetInt("AdECPM_REWARDED", 1);
        rig.Fill(Rewarded);
        rig.Fill(Interstitial, 0.25);
        rig.Fill(Interstitial, 0.5);

        // The first interstitial price of 0.25 is sent and the later 0.5 is not. The group event
        // ignores the price mark and goes out once for each format, although the interstitial was
        // filled twice.
        Assert.Equal(["INTERSTITIAL", 0.25m], Assert.Single(rig.Sent("ad_first_ecpm")).Values);
        Assert.Equal(["rewarded", "interstitial"], rig.Sent("ad_ab_tests_info").Select(map => map["ad_unit_id"]));
    }

    [Fact]
    public void A_banner_asked_up_before_it_loads_comes_up_once_loaded_and_is_never_awaited()
    {
        using var rig = new AdsRig().Start();
        var banner = rig.Context.Resolve<ApplovinBanner>();

        banner.Show(AdsRig.Payload);
        rig.Fill(Banner);
        var awaited = banner.ShowAsync(AdsRig.Payload, CancellationToken.None);

        // The task has already failed when it is returned, so its Exception can be read without
        // waiting. Task wraps the error in an AggregateException, hence the inner one.
        Assert.IsType<NotSupportedException>(awaited.Exception?.InnerException);
        Assert.Equal(["create Bottom", "show", "show"], rig.Max.After("banner"));
    }

    [Fact]
    public void Leaving_ends_a_session_once_but_not_during_an_advert()
    {
        using var rig = new AdsRig().Start();
        var ends = 0;
        rig.Context.Resolve<AdsSessionTracker>().SessionEnd += () => ends++;
        using var cancel = new CancellationTokenSource();
        rig.Fill(Rewarded);
        rig.Ads.ShowRewardedVideoAsync(AdsRig.Payload, cancel.Token).Forget();
        // The advert is still open, so leaving now belongs to watching it and must not end the
        // session.
        LeaveAndReturn();
        Assert.Equal(0, ends);

        // Cancelling the token ends the show without a hidden event, and the step lets the tracker
        // notice. The next departure then counts.
        cancel.Cancel();
        rig.Host.Step();
        LeaveAndReturn();
        Assert.Equal(1, ends);

        void LeaveAndReturn()
        {
            // Leaving raises both a focus and a pause change, and so does coming back. The tracker
            // must treat them as one departure, which is why a single end is expected.
            foreach (var isAway in new[] { true, false })
            {
                rig.Host.SetFocus(!isAway);
                rig.Host.SetPause(isAway);
                rig.Host.Step(3);
            }
        }
    }
}

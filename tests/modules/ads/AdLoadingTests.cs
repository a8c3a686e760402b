/*
 * Checks how adverts are loaded: the start order of the networks, the bid before a first load, the
 * growing pauses after failures, and the price floors that are tried from high to low. AdsRig
 * starts the ads module against a scripted mediation, Fill and FailLoad answer the load that is
 * open, and the host's clock runs only on demand. Tests then compare the recorded calls, the
 * requested units and the events sent. SecondsToReload is the shared way to measure the pause
 * after a failure.
 */
using static Velquor.Modules.Ads.AdElementType;

namespace Velquor.Modules.Tests.Ads;

public sealed class AdLoadingTests
{
    [Theory]
    [InlineData(ConsentFormStatus.NotRequired, "consent True")]
    [InlineData(ConsentFormStatus.Obtained, "consent False")]
    [InlineData(ConsentFormStatus.Required, null)]
    [InlineData(ConsentFormStatus.Unknown, null)]
    public void The_mediation_starts_last_and_is_told_only_a_decided_consent(ConsentFormStatus status, string? consentCall)
    {
        using var rig = new AdsRig();
        rig.Outside.ConsentFormStatus = status;
        rig.Start();

        // A null consent entry is dropped by OfType, so undecided statuses expect no consent call
        // at all. Reading stops at the first bid, because only the order up to the start matters
        // here.
        string?[] expected = [consentCall, "amazon start", "pangle start", "mintegral start", "user af-1", "start []"];
        Assert.Equal(expected.OfType<string>(), rig.Max.Calls.TakeWhile(call => !call.StartsWith("bid", StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_format_waits_for_one_bid_and_loads_even_if_that_fails()
    {
        using var rig = new AdsRig();
        // One unfinished bid holds back the load, so none may be requested until it is answered.
        var bid = rig.Max.PendingBid = new();
        rig.Start();
        Assert.Empty(rig.Loads(Rewarded));

        // A failed bid must still release the load, otherwise an outage at the bidder would leave
        // the game without adverts.
        bid.SetResult(new AmazonBid(false, "error"));
        rig.Host.RunUntil(() => rig.Loads(Rewarded).Count == 1);
        rig.Fill(Rewarded);
        rig.Max[Rewarded].OnAdHiddenEvent("rewarded", ScriptedMediation.Ad("rewarded"));

        Assert.Equal(2, rig.Loads(Rewarded).Count);
        // The rewarded advert has loaded twice by now, but each format has asked for a bid only
        // once, so the reload went ahead without a new one.
        Assert.Equal(["interstitial-slot 540x960", "rewarded-slot 540x960", "banner-slot 320x50"], rig.Max.After("bid"));
        // The formats may report in any order, so the list is sorted before it is compared.
        Assert.Equal(["banner", "interstitial", "rewarded"], rig.Max.After("amazon_ad_error").Order());
        Assert.Empty(rig.Max.After("amazon_ad_response"));
    }

    [Fact]
    public void Failed_loads_back_off_up_to_a_limit_and_a_success_starts_over()
    {
        using var rig = new AdsRig().Start();
        // The pause doubles from 2 seconds and stays at 64 from the sixth failure on. The seven
        // failures take the ids 0 to 6, which leaves 7 stored as the next one.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Enumerable.Range(0, 7).Select(_ => SecondsToReload(rig)));
        Assert.Equal(7, rig.Host.Preferences.GetInt("AdsFailedEventId"));
        Assert.Equal(Enumerable.Range(0, 7), rig.Sent("ad_rewarded_load_failed").Select(map => (int)map["ad_display_id"]));

        rig.Fill(Rewarded);
        Assert.Equal(2, SecondsToReload(rig));
    }

    [Fact]
    public void Two_failures_during_one_wait_reload_once()
    {
        using var rig = new AdsRig().Start();
        rig.FailLoad(Interstitial);
        rig.FailLoad(Interstitial);
        // A hundred seconds leave room for a second reload if each failure had scheduled its own.
        // The expected 2 are the first load and one reload.
        rig.Host.Run(100);
        Assert.Equal(2, rig.Loads(Interstitial).Count);
    }

    [Fact]
    public void Floors_name_their_units_before_the_start_and_switch_off_retries_after_it()
    {
        using var rig = new AdsRig().Start(FloorType.Levels, FloorType.Control);
        string[] expected =
        [
            "disable_b2b_ad_unit_ids interstitial-high, interstitial-mid, interstitial-low",
            "start [interstitial-high interstitial-mid interstitial-low rewarded-control banner]",
            "disable_auto_retries true interstitial-high",
            "disable_auto_retries true interstitial-mid",
            "disable_auto_retries true interstitial-low",
            "disable_auto_retries true rewarded-control",
        ];
        // The comparison begins right after the user id is set. The units must be named before the
        // start call, and the retry switches follow it, one for each floor unit. The banner has no
        // floor and gets no such call.
        Assert.Equal(expected, rig.Max.Calls.SkipWhile(call => call != "user af-1").Skip(1).Take(expected.Length));
        Assert.Equal(["rewarded-control"], rig.Loads(Rewarded));
    }

    [Fact]
    public void A_waterfall_steps_down_on_no_fill_and_shows_the_unit_that_filled()
    {
        using var rig = new AdsRig().Start(rewarded: FloorType.Levels);
        Assert.Equal(AdsStates.LoadingFloorHigh, rig.Ads.RewardState);
        // No fill on the high floor leads straight to the middle one. As lower floors are still
        // left, this does not count as a failed load and no failure event may be sent.
        rig.FailLoad(Rewarded);
        Assert.Equal(AdsStates.LoadingFloorMid, rig.Ads.RewardState);
        rig.Fill(Rewarded);
        rig.Ads.ShowRewardedVideoAsync(AdsRig.Payload, default).Forget();

        Assert.Single(rig.Max.After("show rewarded-mid"));
        Assert.Empty(rig.Sent("ad_rewarded_load_failed"));
        Assert.Equal("Velquor Unknown Rewarded Mid Floor", Assert.Single(rig.Sent("ad_ab_tests_info"))["ad_unit_name"]);
    }

    [Fact]
    public void A_waterfall_tells_its_log_each_floor_it_tries_and_the_show_that_follows()
    {
        using var rig = new AdsRig("""{"ads":{"isVerboseLogging":true}}""").Start(rewarded: FloorType.Levels);
        rig.FailLoad(Rewarded);
        rig.Fill(Rewarded);
        rig.Ads.ShowRewardedVideoAsync(AdsRig.Payload, default).Forget();
        rig.Max[Rewarded].OnAdHiddenEvent("rewarded-mid", ScriptedMediation.Ad("rewarded-mid"));

        var lines = rig.Host.Log.Lines.Where(line => line.Category == nameof(AdsLogger)).Select(line => line.Message).ToList();
        string[] expected =
        [
            "[ApplovinRewardedAdapter]: PreInit with floor enable: True and _rewardedFloorType: Levels",
            "[LevelsFloorRewarded] Try load level index 0",
            "[LevelsFloorRewarded] Current floor level : 0",
            "[LevelsFloorRewarded] Move to next floor level",
            "[LevelsFloorRewarded] Try load level index 1",
            "[LevelsFloorRewarded] Rewarded ad hidden",
        ];
        // Only the presence of each line is checked, not the order. The lines name the floor by
        // index, and none of them may contain the text about loading with a key.
        Assert.All(expected, line => Assert.Contains(line, lines));
        Assert.DoesNotContain(lines, line => line.StartsWith("[LevelsFloorRewarded]", StringComparison.Ordinal) && line.Contains("loads with key", StringComparison.Ordinal));
    }

    [Fact]
    public void A_unit_name_carries_the_last_floor_tried_of_its_own_format_only()
    {
        var names = new AdUnitNameBuilder();
        string[] Names() => [.. new[] { AdElementType.Rewarded, AdElementType.Interstitial, AdElementType.Banner }.Select(names.BuildAdUnitName)];

        Assert.Equal(["Velquor Unknown Rewarded", "Velquor Unknown Interstitial", "Velquor Unknown Banner"], Names());
        names.SetRewardFloorName(0);
        names.SetRewardFloorName(3);
        names.SetInterFloorName(2);
        // The suffix belongs to one format: index 0 and then 3 leave the rewarded name at High
        // Floor, index 2 gives the interstitial No Floor, and the banner keeps its plain name.
        Assert.Equal(["Velquor Unknown Rewarded High Floor", "Velquor Unknown Interstitial No Floor", "Velquor Unknown Banner"], Names());
    }

    [Fact]
    public void A_dry_waterfall_makes_one_pass_per_retry_entry_before_it_backs_off()
    {
        using var rig = new AdsRig("""{"applovinFloors":{"rewardedFloorSettings":{"retrySeconds":[5000,7000,99000]}}}""");
        rig.Start(rewarded: FloorType.Levels);

        // A pass takes three failures, with no pause between floors. The entries are milliseconds,
        // so the first two passes end with 5 and 7 seconds. The third ends with the ordinary first
        // back-off of 2 seconds instead of 99, after which the list starts over with 5.
        Assert.Equal([0, 0, 5, 0, 0, 7, 0, 0, 2, 0, 0, 5], Enumerable.Range(0, 12).Select(_ => SecondsToReload(rig)));
        // Twelve failures make four passes. Each pass sends one failure event, named after the low
        // floor it ended on.
        Assert.Equal(Enumerable.Repeat("rewarded-low", 4), rig.Sent("ad_rewarded_load_failed").Select(map => map["ad_unit_name"]));
    }

    [Fact]
    public void Any_other_error_ends_a_waterfall_at_once()
    {
        using var rig = new AdsRig().Start(rewarded: FloorType.Levels);
        rig.FailLoad(Rewarded, MaxErrorCode.Unspecified);
        // An error other than no fill does not step down to the middle floor. The format counts as
        // failed, and after the usual pause the waterfall begins again at the high unit.
        Assert.Equal(AdsStates.LoadedFailed, rig.Ads.RewardState);
        rig.Host.Run(3);
        Assert.Equal(["rewarded-high", "rewarded-high"], rig.Loads(Rewarded));
    }

    /// <summary>
    /// The cases are an empty list of level keys, an empty control key, no platform entry, floors
    /// switched off, and a floor type outside the enum. Each must fall back to the plain unit, so
    /// that a bad setting does not cost the game its adverts.
    /// </summary>
    [Theory]
    [InlineData(FloorType.Levels, """{"rewardedFloorSettings":{"platformFloorKeys":[{"levelKeys":[]}]}}""")]
    [InlineData(FloorType.Control, """{"rewardedFloorSettings":{"platformFloorKeys":[{"controlFloorKey":""}]}}""")]
    [InlineData(FloorType.Levels, """{"rewardedFloorSettings":{"platformFloorKeys":[]}}""")]
    [InlineData(FloorType.Levels, """{"enableFloorLogic":false}""")]
    [InlineData((FloorType)7, "{}")]
    public void A_floor_that_cannot_work_is_no_floor(FloorType type, string floors)
    {
        // With two dollar signs only doubled braces insert a value, so the single outer braces
        // remain part of the JSON.
        using var rig = new AdsRig($$"""{"applovinFloors":{{floors}}}""").Start(rewarded: type);
        Assert.Equal(["rewarded"], rig.Loads(Rewarded));
        rig.Fill(Rewarded);
        Assert.True(rig.Ads.RewardedReady);
    }

    [Fact]
    public void A_banner_asked_for_early_appears_when_it_loads_unless_it_was_hidden_again()
    {
        using var rig = new AdsRig().Start();
        rig.Ads.ShowBanner();
        rig.Ads.ShowBanner();
        rig.Fill(Banner);
        rig.Ads.HideBanner();
        rig.Ads.HideBanner();
        rig.FailLoad(Banner);
        Assert.False(rig.Ads.BannerReady);
        rig.Host.Run(3);
        rig.Fill(Banner);

        // Repeated requests collapse: two asks and a load give two shows, and two hides give one.
        // The failed load creates the banner anew, and its fill adds no show because the banner
        // was hidden in the meantime.
        Assert.Equal(["create Bottom", "show", "show", "hide", "create Bottom"], rig.Max.After("banner"));
    }

    private static int SecondsToReload(AdsRig rig)
    {
        // The count is taken before the failure, so a reload in the same moment counts as 0
        // seconds. The new load is left unanswered for the next call to fail, which is how calls
        // in a row walk through the pauses. The timeout of 200 lies well above the longest pause
        // of 64.
        var (loads, start) = (rig.Loads(Rewarded).Count, rig.Host.Loop.Time);
        rig.FailLoad(Rewarded);
        rig.Host.RunUntil(() => rig.Loads(Rewarded).Count > loads, timeoutSeconds: 200);
        return (int)Math.Round(rig.Host.Loop.Time - start);
    }
}

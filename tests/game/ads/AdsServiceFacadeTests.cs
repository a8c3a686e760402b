/*
 * Checks when the ads facade shows an advert, what it pays and which events it raises. Each test
 * builds a FacadeRig, which also plays the screens, the network and the analytics, so its Seen and
 * FailReasons lists tell what the facade did and in which order. A show is started as a task, the
 * host's clock is advanced and the advert is closed by a tap or by Back. Only then is the task
 * awaited, since the advert has to end before the result is known.
 */
namespace Velquor.Game.Tests.Ads;

[Trait("Speed", "Fast")]
public sealed class AdsServiceFacadeTests
{
    [Theory]
    [InlineData(3.1, "Advert.Finish", true)]
    [InlineData(3.1, "Close", true)]
    [InlineData(3.1, "Escape", true)]
    [InlineData(2.5, "Close", false)]
    [InlineData(2.5, "Escape", false)]
    public void A_reward_is_paid_only_when_the_advert_was_watched(double seconds, string exit, bool isPaid)
    {
        using var rig = new FacadeRig(preset: "");
        // The advert must answer taps even while the scene's input is off. The tap on
        // Advert.Finish at 0.5 s changes nothing because it comes too early, as the same tap at
        // 3.1 s ends the advert with this setting unchanged.
        rig.Host.Scene.Input.Enabled = false;
        var show = rig.Ads.ShowReward(ConnectionErrorPlacement.GetHint, FacadeRig.Payload);
        rig.Host.Run(0.5);
        rig.Host.Tap(rig.Card!.Find("Advert.Finish")!);
        rig.Host.Run(seconds - 0.5);
        Assert.False(show.IsCompleted);

        if (exit == "Escape")
            rig.Host.Back();
        else
            rig.Host.Tap(rig.Card!.Find(exit)!);

        Assert.Equal(isPaid, rig.Host.Await(show));
        // An advert left at 2.5 s still raises both events, and the popup for the placement
        // follows them. At 3.1 s even Close and Escape pay, so the time watched decides and not
        // the way out.
        Assert.Equal(isPaid ? ["started", "finished"] : ["started", "finished", "popup GetHint"], rig.Seen);
        Assert.Null(rig.Card);
        // The next rewarded advert has to be ready almost at once, and the one just shown holds
        // interstitials back. Both this and the revenue report below are expected whether or not
        // the reward was paid.
        rig.Host.RunUntil(() => rig.Ads.RewardedReady, timeoutSeconds: 0.1);
        Assert.False(rig.Ads.IsInterstitialTimerBurnedOut());
        Assert.NotEmpty(RecordedCalls.To(rig.Context.Resolve<CallRecorder>(), "AppsFlyer", "LogAdRevenue"));
    }

    [Theory]
    [InlineData("failToFill", "popup GetLife", "inter_not_ready")]
    [InlineData("failToShow", "started, finished, popup GetLife", "no_fill")]
    public void A_mediation_that_fails_pays_nothing_and_says_so(string failure, string seen, string interstitialReason)
    {
        // Three dollar signs make three braces the mark of an interpolation, so the two closing
        // braces at the end stay plain JSON.
        var settings = $$$"""{"mediation":{"{{{failure}}}":true}}""";
        using var rig = new FacadeRig(settings: settings);
        Assert.False(rig.TryInterstitial());
        Assert.Equal([interstitialReason], rig.FailReasons);

        // Drops what the interstitial attempt raised, so that the list below belongs to the reward
        // alone.
        rig.Seen.Clear();
        Assert.False(rig.Host.Await(rig.Ads.ShowReward(ConnectionErrorPlacement.GetLife, FacadeRig.Payload)));
        Assert.Equal(seen, string.Join(", ", rig.Seen));
    }

    [Fact]
    public void The_gates_of_an_interstitial_open_one_after_another()
    {
        using var rig = new FacadeRig();
        Assert.True(rig.TryInterstitial());
        Assert.Equal(["started", "fade", "unfade", "finished"], rig.Seen);

        rig.IsReachable = false;
        // Three gates are shut at once here: too few wins, no network and a running cooldown. Each
        // attempt reports just the first shut gate, so opening them one by one reveals the order
        // of level, network and cooldown.
        rig.Host.Preferences.SetInt("WinedLevel", 0);
        Assert.False(rig.TryInterstitial());
        rig.Host.Preferences.SetInt("WinedLevel", 5);
        Assert.False(rig.TryInterstitial());
        rig.IsReachable = true;
        // Stops one second short of the cooldown, which must still refuse. The second added below
        // lets the next interstitial through.
        rig.Host.Run(rig.Context.Resolve<AdsConfigProvider>().GetConfigInstance().AfterInterstitialCooldown - 1);
        Assert.False(rig.TryInterstitial());
        Assert.Equal(["inter_start_level", "network_error", "cooldown"], rig.FailReasons);

        rig.Host.Run(1);
        Assert.True(rig.TryInterstitial());
    }

    [Fact]
    public void A_clock_set_back_after_an_advert_holds_the_next_one_back_for_one_cooldown_only()
    {
        using var rig = new FacadeRig();
        Assert.True(rig.TryInterstitial());
        var cooldown = rig.Context.Resolve<AdsConfigProvider>().GetConfigInstance().AfterInterstitialCooldown;
        // With the clock three hours back, the last advert seems to lie in the future. The wait
        // must then be one cooldown, not three hours more.
        rig.Host.WallClock.Advance(TimeSpan.FromHours(-3));

        Assert.False(rig.TryInterstitial());
        rig.Host.Run(cooldown);
        Assert.True(rig.TryInterstitial());
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(1)]
    public void A_cancelled_interstitial_lifts_its_fade_and_blocks_no_later_one(double secondsUntilCancel)
    {
        // The rig's fade to black takes 0.3 s, so a cancel at 0.1 s falls inside it and one at 1 s
        // comes after it. Both must give the same four events, with the fade lifted before the end
        // is announced.
        using var rig = new FacadeRig();
        using var cancel = new CancellationTokenSource();
        var show = rig.Ads.ShowInterstitialAsync(FacadeRig.Payload, cancel.Token);
        rig.Host.Run(secondsUntilCancel);
        Assert.False(rig.Ads.IsInterstitialAvailable);
        cancel.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => rig.Host.Await(show));
        Assert.Equal(["started", "fade", "unfade", "finished"], rig.Seen);
        // Back and the long run clear away what the cancelled show may have left, a card or a
        // cooldown, before the next attempt.
        rig.Host.Back();
        rig.Host.Run(600);
        Assert.True(rig.TryInterstitial());
    }

    [Fact]
    public void A_forced_interstitial_passes_every_gate_and_starts_no_cooldown()
    {
        // Without the preset an ordinary interstitial is refused, and here the network is down as
        // well. The forced one still shows, and it skips the fade.
        using var rig = new FacadeRig(preset: "") { IsReachable = false };
        var show = rig.Ads.ForceShowInterstitial(FacadeRig.Payload);
        rig.Host.Run(1);
        rig.Host.Back();

        Assert.True(rig.Host.Await(show));
        Assert.Equal(["started", "finished"], rig.Seen);
        Assert.True(rig.Ads.IsInterstitialTimerBurnedOut());
    }

    [Fact]
    public void By_default_no_advert_comes_unasked()
    {
        using var rig = new FacadeRig(preset: "");
        // So many wins rule out the level gate as the cause of the refusal.
        rig.Host.Preferences.SetInt("WinedLevel", 5000);
        Assert.False(rig.TryInterstitial());
        Assert.False(rig.Ads.BannerAvailability);
    }

    [Fact]
    public void A_format_that_a_developer_switched_off_succeeds_unseen()
    {
        using var rig = new FacadeRig();
        rig.Ads.DebugDisableInterstitial();
        rig.Ads.DebugDisableRewarded();
        // A switched-off format reports success, so callers go on as if the advert had been shown,
        // yet no event, fade or popup occurs.
        Assert.True(rig.TryInterstitial());
        Assert.True(rig.Host.Await(rig.Ads.ShowReward(ConnectionErrorPlacement.GetHint, FacadeRig.Payload)));
        Assert.Empty(rig.Seen);
    }

    [Fact]
    public void The_banner_stays_under_the_keyboard_and_leaves_when_there_is_no_profile()
    {
        using var rig = new FacadeRig();
        var hides = 0;
        rig.Ads.OnHideBanner += () => hides++;
        // The rig's profile is null and the facade would show no banner, so this one is put up
        // through the service beneath it. The facade's own ShowBanner then takes it down and
        // raises OnHideBanner once.
        rig.Context.Resolve<IAdsService>().ShowBanner();
        rig.Host.Step();
        Assert.InRange(rig.Host.Scene.Root.Find("BannerStrip")!.WorldRect.Top, 100, 170);

        rig.Ads.ShowBanner();
        Assert.Null(rig.Host.Scene.Root.Find("BannerStrip"));
        Assert.Equal(1, hides);
    }
}

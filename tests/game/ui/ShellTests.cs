/*
 * Drives a running game through Driver to check back-key order, reward buttons, connection
 * retries, the no-internet screen, vibration and support mail. Most tests start the game before a
 * level and act through taps and waits, while others resolve a service and call it directly. The
 * nested classes replace the vibrator and the link opener, or give the retry controller a scripted
 * network, and they record what reached them.
 */
using System.Text.Json;

namespace Velquor.Tests.Ui;

public sealed class ShellTests
{
    [Fact]
    public void Back_closes_the_settings_before_it_offers_to_quit()
    {
        using var game = Driver.StartBeforeLevel(2);
        game.Tap("Gear").WaitFor<SettingsScreen>();

        // The second Back arrives while the settings are still closing. It must be swallowed
        // there, since passing it on would open the quit popup on top of the closing screen.
        game.Wait(1).Back().Back().Wait(1);
        Assert.False(game.Shows<SettingsScreen>() || game.Shows<QuitGamePopUp>());

        // With the settings gone, one Back opens the quit popup and the next one closes it again.
        Assert.True(game.Back().Wait(1).Shows<QuitGamePopUp>());
        Assert.False(game.Back().Wait(1).Shows<QuitGamePopUp>());
    }

    [Fact]
    public void A_reward_button_takes_clicks_again_after_an_advert_that_never_came()
    {
        using var game = Driver.StartBeforeLevel(2);
        var button = game.Scene.Root.Add(Kit.AdvertButton(null).OnLayer(Layers.Toasts).Sized(600, 150)).Using(
            game.Resolve<Context>().Create<RewardButton>(RewardedPlacement.GetHint, ConnectionErrorPlacement.GetHint));

        game.Tap(button).WaitFor<AdvertCard>();
        Assert.False(button.Interactable);

        // The button is locked from the tap on, so a second click cannot ask for another advert.
        // Going back from the card gives no reward, but it must still release the lock.
        game.Back().WaitUntil(() => button.Interactable);
    }

    /// <summary>
    /// Being online at once runs the action at 0 seconds. Coming online after 1.5 still falls
    /// inside the three seconds, and rounding accepts a run up to about 2.5 as 2. Nine seconds is
    /// too late, so nothing runs and null is expected.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1.5, 2)]
    [InlineData(9, null)]
    public void An_action_waits_three_seconds_for_the_network_and_then_says_so(double onlineAfter, int? ranAfter)
    {
        using var game = Driver.StartBeforeLevel(2);
        var (clock, start) = (game.Resolve<IClock>(), game.Resolve<IClock>().UnscaledTime);
        var retry = game.Resolve<Context>().Create<Retry>(() => clock.UnscaledTime >= start + onlineAfter);
        using var source = new CancellationTokenSource();

        var ran = game.Host.Await(retry.Invoke("pack", source));

        Assert.Equal(ranAfter, ran ? (int)Math.Round(clock.UnscaledTime - start) : null);
        // The two outcomes exclude each other: either the action ran once and no popup shows, or
        // it did not run and the popup is up.
        Assert.Equal((ran ? 1 : 0, !ran), (retry.Runs, game.Wait(1).Shows<LossOfConnectionPopUp>()));
    }

    [Fact]
    public void Every_wait_for_the_content_server_reports_the_no_internet_screen_even_when_it_is_up_already()
    {
        using var game = Driver.StartBeforeLevel(2);
        var calls = new Velquor.Game.Tests.RecordedCalls(game);
        var prompt = game.Resolve<INoInternetPrompt>();

        game.Host.Await(prompt.ShowAsync(new PopupShowAnalyticsData("win", "b", 1)));
        game.Host.Await(prompt.ShowAsync(new PopupShowAnalyticsData("level_map", "c", 2)));
        game.Wait(1);

        Assert.True(game.Shows<NoInternetScreen>());
        // The logged level_order is one above the number passed in, so 1 becomes 2 and 2 becomes
        // 3. The second call finds the screen already open and must be logged all the same.
        Assert.Equal(
            ["win 2", "level_map 3"],
            calls.To("Firebase", "LogEvent").Where(call => (string?)call["name"] == "g_popup_show")
                .Select(call => $"{call["parameters"]!["placement"]} {call["parameters"]!["level_order"]}"));
    }

    [Fact]
    public void A_newer_retry_cancels_the_one_that_waits()
    {
        using var game = Driver.StartBeforeLevel(2);
        var online = false;
        var retry = game.Resolve<Context>().Create<Retry>(() => online);
        using CancellationTokenSource first = new(), second = new();

        // Both calls start offline, so the first is still waiting when the second arrives and
        // cancels it. The network comes up only afterwards, which leaves one run in total.
        var (older, newer) = (retry.Invoke("pack", first), retry.Invoke("pack", second));
        online = true;

        Assert.True(game.Host.Await(newer));
        Assert.True(older.IsCanceled);
        Assert.Equal(1, retry.Runs);
    }

    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void Vibration_needs_both_switches_and_only_a_forced_one_cuts_in(bool isAllowed, bool isOnByDefault, int played)
    {
        var motor = new Motor();
        using var game = Driver.Start(new()
        {
            Configs = JsonSerializer.Serialize(new { hapticConfig = new { enable = isAllowed, defaultStateAndroid = isOnByDefault } }),
            Overrides = builder => builder.RegisterInstance<IVibrator>(motor),
        });
        var haptics = game.Resolve<IHapticProvider>();

        // With both switches on, Success plays, LightImpact is dropped because the motor reports
        // that it is busy, and the forced RigidImpact plays anyway, which makes 2. With either
        // switch off even the forced one stays silent.
        haptics.Play(HapticType.Success);
        haptics.Play(HapticType.LightImpact);
        haptics.Play(HapticType.RigidImpact, forcePlay: true);

        Assert.Equal(played, motor.Played);
    }

    [Fact]
    public void A_topic_cannot_change_what_the_support_link_means()
    {
        var opener = new Opener();
        using var game = Driver.Start(new() { Overrides = builder => builder.RegisterInstance<ILinkOpener>(opener) });

        game.Resolve<SupportEmailSender>().SendSupportEmail("A+B &cc=x", "7");

        // An unescaped & or = in the topic would start a new mail field, and a raw + could be read
        // as a space. They must arrive as %26, %3D and %2B, so that only the link's own separators
        // stay bare.
        Assert.Contains("?subject=Velquor%20-%20A%2BB%20%26cc%3Dx&body=", opener.Url);
        Assert.Contains("Session_id%3A%207", opener.Url);
    }

    /// <summary>
    /// Takes its network state from a delegate that is asked again on each check, so a test can
    /// switch it while a call waits. Runs shows whether the action was carried out, and how often.
    /// </summary>
    private sealed class Retry(Func<bool> isOnline, IUiService ui, CurrentRetry<string> current, IClock clock)
        : ConnectionBaseRetryController<string>(ui, ConnectionErrorPlacement.HintsShopBuy, current, clock)
    {
        public int Runs { get; private set; }

        public override bool IsActionAvailable(string id) => isOnline();

        protected override void InvokeAction(string id) => Runs++;
    }

    private sealed class Motor : IVibrator
    {
        public int Played { get; private set; }

        /// <summary>
        /// Stays true from the first Play on, so each later effect meets a busy motor.
        /// </summary>
        public bool IsPlaying => Played > 0;

        public void Play(HapticType preset) => Played++;
    }

    private sealed class Opener : ILinkOpener
    {
        public string Url { get; private set; } = "";

        public bool Open(string url)
        {
            Url = url;
            return true;
        }
    }
}

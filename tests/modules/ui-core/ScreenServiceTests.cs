/*
 * Tests the screen service and its fade overlay on a headless scene, with small screens declared
 * at the end. Compose builds a context with the input and UI modules, an asset provider and three
 * bound screens, then starts it. Shows and fades advance only as the host runs or awaits, so a
 * test can look at the state between two moments, such as input during a fade-out. Unlisted is
 * left out of the bindings to serve the failure cases.
 */
namespace Velquor.Tests.Ui;

public sealed class ScreenServiceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_screen_that_is_shown_keeps_its_instance_and_its_payload()
    {
        var ui = Compose();
        var first = host.Await(ui.ShowScreenAsync<Note, string>("first"));
        var second = host.Await(ui.ShowScreenAsync<Note, string>("second"));

        Assert.Same(first, second);
        // The second show returns the screen already there and does not pass its payload on, so
        // the text stays "first".
        Assert.Equal(("first", 1f), (first.Text, first.Alpha));
    }

    [Fact]
    public void Two_shows_while_a_screen_prepares_share_one_instance()
    {
        var ui = Compose();
        // The payload is Slow's preparation time, so the first show is still waiting when the
        // second one asks for the same screen.
        var (first, second) = (ui.ShowScreenAsync<Slow, int>(1), ui.ShowScreenAsync<Slow, int>(2));

        Assert.False(ui.IsScreenShown<Slow>());
        Assert.Same(host.Await(first), host.Await(second));
        Assert.Single(host.Scene.Root.FindAll<Slow>());
    }

    [Fact]
    public void Input_is_off_while_a_screen_fades_out_and_a_second_hide_changes_nothing()
    {
        var ui = Compose();
        var old = host.Await(ui.ShowScreenAsync<Question>());
        old.Cancel();
        host.Run(0.4);
        Assert.False(host.Scene.Input.Enabled);

        var fresh = ui.ShowScreenAsync<Question>();
        old.Hide();
        // The fade began at Cancel and is still running after 0.4. If the second Hide restarted
        // it, more than 0.4 would be needed again and input would still be off after these 0.3.
        host.Run(0.3);

        Assert.True(host.Scene.Input.Enabled);
        Assert.True(old.IsDestroyed);
        Assert.Equal(["cancel"], old.Answers);
        Assert.Same(host.Await(fresh), ui.ShownScreens[typeof(Question)]);
    }

    [Fact]
    public void A_failed_preload_is_tried_again_by_the_next_show()
    {
        // The registry lists the screen under a key with no asset, so loading it throws
        // KeyNotFoundException.
        var withoutAsset = new ScreenRegistry(new Dictionary<Type, string> { [typeof(Unlisted)] = "?" });
        var factory = Compose(builder => builder.RegisterInstance(withoutAsset), out var ui).Resolve<IUIScreenFactory>();

        Assert.Throws<KeyNotFoundException>(() => host.Await(factory.PreloadScreen<Unlisted>()));
        // The show must fail with the load's own exception. One left waiting on the failed preload
        // would run into the timeout instead.
        Assert.Throws<KeyNotFoundException>(() => host.Await(ui.ShowScreenAsync<Unlisted>(), timeoutSeconds: 1));
    }

    [Fact]
    public void A_screen_that_cannot_be_shown_fails_every_time_and_leaves_nothing_in_the_way()
    {
        var ui = Compose();
        // The second round shows that a failed show leaves no half-made screen or pending task for
        // the next one to pick up. Unlisted fails because it is not bound, Slow only once its
        // instance is asked to show.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Assert.Throws<InvalidOperationException>(() => host.Await(ui.ShowScreenAsync<Unlisted>()));
            Assert.Throws<ArgumentOutOfRangeException>(() => host.Await(ui.ShowScreenAsync<Slow, int>(-1)));
        }

        Assert.Empty(host.Scene.Root.FindAll<UIScreen>());
    }

    [Fact]
    public void The_overlay_stops_the_pointer_only_while_it_fades_in()
    {
        var ui = Compose();
        var centre = host.Scene.Root.WorldRect.Center;
        var covered = ui.FadeInAsync();
        Assert.IsType<ScreenFade>(host.Scene.HitTest(centre));

        host.Await(covered);
        // The finished overlay lets the pointer through.
        Assert.Null(host.Scene.HitTest(centre));
    }

    [Fact]
    public void A_cover_that_follows_a_fade_in_runs_what_that_fade_in_asked_for_again()
    {
        var ui = Compose();
        var covered = 0;
        ui.FadeIn(onComplete: () => covered++);
        host.Run(1);
        Assert.Equal(1, covered);

        // This call gives no callback, yet the count rises: the overlay still holds the onComplete
        // of the earlier FadeIn and runs it again.
        host.Await(ui.FadeInAsync());
        Assert.Equal(2, covered);
    }

    private IUiService Compose()
    {
        Compose(_ => { }, out var ui);
        return ui;
    }

    private Context Compose(Action<ContainerBuilder> more, out IUiService ui)
    {
        host.Step();
        var context = host.Compose(builder =>
        {
            builder.RegisterModule<InputCoreInstaller>().RegisterModule<UICoreInstaller>();
            builder.Bind<AssetProvider>();
            builder.BindScreens(new(typeof(Note)), new(typeof(Slow)), new(typeof(Question)));
            // Runs after the common bindings, so a test can add its own, as the preload test does
            // with its ScreenRegistry.
            more(builder);
        }).Start();
        ui = context.Resolve<IUiService>();
        return context;
    }

    private sealed class Note : UiScreenPayloaded<string>
    {
        public string? Text { get; private set; }

        public override Task ShowAsync(string payload, bool animate = true)
        {
            Text = payload;
            return base.ShowAsync(payload, animate);
        }

        protected override Node Build() => Kit.Scrim();
    }

    private sealed class Slow(IClock clock) : UiScreenPayloaded<int>
    {
        public override async Task ShowAsync(int payload, bool animate = true)
        {
            // The method is async, so a negative payload fails the returned task rather than the
            // call itself.
            ArgumentOutOfRangeException.ThrowIfNegative(payload);
            await clock.Delay(payload);
            await base.ShowAsync(payload, animate);
        }

        protected override Node Build() => Kit.Scrim();
    }

    private sealed class Question : UIDialog
    {
        public List<string> Answers { get; } = [];

        protected override void OnConfirm() => Answers.Add("confirm");

        protected override void OnCancel() => Answers.Add("cancel");

        protected override Node Build() => Kit.Scrim();
    }

    private sealed class Unlisted : UIScreen
    {
        protected override Node Build() => new();
    }
}

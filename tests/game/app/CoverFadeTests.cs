namespace Velquor.Tests.App;

public sealed class CoverFadeTests
{
    [Fact]
    public void A_fade_that_another_one_takes_over_ends_at_once_and_the_next_goes_on_from_where_it_stands()
    {
        using var host = new HeadlessHost();
        var fade = host.Scene.Root.Add(new FadeScreen());
        Task shown = Task.CompletedTask, hidden = Task.CompletedTask;
        host.Loop.Post(() => shown = fade.ShowFade());
        host.Run(0.1);
        var reached = fade.Alpha;
        Assert.InRange(reached, 0.2f, 0.95f);
        host.Loop.Post(() => hidden = fade.HideFade());
        host.Step();
        Assert.True(shown.IsCompleted);
        Assert.True(fade.Alpha <= reached && fade.Alpha > 0.2f);
        host.Run(0.45);
        Assert.True(hidden.IsCompleted);
        Assert.False(fade.Active);

        host.Loop.Post(() => hidden = fade.HideFade());
        host.Run(0.1);
        Assert.False(hidden.IsCompleted);
        host.Loop.Post(() => shown = fade.ShowFade());
        host.Step();
        Assert.True(hidden.IsCompleted);
        Assert.True(fade.Active && fade.Alpha < 0.5f);
        host.Run(0.25);
        Assert.True(shown.IsCompleted);
        Assert.Equal(1, fade.Alpha, 3);
    }

    [Fact]
    public void A_cover_that_is_already_there_still_takes_its_whole_fade_in_and_one_already_gone_its_whole_fade_out()
    {
        using var host = new HeadlessHost();
        var (loading, fade) = (host.Scene.Root.Add(new LoadingScreen()), host.Scene.Root.Add(new FadeScreen()));
        loading.ForceShow();
        Task shown = Task.CompletedTask, hidden = Task.CompletedTask;
        host.Loop.Post(() => (shown, hidden) = (loading.Show(), fade.HideFade()));
        host.Run(0.3);
        Assert.False(shown.IsCompleted || hidden.IsCompleted);
        host.Run(0.35);
        Assert.True(shown.IsCompleted && hidden.IsCompleted);
    }

    [Fact]
    public void The_preloader_goes_only_once_its_fade_has_ended()
    {
        using var host = new HeadlessHost();
        var preloader = host.Scene.Root.Add(new Preloader());
        host.Loop.Post(preloader.HideLoader);
        host.Run(0.3);
        Assert.True(preloader.Active);
        host.Run(0.3);
        Assert.False(preloader.Active);
    }
}

public sealed class RootCoverTests
{
    [Fact]
    public void A_change_asked_by_the_game_is_faded_and_a_finished_start_up_shows_the_loading_screen_without_the_logo_again()
    {
        using var game = Driver.StartBeforeLevel(2);
        var root = game.Resolve<IChangeRootStateNotifier>();
        var (fade, loading) = (game.Scene.Root.Find<FadeScreen>()!, game.Scene.Root.Find<LoadingScreen>()!);
        var preloader = game.Scene.Root.Find<Preloader>()!;
        game.Wait(1);
        Assert.False(preloader.Active);

        List<string> seen = [];
        var frames = 0;
        void Watch() => seen.Add((fade.Active ? "fade " : "") + (loading.Active ? "loading" : ""));

        root.RequestMainMenu();
        for (frames = 0; frames < 40; frames++, game.Host.Step())
            Watch();
        Assert.Contains("fade ", seen);
        Assert.DoesNotContain(seen, cover => cover.Contains("loading", StringComparison.Ordinal));

        seen.Clear();
        root.RequestInitializationCompleted(new TutorialActionParams());
        for (frames = 0; frames < 90; frames++, game.Host.Step())
            Watch();
        Assert.Contains("loading", seen);
        Assert.DoesNotContain(seen, cover => cover.Contains("fade", StringComparison.Ordinal));
        Assert.False(preloader.Active);
        game.Settle();
        Assert.True(game.Shows<MainMenuStateFacade>());
    }

    [Fact]
    public void A_level_starts_its_parts_a_frame_after_its_entry_and_is_started_only_once_the_fade_has_lifted()
    {
        using var game = Driver.StartBeforeLevel(2);
        List<string> order = [];
        var fade = game.Scene.Root.Find<FadeScreen>()!;
        game.Resolve<LevelMessenger>().Subscribe<LevelStartedLevelEvent>(_ => order.Add(fade.Active ? "started under the fade" : "started"));
        game.Resolve<IChangeRootStateNotifier>().RequestCoreGame();
        game.WaitUntil(() => game.Shows<LevelStateFacade>());
        game.Resolve<LevelBootstrapMessenger>().Subscribe<StartLevelPartsEvent>(_ => order.Add("parts"));
        game.Settle().Wait(1);

        Assert.Equal(["parts", "started"], order);
    }
}

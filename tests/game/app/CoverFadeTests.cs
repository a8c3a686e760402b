/*
 * Pins down how covers fade over the screen: how long they take, what happens when one fade
 * interrupts another, and when the logo may be seen. Each test adds covers to a headless scene and
 * posts the fade calls to the host's loop, so they begin inside a frame. It then advances
 * simulated time and looks at the tasks, Alpha and Active in between.
 */
namespace Velquor.Tests.App;

public sealed class CoverFadeTests
{
    [Fact]
    public void A_fade_that_another_one_takes_over_ends_at_once_and_the_next_goes_on_from_where_it_stands()
    {
        using var host = new HeadlessHost();
        var fade = host.Scene.Root.Add(new FadeScreen());
        // Completed placeholders: what is asserted about them means something only after a frame
        // has run the posted call and replaced them.
        Task shown = Task.CompletedTask, hidden = Task.CompletedTask;
        host.Loop.Post(() => shown = fade.ShowFade());
        host.Run(0.1);
        var reached = fade.Alpha;
        // The fade must be caught part-way, or the next checks could not tell going on from
        // starting over.
        Assert.InRange(reached, 0.2f, 0.95f);
        host.Loop.Post(() => hidden = fade.HideFade());
        host.Step();
        Assert.True(shown.IsCompleted);
        // A hide that began again from full would stand above the reached alpha, and one that
        // jumped to its end would fall below 0.2.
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
        // With the next check, this places the end of both fades between 0.3 and 0.65 seconds,
        // though neither cover has any alpha left to change.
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

    [Fact]
    public void A_covers_logo_is_gone_before_its_paper_thins_so_that_it_never_shows_beside_the_logo_of_the_screen_beneath()
    {
        using var host = new HeadlessHost();
        var (preloader, loading) = (host.Scene.Root.Add(new Preloader()), host.Scene.Root.Add(new LoadingScreen()));
        loading.ForceShow();
        host.Loop.Post(() =>
        {
            preloader.HideLoader();
            loading.Hide();
        });
        Cover[] covers = [preloader, loading];
        // Sixty frames bound the loop; covers still active by then fail the assertion after it.
        for (var frame = 0; frame < 60 && covers.Any(cover => cover.Active); frame++, host.Step())
        {
            foreach (var cover in covers.Where(cover => cover.Active && cover.Alpha < 0.99f))
                Assert.True(cover.Find<WaitingLogo>()!.Alpha < 0.01f, $"{cover.GetType().Name}'s logo shows while its paper is at {cover.Alpha}");
        }

        Assert.DoesNotContain(covers, cover => cover.Active);
        host.Loop.Post(() => loading.Show());
        host.Run(0.7);
        Assert.Equal(1, loading.Find<WaitingLogo>()!.Alpha, 3);
    }
}

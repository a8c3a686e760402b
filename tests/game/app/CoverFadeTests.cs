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

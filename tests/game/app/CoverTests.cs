/*
 * Checks that one slow frame at the start of a fade-out does not use up the fade, and that the
 * cover blocks taps until it is gone.
 */
namespace Velquor.Tests.App;

[Trait("Speed", "Fast")]
public sealed class CoverTests
{
    [Fact]
    public void A_slow_first_drawing_of_the_screen_beneath_leaves_the_cover_its_whole_fade_out()
    {
        using var host = new HeadlessHost();
        var button = host.Scene.Root.Add(new Button().Sized(100, 100).At(Anchor.Center));
        var fade = host.Scene.Root.Add(new FadeScreen());
        fade.ForceShow();
        var clicks = 0;
        button.Clicked += () => clicks++;
        host.Loop.Post(() => fade.HideFade().Forget());
        host.Step();

        // Were this half second counted, the fade would be nearly over and the alpha check after
        // another 0.2 seconds would fail.
        host.StepSlowly(0.5);
        host.Run(0.2);
        Assert.True(fade.Active && fade.Alpha > 0.2f);
        host.Tap(button.WorldRect.Center);
        Assert.Equal(0, clicks);

        host.Run(0.4);
        Assert.False(fade.Active);
        host.Tap(button.WorldRect.Center);
        Assert.Equal(1, clicks);
    }
}

namespace Velquor.Tests.App;

/// <summary>Alone, because the touch event is shared by every game in the process.</summary>
[CollectionDefinition(nameof(MainCanvasTests), DisableParallelization = true)]
[Collection(nameof(MainCanvasTests))]
public sealed class MainCanvasTests
{
    [Fact]
    public void A_press_raises_the_touch_event_once_however_long_it_is_held()
    {
        using var game = Driver.StartInLevel(3);
        var touches = 0;
        Action counted = () => touches++;
        MainCanvas.OnTouch += counted;
        try
        {
            var centre = game.Scene.Root.WorldRect.Center;
            game.Host.Step(input => input.Press(centre));
            game.Wait(0.5);
            game.Host.Step(input => input.Release(centre));
            Assert.Equal(1, touches);

            game.Host.Tap(centre);
            Assert.Equal(2, touches);
        }
        finally
        {
            MainCanvas.OnTouch -= counted;
        }
    }
}

/*
 * Checks that the static touch event fires once for each press and not for each frame it is held.
 * Static means that a game in another test would raise it too, so the class joins a collection
 * that does not run in parallel.
 */
namespace Velquor.Tests.App;

/// <summary>Tests of what every game in the process shares run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide";
}

[Collection(ProcessWide.Name)]
public sealed class MainCanvasTests
{
    [Fact]
    public void A_press_raises_the_touch_event_once_however_long_it_is_held()
    {
        using var game = Driver.StartInLevel(3);
        var touches = 0;
        // Kept in a variable so that the finally block removes the same delegate; a handler left
        // behind would go on counting in later tests.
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

namespace Velquor.Driving;

/// <summary>The bubble that answers a tap on the hearts while they are full.</summary>
internal sealed class LivesFullTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(3, Options);
        Shoot<LivesPanel>(game.Tap("Lives"), "full", restSeconds: 0.5);
    }
}

/*
 * Follows the tutorial's pointer from the welcome to the first cell, taking a picture at chosen
 * stops and waiting for a target before each of those at the pointer.
 */
namespace Velquor.Driving;

/// <summary>A new player's first minute.</summary>
public sealed class ScriptedTutorialTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.Start(Options);
        game.WaitFor<PopupFrame>();
        Shoot<TutorialNotifier>(game, "welcome", restSeconds: 1.5);
        game.Tap("Button.Continue");
        ShootAtPointer(game, "quote").FollowPointer();
        ShootAtPointer(game, "clue").FollowPointer().FollowPointer().WaitFor<TutorialSkipContainer>();
        ShootAtPointer(game, "key");
        // Follows as many steps as lie between, perhaps none, and ends with the pointer on a
        // UIKey.
        while (game.WaitUntil(() => game.PointedAt() is not null).PointedAt() is not UIKey)
            game.FollowPointer();
        ShootAtPointer(game, "cell");
    }

    /// <summary>
    /// Returns the game, so that the caller can go on from the step just shot.
    /// </summary>
    private Driver ShootAtPointer(Driver game, string variant)
    {
        Shoot<TutorialNotifier>(game.WaitUntil(() => game.PointedAt() is not null), variant);
        return game;
    }
}

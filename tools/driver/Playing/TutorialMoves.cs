namespace Velquor.Driving;

/// <summary>Follows the hand of the scripted tutorial.</summary>
public static class TutorialMoves
{
    /// <summary>What the hand is tapping on just now, if anything.</summary>
    public static Node? PointedAt(this Driver game) =>
        game.Shown<AnimatedPointer>()?.Target is TutorialUiElement { RaycastTarget: true } element ? element.Node : null;

    /// <summary>Waits for the hand and does what it shows; for a letter, on the physical keyboard if asked to.</summary>
    public static Driver FollowPointer(this Driver game, bool byKey = false)
    {
        var target = game.WaitUntil(() => game.PointedAt() is not null).PointedAt()!;
        if (byKey && target is IKeyboardButton key)
            return game.Press(key.GetKeyChar[0]);

        game.Host.Tap(target);
        return game;
    }
}

namespace Velquor.Game.Tutorial;

/// <summary>A hand that keeps tapping on the thing to press, with a ring round what its fingertip touches.</summary>
public sealed class TutorialHand : Node, IUpdatable
{
    private const float Side = 170;

    /// <summary>The picture's fingertip.</summary>
    private static readonly Vector2 Tip = new(0.375f, 0.92f);

    private readonly Node ring;
    private readonly Node finger;

    public TutorialHand()
    {
        this.Square(1).Hidden();
        ring = Add(new Box(Color.Clear, Box.Round).Bordered(Theme.Gold, 8).Square(72));
        finger = Add(Kit.Picture("items/hand", Side).With(picture => picture.Pivot = Tip));
    }

    public Node? Target { get; private set; }

    /// <summary>The hand's picture, turned to point.</summary>
    public Node Picture => finger;

    /// <summary>Null hides the hand.</summary>
    public void PointAt(Node? node)
    {
        this.KillTweens();
        (Target, Active, finger.Scale, ring.Alpha) = (node, node is not null, Vector2.One, 0);
        if (node is null)
            return;

        Update();
        this.Animate().On(finger).ScaleTo(0.75f, 0.35).On(ring).FadeTo(1, 0.2).Loop(yoyo: true);
    }

    public void Update()
    {
        if (Target is null)
            return;

        // The ring stands round the middle of what is pointed at, a cell's letter, not round the tip at its edge, which
        // would ring the number or the lock beneath as much.
        var area = Target is UIKey cell ? cell.LetterRect : Target.WorldRect;
        WorldPosition = AnimatedPointer.PointFromOutside(this, finger, area, AnimatedPointer.Turns, Target.WorldRect);
        ring.WorldPosition = area.Center;
    }
}

namespace Velquor.Game.Tutorial;

/// <summary>A hand that keeps tapping on the thing to press, with a ring under its fingertip.</summary>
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

        // From the side that has room, and below the middle so as not to cover the letter.
        var area = Target.WorldRect;
        WorldPosition = area.Center - new Vector2(0, area.Height / 4);
        var towardsMiddle = area.Center.X > Scene.ReferenceSize.X / 2 ? -1 : 1;
        finger.Rotation = towardsMiddle * (area.Center.Y < Side ? 80 : 45);
        if (Scene is { } scene)
            WorldPosition += IntoView(WholeFinger(), scene.Root.WorldRect);
    }

    /// <summary>Where the finger reaches at its full size, whatever its tapping has shrunk it to now.</summary>
    private Rect WholeFinger()
    {
        var (area, tip, scale) = (finger.WorldRect, finger.WorldPosition, Math.Max(finger.Scale.X, 0.01f));
        return Rect.Between(tip + (area.Min - tip) / scale, tip + (area.Max - tip) / scale);
    }

    // By a key at the edge of the window, the hand moves in so that none of it is cut off, and points a little off the middle.
    private static Vector2 IntoView(Rect hand, Rect window) =>
        Vector2.Max(window.Min - hand.Min, Vector2.Zero) + Vector2.Min(window.Max - hand.Max, Vector2.Zero);
}

namespace Velquor.Game.Tutorial;

/// <summary>The hand that glides to an element and taps on it until it is hidden. Its pivot is its finger tip.</summary>
public sealed class AnimatedPointer : Image, IUpdatable
{
    public AnimatedPointer()
        : base(Picture.Named("items/hand"))
    {
        Pivot = new Vector2(48 / 128f, 1 - 8 / 128f);
        this.Square(168).Hidden();
    }

    /// <summary>The element that it is tapping on, if any.</summary>
    public ITutorialUiElement? Target { get; private set; }

    /// <summary>The turns that the hand may take, the likeliest first.</summary>
    private static readonly float[] Turns = [0, 80, 135, -80, -135];

    // A little below the middle, so that the letter stays readable.
    private static Vector2 Clearance => new(14, -26);

    public void PlaceTo(ITutorialUiElement element) => WorldPosition = Aim(element);

    public Task MoveTo(ITutorialUiElement element, float seconds, CancellationToken cancellation)
    {
        Rest(isShown: true);
        return this.Animate().MoveToWorld(Aim(element), seconds).WaitAsync(cancellation);
    }

    public void ShowClickOn(ITutorialUiElement element)
    {
        Rest(isShown: true);
        PlaceTo(Target = element);
        this.Animate().ScaleTo(0.75f, 0.35).Loop(yoyo: true);
    }

    public void Hide() => Rest(isShown: false);

    // The board moves when the window is resized or a list scrolls.
    public void Update()
    {
        if (Target is not null)
            PlaceTo(Target);
    }

    /// <summary>
    /// Where the finger tip goes. Over the lowest keys the hand would hang out of the window: it turns, towards the middle
    /// where it can, until it is whole inside.
    /// </summary>
    private Vector2 Aim(ITutorialUiElement element)
    {
        var (tip, from) = (element.MainPosition + Clearance, WorldPosition);
        WorldPosition = tip;
        TurnInside(this, Turns.Select(turn => turn * (tip.X > Scene.ReferenceSize.X / 2 ? -1 : 1)));
        WorldPosition = from;
        return tip;
    }

    /// <summary>Turns a hand to the first of the turns that keeps it whole inside the window, or the one that loses least.</summary>
    public static void TurnInside(Node hand, IEnumerable<float> turns)
    {
        var window = hand.Lineage.Last().WorldRect;
        var overflows = turns.Select(turn => (Turn: turn, Overflow: OverflowAt(turn))).ToList();
        var fitting = overflows.FindIndex(turn => turn.Overflow < 1);
        hand.Rotation = fitting >= 0 ? overflows[fitting].Turn : overflows.MinBy(turn => turn.Overflow).Turn;

        float OverflowAt(float turn)
        {
            hand.Rotation = turn;
            return Area(hand.WorldRect) - Area(hand.WorldRect.Intersect(window));
        }

        static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;
    }

    private void Rest(bool isShown)
    {
        this.CompleteTweens();
        (Target, Scale, Active) = (null, Vector2.One, isShown);
    }
}

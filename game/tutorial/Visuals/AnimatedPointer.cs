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

    /// <summary>The turns that the hand may take, the likeliest first: from below, beside, from above.</summary>
    private static readonly float[] Turns = [0, 80, 135, -80, -135];

    /// <summary>How far from the edge of what it points at the finger tip stays, so that it covers none of it.</summary>
    private const float TipGap = 4;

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

    /// <summary>What the hand points at, whose letter and number it must leave in view.</summary>
    public static Rect AreaOf(ITutorialUiElement element) =>
        element is TutorialUiElement { MainArea: var area } ? area : new Rect(element.MainPosition, Vector2.Zero);

    /// <summary>
    /// Points at the area from outside it, the finger tip at its edge: from below, or, where the hand would hang out of the
    /// window there, from the side or from above, towards the middle where it can, until it is whole inside.
    /// </summary>
    /// <param name="hand">What is placed: its position is the finger tip.</param>
    /// <param name="picture">What is turned: the picture, which may be the hand itself.</param>
    /// <returns>Where the finger tip goes; the hand is left turned, and where it stood.</returns>
    public static Vector2 PointFromOutside(Node hand, Node picture, Rect area, IEnumerable<float> turns)
    {
        var (window, from) = (hand.Lineage.Last().WorldRect, hand.WorldPosition);
        var towardsMiddle = area.Center.X > Scene.ReferenceSize.X / 2 ? -1 : 1;
        var tries = turns.Select(turn => turn * towardsMiddle).Select(turn =>
        {
            picture.Rotation = turn;
            hand.WorldPosition = area.Center;
            var away = picture.WorldRect.Center - area.Center;
            var direction = away.LengthSquared() > 0 ? Vector2.Normalize(away) : -Vector2.UnitY;
            var reach = Math.Min(Reach(area.Width, direction.X), Reach(area.Height, direction.Y));
            var tip = area.Center + direction * (reach + TipGap);
            hand.WorldPosition = tip;
            return (Turn: turn, Tip: tip, Overflow: Area(picture.WorldRect) - Area(picture.WorldRect.Intersect(window)));
        }).ToList();
        var fitting = tries.FindIndex(tried => tried.Overflow < 1);
        var chosen = fitting >= 0 ? tries[fitting] : tries.MinBy(tried => tried.Overflow);
        (picture.Rotation, hand.WorldPosition) = (chosen.Turn, from);
        return chosen.Tip;

        static float Reach(float side, float along) => Math.Abs(along) < 1e-4f ? float.MaxValue : side / 2 / Math.Abs(along);
        static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;
    }

    private Vector2 Aim(ITutorialUiElement element) => PointFromOutside(this, this, AreaOf(element), Turns);

    private void Rest(bool isShown)
    {
        this.CompleteTweens();
        (Target, Scale, Active) = (null, Vector2.One, isShown);
    }
}

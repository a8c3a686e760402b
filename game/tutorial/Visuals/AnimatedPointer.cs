namespace Velquor.Game.Tutorial;

/// <summary>The hand that glides to an element and taps on it until it is hidden. Its pivot is its finger tip.</summary>
public sealed class AnimatedPointer : Image, IUpdatable
{
    private readonly Vector2 normalScale;
    private CancellationTokenRegistration pulseEnd;

    public AnimatedPointer()
        : base(Picture.Named("items/hand"))
    {
        Pivot = new Vector2(48 / 128f, 1 - 8 / 128f);
        this.Square(112).Hidden();
        normalScale = Scale;

        // Over the tutorial's own card and skip button, which it may have to lie across, never beneath them.
        this.OnLayer(Layers.Tutorial + 1);
    }

    /// <summary>The element that it is tapping on, if any.</summary>
    public ITutorialUiElement? Target { get; private set; }

    /// <summary>
    /// The turns that the hand may take, the likeliest first: from below, aslant, beside, from above. It takes the one that
    /// hides the least of the texts around what it points at, the first of those that hide as little.
    /// </summary>
    public static readonly float[] Turns = [0, 15, -15, 30, -30, 45, -45, 60, -60, 80, -80, 100, -100, 120, -120, 135, -135, 150, -150, 165, -165, 180];

    /// <summary>
    /// Where along the edge of what it points at the finger tip may touch: its middle first, or a little towards either end,
    /// never so near a corner that it seems to point at the gap beside it.
    /// </summary>
    private static readonly float[] Slides = [0, -0.2f, 0.2f];

    /// <summary>
    /// How far inside the edge of what it points at the finger tip touches, as a share of its shorter side, so that it is
    /// plainly on it rather than on the gap to the next key; and the most, so that a large area is touched at its edge.
    /// </summary>
    private const float TipInsideShare = 0.25f;

    private const float MostTipInside = 16;

    /// <summary>How far from the middle of its side the tip may touch, as a share of that side.</summary>
    private const float MostAside = 0.25f;

    public void PlaceTo(ITutorialUiElement element) => WorldPosition = Aim(element);

    public Task MoveTo(ITutorialUiElement element, float seconds, CancellationToken cancellation)
    {
        Rest(isShown: true);
        return this.Animate().MoveToWorld(Aim(element), seconds).WaitAsync(cancellation);
    }

    /// <summary>Taps on the element until it is hidden, moved, or the token is cancelled.</summary>
    public void ShowClickOn(ITutorialUiElement element, CancellationToken cancellation)
    {
        Rest(isShown: true);
        PlaceTo(Target = element);
        var pulse = this.Animate().ScaleTo(0.75f, 0.35).Loop(yoyo: true).OnComplete(() => Scale = normalScale);
        pulseEnd = cancellation.Register(pulse.Kill);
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
    /// Points at the area from outside it, the finger tip just inside its edge: from below, or, where the hand would hang out of the
    /// window there, from the side or from above, towards the middle where it can, until it is whole inside.
    /// </summary>
    /// <param name="hand">What is placed: its position is the finger tip.</param>
    /// <param name="picture">What is turned: the picture, which may be the hand itself.</param>
    /// <param name="whole">
    /// The whole of what it points at, where that is more than the area: the number under a cell's letter, which the
    /// finger may lie on as on its own.
    /// </param>
    /// <returns>Where the finger tip goes; the hand is left turned, and where it stood.</returns>
    public static Vector2 PointFromOutside(Node hand, Node picture, Rect area, IEnumerable<float> turns, Rect? whole = null)
    {
        var (window, from) = (hand.Lineage.Last().WorldRect, hand.WorldPosition);
        var texts = TextsAround(hand, whole ?? area);
        var towardsMiddle = area.Center.X > Scene.ReferenceSize.X / 2 ? -1 : 1;
        var tries = turns.Select(turn => turn * towardsMiddle).SelectMany(_ => Slides, (turn, slide) =>
        {
            picture.Rotation = turn;
            hand.WorldPosition = area.Center;
            var away = picture.WorldRect.Center - area.Center;
            var direction = away.LengthSquared() > 0 ? Vector2.Normalize(away) : -Vector2.UnitY;
            // The finger lies on the line from its hand to the middle of what it points at, and its tip goes in over the
            // edge by as much, or near that line along the edge: a slanted finger whose tip stood at the edge's middle
            // would point beside it.
            var inside = Math.Min(MostTipInside, Math.Min(area.Width, area.Height) * TipInsideShare);
            var fromBelowOrAbove = Reach(area.Height, direction.Y) <= Reach(area.Width, direction.X);
            var reach = Math.Min(Reach(area.Height, direction.Y), Reach(area.Width, direction.X));
            var off = direction * (reach - inside);
            var tip = area.Center + (fromBelowOrAbove
                ? off with { X = Math.Clamp(off.X + slide * area.Width, -MostAside * area.Width, MostAside * area.Width) }
                : off with { Y = Math.Clamp(off.Y + slide * area.Height, -MostAside * area.Height, MostAside * area.Height) });
            hand.WorldPosition = tip;
            var overflow = Area(picture.WorldRect) - Area(picture.WorldRect.Intersect(window));
            var hidden = overflow < 1 ? TextHidden(picture, texts) + TargetWeight * Under(picture, area, drawn: false) : 0;
            return (Turn: turn, Tip: tip, Overflow: overflow, Hidden: hidden);
        }).ToList();
        var fitting = tries.Where(tried => tried.Overflow < 1).ToList();
        var chosen = fitting.Count > 0 ? fitting.MinBy(tried => tried.Hidden + Leaning(tried.Turn)) : tries.MinBy(tried => tried.Overflow);
        (picture.Rotation, hand.WorldPosition) = (chosen.Turn, from);
        return chosen.Tip;

        static float Reach(float side, float along) => Math.Abs(along) < 1e-4f ? float.MaxValue : side / 2 / Math.Abs(along);
    }

    private static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

    // A grid of this many points a side over a text measures how much of it the hand hides.
    private const int Samples = 8;

    /// <summary>The texts shown that the hand may lie over: not its own, nor those of what it points at.</summary>
    private static List<Label> TextsAround(Node hand, Rect area) =>
        hand.Lineage.Last().FindAll<Label>()
            .Where(label => label.IsActiveInHierarchy && label.Visible && label.Text.Trim().Length > 0 && !label.IsWithin(hand)
                            && !area.Contains(label.WorldRect.Center) && label.Lineage.All(above => above.Alpha > 0.01f))
            .ToList();

    // A hand upright reads plainest, and from below most of all: aslant, the finger seems to point at the gap beside what it
    // touches. Lying on its side weighs as much as hiding a letter's worth beside it; hanging from above, a third of that.
    private const float SlantWeight = 0.6f;
    private const float FromAboveWeight = 0.2f;

    private static float Leaning(float turn) =>
        SlantWeight * Math.Min(Math.Abs(turn), 180 - Math.Abs(turn)) / 90 + FromAboveWeight * Math.Abs(turn) / 180;

    // Lying over what it points at weighs more than hiding a whole text beside it.
    private const float TargetWeight = 4;

    /// <summary>
    /// How much of the texts lies under the hand drawn in the picture: the most of any one letter, which can make it
    /// unreadable, and half of all the shares, so that a letter or a number hidden whole counts 1.5.
    /// </summary>
    private static float TextHidden(Node picture, IEnumerable<Label> texts)
    {
        var shares = texts.Where(label => label.WorldRect.Overlaps(picture.WorldRect))
            .SelectMany(InkOf).Select(letter => Under(picture, letter, drawn: true)).ToList();
        return shares.Count == 0 ? 0 : shares.Max() + shares.Sum() / 2;
    }

    /// <summary>Where each of a label's letters is inked, in the world: its box without the room above and below the letters.</summary>
    public static IEnumerable<Rect> InkOf(Label label) =>
        from index in Enumerable.Range(0, label.Text.Length)
        where !char.IsWhiteSpace(label.Text[index])
        let box = label.CharacterBox(index)
        select box.Inset(new Edges(0, box.Height * 0.2f)).Transform(label.WorldMatrix);

    /// <summary>The share of the area under the hand drawn, or under the picture's whole square.</summary>
    private static float Under(Node picture, Rect area, bool drawn)
    {
        if (area.IsEmpty || !area.Overlaps(picture.WorldRect))
            return 0;

        var points = from column in Enumerable.Range(0, Samples)
                     from row in Enumerable.Range(0, Samples)
                     select area.Min + new Vector2((column + 0.5f) / Samples * area.Width, (row + 0.5f) / Samples * area.Height);
        return points.Count(point => drawn ? DrawnOver(picture, point) : picture.Rect.Contains(picture.WorldToLocal(point)))
               / (float)(Samples * Samples);
    }

    /// <summary>Where the hand's picture is drawn, in 128ths of its side from its top left: finger, palm, thumb and cuff.</summary>
    private static readonly Rect[] Body =
        [Rect.Between(new(36, 8), new(60, 50)), Rect.Between(new(28, 45), new(111, 110)),
         Rect.Between(new(12, 55), new(40, 80)), Rect.Between(new(45, 103), new(107, 124))];

    /// <summary>Whether the hand drawn in the picture lies over the point: the picture's see-through corners do not.</summary>
    public static bool DrawnOver(Node picture, Vector2 point)
    {
        var rect = picture.Rect;
        var drawn = (picture.WorldToLocal(point) - rect.Min) / rect.Size * 128;
        var fromTopLeft = new Vector2(drawn.X, 128 - drawn.Y);
        return Body.Any(part => part.Contains(fromTopLeft));
    }

    private Vector2 Aim(ITutorialUiElement element) =>
        PointFromOutside(this, this, AreaOf(element), Turns, (element as TutorialUiElement)?.MainNode.WorldRect);

    private void Rest(bool isShown)
    {
        pulseEnd.Dispose();
        this.CompleteTweens();
        (Target, Active) = (null, isShown);
    }
}

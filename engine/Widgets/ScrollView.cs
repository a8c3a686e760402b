namespace Velquor.Engine;

/// <summary>A window onto content that is longer than it, moved by drag, with inertia, and by the wheel.</summary>
public partial class ScrollView : Node, IDragHandler, IWheelHandler, IUpdatable
{
    /// <summary>How far one notch of the wheel scrolls.</summary>
    public const float WheelStep = 140;

    private const float SpeedKeptPerSecond = 0.05f;
    private const float RestingSpeed = 10;
    private const float BarWidth = 8;

    private readonly Box bar;
    private float draggedThisFrame;
    private float endRoom;

    /// <param name="content">Spans the view across its axis and is as long as its own size, or its content, along it.</param>
    public ScrollView(Node content, bool isHorizontal = false)
    {
        (IsHorizontal, IsMask, IsHitTarget) = (isHorizontal, true, true);
        Content = Add(content);
        (content.AnchorMin, content.AnchorMax) = isHorizontal ? (Anchor.BottomLeft, Anchor.TopLeft) : (Anchor.TopLeft, Anchor.TopRight);
        content.Pivot = isHorizontal ? Anchor.Left : Anchor.Top;
        bar = Add(new Box(Theme.Ink.WithAlpha(0.18f), Box.Round).At(Anchor.TopRight).Named("ScrollBar"));
    }

    public event Action? Scrolled;

    public Node Content { get; }

    /// <summary>The scroll bar at the view's far edge.</summary>
    public Node Bar => bar;

    public bool IsHorizontal { get; }

    public bool HasInertia { get; set; } = true;

    public bool ShowsBar { get; set => SetLayout(ref field, value); } = true;

    /// <summary>
    /// On, a vertical list of rows whose group can be padded gets room below its last row, as little as it takes for the
    /// list to come to rest at its end with the top of a row at its top: no row is then cut there.
    /// </summary>
    public bool EndsOnRowStart { get; set => SetLayout(ref field, value); }

    /// <summary>The room that <see cref="EndsOnRowStart"/> has added below the last row.</summary>
    public float EndRoom => endRoom;

    /// <summary>Off, only code moves the content.</summary>
    public bool IsScrollable { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>Of <see cref="Position"/>, in units a second.</summary>
    public float Velocity { get; set; }

    /// <summary>How much longer the content is than the view.</summary>
    public float Range => Math.Max(Along(Content.Size) - Along(Size), 0);

    /// <summary>How far the view is from the content's top or left edge.</summary>
    public float Position
    {
        get => IsHorizontal ? -Content.AnchoredPosition.X : Content.AnchoredPosition.Y;
        set
        {
            var position = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, Range);
            if (position == Position)
                return;

            Content.AnchoredPosition = IsHorizontal ? new Vector2(-position, 0) : new Vector2(0, position);
            PlaceBar();
            Scrolled?.Invoke();
        }
    }

    /// <summary>0 at the left or the bottom, 1 at the right or the top.</summary>
    public float NormalizedPosition
    {
        get => Flip(Range > 0 ? Position / Range : 0);
        set => Position = Flip(value) * Range;
    }

    private bool TakesInput => IsScrollable && IsInteractableInHierarchy;

    public Tween ScrollTo(float position, double seconds, Ease ease = Ease.OutQuad)
    {
        StopMovement();
        return bar.Animate().Value(() => Position, Math.Clamp(RestingNear(position), 0, Range), seconds, value => Position = value, ease);
    }

    /// <summary>The nearest position at which the node, with a margin around it, is wholly in view.</summary>
    public float PositionShowing(Node node, float margin = 0)
    {
        var (min, max) = (Content.WorldToLocal(node.WorldRect.Min), Content.WorldToLocal(node.WorldRect.Max));
        var (start, end) = IsHorizontal ? (min.X, max.X) : (-max.Y, -min.Y);
        return Math.Clamp(Math.Min(Math.Max(Position, end + margin - Along(Size)), start - margin), 0, Range);
    }

    /// <summary>
    /// Of the positions that put the top of one of the content's rows (its children) at the top of the view and show the
    /// node's row whole, the one nearest to the given position, so that no row is cut at the top of a vertical list. A row
    /// taller than the view starts at the top; a node in no row, or a horizontal list, keeps the given position.
    /// </summary>
    public virtual float RowStartShowing(Node node, float near)
    {
        if (IsHorizontal || Content.Children.FirstOrDefault(row => row.Active && node.IsWithin(row)) is not { } chosen)
            return near;

        var (top, bottom) = (DepthOf(chosen.WorldRect.Max), DepthOf(chosen.WorldRect.Min));
        var places = RowStarts().Where(place => place <= top + 0.5f && bottom <= place + Size.Y + 0.5f).ToList();
        return places.Count == 0 ? Math.Clamp(top, 0, Range) : Math.Min(places.MinBy(place => Math.Abs(place - near)), Range);
    }

    /// <summary>The start of the row nearest to the position, where a vertical list at rest cuts no row at its top.</summary>
    public virtual float RowStartNear(float position) =>
        IsHorizontal ? position : Math.Min(RowStarts().MinBy(place => Math.Abs(place - position)), Range);

    /// <summary>
    /// Of a vertical list's rows, how much a view longer by the given amount shows of one cut at its bottom: the room to give up
    /// there for the view to end where that row starts. A row cut at both ends, as the only one in view, is kept.
    /// </summary>
    public float CutRowAtEnd(float longer = 0)
    {
        var end = Position + Size.Y + longer;
        return IsHorizontal ? 0 : Content.Children.Where(row => row.Active)
            .Select(row => DepthOf(row.WorldRect.Max) is var top && top > Position + 0.5f && top < end - 0.5f
                && DepthOf(row.WorldRect.Min) > end + 0.5f ? end - top : 0)
            .DefaultIfEmpty(0).Max();
    }

    /// <summary>The positions that put the top of a row at the top of the view.</summary>
    private IEnumerable<float> RowStarts() =>
        Content.Children.Where(row => row.Active).Select(row => DepthOf(row.WorldRect.Max)).Append(0)
            .Where(place => place >= 0 && place <= Range + 0.5f);

    /// <summary>How far below the top of the content a point lies.</summary>
    private float DepthOf(Vector2 point) => -Content.WorldToLocal(point).Y;

    public void StopMovement()
    {
        Velocity = 0;
        bar.KillTweens();
    }

    /// <summary>Where a glide towards the position comes to rest: there, unless the content has places that it reads best from.</summary>
    protected virtual float RestingNear(float position) => position;

    protected override void AfterLayout()
    {
        RoomAtTheEnd();
        Position = Math.Min(Position, Range);
        PlaceBar();
    }

    // The room is taken back before it is measured anew, so that rows which change never leave it larger than needed.
    private void RoomAtTheEnd()
    {
        if (Content is not LayoutGroup group || IsHorizontal || !EndsOnRowStart && endRoom == 0)
            return;

        var bare = Range - endRoom;
        var wanted = !EndsOnRowStart || bare <= 0.5f ? 0
            : Content.Children.Where(row => row.Active).Select(row => DepthOf(row.WorldRect.Max))
                .Where(start => start >= bare - 0.5f).DefaultIfEmpty(bare).Min() - bare;
        if (Math.Abs(wanted - endRoom) <= 0.5f)
            return;

        group.Padding = group.Padding with { Bottom = group.Padding.Bottom - endRoom + wanted };
        endRoom = wanted;
    }

    private void PlaceBar()
    {
        bar.Visible = ShowsBar && !IsHorizontal && Range > 1;
        if (!bar.Visible)
            return;

        var track = Size.Y - 2 * BarWidth;
        var length = Math.Max(track * Size.Y / Content.Size.Y, 6 * BarWidth);
        bar.SizeDelta = new Vector2(BarWidth, length);
        bar.AnchoredPosition = new Vector2(-BarWidth / 2, -BarWidth - (track - length) * Position / Range);
    }

    private float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;

    private float Flip(float fraction) => IsHorizontal ? fraction : 1 - fraction;
}

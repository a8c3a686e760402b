namespace Velquor.Game.Ui;

/// <summary>
/// Children from left to right, in rows that wrap when the next child would not fit, each row as tall as its tallest and
/// each child at its own size. A child with no size counts as a square of <see cref="DefaultElementSize"/>. It reports only
/// its height: its width is its own rect's.
/// </summary>
public sealed class FlexibleGridLayout : LayoutGroup
{
    public const float DefaultElementSize = 100;

    public FlexibleGridLayout(params IEnumerable<Node?> children)
        : base(children) => (SpacingX, SpacingY, Alignment) = (5, 5, Anchor.TopLeft);

    /// <summary>The gap between the children of a row.</summary>
    public float SpacingX
    {
        get => base.Spacing;
        set => base.Spacing = value;
    }

    /// <summary>The gap between rows.</summary>
    public float SpacingY { get; set => SetLayout(ref field, value); }

    /// <summary>Reads <see cref="SpacingX"/>; sets both gaps.</summary>
    public new float Spacing
    {
        get => SpacingX;
        set => (SpacingX, SpacingY) = (value, value);
    }

    /// <summary>Asks for a new layout, where the group is on the screen.</summary>
    public void ForceUpdateLayout()
    {
        if (!IsDestroyed && IsActiveInHierarchy)
            InvalidateLayout();
    }

    /// <summary>Asks for a new layout, and lays the group out at once in the next frame.</summary>
    public void ForceRebuildLayout()
    {
        ForceUpdateLayout();
        RebuildInAFrame().Forget();
    }

    // The group's width is its rect's: of its own it reports none.
    protected override Vector2 MeasureContent(float availableWidth) => new(0, Rows(availableWidth).Height);

    protected override void Arrange()
    {
        var (rows, height) = Rows(Size.X);
        var room = Size.X - Padding.Left - Padding.Right;
        var y = Alignment.Y switch
        {
            0.5f => (Size.Y - height) / 2,
            0 => Size.Y - height - Padding.Bottom,
            _ => Padding.Top,
        };
        foreach (var row in rows)
        {
            var x = Padding.Left + (room - row.Width) * Alignment.X;
            foreach (var (child, size) in row.Children)
            {
                Place(child, new Vector2(x, y), size);
                x += size.X + SpacingX;
            }

            y += row.Height + SpacingY;
        }
    }

    /// <summary>The preferred size if there is one, else the rect's, else the size asked for, else the default.</summary>
    private static Vector2 SizeOf(Node child)
    {
        var preferred = child.PreferredSize;
        return new Vector2(Pick(preferred.X, child.Size.X, child.SizeDelta.X), Pick(preferred.Y, child.Size.Y, child.SizeDelta.Y));

        static float Pick(float preferred, float rect, float asked) =>
            preferred > 0 ? preferred : rect > 0 ? rect : asked > 0 ? asked : DefaultElementSize;
    }

    // The left padding starts the run and is also taken off the room that it is measured against.
    private (List<Row> Rows, float Height) Rows(float width)
    {
        var room = width - Padding.Left - Padding.Right;
        List<Row> rows = [new()];
        var x = Padding.Left;
        foreach (var child in LaidOutChildren)
        {
            var size = SizeOf(child);
            if (x + size.X > room && rows[^1].Children.Count > 0)
            {
                rows[^1].Width = x - Padding.Left - SpacingX;
                (rows, x) = ([.. rows, new Row()], Padding.Left);
            }

            rows[^1].Children.Add((child, size));
            rows[^1].Height = Math.Max(rows[^1].Height, size.Y);
            x += size.X + SpacingX;
        }

        rows[^1].Width = x - Padding.Left - SpacingX;
        var height = rows.Sum(row => row.Height) + SpacingY * (rows.Count - 1) + Padding.Top + Padding.Bottom;
        return (rows, height);
    }

    private async Task RebuildInAFrame()
    {
        await FrameLoop.Current.NextFrame();
        if (!IsDestroyed)
            ForceLayout();
    }

    private sealed class Row
    {
        public List<(Node Child, Vector2 Size)> Children { get; } = [];

        public float Width { get; set; }

        public float Height { get; set; }
    }
}

namespace Velquor.Game.Ui;

/// <summary>Children in rows that wrap, each row as tall as its tallest. A child with no size counts as a square.</summary>
public sealed class FlexibleGridLayout : Wrap
{
    public const float DefaultElementSize = 100;

    public FlexibleGridLayout(params IEnumerable<Node?> children)
        : base(children) => (SpacingX, SpacingY, Alignment) = (5, 5, Anchor.TopLeft);

    public float SpacingX
    {
        get => Spacing;
        set => Spacing = value;
    }

    public float SpacingY
    {
        get => LineSpacing;
        set => LineSpacing = value;
    }

    public void ForceUpdateLayout() => InvalidateLayout();

    public void ForceRebuildLayout()
    {
        InvalidateLayout();
        ForceLayout();
    }

    protected override Vector2 MeasureChild(Node child, float width)
    {
        var size = child.Measure(width);
        return new Vector2(size.X > 0 ? size.X : DefaultElementSize, size.Y > 0 ? size.Y : DefaultElementSize);
    }
}

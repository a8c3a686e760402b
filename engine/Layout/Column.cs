namespace Velquor.Engine;

/// <summary>Children from top to bottom. One without a width of its own is as wide as the column.</summary>
public class Column(params IEnumerable<Node?> children) : LayoutGroup(children)
{
    /// <summary>Off, a child without a width of its own is as wide as its content instead.</summary>
    public bool StretchesChildren { get; set => SetLayout(ref field, value); } = true;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var sizes = LaidOutChildren.ConvertAll(child => child.Measure(availableWidth - Padding.Size.X));
        var width = sizes.Count == 0 ? 0 : sizes.Max(size => size.X);
        return new Vector2(width, sizes.Sum(size => size.Y) + Gaps(sizes.Count)) + Padding.Size;
    }

    protected override void Arrange()
    {
        var line = LaidOutChildren;
        var sizes = line.ConvertAll(SizeOf);
        var taken = sizes.Sum(size => size.Y) + Gaps(line.Count);
        var shares = line.Sum(child => child.Flex);
        var spare = shares > 0 ? Math.Max(Room.Y - taken, 0) : 0;
        var y = Align(new Vector2(0, taken + spare)).Y;
        foreach (var (child, measured) in line.Zip(sizes))
        {
            var size = child.Flex > 0 ? measured with { Y = spare * child.Flex / shares } : measured;
            Place(child, new Vector2(Align(size).X, y), size);
            y += size.Y + Spacing;
        }
    }

    private Vector2 SizeOf(Node child)
    {
        var size = child.Measure(Room.X);
        return new Vector2(StretchesChildren && child.WantedSize.X <= 0 ? Room.X : size.X, child.Flex > 0 ? 0 : size.Y);
    }
}

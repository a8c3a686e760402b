namespace Velquor.Engine;

/// <summary>Children from left to right. When they do not fit, those without a width of their own give way, the widest first.</summary>
public class Row(params IEnumerable<Node?> children) : LayoutGroup(children)
{
    /// <summary>On, a child without a height of its own is as high as the row.</summary>
    public bool StretchesChildren { get; set => SetLayout(ref field, value); }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var line = LaidOutChildren;
        var widths = Widths(line, availableWidth - Padding.Size.X);
        var height = line.Select((child, i) => child.Measure(widths[i]).Y).DefaultIfEmpty().Max();
        return new Vector2(widths.Sum() + Gaps(line.Count), height) + Padding.Size;
    }

    protected override void Arrange()
    {
        var line = LaidOutChildren;
        var widths = Widths(line, Room.X);
        var x = Align(new Vector2(widths.Sum() + Gaps(line.Count), 0)).X;
        foreach (var (child, width) in line.Zip(widths))
        {
            var height = child.WantedSize.Y > 0 ? child.WantedSize.Y : HeightOf(child, width);
            var size = new Vector2(width, height);
            Place(child, new Vector2(x, Align(size).Y), size);
            x += width + Spacing;
        }
    }

    // A label in a row that is too low for it shrinks to the row rather than spilling over it.
    private float HeightOf(Node child, float width) =>
        StretchesChildren ? Room.Y : Math.Min(child.Measure(width).Y, child is Label ? Room.Y : float.PositiveInfinity);

    private float[] Widths(List<Node> line, float available)
    {
        var isBounded = float.IsFinite(available);
        var widths = line.Select(child => child.Flex > 0 && isBounded ? 0 : child.PreferredSize.X).ToArray();
        var spare = available - Gaps(line.Count) - widths.Sum();
        var shares = line.Sum(child => child.Flex);
        if (spare < 0)
            Squeeze(line, widths, -spare);
        else if (shares > 0 && isBounded)
            return [.. widths.Select((width, i) => width + spare * line[i].Flex / shares)];
        return widths;
    }

    private static void Squeeze(List<Node> line, float[] widths, float excess)
    {
        var yielding = Enumerable.Range(0, line.Count).Where(i => line[i].WantedSize.X <= 0).OrderBy(i => widths[i]).ToList();
        var budget = Math.Max(yielding.Sum(i => widths[i]) - excess, 0);
        foreach (var (rank, i) in yielding.Index())
        {
            widths[i] = Math.Min(widths[i], budget / (yielding.Count - rank));
            budget -= widths[i];
        }
    }
}

namespace Velquor.Engine;

/// <summary>Children from left to right, going on in a new line when one is full. With equal children it is a grid.</summary>
public class Wrap(params IEnumerable<Node?> children) : LayoutGroup(children)
{
    private const float Tolerance = 0.01f;

    public float LineSpacing { get; set => SetLayout(ref field, value); }

    /// <summary>The height of each line that the children would fill at this width, padding included.</summary>
    public IReadOnlyList<float> LineHeights(float width) => [.. Lines(width - Padding.Size.X).Select(line => line.Size.Y)];

    protected override Vector2 MeasureContent(float availableWidth) => SizeOf(Lines(availableWidth - Padding.Size.X)) + Padding.Size;

    protected override void Arrange()
    {
        var lines = Lines(Room.X);
        var y = Align(SizeOf(lines)).Y;
        foreach (var line in lines)
        {
            var x = Align(line.Size).X;
            foreach (var (child, size) in line.Items)
            {
                Place(child, new Vector2(x, y + (line.Size.Y - size.Y) * (1 - Alignment.Y)), size);
                x += size.X + Spacing;
            }

            y += line.Size.Y + LineSpacing;
        }
    }

    protected virtual Vector2 MeasureChild(Node child, float width) => child.Measure(width);

    private Vector2 SizeOf(List<Line> lines) => lines.Count == 0
        ? Vector2.Zero
        : new Vector2(lines.Max(line => line.Size.X), lines.Sum(line => line.Size.Y) + LineSpacing * (lines.Count - 1));

    private List<Line> Lines(float width)
    {
        List<Line> lines = [];
        foreach (var child in LaidOutChildren)
        {
            var size = MeasureChild(child, width);
            if (lines.Count == 0 || lines[^1].Size.X + Spacing + size.X > width + Tolerance)
                lines.Add(new Line { Size = new Vector2(-Spacing, 0) });

            var line = lines[^1];
            line.Items.Add((child, size));
            line.Size = new Vector2(line.Size.X + Spacing + size.X, Math.Max(line.Size.Y, size.Y));
        }

        return lines;
    }

    private sealed class Line
    {
        public List<(Node Child, Vector2 Size)> Items { get; } = [];

        public Vector2 Size { get; set; }
    }
}

using System.Runtime.CompilerServices;

namespace Velquor.Engine;

/// <summary>
/// Children from left to right, going on in a new line when one is full. With equal children it is a grid. A child may be
/// tied to the next one, so that no line ends between them.
/// </summary>
public class Wrap(params IEnumerable<Node?> children) : LayoutGroup(children)
{
    private const float Tolerance = 0.01f;

    // Weak, so that a child destroyed with its tie leaves nothing behind.
    private readonly ConditionalWeakTable<Node, StrongBox<float>> ties = [];

    public float LineSpacing { get; set => SetLayout(ref field, value); }

    /// <summary>The height of each line that the children would fill at this width, padding included.</summary>
    public IReadOnlyList<float> LineHeights(float width) => [.. Lines(width - Padding.Size.X).Select(line => line.Size.Y)];

    /// <summary>
    /// Keeps the child on the line of the child after it, <paramref name="gap"/> apart: a line that has no room for both
    /// ends before the first. Where the children so tied are wider together than a line, the ties give way, as few as may be.
    /// </summary>
    public void KeepWithNext(Node child, float gap)
    {
        ties.AddOrUpdate(child, new StrongBox<float>(gap));
        InvalidateLayout();
    }

    protected override Vector2 MeasureContent(float availableWidth) => SizeOf(Lines(availableWidth - Padding.Size.X)) + Padding.Size;

    protected override void Arrange()
    {
        var lines = Lines(Room.X);
        var y = Align(SizeOf(lines)).Y;
        foreach (var line in lines)
        {
            var x = Align(line.Size).X;
            foreach (var (child, size, gap) in line.Items)
            {
                x += gap;
                Place(child, new Vector2(x, y + (line.Size.Y - size.Y) * (1 - Alignment.Y)), size);
                x += size.X;
            }

            y += line.Size.Y + LineSpacing;
        }
    }

    protected virtual Vector2 MeasureChild(Node child, float width) => child.Measure(width);

    private Vector2 SizeOf(List<Line> lines) => lines.Count == 0
        ? Vector2.Zero
        : new Vector2(lines.Max(line => line.Size.X), lines.Sum(line => line.Size.Y) + LineSpacing * (lines.Count - 1));

    private float? TieAfter(Node child) => ties.TryGetValue(child, out var gap) ? gap.Value : null;

    private List<Line> Lines(float width)
    {
        var children = LaidOutChildren;
        var sizes = children.ConvertAll(child => MeasureChild(child, width));
        var isTied = children.Select((_, i) => i > 0 && TieAfter(children[i - 1]) is not null).ToList();
        var gaps = children.Select((_, i) => isTied[i] ? TieAfter(children[i - 1])!.Value : Spacing).ToList();
        float Span(int first, int last) => sizes[first].X + Enumerable.Range(first + 1, last - first).Sum(i => gaps[i] + sizes[i].X);

        List<Line> lines = [];
        var breakBefore = -1;
        for (var i = 0; i < children.Count; i++)
        {
            // At the start of a tied run the whole run must fit. A run wider than a line sends down as much of its end as
            // fits one, so that the word that the others lean on keeps the most of them; the rest fill lines as loose children do.
            var needed = sizes[i].X;
            if (!isTied[i] || i == breakBefore)
            {
                var last = i;
                while (last + 1 < children.Count && isTied[last + 1])
                    last++;
                var tail = Enumerable.Range(i, last - i + 1).FirstOrDefault(first => Span(first, last) <= width + Tolerance, -1);
                (needed, breakBefore) = tail == i ? (Span(i, last), breakBefore) : (needed, tail);
            }

            if (lines.Count == 0 || i == breakBefore || lines[^1].Size.X + gaps[i] + needed > width + Tolerance)
                lines.Add(new Line());

            var line = lines[^1];
            var gap = line.Items.Count == 0 ? 0 : gaps[i];
            line.Items.Add((children[i], sizes[i], gap));
            line.Size = new Vector2(line.Size.X + gap + sizes[i].X, Math.Max(line.Size.Y, sizes[i].Y));
        }

        return lines;
    }

    private sealed class Line
    {
        public List<(Node Child, Vector2 Size, float Gap)> Items { get; } = [];

        public Vector2 Size { get; set; }
    }
}

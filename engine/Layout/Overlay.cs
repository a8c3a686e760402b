namespace Velquor.Engine;

/// <summary>
/// Children on top of each other, as large as the largest. A child fills it on each
/// axis where it has no size of its own.
/// </summary>
public class Overlay(params IEnumerable<Node?> children) : LayoutGroup(children)
{
    protected override Vector2 MeasureContent(float availableWidth) =>
        LaidOutChildren.Aggregate(Vector2.Zero, (most, child) => Vector2.Max(most, child.Measure(availableWidth - Padding.Size.X)))
        + Padding.Size;

    protected override void Arrange()
    {
        foreach (var child in LaidOutChildren)
        {
            var wanted = child.WantedSize;
            var size = new Vector2(wanted.X > 0 ? wanted.X : Room.X, wanted.Y > 0 ? wanted.Y : Room.Y);
            Place(child, Align(size), size);
        }
    }
}

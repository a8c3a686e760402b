/*
 * Changes a node's size by moving the offsets of its edges. The resizing helpers all end in
 * IncreaseSize, which spreads the change evenly over opposite sides.
 * CorrectedRectSizeRelativityToRect instead moves a single edge onto a target and leaves the other
 * three. The class at the end converts a world position into the terms which that method expects,
 * then hands over to it.
 */
namespace Velquor.Game.Ui;

/// <summary>An edge of a rectangle.</summary>
public enum TypeSide
{
    Up,
    Down,
    Right,
    Left,
}

/// <summary>Resizes a node about its centre, or by one edge. Each operation returns the node.</summary>
public static class RectSizeCorrector
{
    public static Node IncreaseSize(Node rect, float width, float height)
    {
        // Each side takes half: a width of 40 moves the left edge 20 outwards and the right edge
        // 20 outwards. Negative amounts shrink the node.
        var half = new Vector2(width, height) / 2;
        rect.SetEdges(rect.OffsetMin - half, rect.OffsetMax + half);
        return rect;
    }

    public static Node IncreaseWidth(Node rect, float width) => IncreaseSize(rect, width, 0);

    public static Node IncreaseHeight(Node rect, float height) => IncreaseSize(rect, 0, height);

    public static Node DecreaseWidth(Node rect, float width) => IncreaseSize(rect, -width, 0);

    public static Node DecreaseHeight(Node rect, float height) => IncreaseSize(rect, 0, -height);

    public static Node AdaptingWidth(Node rect, float width) => AdaptingSize(rect, width, rect.Height);

    public static Node AdaptingHeight(Node rect, float height) => AdaptingSize(rect, rect.Width, height);

    /// <summary>
    /// Turns a wanted size into a difference: from a width of 100 to 160 it passes 60, so each side
    /// moves by 30.
    /// </summary>
    public static Node AdaptingSize(Node rect, float width, float height) => IncreaseSize(rect, width - rect.Width, height - rect.Height);

    /// <summary>
    /// Compares the two anchored positions as they are, so they must be measured from the same
    /// origin to be meaningful.
    /// </summary>
    public static Node CorrectedRectSizeRelativityToRect(Node rect, TypeSide side, Node target) =>
        CorrectedRectSizeRelativityToRect(rect, side, target.AnchoredPosition);

    /// <summary>Moves one edge onto the target, taking the node's anchored position for its centre.</summary>
    public static Node CorrectedRectSizeRelativityToRect(Node rect, TypeSide side, Vector2 target)
    {
        // Distances from the lower left and upper right corners to the target. For a node at (0,
        // 0) sized 100 by 60 and a target of (80, 50), toMax is (30, 20); Right keeps only the 30,
        // so the right edge goes from 50 to 80.
        var (toMin, toMax) = (target - (rect.AnchoredPosition - rect.Size / 2), target - (rect.AnchoredPosition + rect.Size / 2));
        // A side outside the enum throws here, before any edge has moved.
        var (min, max) = side switch
        {
            TypeSide.Up => (Vector2.Zero, toMax with { X = 0 }),
            TypeSide.Down => (toMin with { X = 0 }, Vector2.Zero),
            TypeSide.Right => (Vector2.Zero, toMax with { Y = 0 }),
            TypeSide.Left => (toMin with { Y = 0 }, Vector2.Zero),
            _ => throw new ArgumentException(""),
        };
        rect.SetEdges(rect.OffsetMin + min, rect.OffsetMax + max);
        return rect;
    }

    /// <summary>
    /// Starts from the node's own anchored position and adds, for each entry of the lineage but the
    /// first and last, its anchored position and half its size.
    /// </summary>
    public static Vector2 CalculateWorldRectPosition(Node rect) => rect.Lineage.Skip(1).SkipLast(1)
        .Aggregate(rect.AnchoredPosition, (position, ancestor) => position + ancestor.AnchoredPosition + ancestor.Size / 2);
}

/// <summary>Moves one edge of a node onto a point of the canvas.</summary>
public sealed class RectSizeCorrectorRelativityToPosition(ILogger<RectSizeCorrectorRelativityToPosition> logger)
{
    public Node CorrectedRectSizeRelativityToPosition(Node rect, TypeSide side, Vector2 worldPosition)
    {
        if (rect.Scene is { } canvas)
            logger.LogDebug("Stretching from {From} to {To} on the screen", canvas.WorldToScreen(rect.WorldPosition), canvas.WorldToScreen(worldPosition));
        // The callee takes the anchored position for the centre. Measuring from the true centre
        // and adding that to the anchored position cancels the difference, so the pivot need not
        // be in the middle.
        var fromCentre = rect.WorldToLocal(worldPosition) - rect.Rect.Center;
        return RectSizeCorrector.CorrectedRectSizeRelativityToRect(rect, side, rect.AnchoredPosition + fromCentre);
    }
}

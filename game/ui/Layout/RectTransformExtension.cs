/*
 * Writes a node's edges by replacing one coordinate of OffsetMin or OffsetMax and keeping the
 * other, so setting one edge leaves the other three alone. SetVerticalPivot instead moves both
 * anchors and the pivot to one height.
 */
namespace Velquor.Game.Ui;

/// <summary>Sets one edge of a node, as a distance inwards from its anchors.</summary>
public static class RectTransformExtension
{
    public enum Pivot
    {
        TOP,
        MIDDLE,
        BOTTOM,
    }

    public static float Left(this Node rect) => rect.OffsetMin.X;

    public static void SetLeft(this Node rect, float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

    /// <summary>
    /// The value is negated on its way into OffsetMax: SetRight(20) stores -20, so a positive
    /// distance moves the edge inwards.
    /// </summary>
    public static void SetRight(this Node rect, float right) => rect.OffsetMax = rect.OffsetMax with { X = -right };

    public static void SetTop(this Node rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };

    public static void SetBottom(this Node rect, float bottom) => rect.OffsetMin = rect.OffsetMin with { Y = bottom };

    /// <summary>Spans the parent's width at its top, middle or bottom.</summary>
    public static void SetVerticalPivot(this Node rect, Pivot pivot)
    {
        var y = pivot switch
        {
            Pivot.TOP => 1,
            Pivot.MIDDLE => 0.5f,
            Pivot.BOTTOM => 0,
            _ => throw new ArgumentOutOfRangeException(nameof(pivot), pivot, null),
        };
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, y), new Vector2(1, y), new Vector2(0.5f, y));
        // Zero puts the pivot on the anchor line just set; X is kept.
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = 0 };
    }
}

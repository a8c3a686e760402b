/*
 * Gives layout its value types: a rectangle kept as its lowest corner and size, distances for four
 * sides, and named points as fractions of a rectangle. Nothing normalises a rectangle, so its size
 * may be negative; Intersect reports a miss that way, and Overlaps reads it through IsEmpty. Y
 * runs up here and in the anchors, while LayoutGroup.Align counts down from the top and so flips
 * an anchor's Y.
 */
namespace Velquor.Engine;

/// <summary>An axis-aligned rectangle, y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public float Width => Size.X;

    public float Height => Size.Y;

    public float Left => Min.X;

    public float Right => Max.X;

    public float Bottom => Min.Y;

    public float Top => Max.Y;

    /// <summary>
    /// Negated as a whole, so that a NaN size counts as empty, as zero and negative ones do.
    /// </summary>
    public bool IsEmpty => !(Size.X > 0 && Size.Y > 0);

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// Spans of 0 to 10 and 20 to 30 give 20 to 10, a width of -10, which is empty.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>
    /// An empty rectangle still counts by its corners: a default one stretches the result to the
    /// origin.
    /// </summary>
    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Negative edges grow the rectangle.</summary>
    public Rect Inset(Edges edges) => new(Min + new Vector2(edges.Left, edges.Bottom), Size - edges.Size);

    /// <summary>The smallest rectangle around the transformed corners.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        // Adds up how far the turned width and height reach along each axis. A quarter turn of 10
        // x 4 gives (0, 10) + (4, 0), so 4 x 10; translation moves only the centre.
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return new Rect(Vector2.Transform(Center, matrix) - reach / 2, reach);
    }

    public override string ToString() => FormattableString.Invariant($"({Left}, {Bottom}) {Width} x {Height}");
}

/// <summary>A distance for each side. A number converts to the same on all four.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all);
}

/// <summary>Named points of a rectangle, for anchors, pivots and alignment.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);

    public static Vector2 Top => new(0.5f, 1);

    public static Vector2 TopRight => new(1, 1);

    public static Vector2 Left => new(0, 0.5f);

    public static Vector2 Center => new(0.5f, 0.5f);

    public static Vector2 Right => new(1, 0.5f);

    public static Vector2 BottomLeft => new(0, 0);

    public static Vector2 Bottom => new(0.5f, 0);

    public static Vector2 BottomRight => new(1, 0);
}

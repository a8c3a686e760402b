namespace Velquor.Modules.Common;

/// <summary>A rectangle of whole pixels.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    /// <summary>Not clamped: rectangles that do not overlap give a width or height of zero or less.</summary>
    public RectInt Intersection(RectInt other)
    {
        var (x, y) = (Math.Max(X, other.X), Math.Max(Y, other.Y));
        return new RectInt(x, y, Math.Min(X + Width, other.X + other.Width) - x, Math.Min(Y + Height, other.Y + other.Height) - y);
    }
}

/// <summary>A point of a grid.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public Vector2Int Abs() => new(Math.Abs(X), Math.Abs(Y));

    public Vector3Int ToVector3Int() => new(X, Y, 0);

    public Vector3 ToVector3() => new(X, Y, 0);

    public Vector2 ToVector2() => new(X, Y);
}

/// <summary>A point of a grid with layers.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z)
{
    public Vector2Int ToVector2Int() => new(X, Y);
}

namespace Velquor.Modules.Common;

/// <summary>Short conversions of vectors and rectangles.</summary>
public static class GeometryExtensions
{
    /// <summary>Rounds each number to the nearest whole one, halves to even.</summary>
    public static RectInt ToRectInt(this Rect rect) => new(Round(rect.Left), Round(rect.Bottom), Round(rect.Width), Round(rect.Height));

    public static Vector2 ToVector2(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector3 vector, float z) => vector with { Z = z };

    public static Vector3 Abs(this Vector3 vector) => Vector3.Abs(vector);

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}

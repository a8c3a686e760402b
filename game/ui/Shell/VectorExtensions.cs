/*
 * Stateless helpers that measure vectors, swap single components and carry points between a flat
 * X/Y plane and the ground, where flat Y becomes Z and Y is height.
 */
namespace Velquor.Game.Ui;

/// <summary>Small conversions of vectors.</summary>
public static class VectorExtensions
{
    private const float ShortestDirection = 0.00001f;

    /// <summary>
    /// Points no more than 0.00001 apart give zero, because normalizing a zero-length difference
    /// would yield NaN components.
    /// </summary>
    public static Vector3 DirectionTo(this Vector3 origin, Vector3 destination) =>
        Vector3.Distance(origin, destination) > ShortestDirection ? Vector3.Normalize(destination - origin) : Vector3.Zero;

    public static float MaxComponent(this Vector2 v) => Math.Max(v.X, v.Y);

    public static float MaxComponent(this Vector3 v) => Math.Max(Math.Max(v.X, v.Y), v.Z);

    public static float MinComponent(this Vector2 v) => Math.Min(v.X, v.Y);

    public static float MinComponent(this Vector3 v) => Math.Min(Math.Min(v.X, v.Y), v.Z);

    /// <summary>
    /// Rounds the length to the nearest whole number: (1, 1) is about 1.41 and gives 1, (2, 2) is
    /// about 2.83 and gives 3.
    /// </summary>
    public static int RoundedMagnitude(this (int X, int Y) v) => (int)Math.Round(double.Hypot(v.X, v.Y));

    public static Vector2 ToGround2d(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 ToGround3d(this Vector2 v) => new(v.X, 0, v.Y);

    /// <summary>
    /// Y moves into Z and the incoming Z is dropped, so (1, 2, 3) becomes (1, 0, 2).
    /// </summary>
    public static Vector3 ToGround3d(this Vector3 v) => new(v.X, 0, v.Y);

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector3 WithX(this Vector2 v, float x) => new(x, v.Y, 0);

    public static Vector3 WithY(this Vector2 v, float y) => new(v.X, y, 0);

    public static Vector3 WithYChangedBy(this Vector3 v, float yChange) => v with { Y = v.Y + yChange };
}

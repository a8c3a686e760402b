using SkiaSharp;

namespace Velquor.Modules.Common;

/// <summary>Pictures and projections. The scene is its own camera.</summary>
public static class CameraExtensions
{
    /// <summary>What the window shows now; the caller disposes it.</summary>
    public static SKImage TakeSnapshot(this Scene camera)
    {
        using var bitmap = camera.Screenshot();
        return SKImage.FromBitmap(bitmap);
    }

    public static Vector3 OnScreen(this Vector3 vector, Scene camera) => new(camera.WorldToScreen(vector.ToVector2()), vector.Z);

    public static Rect GetWorldRect(this Node node) => Between(node.LocalToWorld(node.Rect.Min), node.LocalToWorld(node.Rect.Max));

    /// <summary>The pixels that the node covers, y up.</summary>
    public static RectInt GetScreenRect(this Node node, Scene camera)
    {
        var world = node.GetWorldRect();
        return Rect.Between(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max)).ToRectInt();
    }

    private static Rect Between(Vector2 corner, Vector2 opposite) => new(Vector2.Min(corner, opposite), Vector2.Abs(opposite - corner));
}

using SkiaSharp;

namespace Velquor.Engine;

/// <summary>A node that a frame paints, the part of the canvas that its paint may reach within its masks, and its opacity.</summary>
public readonly record struct PaintedNode(Node Node, Rect Area, Rect Unmasked, float Opacity);

// What a frame would paint, in the order that it paints it, for those that check a screen by its looks.
public sealed partial class Scene
{
    /// <summary>Every node that paints, back to front; a label reaches only as far as its text.</summary>
    public List<PaintedNode> Painting()
    {
        LayOut();
        return [.. DisplayList.Build(this, forHits: false, []).Select(item =>
        {
            var own = item.Node is Label label ? label.TextRect : FromPaintBounds(item.Node);
            var area = own.Transform(item.World);
            return new PaintedNode(item.Node, item.Mask is { } mask ? area.Intersect(mask) : area, area, item.Opacity);
        })];
    }

    private static Rect FromPaintBounds(Node node)
    {
        var (rect, bounds) = (node.Rect, node is Graphic graphic ? graphic.PaintBounds : SKRect.Create(node.Size.X, node.Size.Y));
        return Rect.Between(new(rect.Left + bounds.Left, rect.Top - bounds.Bottom), new(rect.Left + bounds.Right, rect.Top - bounds.Top));
    }
}

using SkiaSharp;

namespace Velquor.Engine;

/// <summary>Paints the scene, and remembers what it painted so that the next frame only touches what differs.</summary>
internal sealed class Renderer(Scene scene) : IDisposable
{
    private const int MostRegions = 6;

    /// <summary>Past this many fading nodes between two frames, or frames that are not drawn, the tree is flattened anew.</summary>
    private const int MostFaded = 8;

    private readonly Painter painter = new();
    private readonly List<DisplayItem> items = [];
    private readonly List<Stroke> strokes = [];
    private readonly Dictionary<Graphic, Stroke> onScreen = [];
    private readonly List<Node> faded = [];
    private bool knowsScreen;
    private bool knowsItems;

    private SKRectI Window => SKRectI.Create((int)scene.ScreenSize.X, (int)scene.ScreenSize.Y);

    public void Forget() => knowsScreen = false;

    /// <summary>Something may have moved, come, gone or changed its look: the next frame flattens the tree anew.</summary>
    public void Restructure()
    {
        knowsItems = false;
        faded.Clear();
    }

    /// <summary>Only the node's alpha has changed.</summary>
    public void Refade(Node node)
    {
        if (!knowsItems || faded.Contains(node))
            return;

        if (faded.Count < MostFaded)
            faded.Add(node);
        else
            Restructure();
    }

    public IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas)
    {
        if (knowsScreen && knowsItems && faded.Count > 0 && RefadeStrokes() is { } refaded)
        {
            foreach (var region in refaded)
                DrawRegion(canvas, region);
            return refaded;
        }

        CollectStrokes();
        var regions = knowsScreen ? FindChanges() : [Window];
        knowsScreen = true;
        onScreen.Clear();
        foreach (var stroke in strokes)
            onScreen[stroke.Graphic] = stroke;
        foreach (var region in regions)
            DrawRegion(canvas, region);
        return regions;
    }

    public void DrawEverything(SKCanvas canvas)
    {
        CollectStrokes();
        DrawRegion(canvas, Window);
    }

    public void Dispose() => painter.Dispose();

    private void CollectStrokes()
    {
        var toPixels = new Matrix3x2(scene.ScaleFactor, 0, 0, -scene.ScaleFactor, scene.Margin, scene.ScreenSize.Y);
        var canvasArea = ToSkia(scene.Root.Rect.Transform(toPixels));
        if (!knowsItems || !RefadeAll())
            DisplayList.Build(scene, forHits: false, items);
        knowsItems = true;
        faded.Clear();
        strokes.Clear();
        foreach (var item in items)
        {
            if (StrokeOf(item, toPixels, canvasArea) is { } stroke)
                strokes.Add(stroke);
        }
    }

    /// <summary>
    /// Brings the strokes up to date with the faded nodes alone, as a blinking cursor needs sixty times a second:
    /// nothing else has moved since the last frame, so working out every stroke again would find the same ones.
    /// </summary>
    /// <returns>The regions to repaint; nothing where only collecting the strokes anew can tell.</returns>
    private List<SKRectI>? RefadeStrokes()
    {
        if (!RefadeAll())
            return null;

        List<SKRectI> regions = [];
        foreach (var node in faded)
        {
            var at = strokes.FindIndex(stroke => stroke.Graphic == node);
            if (at < 0)
                continue;

            var item = items.Find(item => item.Node == node);
            var stroke = strokes[at] with { Opacity = item.Opacity, Version = node.LookVersion };
            if (stroke == strokes[at])
                continue;

            strokes[at] = onScreen[stroke.Graphic] = stroke;
            Include(regions, stroke.Bounds);
        }

        faded.Clear();
        return regions;
    }

    private bool RefadeAll()
    {
        foreach (var node in faded)
        {
            if (!DisplayList.Refade(items, node))
                return false;
        }

        return true;
    }

    /// <summary>Where and how the item's graphic lands in the window; nothing if none of it would show.</summary>
    private Stroke? StrokeOf(DisplayItem item, Matrix3x2 toPixels, SKRect canvasArea)
    {
        var graphic = (Graphic)item.Node;
        var m = new Matrix3x2(1, 0, 0, -1, graphic.Rect.Left, graphic.Rect.Top) * item.World * toPixels;
        var matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        var clip = SKRectI.Round(item.Mask is { } mask ? SKRect.Intersect(ToSkia(mask.Transform(toPixels)), canvasArea) : canvasArea);
        var bounds = SKRectI.Inflate(SKRectI.Ceiling(matrix.MapRect(graphic.PaintBounds), outwards: true), 1, 1);
        if (item.Bleeds)
            (clip.Left, clip.Right, bounds.Left, bounds.Right) = (0, Window.Right, 0, Window.Right);

        var visible = SKRectI.Intersect(bounds, clip);
        return visible.Width > 0 && visible.Height > 0 && item.Mask?.IsEmpty != true
            ? new Stroke(graphic, graphic.LookVersion, matrix, item.Opacity, visible, IsClipped: visible != bounds)
            : null;
    }

    private List<SKRectI> FindChanges()
    {
        List<SKRectI> regions = [];
        foreach (var stroke in strokes)
        {
            var wasThere = onScreen.Remove(stroke.Graphic, out var before);
            if (wasThere && before == stroke)
                continue;

            Include(regions, stroke.Bounds);
            if (wasThere)
                Include(regions, before.Bounds);
        }

        foreach (var gone in onScreen.Values)
            Include(regions, gone.Bounds);
        return regions;
    }

    private static void Include(List<SKRectI> regions, SKRectI area)
    {
        for (var i = regions.Count - 1; i >= 0; i--)
        {
            if (regions[i].Contains(area))
                return;

            if (regions[i].IntersectsWith(area) || regions.Count >= MostRegions)
            {
                area = SKRectI.Union(area, regions[i]);
                regions.RemoveAt(i);
                i = regions.Count;
            }
        }

        regions.Add(area);
    }

    private void DrawRegion(SKCanvas canvas, SKRectI region)
    {
        (painter.Canvas, painter.PixelScale) = (canvas, scene.ScaleFactor);
        canvas.Save();
        canvas.ClipRect(region);
        canvas.Clear(scene.Background.ToSkia());
        foreach (var stroke in strokes)
        {
            if (stroke.Bounds.IntersectsWith(region) && stroke.Opacity >= DisplayList.Invisible)
                DrawStroke(canvas, stroke);
        }

        canvas.Restore();
    }

    private void DrawStroke(SKCanvas canvas, Stroke stroke)
    {
        var depth = canvas.Save();
        if (stroke.IsClipped)
            canvas.ClipRect(stroke.Bounds);
        var matrix = stroke.Matrix;
        canvas.SetMatrix(in matrix);
        var bleed = stroke.Graphic.Bleeds && scene.Margin > 0 ? scene.Margin / scene.ScaleFactor + 4 : 0;
        painter.Area = new SKRect(-bleed, 0, stroke.Graphic.Size.X + bleed, stroke.Graphic.Size.Y);
        painter.Opacity = Math.Min(stroke.Opacity, 1);
        stroke.Graphic.Paint(painter);
        canvas.RestoreToCount(depth);
    }

    private static SKRect ToSkia(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    /// <summary>One graphic as it stands on the screen; two that are equal paint the same pixels.</summary>
    private readonly record struct Stroke(Graphic Graphic, int Version, SKMatrix Matrix, float Opacity, SKRectI Bounds, bool IsClipped);
}

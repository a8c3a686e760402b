using SkiaSharp;

namespace Velquor.Engine;

/// <summary>What a graphic paints with. Its paints already carry the opacity that the graphic inherits.</summary>
public sealed class Painter : IDisposable
{
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public SKCanvas Canvas { get; internal set; } = null!;

    public float Opacity { get; internal set; }

    /// <summary>The graphic's rectangle; wider than the node where it bleeds.</summary>
    public SKRect Area { get; internal set; }

    /// <summary>Pixels to a canvas unit, whatever the node's own scale.</summary>
    public float PixelScale { get; internal set; }

    internal PictureRasters Rasters { get; } = new();

    /// <summary>The paint is shared: use it before asking for the next.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = color.ToSkia(Opacity);
        return paint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        return paint;
    }

    /// <param name="tint">Multiplies the picture's colours.</param>
    public void Draw(Picture picture, SKRect area, Color tint, bool isGrey = false)
    {
        if (Rasters.Get(picture, area.Size, PixelScale, tint.WithAlpha(1), isGrey) is { } raster)
            Canvas.DrawImage(raster, area, new SKSamplingOptions(SKFilterMode.Linear), Fill(Color.White.WithAlpha(tint.A)));
    }

    public void Dispose()
    {
        paint.Dispose();
        Rasters.Clear();
    }
}

/*
 * Keeps finished bitmaps of pictures, so that a repaint copies pixels instead of replaying the
 * recording. Get looks one up by picture, pixel size, tint and greyness, and rasterises only on a
 * miss; Clear empties the store.
 */
using SkiaSharp;

namespace Velquor.Engine;

/// <summary>Pictures drawn once at the size and in the colours in which they are shown.</summary>
internal sealed class PictureRasters
{
    private const long MostPixels = 3_000_000;
    private const int LongestSide = 4096;

    private readonly Dictionary<(Picture Picture, int Width, int Height, SKColor Tint, bool IsGrey), SKImage> rasters = [];
    private long pixels;

    /// <summary>
    /// The store owns the image: a later call may dispose it, so draw it before asking again.
    /// Painter passes the tint opaque and applies alpha while drawing, so a fade reuses one raster.
    /// </summary>
    public SKImage? Get(Picture picture, SKSize size, float pixelScale, Color tint, bool isGrey)
    {
        var (width, height) = (ToPixels(size.Width), ToPixels(size.Height));
        if (width <= 0 || height <= 0)
            return null;

        var key = (picture, width, height, tint.ToSkia(), isGrey);
        if (rasters.TryGetValue(key, out var raster))
            return raster;

        // Tested before adding, so the total may overshoot: with 1000 by 1000 rasters, the fourth
        // still fits at exactly 3,000,000 and the fifth empties the store first.
        if (pixels > MostPixels)
            Clear();
        pixels += width * height;
        return rasters[key] = Rasterise(picture, width, height, tint, isGrey);

        // Rounds up, so 10.2 units at scale 1.5 give 16 pixels.
        int ToPixels(float units) => Math.Min((int)MathF.Ceiling(units * pixelScale), LongestSide);
    }

    public void Clear()
    {
        foreach (var raster in rasters.Values)
            raster.Dispose();
        rasters.Clear();
        pixels = 0;
    }

    private static SKImage Rasterise(Picture picture, int width, int height, Color tint, bool isGrey)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var filter = tint == Color.White && !isGrey ? null : SKColorFilter.CreateColorMatrix(ColorMatrix(tint, isGrey));
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.Scale(width / picture.Size.X, height / picture.Size.Y);
        surface.Canvas.DrawPicture(picture.Recording, paint);
        return surface.Snapshot();
    }

    private static float[] ColorMatrix(Color tint, bool isGrey)
    {
        return [.. Row(tint.R, Vector3.UnitX), .. Row(tint.G, Vector3.UnitY), .. Row(tint.B, Vector3.UnitZ), 0, 0, 0, 1, 0];

        float[] Row(float factor, Vector3 channel)
        {
            // Grey gives each row the same weights, scaled by its tint: a factor of 0.5 yields
            // 0.15, 0.295, 0.055.
            var weights = factor * (isGrey ? new Vector3(0.3f, 0.59f, 0.11f) : channel);
            return [weights.X, weights.Y, weights.Z, 0, 0];
        }
    }
}

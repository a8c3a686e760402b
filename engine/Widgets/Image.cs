/*
 * Measures a picture for the layout and, separately, scales it to the area it is given, painting
 * it centred with its proportions kept.
 */
using SkiaSharp;

namespace Velquor.Engine;

/// <summary>A picture, in its own proportions. <see cref="Graphic.Color"/> tints it.</summary>
public class Image : Graphic
{
    public Image(Picture? picture = null) => Picture = picture;

    public Picture? Picture { get; set => SetLayout(ref field, value); }

    public bool IsGrey { get; set => SetLook(ref field, value); }

    /// <summary>Fills the rectangle and is cut off, instead of fitting inside it.</summary>
    public bool Covers { get; set => SetLook(ref field, value); }

    /// <summary>Rounds the corners of a picture that covers.</summary>
    public float Radius { get; set => SetLook(ref field, value); }

    protected internal override bool HasPaint => Picture is not null && Color.A > 0;

    /// <summary>
    /// A wanted height goes before any width: 200 by 100 with a wanted height of 50 gives 100 by
    /// 50. No picture, or one of zero width, takes the last arm and is never divided by.
    /// </summary>
    protected override Vector2 MeasureContent(float availableWidth) => (Picture?.Size ?? Vector2.Zero) switch
    {
        { X: > 0 } size when WantedSize.Y > 0 => size * WantedSize.Y / size.Y,
        { X: > 0 } size when WantedSize.X > 0 || size.X > availableWidth => size * availableWidth / size.X,
        var size => size,
    };

    protected internal override void Paint(Painter painter)
    {
        var area = painter.Area;
        var ratio = new Vector2(area.Width, area.Height) / Picture!.Size;
        // A picture of 200 by 100 in a square of 100 has ratios 0.5 and 1: fitting gives 100 by
        // 50, covering 200 by 100 with 50 clipped from each side.
        var size = Picture.Size * (Covers ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y));
        if (Covers)
        {
            using var outline = new SKRoundRect(area, Radius);
            painter.Canvas.ClipRoundRect(outline, antialias: Radius > 0);
        }

        painter.Draw(Picture, SKRect.Create(area.MidX - size.X / 2, area.MidY - size.Y / 2, size.X, size.Y), Color, IsGrey);
    }
}

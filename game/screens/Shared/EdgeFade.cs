using SkiaSharp;

namespace Velquor.Game.Screens;

/// <summary>Clear at its top and coloured at its bottom, or the other way up, so that a list melts into the background.</summary>
public sealed class EdgeFade : Graphic
{
    public const float FadeHeight = 48;

    /// <summary>Coloured at its top, for the upper end of a list.</summary>
    public bool Upwards { get; init; }

    // It softens the row that a list's end leaves cut, which scrolling brings back whole, rather than hiding it.
    public override bool Hides => false;

    protected override void Paint(Painter painter)
    {
        SKColor[] colours = [Color.WithAlpha(0).ToSkia(), Color.ToSkia(painter.Opacity)];
        if (Upwards)
            Array.Reverse(colours);

        using var shader = SKShader.CreateLinearGradient(SKPoint.Empty, new SKPoint(0, Size.Y), colours, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        painter.Canvas.DrawRect(painter.Area, paint);
    }
}

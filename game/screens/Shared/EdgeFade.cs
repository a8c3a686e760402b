using SkiaSharp;

namespace Velquor.Game.Screens;

/// <summary>Clear at its top and coloured at its bottom, so that a list melts into the background.</summary>
public sealed class EdgeFade : Graphic
{
    public const float FadeHeight = 48;

    protected override void Paint(Painter painter)
    {
        using var shader = SKShader.CreateLinearGradient(
            SKPoint.Empty, new SKPoint(0, Size.Y), [Color.WithAlpha(0).ToSkia(), Color.ToSkia(painter.Opacity)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        painter.Canvas.DrawRect(painter.Area, paint);
    }
}

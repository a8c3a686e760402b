using SkiaSharp;

namespace Velquor.Game.Board;

/// <summary>A rounded line around its rectangle, in the graphic's own colour so that it can be tweened.</summary>
public sealed class WordOutline : Graphic
{
    private const float Thickness = 6;

    public override bool Hides => false;

    protected override void Paint(Painter painter) => painter.Canvas.DrawRoundRect(
        SKRect.Inflate(painter.Area, -Thickness / 2, -Thickness / 2), BoardStyle.RowRadius, BoardStyle.RowRadius,
        painter.Stroke(Color, Thickness));
}

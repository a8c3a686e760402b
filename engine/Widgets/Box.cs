using SkiaSharp;

namespace Velquor.Engine;

/// <summary>A rounded rectangle with an optional border and an optional lip below it.</summary>
public class Box : Graphic
{
    /// <summary>A radius that makes a pill or a disc of any size.</summary>
    public const float Round = float.MaxValue;

    public Box(Color color, float radius = 0, params IEnumerable<Node?> children)
        : base(children)
    {
        Color = color;
        Radius = radius;
    }

    public float Radius { get; set => SetLook(ref field, value); }

    /// <summary>Drawn inside the rectangle.</summary>
    public Outline Border { get; set => SetLook(ref field, value); }

    /// <summary>Drawn below the rectangle, outside it.</summary>
    public Outline Lip { get; set => SetLook(ref field, value); }

    protected internal override SKRect PaintBounds => SKRect.Create(Size.X, Size.Y + Lip.Width);

    protected internal override bool HasPaint => (Color.A > 0 || Border.IsVisible) && Size is { X: > 0, Y: > 0 };

    protected internal override void Paint(Painter painter)
    {
        var area = painter.Area;
        var radius = Math.Min(Radius, Math.Min(area.Width, area.Height) / 2);
        if (Lip.IsVisible)
            PaintLip(painter, radius);

        if (Color.A > 0)
            painter.Canvas.DrawRoundRect(area, radius, radius, painter.Fill(Color));

        if (Border.IsVisible)
        {
            var half = Border.Width / 2;
            painter.Canvas.DrawRoundRect(SKRect.Inflate(area, -half, -half),
                radius - half, radius - half, painter.Stroke(Border.Color, Border.Width));
        }
    }

    // Only the strip that can show is filled: a card is large, and its face covers the rest.
    private void PaintLip(Painter painter, float radius)
    {
        var area = painter.Area;
        var lip = new SKRect(area.Left, Math.Max(area.Top, area.Bottom - 2 * radius) + Lip.Width, area.Right, area.Bottom + Lip.Width);
        painter.Canvas.DrawRoundRect(lip, radius, radius, painter.Fill(Lip.Color));
    }
}

/// <summary>A coloured edge of some width.</summary>
public readonly record struct Outline(Color Color, float Width)
{
    public bool IsVisible => Width > 0 && Color.A > 0;
}

/// <summary>The words that dress a box or a group.</summary>
public static class BoxSyntax
{
    public static T Filled<T>(this T box, Color color, float radius = 0) where T : Box =>
        box.With(_ => (box.Color, box.Radius) = (color, radius));

    public static T Bordered<T>(this T box, Color color, float width) where T : Box =>
        box.With(_ => box.Border = new Outline(color, width));

    public static T Lipped<T>(this T box, Color color, float width) where T : Box => box.With(_ => box.Lip = new Outline(color, width));

    public static T Bleeding<T>(this T graphic) where T : Graphic => graphic.With(_ => graphic.Bleeds = true);
}

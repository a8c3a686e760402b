using SkiaSharp;

namespace Velquor.Engine;

/// <summary>A node that paints something.</summary>
public abstract class Graphic(params IEnumerable<Node?> children) : Node(children)
{
    public Color Color { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>Off, the graphic neither paints nor stops the pointer; its children still do.</summary>
    public bool Visible { get; set => SetLook(ref field, value); } = true;

    /// <summary>In a window wider than the canvas, goes on to the window's sides: for backgrounds and shades.</summary>
    public bool Bleeds { get; set => SetLook(ref field, value); }

    /// <summary>Everything that <see cref="Paint"/> may touch, from the top left corner, y down.</summary>
    protected internal virtual SKRect PaintBounds => SKRect.Create(Size.X, Size.Y);

    protected internal virtual bool HasPaint => Color.A > 0;

    /// <summary>Whether the paint hides what lies beneath it; an outline or a shade lets it show through.</summary>
    public virtual bool Hides => Color.A >= 0.7f;

    /// <summary>Paints with the origin at the node's top left corner, y down.</summary>
    protected internal abstract void Paint(Painter painter);
}

namespace Velquor.Engine;

// Y points up. Local space has its origin at the pivot; world space at the canvas's bottom left corner.
public partial class Node
{
    private Vector2 sizeDelta;

    public Vector2 AnchorMin { get; set => SetGeometry(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => SetGeometry(ref field, value); } = Anchor.Center;

    public Vector2 Pivot { get; set => SetLook(ref field, value); } = Anchor.Center;

    /// <summary>Where the pivot is, from the anchors. In a layout group the group sets it.</summary>
    public Vector2 AnchoredPosition { get; set => SetLook(ref field, value); }

    /// <summary>The size beyond the span of the anchors. On an axis that is not stretched, 0 means as large as the content.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (value == WantedSize && value == sizeDelta)
                return;

            WantedSize = value;
            ResizeTo(value);
            InvalidateLayout();
            Parent?.OnChildLayoutChanged();
        }
    }

    /// <summary>A displacement on top of whatever position layout gives; the thing to animate inside a group.</summary>
    public Vector2 Offset { get; set => SetLook(ref field, value); }

    public Vector2 Scale { get; set => SetLook(ref field, value); } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set => SetLook(ref field, value); }

    public Vector2 Size { get; private set; }

    public float Width
    {
        get => Size.X;
        set => SizeDelta = WantedSize with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = WantedSize with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The bottom left corner, from the bottom left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetEdges(value, OffsetMax);
    }

    /// <summary>The top right corner, from the top right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetEdges(OffsetMin, value);
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect => new(-Size * Pivot, Size);

    /// <summary>Where the pivot is, from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public Vector2 WorldPosition
    {
        get => LocalToWorld(Vector2.Zero);
        set => LocalPosition = (Parent?.WorldToLocal(value) ?? value) - Offset;
    }

    public Rect WorldRect => Rect.Transform(WorldMatrix);

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = LocalPosition + Offset;
            return matrix;
        }
    }

    /// <summary>The size delta as it was asked for, which layout never overwrites.</summary>
    internal Vector2 WantedSize { get; private set; }

    private Vector2 AnchorSpan => (Parent?.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Rect.Min + Parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, WorldMatrix);

    public Vector2 WorldToLocal(Vector2 point) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    public void SetEdges(Vector2 offsetMin, Vector2 offsetMax)
    {
        SizeDelta = offsetMax - offsetMin;
        AnchoredPosition = offsetMin + SizeDelta * Pivot;
    }

    private void SetGeometry(ref Vector2 anchor, Vector2 value)
    {
        if (anchor == value)
            return;

        anchor = value;
        Resize();
        InvalidateLayout();
        Redraw();
    }

    private void ResizeTo(Vector2 delta)
    {
        sizeDelta = delta;
        Resize();
    }

    private void Resize()
    {
        var size = AnchorSpan + sizeDelta;
        if (size == Size)
            return;

        Size = size;
        RequestArrange();
        Redraw();
        children.ForEach(child => child.Resize());
    }
}

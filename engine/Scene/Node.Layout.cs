namespace Velquor.Engine;

public partial class Node
{
    private (float Width, Vector2 Size)? measured;
    private bool needsArrange = true;

    /// <summary>Raised once this node and everything under it have been laid out anew.</summary>
    public event Action? LaidOut;

    /// <summary>
    /// The share of a group's spare room that this node takes along the group's axis.
    /// With a share it starts from nothing.
    /// </summary>
    public float Flex { get; set => SetPlacement(ref field, value); }

    /// <summary>Inside a group, keep the node's own anchors instead of a place in the line.</summary>
    public bool IgnoreLayout { get; set => SetPlacement(ref field, value); }

    /// <summary>The size that the node asks for when it may be as wide as it likes.</summary>
    public Vector2 PreferredSize => Measure(float.PositiveInfinity);

    internal bool NeedsLayout { get; private set; } = true;

    /// <summary>Whether the node places its children itself.</summary>
    protected virtual bool IsGroup => false;

    /// <summary>The children that a group places.</summary>
    protected List<Node> LaidOutChildren => children.FindAll(child => child is { Active: true, IgnoreLayout: false });

    /// <summary>The size that the node asks for: its own where it has one, its content's elsewhere.</summary>
    public Vector2 Measure(float availableWidth)
    {
        var wanted = new Vector2(AnchorMin.X == AnchorMax.X ? WantedSize.X : 0, AnchorMin.Y == AnchorMax.Y ? WantedSize.Y : 0);
        if (wanted is { X: > 0, Y: > 0 })
            return wanted;

        var width = wanted.X > 0 ? wanted.X : availableWidth;
        if (measured?.Width != width)
            measured = (width, MeasureContent(width));
        var content = measured.Value.Size;
        return new Vector2(wanted.X > 0 ? wanted.X : content.X, wanted.Y > 0 ? wanted.Y : content.Y);
    }

    /// <summary>Lays the whole tree out now rather than at the end of the frame, and this subtree even if it is inactive.</summary>
    public void ForceLayout()
    {
        Lineage.Last().LayOut();
        if (!IsActiveInHierarchy)
        {
            FitToContent();
            LayOut();
        }
    }

    /// <summary>Says that the content has changed in a way that may change its size.</summary>
    public void InvalidateLayout()
    {
        measured = null;
        RequestArrange();
        if (WantedSize.X <= 0 || WantedSize.Y <= 0)
            Parent?.OnChildLayoutChanged();
    }

    protected virtual Vector2 MeasureContent(float availableWidth) => Vector2.Zero;

    /// <summary>A group places its <see cref="LaidOutChildren"/> here, with <see cref="Place"/>.</summary>
    protected virtual void Arrange()
    {
    }

    protected virtual void AfterLayout()
    {
    }

    /// <param name="topLeft">From this node's top left corner, y downwards.</param>
    protected static void Place(Node child, Vector2 topLeft, Vector2 size)
    {
        (child.AnchorMin, child.AnchorMax) = (Anchor.TopLeft, Anchor.TopLeft);
        child.ResizeTo(size);
        child.AnchoredPosition = new Vector2(topLeft.X + size.X * child.Pivot.X, -topLeft.Y - size.Y * (1 - child.Pivot.Y));
    }

    protected void SetLayout<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;

        storage = value;
        InvalidateLayout();
        Redraw();
    }

    private protected virtual bool Places(Node child) => IsGroup && !child.IgnoreLayout;

    internal void LayOut()
    {
        if (!NeedsLayout)
            return;

        if (needsArrange)
        {
            Arrange();
            foreach (var child in children.Where(child => child.Active && !Places(child)))
                child.FitToContent();
        }

        (needsArrange, NeedsLayout) = (false, false);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                children[i].LayOut();
        }

        AfterLayout();
        LaidOut?.Invoke();
    }

    private void OnChildLayoutChanged()
    {
        if (IsGroup)
            InvalidateLayout();
        else
            RequestArrange();
    }

    private void RequestArrange()
    {
        needsArrange = true;
        for (var node = this; node is not null; node = node.Parent)
            node.NeedsLayout = true;
    }

    private void SetPlacement<T>(ref T storage, T value)
    {
        storage = value;
        Parent?.OnChildLayoutChanged();
    }

    private void FitToContent()
    {
        var fitsWidth = WantedSize.X == 0 && AnchorMin.X == AnchorMax.X;
        var fitsHeight = WantedSize.Y == 0 && AnchorMin.Y == AnchorMax.Y;
        if (!fitsWidth && !fitsHeight)
            return;

        var size = Measure(fitsWidth ? Scene.ReferenceSize.X : Size.X);
        ResizeTo(new Vector2(fitsWidth ? size.X : sizeDelta.X, fitsHeight ? size.Y : sizeDelta.Y));
    }
}

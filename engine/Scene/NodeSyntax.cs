namespace Velquor.Engine;

/// <summary>The words that place a node, chained so that a layout is one expression.</summary>
public static class NodeSyntax
{
    /// <summary>0 leaves an axis to the content, or to the group that the node stands in.</summary>
    public static T Sized<T>(this T node, float width = 0, float height = 0) where T : Node =>
        node.With(_ => node.SizeDelta = new Vector2(width, height));

    public static T Square<T>(this T node, float side) where T : Node => node.Sized(side, side);

    /// <summary>
    /// Pins the node's own corner, edge or centre to the same one of its parent; y is up.
    /// Takes it out of a group's line.
    /// </summary>
    public static T At<T>(this T node, Vector2 anchor, float x = 0, float y = 0) where T : Node
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (anchor, anchor, anchor);
        node.AnchoredPosition = new Vector2(x, y);
        node.IgnoreLayout = true;
        return node;
    }

    /// <summary>Covers the parent, less the insets. Takes the node out of a group's line.</summary>
    public static T Stretch<T>(this T node, Edges insets = default) where T : Node
    {
        (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
        node.SetEdges(new Vector2(insets.Left, insets.Bottom), new Vector2(-insets.Right, -insets.Top));
        node.IgnoreLayout = true;
        return node;
    }

    /// <summary>Spans the parent's width along its top edge. A height of 0 is the content's.</summary>
    public static T DockTop<T>(this T node, float height = 0, float inset = 0, float margin = 0) where T : Node =>
        node.Dock(1, height, -inset, margin);

    public static T DockBottom<T>(this T node, float height = 0, float inset = 0, float margin = 0) where T : Node =>
        node.Dock(0, height, inset, margin);

    public static T DockMiddle<T>(this T node, float height = 0, float y = 0, float margin = 0) where T : Node =>
        node.Dock(0.5f, height, y, margin);

    /// <summary>Takes a share of the spare room in a row or column.</summary>
    public static T Grow<T>(this T node, float share = 1) where T : Node => node.With(_ => node.Flex = share);

    public static T Named<T>(this T node, string name) where T : Node => node.With(_ => node.Name = name);

    public static T Hidden<T>(this T node) where T : Node => node.With(_ => node.Active = false);

    /// <summary>Stops the pointer.</summary>
    public static T Solid<T>(this T node) where T : Node => node.With(_ => node.IsHitTarget = true);

    public static T Masked<T>(this T node) where T : Node => node.With(_ => node.IsMask = true);

    public static T OnLayer<T>(this T node, int sortingOrder) where T : Node => node.With(_ => node.SortingOrder = sortingOrder);

    public static T Tinted<T>(this T node, Color color) where T : Graphic => node.With(_ => node.Color = color);

    public static T Holding<T>(this T node, params IEnumerable<Node?> children) where T : Node => node.With(_ => node.Add(children));

    public static T Using<T>(this T node, Component component) where T : Node => node.With(_ => node.Attach(component));

    /// <summary>Sets any object up inside the expression that makes it.</summary>
    public static T With<T>(this T self, Action<T> change)
    {
        change(self);
        return self;
    }

    private static T Dock<T>(this T node, float anchorY, float height, float y, float margin) where T : Node
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (new Vector2(0, anchorY), new Vector2(1, anchorY), new Vector2(0.5f, anchorY));
        node.SizeDelta = new Vector2(-2 * margin, height);
        node.AnchoredPosition = new Vector2(0, y);
        node.IgnoreLayout = true;
        return node;
    }
}

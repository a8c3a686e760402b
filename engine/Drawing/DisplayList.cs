namespace Velquor.Engine;

/// <summary>A node with all that it inherits worked out.</summary>
/// <param name="Inherited">The opacity of the node's parent, which with the node's alpha gives <paramref name="Opacity"/>.</param>
internal readonly record struct DisplayItem(Node Node, Matrix3x2 World, float Opacity, Rect? Mask, int Order, float Inherited = 1)
{
    public bool Bleeds => Node is Graphic { Bleeds: true };

    public bool IsHitBy(Vector2 point)
    {
        if (Bleeds)
            point.X = Math.Clamp(point.X, 1, Scene.ReferenceSize.X - 1);
        return point.X >= 0 && point.X <= Scene.ReferenceSize.X
            && Mask?.Contains(point) != false
            && Matrix3x2.Invert(World, out var inverse)
            && Node.Rect.Contains(Vector2.Transform(point, inverse))
            && Node.Get<IHitFilter>()?.StopsPointerAt(point) != false;
    }
}

/// <summary>Flattens the tree from back to front, so that drawing and hit-testing agree on what is on top.</summary>
internal static class DisplayList
{
    /// <summary>Below this opacity a node is not drawn.</summary>
    public const float Invisible = 1f / 512;

    public static List<DisplayItem> Build(Scene scene, bool forHits, List<DisplayItem> items)
    {
        items.Clear();
        Visit(new DisplayItem(scene.Root, Matrix3x2.Identity, 1, null, 0));
        SortByOrder(items);
        return items;

        void Visit(DisplayItem item)
        {
            var node = item.Node;
            if (forHits ? !node.BlocksHits : item.Opacity < Invisible)
                return;

            if (node is not Graphic { Visible: false } && (forHits ? node.IsHitTarget : node is Graphic { HasPaint: true }))
                items.Add(item);

            var mask = item.Mask;
            if (node.IsMask)
            {
                var own = node.Rect.Transform(item.World);
                mask = mask?.Intersect(own) ?? own;
            }

            foreach (var child in node.ChildList)
            {
                if (child.Active)
                {
                    Visit(new(child, child.LocalMatrix * item.World, item.Opacity * child.Alpha, mask, child.SortingOrder ?? item.Order,
                        item.Opacity));
                }
            }
        }
    }

    /// <summary>
    /// Brings a drawn list up to date with a new alpha of a node that paints and has no children, as a blinking cursor
    /// has, without walking the tree again. A node faded out keeps its place, so that fading it in again needs no new list.
    /// </summary>
    /// <returns>False where only building the list anew can tell: the node has children, or was not drawn.</returns>
    public static bool Refade(List<DisplayItem> items, Node node)
    {
        if (node is not Graphic || node.ChildList.Count > 0)
            return false;

        for (var at = 0; at < items.Count; at++)
        {
            if (items[at].Node != node)
                continue;

            items[at] = items[at] with { Opacity = items[at].Inherited * node.Alpha };
            return true;
        }

        return false;
    }

    // The sort has to be stable, which List.Sort is not.
    private static void SortByOrder(List<DisplayItem> items)
    {
        for (var sorted = 1; sorted < items.Count; sorted++)
        {
            var item = items[sorted];
            var place = sorted;
            for (; place > 0 && items[place - 1].Order > item.Order; place--)
                items[place] = items[place - 1];
            items[place] = item;
        }
    }
}

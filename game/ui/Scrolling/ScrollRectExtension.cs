namespace Velquor.Game.Ui;

/// <summary>Finds the normalised position at which something is in the middle of a scroll view.</summary>
public static class ScrollRectExtension
{
    /// <param name="focusPoint">From the content's bottom left corner.</param>
    public static float CalculateFocusedScrollPosition(this ScrollView scrollView, Vector2 focusPoint)
    {
        var axis = scrollView.IsHorizontal ? 0 : 1;
        var scale = scrollView.Content.Scale[axis];
        var (content, viewport) = (scrollView.Content.Size[axis] * scale, scrollView.Size[axis]);
        return content > viewport
            ? Math.Clamp((focusPoint[axis] * scale - viewport / 2) / (content - viewport), 0, 1)
            : scrollView.NormalizedPosition;
    }

    public static float CalculateFocusedScrollPosition(this ScrollView scrollView, Node item) =>
        scrollView.CalculateFocusedScrollPosition(scrollView.Content.WorldToLocal(item.WorldRect.Center) - scrollView.Content.Rect.Min);

    public static void FocusOnItem(this ScrollView scrollView, Node item) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(item);
}

namespace Velquor.Game.Ui;

/// <summary>
/// Turns the pages of a view that otherwise has only its arrows: the wheel away from the player, or a swipe to the left,
/// is the next page. A page that its arrow does not offer is not turned to.
/// </summary>
public sealed class PageTurner(Button previousArrow, Button nextArrow) : Component, IWheelHandler, IDragHandler
{
    // Shorter than this, or more up than across, a drag is a tap that slipped.
    private const float SwipeLength = 120;

    // A touchpad scrolls in fractions of a notch: a page turns for each whole one.
    private float travel;

    public void OnWheel(float notches)
    {
        travel = Math.Sign(travel) == -Math.Sign(notches) ? notches : travel + notches;
        for (; Math.Abs(travel) >= 1; travel -= Math.Sign(travel))
            Turn(toNext: travel > 0);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        var swipe = pointer.Position - pointer.PressPosition;
        if (Math.Abs(swipe.X) >= SwipeLength && Math.Abs(swipe.X) > Math.Abs(swipe.Y))
            Turn(toNext: swipe.X < 0);
    }

    private void Turn(bool toNext)
    {
        var arrow = toNext ? nextArrow : previousArrow;
        if (arrow.IsActiveInHierarchy)
            arrow.OnClick(new PointerEvent(arrow.WorldRect.Center, arrow.WorldRect.Center, Vector2.Zero, arrow));
    }
}

/*
 * Turns drags and the wheel into page moves while UseSnap is set, and leaves them to the base view
 * otherwise. A snapping drag moves nothing until it reaches DragThreshold; DragPages then starts
 * the base drag, and OnEndDrag picks the page to settle on.
 */
namespace Velquor.Game.Ui;

public sealed partial class ScrollRectExt
{
    /// <summary>How far the pointer travels before a drag starts moving the pages.</summary>
    public float DragThreshold { get; init; } = 100;

    /// <summary>How far the pages travel before a release turns to the next or previous page rather than the nearest.</summary>
    public float SwipeThreshold { get; init; } = 200;

    private Vector2 pointerStart;
    private float dragStart;

    public event Action? OnDragEvent;

    /// <summary>A drag began on the pages or on one of their lists.</summary>
    public event Action<PointerEvent>? OnBeginDragging;

    public bool IsDragAllow { get; set; } = true;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsDragAllow)
            return;

        OnBeginDragging?.Invoke(pointer);
        StopMovement();
        pointerStart = pointer.Position;
        if (!UseSnap)
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!IsDragAllow)
            return;

        if (UseSnap)
            DragPages(pointer);
        else
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        // Taken before the base call ends the drag. Pages that have moved still settle if
        // IsDragAllow was cleared midway.
        var hasMoved = IsDragging;
        base.OnEndDrag(pointer);
        if (!UseSnap || !(IsDragAllow || hasMoved))
            return;

        var travel = Position - dragStart;
        // With the default threshold, a travel of 250 turns one page and 150 goes to the nearest.
        // Without movement it returns to CurrentPage, since OnBeginDrag may have stopped a snap
        // halfway.
        LerpToPage(!hasMoved ? CurrentPage : Math.Abs(travel) > SwipeThreshold ? CurrentPage + Math.Sign(travel) : GetNearestPage());
    }

    /// <summary>
    /// When snapping, the wheel counts only with the view at rest on CurrentPage, so a burst of
    /// notches does not skip pages.
    /// </summary>
    public override void OnWheel(float notches)
    {
        if (!UseSnap)
            base.OnWheel(notches);
        else if (IsDragAllow && IsScrollable && IsInteractableInHierarchy && Math.Abs(Position - CurrentPage * PageLength) < 1)
            LerpToPage(CurrentPage - Math.Sign(notches));
    }

    private void DragPages(PointerEvent pointer)
    {
        var isFirstMove = !IsDragging;
        if (isFirstMove && Vector2.Distance(pointer.Position, pointerStart) < DragThreshold)
            return;

        if (isFirstMove)
            base.OnBeginDrag(pointer);
        base.OnDrag(pointer);
        Position = Math.Min(Position, LastOpenPage * PageLength);
        // Taken after the first step, so the travel judged on release leaves that step out.
        if (isFirstMove)
            dragStart = Position;
        else
            SelectPoint(GetNearestPage());
        OnDragEvent?.Invoke();
    }
}

namespace Velquor.Game.Ui;

/// <summary>A list on a page. A drag that runs across its own direction goes to the pages around it.</summary>
public sealed class NestedScrollRect(Node content, bool isHorizontal = false) : ScrollView(content, isHorizontal)
{
    private ScrollView? routedTo;

    public event Action<PointerEvent>? OnBeginDragging;

    private ScrollView? Pages => Parent?.FindInParents<ScrollRectExt>();

    public override void OnBeginDrag(PointerEvent pointer)
    {
        // The whole way since the press: one event's step of a mouse is too short to have a direction.
        var way = Vector2.Abs(pointer.Position - pointer.PressPosition);
        routedTo = (IsHorizontal ? way.Y > way.X : way.X > way.Y) ? Pages : null;
        if (routedTo is not null)
        {
            routedTo.OnBeginDrag(pointer);
            return;
        }

        OnBeginDragging?.Invoke(pointer);
        base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        routedTo?.OnDrag(pointer);
        base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        routedTo?.OnEndDrag(pointer);
        routedTo = null;
        base.OnEndDrag(pointer);
    }

    /// <summary>The wheel turns the pages when this list has nothing to scroll its way.</summary>
    public override void OnWheel(float notches)
    {
        if ((IsHorizontal || Range <= 0) && Pages is { } pages)
            pages.OnWheel(notches);
        else
            base.OnWheel(notches);
    }
}

namespace Velquor.Engine;

/// <summary>The pointer at one moment, in canvas units.</summary>
/// <param name="Delta">The way that it came since the last event.</param>
/// <param name="Target">The node that it hit.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, Node? Target);

// An event goes to the nearest node or component, from the one that was hit upwards, that has the interface for it.

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler
{
    void OnClick(PointerEvent pointer);

    /// <summary>Whether the pointer shows a hand over it. A catcher of stray clicks on a background is no button.</summary>
    bool InvitesClick => true;
}

public interface IHoverHandler
{
    void OnPointerEnter();

    void OnPointerExit();
}

/// <summary>A drag that begins takes the press away from whatever was pressed, which then gets no click.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}

/// <summary>Cuts holes into a hit target.</summary>
public interface IHitFilter
{
    bool StopsPointerAt(Vector2 worldPoint);
}

/// <summary>Takes the physical keyboard while it has the focus.</summary>
public interface IKeyHandler
{
    void OnKey(KeyStroke key);
}

namespace Velquor.Engine;

/// <summary>Turns the pointer and the keys into calls on whatever is on top. Positions are in canvas units.</summary>
public sealed partial class InputRouter
{
    private const float DragThreshold = 20;

    private readonly Scene scene;
    private readonly FrameLoop loop;
    private readonly List<(Func<bool> Handle, Behaviour Owner)> backCatchers = [];
    private Gesture? gesture;
    private IHoverHandler? hovered;
    private bool isPointerInside;

    internal InputRouter(Scene scene, FrameLoop loop) => (this.scene, this.loop) = (scene, loop);

    /// <summary>Any press, or a key that stands for one, before its target hears of it and even while input is off.</summary>
    public event Action<Vector2>? Pressed;

    /// <summary>Any turn of the wheel, in notches up, before its target hears of it.</summary>
    public event Action<Vector2, float>? Wheeled;

    /// <summary>The global switch. Off, only what is on the system's layers can be reached.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the back key went down in this frame. It ignores <see cref="Enabled"/>, as a device's key would.</summary>
    public bool WasBackPressed { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether the pointer is over something that would take a click.</summary>
    public bool IsOverClickable { get; private set; }

    /// <summary>The text field that takes typed keys, if any.</summary>
    public IKeyHandler? Focus { get; set; }

    public void Press(Vector2 position)
    {
        Cancel();
        PointerPosition = position;
        loop.RequestFrame();
        var target = Reach(position);
        Pressed?.Invoke(position);
        if (Focus is Node focused && target?.IsWithin(focused) != true)
            Focus = null;

        gesture = new Gesture(position, target) { Pressed = Handler<IPressHandler>(target) };
        gesture.Pressed?.OnPointerDown(EventAt(position, gesture));
    }

    public void Move(Vector2 position)
    {
        if (gesture is { } held)
            Drag(held, EventAt(position, held));
        PointerPosition = position;
        isPointerInside = true;
        Hover(gesture?.Dragged is null ? Reach(position) : null);
    }

    public void Release(Vector2 position)
    {
        if (gesture is not { } ended)
            return;

        var pointer = EventAt(position, ended);
        PointerPosition = position;
        loop.RequestFrame();
        var clicked = ended.Dragged is null ? Handler<IClickHandler>(ended.Target) : null;
        var staysOnIt = clicked is not null && clicked == Handler<IClickHandler>(Reach(position));
        End(pointer);
        if (staysOnIt && IsLive(clicked))
            clicked!.OnClick(pointer);
    }

    public void Wheel(Vector2 position, float notches)
    {
        Wheeled?.Invoke(position, notches);
        Handler<IWheelHandler>(Reach(position))?.OnWheel(notches);
    }

    /// <summary>The pointer has left the window.</summary>
    public void Leave()
    {
        isPointerInside = false;
        Hover(null);
    }

    /// <summary>What a press at the point would hit right now.</summary>
    /// <remarks>
    /// The switch holds for the game's own screens. What other firms' code draws (adverts, the store, consent) and the
    /// developer tools stand apart from it, as a phone's native overlays stand apart from the game's touch handling.
    /// </remarks>
    public Node? Reach(Vector2 position) =>
        scene.HitTest(position) is { } hit && (Enabled || hit.Lineage.Any(node => node.SortingOrder >= Layers.System)) ? hit : null;

    internal void Cancel()
    {
        if (gesture is not null)
            End(EventAt(PointerPosition, gesture));
    }

    internal void EndFrame() => WasBackPressed = false;

    /// <summary>
    /// Hovers anew where a resting pointer is, since the screen can change under it: a popup opens over a button, a page
    /// slides away.
    /// </summary>
    internal void Rehover()
    {
        if (isPointerInside && gesture?.Dragged is null)
            Hover(Reach(PointerPosition));
    }

    private static T? Handler<T>(Node? target) where T : class
    {
        for (var node = target; node is not null; node = node.Parent)
        {
            if (node.EnabledBehaviour<T>() is { } handler)
                return handler;
        }

        return null;
    }

    private static bool IsLive(object? handler) => handler is Behaviour { IsActiveAndEnabled: true };

    private PointerEvent EventAt(Vector2 position, Gesture of) => new(position, of.Start, position - PointerPosition, of.Target);

    private void Drag(Gesture held, PointerEvent pointer)
    {
        if (held.Dragged is null && Vector2.Distance(pointer.Position, held.Start) > DragThreshold
            && Handler<IDragHandler>(held.Target) is { } dragged)
        {
            held.Dragged = dragged;
            if (!ReferenceEquals(held.Pressed, dragged))
                LetGo(held, pointer);
            dragged.OnBeginDrag(pointer);
        }

        if (IsLive(held.Dragged))
            held.Dragged!.OnDrag(pointer);
    }

    private void End(PointerEvent pointer)
    {
        var ended = gesture!;
        gesture = null;
        LetGo(ended, pointer);
        if (IsLive(ended.Dragged))
            ended.Dragged!.OnEndDrag(pointer);
    }

    private static void LetGo(Gesture held, PointerEvent pointer)
    {
        var pressed = held.Pressed;
        held.Pressed = null;
        if (IsLive(pressed))
            pressed!.OnPointerUp(pointer);
    }

    private void Hover(Node? target)
    {
        IsOverClickable = Handler<IClickHandler>(target) is { InvitesClick: true } && target!.IsInteractableInHierarchy;
        // One that was hidden meanwhile has dropped its hover, and takes it again as a newcomer.
        if (!IsLive(hovered))
            hovered = null;
        var handler = Handler<IHoverHandler>(target);
        if (handler == hovered)
            return;

        hovered?.OnPointerExit();
        hovered = handler;
        handler?.OnPointerEnter();
    }

    /// <summary>One press, from down to up.</summary>
    private sealed record Gesture(Vector2 Start, Node? Target)
    {
        public IPressHandler? Pressed { get; set; }

        public IDragHandler? Dragged { get; set; }
    }
}

namespace Velquor.Game.Board;

/// <summary>The invisible area that takes a key's taps, and that may be enlarged over its neighbours.</summary>
public sealed class KeyboardButtonInteractor : Button, IHitFilter
{
    private const float CentreRadius = 2;

    private double lastRelease = double.NegativeInfinity;

    public KeyboardButtonInteractor() => Cooldown = 0;

    /// <summary>The pointer has come, gone, pressed or let go.</summary>
    public event Action? StateChanged;

    /// <summary>The pointer that pressed the key has let go, wherever it is now, while the key takes taps.</summary>
    public event Action? Released;

    public Node TapZone => this;

    // A physical key lands on the very centre of its on-screen key, and means exactly that letter.
    public bool StopsPointerAt(Vector2 worldPoint) => Scale == Vector2.One
        || FindInParents<KeyboardView>()?.FindAll<KeyboardButtonInteractor>()
            .Any(other => other != this && Vector2.Distance(other.WorldRect.Center, worldPoint) < CentreRadius) != true;

    public void OnExternalPointerDown() => OnPointerDown(default);

    public void OnExternalPointerEnter() => OnPointerEnter();

    public void OnExternalPointerExit() => OnPointerExit();

    /// <summary>Lets go of the key, which taps it unless it is switched off.</summary>
    public void OnExternalPointerUp() => OnPointerUp(default);

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        var now = FrameLoop.Current.UnscaledTime;
        if (!IsInteractableInHierarchy || now - lastRelease < Cooldown)
            return;

        lastRelease = now;
        Released?.Invoke();
    }

    protected override void OnStateChanged() => StateChanged?.Invoke();
}

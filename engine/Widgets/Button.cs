namespace Velquor.Engine;

/// <summary>Something to click, with no look of its own: its children are laid over each other.</summary>
public class Button : Overlay, IClickHandler, IPressHandler, IHoverHandler
{
    /// <summary>Within this, a second click is the other half of a double click.</summary>
    public const float DoubleClickTime = 0.35f;

    private double lastClickTime = double.NegativeInfinity;

    public Button(params IEnumerable<Node?> children)
        : base(children) => IsHitTarget = true;

    public event Action? Clicked;

    /// <summary>Seconds after a click in which another is ignored, so that a double click acts once. Keys want 0.</summary>
    public float Cooldown { get; set; } = DoubleClickTime;

    public bool IsCoolingDown => FrameLoop.Current.UnscaledTime - lastClickTime < Cooldown;

    public bool IsPressed { get; private set; }

    /// <summary>What the button is to a popup that holds it: the key that Enter or the back key taps.</summary>
    public ButtonRole Role { get; set; }

    public bool IsHovered { get; private set; }

    /// <summary>Hears clicks until the result is disposed.</summary>
    public IDisposable Subscribe(Action listener)
    {
        Clicked += listener;
        return Disposable.Create(() => Clicked -= listener);
    }

    /// <summary>Tells the listeners, whatever the button's state.</summary>
    public void Invoke() => Clicked?.Invoke();

    public void ClearListeners() => Clicked = null;

    public virtual void OnClick(PointerEvent pointer)
    {
        if (!IsInteractableInHierarchy || IsCoolingDown)
            return;

        lastClickTime = FrameLoop.Current.UnscaledTime;
        Invoke();
    }

    public virtual void OnPointerDown(PointerEvent pointer) => SetState(IsInteractableInHierarchy, IsHovered);

    public virtual void OnPointerUp(PointerEvent pointer) => SetState(false, IsHovered);

    public void OnPointerEnter() => SetState(IsPressed, IsInteractableInHierarchy);

    public void OnPointerExit() => SetState(IsPressed, false);

    /// <summary>The place to show that the button is pressed, hovered or switched off.</summary>
    protected virtual void OnStateChanged()
    {
    }

    protected override void OnInteractableChanged() => SetState(IsPressed && Interactable, IsHovered && Interactable);

    protected override void OnDisable() => SetState(false, false);

    private void SetState(bool isPressed, bool isHovered)
    {
        (IsPressed, IsHovered) = (isPressed, isHovered);
        OnStateChanged();
    }
}

/// <summary>Which keys of the keyboard a popup lets stand for a button.</summary>
[Flags]
public enum ButtonRole
{
    None = 0,

    /// <summary>The popup's main choice, tapped by Enter.</summary>
    Main = 1,

    /// <summary>The choice that leaves the popup as it found things, tapped by the back key.</summary>
    WayOut = 2,

    /// <summary>A choice that cannot be taken back, such as deleting the player's data: Enter, pressed by habit, never taps it.</summary>
    Risky = 4,
}

/// <summary>The words that wire a button in its layout.</summary>
public static class ButtonSyntax
{
    public static T Does<T>(this T button, Action action) where T : Button => button.With(_ => button.Clicked += action);

    public static T Does<T>(this T button, Func<Task> action) where T : Button => button.Does(() => action().Forget());

    /// <summary>Makes the button what the back key taps in its popup.</summary>
    public static T LeavesPopup<T>(this T button) where T : Button => button.With(_ => button.Role |= ButtonRole.WayOut);

    /// <summary>Lets the back key tap the button wherever a click would reach it, as the way out of a screen.</summary>
    public static T AnswersBackKey<T>(this T button) where T : Button =>
        button.LeavesPopup().AnswersKey(KeyCommand.Back);

    /// <summary>Lets Enter tap the button wherever a click would reach it, as the main action of a screen.</summary>
    public static T AnswersEnter<T>(this T button) where T : Button =>
        button.With(_ => button.Role |= ButtonRole.Main).AnswersKey(KeyCommand.Enter);

    private static T AnswersKey<T>(this T button, KeyCommand command) where T : Button
    {
        var earlier = button.Hotkey;
        button.Hotkey = stroke => stroke.Command == command || earlier?.Invoke(stroke) == true;
        return button;
    }
}

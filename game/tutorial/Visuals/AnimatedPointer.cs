namespace Velquor.Game.Tutorial;

/// <summary>The hand that glides to an element and taps on it until it is hidden. Its pivot is its finger tip.</summary>
public sealed class AnimatedPointer : Image, IUpdatable
{
    public AnimatedPointer()
        : base(Picture.Named("items/hand"))
    {
        Pivot = new Vector2(48 / 128f, 1 - 8 / 128f);
        this.Square(168).Hidden();
    }

    /// <summary>The element that it is tapping on, if any.</summary>
    public ITutorialUiElement? Target { get; private set; }

    // A little below the middle, so that the letter stays readable.
    private static Vector2 Clearance => new(14, -26);

    public void PlaceTo(ITutorialUiElement element) => WorldPosition = element.MainPosition + Clearance;

    public Task MoveTo(ITutorialUiElement element, float seconds, CancellationToken cancellation)
    {
        Rest(isShown: true);
        return this.Animate().MoveToWorld(element.MainPosition + Clearance, seconds).WaitAsync(cancellation);
    }

    public void ShowClickOn(ITutorialUiElement element)
    {
        Rest(isShown: true);
        PlaceTo(Target = element);
        this.Animate().ScaleTo(0.75f, 0.35).Loop(yoyo: true);
    }

    public void Hide() => Rest(isShown: false);

    // The board moves when the window is resized or a list scrolls.
    public void Update()
    {
        if (Target is not null)
            PlaceTo(Target);
    }

    private void Rest(bool isShown)
    {
        this.CompleteTweens();
        (Target, Scale, Active) = (null, Vector2.One, isShown);
    }
}

/*
 * Holds a number between MinValue and MaxValue and draws it as the width of Fill and the place of
 * Handle. Pointer presses and drags all go through Follow, which maps the pointer's place on the
 * track to Value. The Value setter stores through SetWithoutNotify and then raises ValueChanged,
 * while Arrange reads NormalizedValue to place the parts.
 */
namespace Velquor.Engine;

/// <summary>A value on a track. It only shows it, as a progress bar, unless it is given a handle.</summary>
public class Slider : Box, IPressHandler, IDragHandler
{
    private float value;

    public Slider(Color track, Color fill, Node? handle = null)
        : base(track, Round)
    {
        Fill = Add(new Box(fill, Round).At(Anchor.Left));
        Handle = handle is null ? null : Add(handle.Solid());
        IsHitTarget = handle is not null;
    }

    public event Action<float>? ValueChanged;

    public Box Fill { get; }

    public Node? Handle { get; }

    public float MinValue { get; set => SetLayout(ref field, value); }

    public float MaxValue { get; set => SetLayout(ref field, value); } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => value;
        set
        {
            // Compared after bounding and rounding, so a drag that stays on the same whole number
            // raises no event.
            var before = this.value;
            SetWithoutNotify(value);
            if (this.value != before)
                ValueChanged?.Invoke(this.value);
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? Math.Clamp((value - MinValue) / (MaxValue - MinValue), 0, 1) : 0;

    public void SetWithoutNotify(float newValue)
    {
        // NaN becomes MinValue. Math.Clamp throws if its lower limit exceeds its upper one, so a
        // MaxValue below MinValue is raised to it.
        var bounded = float.IsNaN(newValue) ? MinValue : Math.Clamp(newValue, MinValue, Math.Max(MaxValue, MinValue));
        SetLayout(ref value, WholeNumbers ? MathF.Round(bounded) : bounded);
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => Follow(pointer);

    protected override void Arrange()
    {
        Fill.Visible = NormalizedValue > 0;
        // The fill is never narrower than it is high: on a 200 by 20 track, 0.05 gives 20 rather
        // than 10. Zero would show that stub too, hence the hiding above.
        Fill.SizeDelta = Size with { X = Math.Max(Size.X * NormalizedValue, Size.Y) };
        if (Handle is not null)
            Handle.AnchoredPosition = new Vector2(Size.X * (NormalizedValue - 0.5f), 0);
    }

    private void Follow(PointerEvent pointer)
    {
        // A pointer beyond the track gives a fraction outside 0 to 1; the Value setter bounds the
        // result.
        if (Handle is not null && IsInteractableInHierarchy)
            Value = float.Lerp(MinValue, MaxValue, (WorldToLocal(pointer.Position).X - Rect.Left) / Size.X);
    }
}

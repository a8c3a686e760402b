/*
 * Drag events shift Position at once and sum the distances in draggedThisFrame, which Update turns
 * into Velocity and clears. After release, Update glides on that Velocity and requests frames
 * until it is zero. A new drag or wheel notch first ends any glide or ScrollTo tween.
 */
namespace Velquor.Engine;

// How the player moves the content: a drag carries it and leaves it gliding, a notch of the wheel steps it.
public partial class ScrollView
{
    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!TakesInput)
            return;

        StopMovement();
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;

        var distance = IsHorizontal ? -pointer.Delta.X : pointer.Delta.Y;
        draggedThisFrame += distance;
        Position += distance;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(float notches)
    {
        if (!TakesInput)
            return;

        StopMovement();
        Position -= notches * WheelStep;
    }

    public virtual void Update()
    {
        var loop = FrameLoop.Current;
        var seconds = Math.Max(loop.UnscaledDeltaTime, 0.001f);
        // The blend weight depends on frame time: 0.02 s moves Velocity 0.3 of the way to the
        // drag's speed, and the cap at 1 prevents overshoot after a slow frame.
        if (IsDragging)
            Velocity = HasInertia ? float.Lerp(Velocity, draggedThisFrame / seconds, Math.Min(seconds * 15, 1)) : 0;
        else if (Velocity != 0)
            Glide(seconds);

        draggedThisFrame = 0;
        if (IsDragging || Velocity != 0)
            loop.RequestFrame();
    }

    protected override void OnDisable() => (IsDragging, Velocity) = (false, 0);

    private void Glide(float seconds)
    {
        var before = Position;
        Position += Velocity * seconds;
        // An unchanged Position means the setter clamped it at an end, so the glide stops.
        // Otherwise 5% of the speed is left after one second, whatever the frame rate.
        Velocity = Position == before || Math.Abs(Velocity) < RestingSpeed ? 0 : Velocity * MathF.Pow(SpeedKeptPerSecond, seconds);
    }
}

namespace Velquor.Game.Modes;

/// <summary>The padlock over a cell, with a dot for each neighbour that it waits for. Stretch it over the cell.</summary>
public sealed partial class KeyLock : View
{
    public const float AnimationDuration = 0.5f;

    private const float PunchScale = 0.5f;
    private const float FadeDuration = 1;

    private Tween? animation;

    public void SetActive(bool isActive) => Active = isActive;

    public void SetLockState(bool state) => (closed.Active, open.Active) = (state, !state);

    public void SetSingleDot(bool state, Action? onComplete) => SetDot(singleDot, state, onComplete);

    public void SetLeftDot(bool state, Action? onComplete) => SetDot(leftDot, state, onComplete);

    public void SetRightDot(bool state, Action? onComplete) => SetDot(rightDot, state, onComplete);

    /// <param name="onComplete">Given for the last dot, with which the whole lock goes.</param>
    public void PlayAnimation(Graphic dot, Action? onComplete)
    {
        CompleteAnimation();
        animation = this.Animate()
            .On(dot).Punch(PunchScale, AnimationDuration, swings: 1).With().ColorTo(ModeStyle.UnlockedDot, AnimationDuration)
            .With().On(onComplete is null ? closed : open).Punch(PunchScale, AnimationDuration, swings: 1);
        if (onComplete is null)
            return;

        SetLockState(false);
        animation.Call(() => SetActive(false)).Call(onComplete).At(0).On(Body).FadeTo(0, FadeDuration);
    }

    public void CompleteAnimation() => animation?.Complete();

    private void SetDot(Box dot, bool isClosed, Action? onComplete)
    {
        dot.Active = true;
        if (!isClosed)
        {
            PlayAnimation(dot, onComplete);
            return;
        }

        // A cell whose lock has been opened can be locked again when a restored level is due more locks.
        if (Body.Alpha < 1)
            animation?.Kill();

        (dot.Color, Body.Alpha) = (ModeStyle.LockedDot, 1);
    }
}

namespace Velquor.Modules.Ui;

/// <summary>A colour over all screens. It stops the pointer only while it fades in.</summary>
public sealed class ScreenFade : Box
{
    private const float FadeDuration = 0.55f;

    private readonly Color defaultColor;

    // The cover keeps what the last FadeIn asked for: a FadeInAsync that follows it runs it again at its end.
    private Action? onCovered;

    public ScreenFade(Color color)
        : base(color)
    {
        defaultColor = color;
        Visible = false;
        this.Stretch().Bleeding();
    }

    public void FadeIn(Color? color = null, float? duration = null, Action? onComplete = null)
    {
        onCovered = onComplete;
        Cover(color, duration);
    }

    public Task FadeInAsync(Color? color = null, float? duration = null) => Cover(color, duration).Task;

    public void FadeOut(Color? color = null, float? duration = null, bool force = false)
    {
        if (Visible || force)
            Fade(color, duration, covers: false).OnComplete(() => Visible = false);
    }

    private Tween Cover(Color? color, float? duration) => Fade(color, duration, covers: true).OnComplete(() =>
    {
        IsHitTarget = false;
        onCovered?.Invoke();
    });

    private Tween Fade(Color? color, float? duration, bool covers)
    {
        Color = color ?? defaultColor;
        Alpha = covers ? 0 : 1;
        Visible = true;
        IsHitTarget = covers;
        return this.AnimateAnew().FadeTo(1 - Alpha, duration ?? FadeDuration);
    }
}

namespace Velquor.Game.Services;

/// <summary>Gives the button that it is attached to a click sound, at most once in half a second.</summary>
public sealed class ButtonSfx(SfxController sfx, IClock clock) : Component, IStatePart
{
    private const double QuietTime = 0.5;

    private IDisposable? listening;
    private double lastClick = double.NegativeInfinity;

    public AudioClip Clip { get; init; } = Sounds.Button;

    /// <summary>Sounds a frame after the click, once whatever the click does has happened.</summary>
    public bool DeferredPlay { get; init; }

    public void InitStatePart()
    {
        listening?.Dispose();
        listening = Node.Get<Button>()?.Subscribe(PlaySound);
    }

    public void DisposeStatePart() => listening?.Dispose();

    public void PlaySound()
    {
        if (clock.UnscaledTime - lastClick < QuietTime)
            return;

        lastClick = clock.UnscaledTime;
        if (DeferredPlay)
            clock.Post(() => sfx.PlayUiSound(Clip));
        else
            sfx.PlayUiSound(Clip);
    }

    protected override void OnEnable() => InitStatePart();

    protected override void OnDisable() => DisposeStatePart();
}

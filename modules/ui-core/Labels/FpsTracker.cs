namespace Velquor.Modules.Ui;

/// <summary>Writes the frame rate on the label that it is attached to.</summary>
public sealed class FpsTracker(IClock clock) : Component, IUpdatable
{
    private int frames;
    private float seconds;

    public float RefreshRate { get; init; } = 0.5f;

    public void Update()
    {
        if (seconds < RefreshRate)
        {
            frames++;
            seconds += clock.UnscaledDeltaTime;
            return;
        }

        ((Label)Node).Text = string.Create(CultureInfo.InvariantCulture, $"FPS: {MathF.Round(frames / seconds)}");
        (frames, seconds) = (0, 0);
    }
}

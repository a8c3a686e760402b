namespace Velquor.Game.Tutorial;

/// <summary>What the scripted tutorial says: the welcome, each step's text and number, and the pointer.</summary>
public sealed partial class TutorialNotifier(IClock clock) : View
{
    private const double PopupScaleSeconds = 1;

    // The welcome's elastic swing: its amplitude, and its period in seconds.
    private const float Amplitude = 1;
    private const float Period = 1;
    private bool isContinuePressed;

    public AnimatedPointer Pointer { get; } = new();

    public void SetStepNumber(int step, int total)
    {
        stepNumber.Text = string.Create(CultureInfo.InvariantCulture, $"{step}/{total}");
        stepCounter.Active = true;
    }

    /// <summary>No key hides the text block, and leaves the text that it had.</summary>
    public Task SetTutorialText(string? key, CancellationToken cancellation)
    {
        textBlock.Active = !string.IsNullOrEmpty(key);
        if (!textBlock.Active)
            return Task.CompletedTask;

        hintText.Localize(key!);
        hintText.Scale = Vector2.Zero;
        return hintText.AnimateAnew().ScaleTo(1, 0.2).WaitAsync(cancellation);
    }

    /// <summary>Ends when the player has pressed on and the popup has closed. A press while it grows does not count.</summary>
    public async Task ShowPopup(string textKey, string titleKey, CancellationToken cancellation)
    {
        popup.Active = true;
        popup.Title.Localize(titleKey);
        popupText.Localize(textKey);
        popup.Card.Scale = Vector2.Zero;
        await popup.Card.AnimateAnew().Value(0, 1, PopupScaleSeconds, progress => popup.Card.Scale = new Vector2(Elastic(progress)), Ease.Linear)
            .WaitAsync(cancellation);
        isContinuePressed = false;
        await clock.WaitUntil(() => isContinuePressed, cancellation);
        await popup.Card.AnimateAnew().ScaleTo(0, 0.15).WaitAsync(cancellation);
        (popup.Active, isContinuePressed) = (false, false);
    }

    /// <summary>
    /// An elastic swing in and out, of the given amplitude and period over the popup's time: the amplitude sets how far
    /// it overshoots, the period how fast it swings.
    /// </summary>
    public static float Elastic(float progress)
    {
        if (progress is <= 0 or >= 1)
            return Math.Clamp(progress, 0, 1);

        var duration = (float)PopupScaleSeconds;
        var shift = Period / MathF.Tau * MathF.Asin(1 / Amplitude);
        var time = progress * 2 - 1;
        var swing = MathF.Sin((time * duration - shift) * MathF.Tau / Period);
        return time < 0
            ? -0.5f * Amplitude * MathF.Pow(2, 10 * time) * swing
            : Amplitude * MathF.Pow(2, -10 * time) * swing * 0.5f + 1;
    }
}

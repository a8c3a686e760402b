namespace Velquor.Game.Tutorial;

/// <summary>What the scripted tutorial says: the welcome, each step's text and number, and the pointer.</summary>
public sealed partial class TutorialNotifier(IClock clock) : View
{
    private const double PopupScaleSeconds = 1;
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
        await popup.Card.AnimateAnew().ScaleTo(1, PopupScaleSeconds, Ease.InOutElastic).WaitAsync(cancellation);
        isContinuePressed = false;
        await clock.WaitUntil(() => isContinuePressed, cancellation);
        await popup.Card.AnimateAnew().ScaleTo(0, 0.15).WaitAsync(cancellation);
        (popup.Active, isContinuePressed) = (false, false);
    }
}

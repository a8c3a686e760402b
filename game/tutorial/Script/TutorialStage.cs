namespace Velquor.Game.Tutorial;

/// <summary>The words in which a script speaks to the screen. Every wait ends, by cancellation, with the tutorial.</summary>
public sealed class TutorialStage(
    UiElementsManager elements, TutorialUserInteraction interaction, TutorialNotifier notifier, TutorialForegroundController foreground)
{
    public CancellationToken Lifetime => notifier.Lifetime;

    public UiElementsManager Elements => elements;

    public TutorialForegroundController Foreground => foreground;

    public Task SetTutorialText(string key) => notifier.SetTutorialText(key, Lifetime);

    public void ClearTutorialText() => notifier.SetTutorialText(null, Lifetime).Forget();

    public Task Popup(string textKey, string titleKey) => notifier.ShowPopup(textKey, titleKey, Lifetime);

    public void PlacePointerTo(string id) => notifier.Pointer.PlaceTo(elements.GetElement(id));

    public void HidePointer() => notifier.Pointer.Hide();

    /// <summary>Moves the pointer to the element and leaves it tapping there.</summary>
    public async Task PointAt(string id, float seconds)
    {
        await notifier.Pointer.MoveTo(elements.GetElement(id), seconds, Lifetime);
        notifier.Pointer.ShowClickOn(elements.GetElement(id), Lifetime);
    }

    public Task WaitForUiElementClick(string id) => interaction.WaitForUiElementClick(id);

    /// <summary>
    /// The hand glides to the element and taps on it; only then does the element take a click, and it alone: a key struck
    /// before the hand is there, or another key, does nothing.
    /// </summary>
    /// <param name="isDone">Ends the wait without the click, when the player has done what it was for in another way.</param>
    public async Task WaitForElementClickWithPointing(string id, float seconds, Func<bool>? isDone = null)
    {
        await elements.ActivateElement(id);
        await notifier.Pointer.MoveTo(elements.GetElement(id), seconds, Lifetime);
        notifier.Pointer.ShowClickOn(elements.GetElement(id), Lifetime);
        elements.UnlockUiElement(id);

        // Locked within the click: the script wakes a frame later, and a second stroke may come before that.
        await interaction.WaitForUiElementClick(id, atClick: () => elements.LockUiElement(id), isDone);
        elements.LockUiElement(id);
        await elements.DeactivateElement(id);
    }

    /// <summary>Makes way for the win, wherever the script stands.</summary>
    public void Clear()
    {
        HidePointer();
        elements.LockAllElements();
        notifier.Active = foreground.Active = false;
    }
}

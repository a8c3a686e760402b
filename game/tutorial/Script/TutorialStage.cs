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
        notifier.Pointer.ShowClickOn(elements.GetElement(id));
    }

    public Task WaitForUiElementClick(string id) => interaction.WaitForUiElementClick(id);

    /// <summary>
    /// The element is unlocked from the moment the hand sets off until its click: a typist strikes the next key
    /// before the hand can reach it, and that stroke must not be lost.
    /// </summary>
    /// <param name="isDone">Ends the wait without the click, when the player has done what it was for in another way.</param>
    public async Task WaitForElementClickWithPointing(string id, float seconds, Func<bool>? isDone = null)
    {
        await elements.ActivateElement(id);
        elements.UnlockUiElement(id);

        // Locked within the click: the script wakes a frame later, and a second stroke may come before that.
        var click = interaction.WaitForUiElementClick(id, atClick: () => elements.LockUiElement(id), isDone);
        await Task.WhenAny(click, notifier.Pointer.MoveTo(elements.GetElement(id), seconds, Lifetime));
        Lifetime.ThrowIfCancellationRequested();
        if (!click.IsCompleted)
            notifier.Pointer.ShowClickOn(elements.GetElement(id));

        await click;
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

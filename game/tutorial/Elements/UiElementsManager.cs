/*
 * Holds the elements that announce themselves through UiBlockerAppearanceEvent, and switches
 * whether they take raycasts. Locking turns RaycastTarget off and records the element, and
 * unlocking undoes both, so UnlockAllElements touches only what was locked here. Apart from
 * IsRegistered, a call with an id throws KeyNotFoundException until that element has appeared.
 */
namespace Velquor.Game.Tutorial;

/// <summary>The scripted tutorial's elements by id, and their locks.</summary>
public sealed class UiElementsManager
{
    private readonly Dictionary<string, ITutorialUiElement> elements = [];
    private readonly List<ITutorialUiElement> lockedElements = [];
    private readonly ILogger<UiElementsManager> logger;

    public UiElementsManager(TutorialMessenger messenger, ContextDisposable lifetime, ILogger<UiElementsManager> logger)
    {
        this.logger = logger;
        messenger.Subscribe<UiBlockerAppearanceEvent>(appeared => Register(appeared.Element)).AddTo(lifetime);
    }

    public ITutorialUiElement GetElement(string id) =>
        elements.GetValueOrDefault(id) ?? throw new KeyNotFoundException($"Trying to get unregistered UiElement: {id}");

    public bool IsRegistered(string id) => elements.ContainsKey(id);

    /// <summary>
    /// Reaches the elements registered so far; one that appears later comes in unlocked.
    /// </summary>
    public void LockAllElements()
    {
        foreach (var element in elements.Values)
            Lock(element);
    }

    public void LockUiElement(string id) => Lock(GetElement(id));

    public void UnlockUiElement(string id)
    {
        var element = GetElement(id);
        element.RaycastTarget = true;
        lockedElements.Remove(element);
    }

    /// <summary>Hands the board back to the player, where the script can lead no further.</summary>
    public void UnlockAllElements()
    {
        foreach (var element in lockedElements)
            element.RaycastTarget = true;
        lockedElements.Clear();
    }

    public void SetElementActivity(string id, bool active) => GetElement(id).SetActive(active);

    public Task ActivateElement(string id) => GetElement(id).Activate();

    public Task DeactivateElement(string id) => GetElement(id).Deactivate();

    private void Lock(ITutorialUiElement element)
    {
        element.RaycastTarget = false;
        // Each element is listed once however often it is locked, so a single unlock is enough:
        // two locks and one unlock leave it free.
        if (!lockedElements.Contains(element))
            lockedElements.Add(element);
    }

    private void Register(ITutorialUiElement element)
    {
        // The first element keeps a contested id. The log names that holder, not the newcomer,
        // which stays out of the dictionary.
        if (elements.TryAdd(element.Id, element))
            return;

        logger.LogError("{Element}", elements[element.Id]);
        logger.LogError("Duplicate UiBlocker identifier: {Id},", element.Id.Length > 0 ? element.Id : "empty");
    }
}

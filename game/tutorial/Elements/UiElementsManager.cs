namespace Velquor.Game.Tutorial;

/// <summary>The scripted tutorial's elements by id, and their locks.</summary>
public sealed class UiElementsManager
{
    private readonly Dictionary<string, ITutorialUiElement> elements = [];
    private readonly ILogger<UiElementsManager> logger;
    private bool locksNewcomers;

    public UiElementsManager(TutorialMessenger messenger, ContextDisposable lifetime, ILogger<UiElementsManager> logger)
    {
        this.logger = logger;
        messenger.Subscribe<UiBlockerAppearanceEvent>(appeared => Register(appeared.Element)).AddTo(lifetime);
    }

    public ITutorialUiElement GetElement(string id) =>
        elements.GetValueOrDefault(id) ?? throw new KeyNotFoundException($"Trying to get unregistered UiElement: {id}");

    /// <summary>Also those that register later: the script's first lock comes before the board is built.</summary>
    public void LockAllElements()
    {
        locksNewcomers = true;
        foreach (var element in elements.Values)
            element.RaycastTarget = false;
    }

    public void LockUiElement(string id) => GetElement(id).RaycastTarget = false;

    public void UnlockUiElement(string id) => GetElement(id).RaycastTarget = true;

    public void SetElementActivity(string id, bool active) => GetElement(id).SetActive(active);

    public Task ActivateElement(string id) => GetElement(id).Activate();

    public Task DeactivateElement(string id) => GetElement(id).Deactivate();

    private void Register(ITutorialUiElement element)
    {
        if (locksNewcomers)
            element.RaycastTarget = false;
        if (!elements.TryAdd(element.Id, element))
            logger.LogError("Duplicate UiBlocker identifier: {Id},", element.Id.Length > 0 ? element.Id : "empty");
    }
}

namespace Velquor.Game.Tutorial;

/// <summary>Announces its node to the script, hidden or not, and reports every click on a button in it.</summary>
public sealed class TutorialUiElement : Component, ITutorialUiElement
{
    private readonly TutorialMessenger messenger;

    public TutorialUiElement(TutorialMessenger messenger, IClock clock, TutorialUiElementIdSource? idSource = null)
    {
        this.messenger = messenger;
        Id = idSource?.ElementId ?? "";
        StartWork(clock).Forget();
    }

    public string Id { get; private set; }

    public Vector2 MainPosition => (Node is IUIEncryptedWord { Keys: [var first, ..] } ? first : Node).WorldRect.Center;

    public bool RaycastTarget
    {
        get => Node.BlocksHits;
        set => Node.BlocksHits = value;
    }

    public Task Activate() => Node.Find<IActivatable>()?.Activate() ?? Task.CompletedTask;

    public Task Deactivate() => Node.Find<IActivatable>()?.Deactivate() ?? Task.CompletedTask;

    public void SetActive(bool active) => Node.Active = active;

    private async Task StartWork(IClock clock)
    {
        // By then the view has its text, and so its id, and all its buttons.
        await clock.Frames(2, Lifetime);
        if (Id.Length == 0)
            Id = Node.Get<IUiIdSource>()?.ElementId is { Length: > 0 } id ? id : Guid.NewGuid().ToString();

        foreach (var button in Node.FindAll<Button>())
            Own(button.Subscribe(() => messenger.RaiseEvent(new UiElementClickedEvent(Id))));
        messenger.RaiseEvent(new UiBlockerAppearanceEvent(this));
    }
}

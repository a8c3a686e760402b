namespace Velquor.Game.Tutorial;

/// <summary>
/// Announces its node to the script, hidden or not, and reports every click on a button in it, and on each element that
/// it holds. A lock turns off the hit targets that it found in its node, those of the elements inside it among them.
/// </summary>
public sealed class TutorialUiElement : Component, ITutorialUiElement
{
    private readonly TutorialMessenger messenger;
    private readonly List<Node> realRaycastTargets = [];
    private TutorialUiElement? parent;
    private bool raycastTargetStatus;

    public TutorialUiElement(TutorialMessenger messenger, IClock clock, TutorialUiElementIdSource? idSource = null)
    {
        this.messenger = messenger;
        Id = idSource?.ElementId ?? "";
        StartWork(clock).Forget();
    }

    public string Id { get; private set; }

    public Vector2 MainPosition => MainArea.Center;

    /// <summary>What a pointer points at: a clue's first cell, or the whole node.</summary>
    public Node MainNode => Node is IUIEncryptedWord { Keys: [UIKey first, ..] } ? first : Node;

    /// <summary>Where on <see cref="MainNode"/> the finger goes: of a cell, the letter, not its number.</summary>
    public Rect MainArea => MainNode is UIKey cell ? cell.LetterRect : MainNode.WorldRect;

    public bool RaycastTarget
    {
        get => raycastTargetStatus;
        set
        {
            raycastTargetStatus = value;
            realRaycastTargets.ForEach(target => target.IsHitTarget = value);
        }
    }

    public Task Activate() => Node.Find<IActivatable>()?.Activate() ?? Task.CompletedTask;

    public Task Deactivate() => Node.Find<IActivatable>()?.Deactivate() ?? Task.CompletedTask;

    public void SetActive(bool active) => Node.Active = active;

    /// <summary>Its id and the view that it stands on, as the log names it.</summary>
    public override string ToString() => $"{Id} on {Node}";

    private async Task StartWork(IClock clock)
    {
        // By then the view has its text, and so its id, and all its buttons.
        await clock.Frames(2, Lifetime);
        realRaycastTargets.AddRange(Node.Subtree.Where(node => node.IsHitTarget));

        // A clue's cells are its buttons: a click on any of them is a click on the clue. An element inside reports its own.
        foreach (var button in Node.FindAll<Button>().Where(button => button.FindInParents<TutorialUiElement>() == this))
            Own(button.Subscribe(ClickHandler));

        if (Id.Length == 0)
            Id = Node.Get<IUiIdSource>()?.ElementId ?? Guid.NewGuid().ToString();
        parent = Node.Parent?.FindInParents<TutorialUiElement>();
        parent?.RefreshChildren(this);
        messenger.RaiseEvent(new UiBlockerAppearanceEvent(this));
    }

    private void RefreshChildren(TutorialUiElement child) =>
        realRaycastTargets.AddRange(child.realRaycastTargets.Where(target => !realRaycastTargets.Contains(target)));

    private void ClickHandler()
    {
        for (var element = this; element is not null; element = element.parent)
            messenger.RaiseEvent(new UiElementClickedEvent(element.Id));
    }
}

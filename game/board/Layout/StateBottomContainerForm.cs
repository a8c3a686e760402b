namespace Velquor.Game.Board;

/// <summary>Lies over the keyboard: stops taps while input is off, and offers to skip a sweep. It places itself on the board.</summary>
public sealed class StateBottomContainerForm(LevelMessenger level, IReadGeneralInputService input, IPlayerProfile profile, LevelBoard board)
    : StatePartView
{
    private const float SkipWidth = 560;

    private readonly PartLifetime lifetime = new(level);
    private Button skipButton = null!;

    public override void InitStatePart()
    {
        board.KeyboardContainer.Add(this.DockBottom(BoardStyle.KeyboardHeight, inset: board.Banner.Height));
        lifetime.Add(input.IsInput.Subscribe(isOpen => IsHitTarget = !isOpen));
        if (profile.PlayerProfileInfo.CurrentTask?.IsTutorial == true)
            return;

        lifetime.On<ChangeKeyboardStatusEvent>(status => SetUIBlockerStatus(!status.ShowKeyboard));
        lifetime.On<ChangeBottomButtonsContainerStateEvent>(change => ShowContainer(change.BottomContainerState));
        lifetime.Add(skipButton.Subscribe(Skip));
    }

    public override void DisposeStatePart()
    {
        lifetime.End();
        SetUIBlockerStatus(false);
    }

    public void SetUIBlockerStatus(bool block)
    {
        if (!block)
            HideAll();

        IsHitTarget = block;
    }

    public void ShowContainer(BottomContainerState state)
    {
        skipButton.Active = state == BottomContainerState.SKIP_STATE;
        IsHitTarget |= skipButton.Active;
    }

    public void HideAll() => skipButton.Active = false;

    protected override Node Build()
    {
        SortingOrder = TapZonController.CurrentOrder + 1;
        // The keys are away during a sweep, so the skip takes their middle as a whole button rather than a pill over them.
        return new Node(skipButton = Kit.Button("Button.Skip", Theme.Card, trailing: Kit.Icon(Icon.Skip, 48))
            .Sized(SkipWidth, Theme.ButtonHeight + Theme.ButtonLip).At(Anchor.Center).Hidden());
    }

    protected override void OnDestroy() => lifetime.End();

    private void Skip()
    {
        level.RaiseEvent(new CompleteHintsAnimationEvent());
        HideAll();
    }
}

namespace Velquor.Game.Board;

/// <summary>Lies over the keyboard: stops taps while input is off, and offers to skip a sweep. It places itself on the board.</summary>
public sealed class StateBottomContainerForm(LevelMessenger level, IReadGeneralInputService input, IPlayerProfile profile, LevelBoard board)
    : StatePartView, IOpenDuringTheWin
{
    private const float SkipWidth = 560;

    /// <summary>The tray's room while the skip stands in for the keys: the button and a wide gap above and below it.</summary>
    private const float SkipRoom = Theme.ButtonHeight + Theme.ButtonLip + 2 * Theme.WideGap;

    private readonly PartLifetime lifetime = new(level);
    private Button skipButton = null!;

    public override void InitStatePart()
    {
        board.KeyboardContainer.Add(this.Stretch(new Edges(0, 0, 0, board.Banner.SizeDelta.Y)));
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
        {
            HideAll();
            board.UnfoldTray();
        }

        IsHitTarget = block;
    }

    public void ShowContainer(BottomContainerState state)
    {
        skipButton.Active = state == BottomContainerState.SKIP_STATE;
        IsHitTarget |= skipButton.Active;

        // The keys are away until the sweep ends, so their room goes to the clues being swept.
        if (skipButton.Active)
            board.FoldTray(SkipRoom);
    }

    public void HideAll() => skipButton.Active = false;

    protected override Node Build()
    {
        SortingOrder = TapZonController.CurrentOrder + 1;
        // The keys are away during a sweep, so the skip is a whole button in the folded tray rather than a pill over them.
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

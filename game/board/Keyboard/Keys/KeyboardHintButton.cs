/*
 * Folds the hint balance, the input state, the selected cell and the level's events into what the
 * key shows and whether it can be tapped. The subscriptions made in the constructor drive it:
 * their handlers choose the mark and set one of three flags, and Refresh combines the flags. Only
 * Refresh calls SetUsable, so a handler that lifts one reason to be grey cannot cancel another.
 */
namespace Velquor.Game.Board;

/// <summary>The hint key: grey while input is off or the selected cell is solved.</summary>
public sealed class KeyboardHintButton : KeyboardBoosterButton
{
    private readonly bool isEndless;
    private int balance;
    private bool isOffered = true;
    private bool isKeyboardActive = true;
    private bool isOnSolvedCell;

    public KeyboardHintButton(
        HintSystem hints, LevelMessenger level, IReadGeneralInputService input, WordServices rules, IHapticProvider haptics)
        : base(GameConstants.HintSymbol, "items/hint", haptics)
    {
        isEndless = rules.AreHintsFree;
        if (isEndless)
            SetCounterText(Endless);
        Own(hints.HintsCount.Subscribe(OnHintCountChanges));
        // At a balance of 0 input changes are ignored, so input coming back cannot switch on a key
        // that shows the spinner.
        Own(input.IsInput.Where(_ => balance > 0).Subscribe(SetButtonInteractable));
        Own(level.Subscribe<UIHintsNormalEvent>(_ => SetNormalButtonState()));
        Own(level.Subscribe<UIBuiltEvent>(_ => AssignStartStateToHintButton()));
        Own(level.Subscribe<HighlightKeyEvent>(highlighted => CorrectInteractableStatus(highlighted.UIKey)));
        Own(level.Subscribe<SelectKeyEvent>(selected => CorrectInteractableStatus(selected.Key)));
        Own(level.Subscribe<UIHintsRewordedCompleteEvent>(spent => SetRewordedCompletedState(spent.IgnoreCheck)));
        Own(level.Subscribe<UIHintsRewordedLoadedEvent>(_ => SetRewardedLoadedState()));
        Own(level.Subscribe<UIHintsDisconnectEvent>(_ => SetDisconnectedState()));
        Own(level.Subscribe<UIHintsNotInteractableButtonEvent>(_ => SetButtonInteractable(false)));
        SetNormalButtonState();
    }

    public override void SetActiveView() => SetKeyboardActive(true);

    public override void SetInactiveView() => SetKeyboardActive(false);

    // The counter shows while there are hints, "∞" where they are free; the advert mark shows at 0.
    private void SetNormalButtonState()
    {
        Show(counter: balance > 0, advertMark: balance <= 0, spinner: false);
        SetButtonInteractable(true);
    }

    /// <param name="ignoreCheck">The last hint is being spent, though the balance does not say so yet.</param>
    private void SetRewordedCompletedState(bool ignoreCheck)
    {
        // With one hint left and ignoreCheck set, the advert mark shows while balance is still 1;
        // a count of 0 arriving later changes only the counter's text.
        if (!ignoreCheck && balance > 0)
        {
            SetNormalButtonState();
            return;
        }

        Show(counter: false, advertMark: true, spinner: false);
        SetButtonInteractable(true);
    }

    private void SetRewardedLoadedState()
    {
        if (balance > 0)
        {
            SetNormalButtonState();
            return;
        }

        ShowSpinner();
        SetButtonInteractable(false);
    }

    private void SetDisconnectedState()
    {
        // At 0 isOffered is left alone, so a key switched off under the spinner stays off and
        // shows its counter instead.
        if (balance > 0)
            SetNormalButtonState();
        else
            Show(counter: true, advertMark: null, spinner: false);
    }

    private void AssignStartStateToHintButton()
    {
        if (isEndless)
            return;

        if (balance <= 0)
            SetRewordedCompletedState(ignoreCheck: true);
        else
            SetNormalButtonState();
    }

    private void OnHintCountChanges(int count)
    {
        balance = count;
        if (!isEndless)
            SetCounterText(count.ToString(CultureInfo.InvariantCulture));
        // At 0 neither the mark nor isOffered changes here; that is left to the level's events.
        if (count > 0)
            SetNormalButtonState();
    }

    private void SetButtonInteractable(bool interactable)
    {
        isOffered = interactable;
        Refresh();
    }

    private void SetKeyboardActive(bool isActive)
    {
        isKeyboardActive = isActive;
        Refresh();
    }

    private void CorrectInteractableStatus(IKey? key)
    {
        // An event without a key counts as no solved cell, and so lifts this block.
        isOnSolvedCell = key?.IsBlockedKey == true;
        Refresh();
    }

    /// <summary>
    /// With 3 hints and a solved cell selected, SetNormalButtonState sets isOffered, yet the key
    /// stays grey until an event brings an unsolved cell or none.
    /// </summary>
    private void Refresh() => SetUsable(isOffered && isKeyboardActive && !isOnSolvedCell);
}

/*
 * InitStatePart picks one of two calendars by the controller's availability, and the matching
 * update method sets the visibility, the marks and the click action kept in open. DisposeStatePart
 * drops the subscriptions and that action. Until the state is set up, the button is hidden and has
 * nothing to open.
 */
namespace Velquor.Game.Daily;

/// <summary>A round button that opens whichever calendar is in use, and hides itself where its placement is switched off.</summary>
public sealed partial class DailyChallengeButtonActivator(
    string buttonPlacement,
    IDailyChallengeService older,
    DailyChallengeV2Controller controller,
    DailyChallengeV2Service service,
    DayChange dayChange)
    : StatePartView
{
    private Action? open;

    /// <summary>Something that is shown and hidden together with the button.</summary>
    public Node? AdditionalSwitchButton { get; set; }

    public override void InitStatePart()
    {
        // Makes a repeated call harmless, such as the one on each new day: without it the handlers
        // would be added again and run twice.
        DisposeStatePart();
        dayChange.OnDayChanged += OnDayChanged;
        if (controller.IsDailyChallengeAvailable)
        {
            service.OnProgressUpdated += UpdateDc2ButtonState;
            UpdateDc2ButtonState();
        }
        else
        {
            UpdateOldDcButtonState();
        }
    }

    public override void DisposeStatePart()
    {
        open = null;
        service.OnProgressUpdated -= UpdateDc2ButtonState;
        dayChange.OnDayChanged -= OnDayChanged;
    }

    public void UpdateDc2ButtonState()
    {
        Active = controller.GetButtonState(buttonPlacement);
        AdditionalSwitchButton?.Active = Active;
        // Before the level is reached open stays null after InitStatePart, so a click does
        // nothing.
        if (service.IsDailyChallengeLevelReached)
        {
            (shine.Active, marker.Active, open) = (!service.IsTutorialShown, service.NeedsAttention, OnButtonDc2Click);
        }
    }

    public void UpdateOldDcButtonState()
    {
        Active = older.GetButtonState(buttonPlacement, checkAvailability: true);
        // Can only switch the companion off: one that is already hidden stays hidden, unlike in
        // UpdateDc2ButtonState, which assigns the state outright.
        AdditionalSwitchButton?.Active &= Active;
        shine.Active = older.IsAvailable && older.ShowTutorialVisuals;
        marker.Active = older.NeedsAttention;
        open = OnButtonDcClick;
    }

    public void OnButtonDc2Click() => controller.ShowDailyChallengeScreen(buttonPlacement).Forget();

    public void OnButtonDcClick() => older.ShowDailyPopUp(buttonPlacement);

    // Its mark says whether today's level waits: a new day brings one.
    private void OnDayChanged(DateTime today) => InitStatePart();

    protected override void OnBuilt()
    {
        Active = false;
        // Reads open at the moment of the click, so one handler serves both calendars.
        button.Does(() => open?.Invoke());
        Own(Disposable.Create(DisposeStatePart));
    }
}

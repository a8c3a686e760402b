/*
 * InitStatePart sets the card anew from the service, and runs again on each new day through
 * OnDayChanged. A hidden card returns early but keeps its subscription, so a later day can bring
 * it back. DisposeStatePart ends that.
 */
namespace Velquor.Game.Daily;

/// <summary>The menu's card of the older calendar: in colour once that is open, before then grey with the levels still to win.</summary>
public sealed partial class DailyChallengeMenuSticker(IDailyChallengeService service, DayChange dayChange) : StatePartView
{
    public override void InitStatePart()
    {
        // Removing first keeps a single subscription however often this runs.
        dayChange.OnDayChanged -= OnDayChanged;
        dayChange.OnDayChanged += OnDayChanged;
        Active = service.GetButtonState(DcConstants.MainStickerPlacement, checkAvailability: false);
        if (!Active)
        {
            return;
        }

        card.Interactable = service.IsAvailable;
        foreach (var image in images)
        {
            image.IsGrey = !service.IsAvailable;
        }

        shine.Active = service.IsAvailable && service.ShowTutorialVisuals;
        marker.Active = service.NeedsAttention;
        line.Text = service.IsAvailable ? "" : service.GetFormattedLevelsToOpen;
        // The text is empty once the calendar is available, and the label is then hidden.
        line.Active = !string.IsNullOrWhiteSpace(line.Text);
    }

    public override void DisposeStatePart() => dayChange.OnDayChanged -= OnDayChanged;

    protected override void OnBuilt()
    {
        Active = false;
        card.Does(() => service.ShowDailyPopUp(DcConstants.MainStickerPlacement));
        Own(Disposable.Create(DisposeStatePart));
    }

    private void OnDayChanged(DateTime today) => InitStatePart();
}

/*
 * Redraws the banner from the service's state at start, after progress and on a new day, always
 * through UpdateDailyChallengeUI. That method asks the controller whether the placement is on,
 * then shows either the locked card or the progress card. The handlers added in Start are removed
 * in OnDestroy.
 */
namespace Velquor.Game.Daily;

/// <summary>The menu's way into the monthly challenge. It is as wide as its column, and takes no room while the challenge is off.</summary>
public sealed partial class DailyChallengeBanner(
    DailyChallengeV2Controller controller, DailyChallengeV2Service service, DailyDates dates, DayChange dayChange) : View
{
    /// <summary>
    /// About 1.89: a window of 1080 by 1920 gives 1.78 and gets no heading, one of 1080 by 2340
    /// gives 2.17 and does.
    /// </summary>
    private const float TallScreenRatio = 17 / 9f;

    public void UpdateDailyChallengeUI()
    {
        Active = controller.GetButtonState(DcConstants.MainStickerPlacement);
        if (!Active)
        {
            return;
        }

        CalculateAspectRatioAndSetHeaderVisibility();
        card.Active = service.IsDailyChallengeLevelReached;
        locked.Active = !card.Active;
        if (locked.Active)
        {
            lockedText.Localize("dc_banner_locked", service.LevelsToOpen);
            return;
        }

        // Reached on each refresh once the level is reached, and not awaited, so the card below is
        // filled without waiting for the popup.
        controller.ShowDailyChallengeStartEventPopup().Forget();
        card.Show(dates.Today, service.GetCompletedDaysInCurrentMonth(dates.Today));
        notifier.Active = service.NeedsAttention;
    }

    /// <summary>Only a tall window has room for the heading.</summary>
    public void CalculateAspectRatioAndSetHeaderVisibility() =>
        header.Active = Scene?.Root.Size is { } size && Math.Max(size.X, size.Y) / Math.Min(size.X, size.Y) > TallScreenRatio;

    protected override void OnBuilt() => card.Does(() => controller.ShowDailyChallengeScreen(DcConstants.MainStickerPlacement));

    protected override void Start()
    {
        service.OnProgressUpdated += UpdateDailyChallengeUI;
        dayChange.OnDayChanged += OnDayChanged;
        UpdateDailyChallengeUI();
    }

    protected override void OnDestroy()
    {
        service.OnProgressUpdated -= UpdateDailyChallengeUI;
        dayChange.OnDayChanged -= OnDayChanged;
    }

    private void OnDayChanged(DateTime today) => UpdateDailyChallengeUI();
}

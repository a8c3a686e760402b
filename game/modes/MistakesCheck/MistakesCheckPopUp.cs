/*
 * Offers the check while SolutionNotFound is off, and lets the player close the offer, which is
 * reported as a skip.
 */
namespace Velquor.Game.Modes;

/// <summary>The offer that can be declined. It never comes twice in a row for one level.</summary>
public sealed class MistakesCheckPopUp(
    LevelMessenger level,
    InLevelAnalytics analytics,
    Lazy<StateCounter> counter,
    PlayerProfileInfo profile,
    FeatureConfigProvider features,
    IPreferences preferences) : MistakesOfferPopUp(level, analytics, counter)
{
    private const string LastLevelKey = "last_showed_task_id";

    protected override ConnectionErrorPlacement Placement => ConnectionErrorPlacement.GetCheck;

    private string LevelId => profile.CurrentTask?.Id ?? "";

    public void OnCloseButtonClicked()
    {
        Report(MistakeAction.Skip);
        HidePopup();
    }

    /// <summary>
    /// Only the last level's id is stored, and opening overwrites it: after showing for A the offer
    /// stays away from A, but once it has shown for B it may come for A again.
    /// </summary>
    protected override bool IsDue() => !features.GetConfigInstance().SolutionNotFound && preferences.GetString(LastLevelKey) != LevelId;

    protected override void OnOpening() => preferences.SetString(LastLevelKey, LevelId);

    protected override Node Build() => Kit.Popup("MistakesCheck.Title", BuildOffer()).Closable(OnCloseButtonClicked);
}

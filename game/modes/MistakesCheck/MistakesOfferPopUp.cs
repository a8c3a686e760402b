/*
 * Shared base of the two check offers. Both listen for ShowMistakesCheckPopupEvent, and their
 * IsDue tests ask for opposite values of SolutionNotFound, so one event suits at most one of them.
 * Their Build must call BuildOffer, which assigns the errors label.
 */
namespace Velquor.Game.Modes;

/// <summary>Comes when the board is full but wrong, and offers to point out the wrong letters for an advert.</summary>
public abstract class MistakesOfferPopUp(LevelMessenger level, InLevelAnalytics analytics, Lazy<StateCounter> counter) : LevelPopUp(level)
{
    private Label errors = null!;

    protected abstract ConnectionErrorPlacement Placement { get; }

    public override void InitStatePart() => Part.On<ShowMistakesCheckPopupEvent>(OnShowMistakesPopup);

    public void OnShowMistakesPopup(ShowMistakesCheckPopupEvent request)
    {
        // A request that comes while the popup is showing or not due is dropped, not kept for
        // later.
        if (IsPopupShowing || !IsDue())
            return;

        errors.Localize("MistakesCheck.Errors", request.MistakesCount);
        ShowPopup();
    }

    public async Task OnFindMistakesButtonClicked()
    {
        // Reported before the advert, so it counts presses and not earned checks.
        Report(MistakeAction.Check);
        analytics.SendContinueLevelEvent(nameof(PlacementStartLevel.second_chance), counter.Value);
        // Without the reward the popup is left open, and the player can try again.
        if (await EarnAsync(Placement))
            OnRewardedShowed();
    }

    public virtual void OnRewardedShowed()
    {
        Level.RaiseEvent<ShowMistakesLevelEvent>();
        HidePopup();
    }

    protected abstract bool IsDue();

    protected void Report(MistakeAction action) => analytics.SendNoSolutionShowEvent(action, flexibleReviveOffer: 1);

    protected Column BuildOffer(Node? alternative = null) => Kit.Column(
        Kit.Emblem("items/check", Theme.Daily),
        errors = Kit.Heading(),
        Kit.Note("MistakesCheck.Offer"),
        Kit.AdvertButton("MistakesCheck.Find").Does(OnFindMistakesButtonClicked),
        alternative);
}

/*
 * Offers more moves through the shared revive popup: ShowRevivePopupEvent opens it, and Grant
 * hands the count to the moves controller.
 */
namespace Velquor.Game.Screens;

/// <summary>The second chance of the moves mode. Restarting and leaving cost no life here.</summary>
public sealed class RevivePopUp(ReviveServices services, MovesModeController moves) : ReviveOfferPopUp(services)
{
    protected override bool CostsLives => false;

    /// <summary>
    /// With the flexible system on, the reward itself is reported, say 5 for "+5"; otherwise 1,
    /// whatever the reward.
    /// </summary>
    protected override int ReportedOffer => moves.ReviveFlexibleSystem ? RewardCount : 1;

    protected override string RewardText => FormattableString.Invariant($"+{RewardCount}");

    public override void InitStatePart() => Part.On<ShowRevivePopupEvent>(ShowPopup);

    protected override int GetReviveValue() => moves.GetReviveValue();

    protected override void Grant(int count) => moves.SetMovesCount(count);

    protected override Node Build() => BuildOffer("Revive.Moves.Title", "items/moves", Theme.Daily, Kit.Note("Revive.Moves.Text", 0));
}

/*
 * Places both chests side by side, since a claim may need two, under a button stretched over the
 * popup whose taps Hide ignores until canHide is set.
 */
namespace Velquor.Game.Daily;

partial class ChestRewardAnimationPopup
{
    private PopupFrame frame = null!;
    private ChestReward firstChest = null!;
    private ChestReward secondChest = null!;
    private Label claimRewardText = null!;
    private Button closeTap = null!;

    protected override Node Build() => frame = Kit.Popup("dc_chest_title",
        Kit.Row(firstChest = new ChestReward(), secondChest = new ChestReward()),
        claimRewardText = Kit.Note("dc_tap_to_continue"))
        .Holding(closeTap = new Button().Stretch().Named("CloseChest"));
}

namespace Velquor.Game.Daily;

/// <summary>Opens a claimed chest. It stays for two seconds before a tap closes it.</summary>
public sealed partial class ChestRewardAnimationPopup(ILogger<ChestRewardAnimationPopup> logger) : SmoothPopUp
{
    private const int TimeToShowClaimRewardText = 2000;

    private bool canHide;

    public void PlayAnimation(int rewardType, Dc2MilestoneMap reward)
    {
        (claimRewardText.Alpha, canHide) = (0, false);
        ShowView();
        claimRewardText.AnimateAnew().Wait(TimeToShowClaimRewardText / 1000.0).Call(() => canHide = true).FadeTo(1);

        (firstChest.Active, secondChest.Active) = (false, false);
        if (rewardType < 0 || rewardType >= Chests.Count)
        {
            logger.LogError("Unknown reward type");
            return;
        }

        // Only the final chest opens with nothing in it; the others show when they hold something.
        if (rewardType != Chests.Final && reward is { HintAmount: <= 0, BoosterCopyAmount: <= 0 })
        {
            return;
        }

        // A wooden chest holds one kind of booster, so both kinds take two chests.
        firstChest.Kind = secondChest.Kind = rewardType;
        var takesTwo = rewardType == Chests.Wooden && reward is { HintAmount: > 0, BoosterCopyAmount: > 0 };
        frame.Title.Localize(takesTwo ? "dc_chests_title" : "dc_chest_title");
        firstChest.Show(reward.HintAmount, takesTwo ? 0 : reward.BoosterCopyAmount);
        if (takesTwo)
        {
            secondChest.Show(0, reward.BoosterCopyAmount);
        }
    }

    public void Hide()
    {
        if (canHide)
        {
            canHide = false;
            HideView();
        }
    }

    protected override void OnBuilt() => closeTap.Does(Hide).AnswersBackKey();
}

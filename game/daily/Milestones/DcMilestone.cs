namespace Velquor.Game.Daily;

/// <summary>One chest on the bar. A tap claims it once it is reached; before then it shows what is inside.</summary>
public sealed partial class DcMilestone : View
{
    private readonly Attention punch = new(tween => tween.Wobble(5, 0.5, swings: 5).Wait(3)) { Enabled = false };
    private Dc2MilestoneMap? data;
    private bool isClaimable;
    private int index;

    public event Action<int>? OnRewardClaimed;

    public event Action<DcMilestone>? OnBubbleShown;

    public void SetText(string days) => text.Text = days;

    public void SetRewardSprite(Picture? picture) => reward.Picture = picture;

    public void SetMilestoneData(Dc2MilestoneMap milestone)
    {
        data = milestone;
        amounts.Show(milestone.HintAmount, milestone.BoosterCopyAmount);
    }

    public void SetRewardState(bool claimable, bool isClaimed, int milestoneIndex, bool animate)
    {
        (isClaimable, index) = (claimable, milestoneIndex);
        (rewardButton.Interactable, rewardButton.Name, received.Active) = (!isClaimed, $"Chest{index}", isClaimed);
        var isReady = isClaimable && !isClaimed;
        if (animate && isReady && !notifier.Active)
        {
            notifier.Scale = Vector2.Zero;
            notifier.AnimateAnew().ScaleTo(1, 0.3, Ease.OutBack);
        }

        notifier.Active = isReady;
        punch.Enabled = isReady && !animate;
    }

    public void PlayAnimation()
    {
        sparks.Play();
        reward.Animate().Punch(0.3f, 0.5);
    }

    public void ClaimReward()
    {
        if (!isClaimable)
        {
            ShowBubbleHint();
        }
        else if (!received.Active)
        {
            SetRewardState(claimable: true, isClaimed: true, index, animate: false);
            OnRewardClaimed?.Invoke(index);
        }
    }

    public void HideBubble()
    {
        bubble.KillTweens();
        bubble.Active = false;
    }

    protected override void OnBuilt() => rewardButton.Does(ClaimReward).Attach(punch);

    protected override void OnDisable() => HideBubble();

    private void ShowBubbleHint()
    {
        if (bubble.Active || data is not ({ HintAmount: > 0 } or { BoosterCopyAmount: > 0 }))
        {
            return;
        }

        OnBubbleShown?.Invoke(this);
        var (flat, below) = (Vector2.UnitX, new Vector2(0, -100));
        (bubble.Active, bubble.Scale, bubble.Offset, bubble.Alpha) = (true, flat, below, 0);
        bubble.AnimateAnew()
            .ScaleTo(1, 0.4, Ease.OutBack).With().OffsetTo(Vector2.Zero, 0.4, Ease.OutBack).With().FadeTo(1, 0.3, Ease.OutQuad)
            .Wait(3)
            .ScaleTo(flat, 0.25, Ease.InBack).With().OffsetTo(below, 0.25, Ease.InBack).With().FadeTo(0, 0.2, Ease.InQuad)
            .OnComplete(HideBubble);
    }
}

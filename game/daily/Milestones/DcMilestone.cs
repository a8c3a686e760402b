/*
 * Holds the state of one chest and decides what a tap on it does. SetRewardState takes in whether
 * the chest is reached and claimed, and sets the button, badge, check mark and wobble from that.
 * ClaimReward reads the same state back: an unreached chest opens its bubble, and a reached,
 * unclaimed one marks itself claimed and raises OnRewardClaimed with its index. OnBubbleShown lets
 * the panel close the other chests' bubbles.
 */
namespace Velquor.Game.Daily;

/// <summary>One chest on the bar. A tap claims it once it is reached; before then it shows what is inside.</summary>
public sealed partial class DcMilestone : View
{
    private readonly Attention punch = new(tween => tween.Wobble(5, 0.5, swings: 5, Ease.InOutSine).Wait(3)) { Enabled = false };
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

    /// <summary>
    /// `claimable` means that the day is reached and stays true after the claim; ClaimReward tells
    /// a claimed chest by `received.Active`.
    /// </summary>
    public void SetRewardState(bool claimable, bool isClaimed, int milestoneIndex, bool animate)
    {
        (isClaimable, index) = (claimable, milestoneIndex);
        (rewardButton.Interactable, rewardButton.Name, received.Active) = (!isClaimed, $"Chest{index}", isClaimed);
        var isReady = isClaimable && !isClaimed;
        // `notifier.Active` still holds the previous state here, so a badge that was already
        // showing does not grow again.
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
            // Marked claimed before the event is raised, so a second call finds `received.Active`
            // set and does nothing.
            SetRewardState(claimable: true, isClaimed: true, index, animate: false);
            OnRewardClaimed?.Invoke(index);
        }
    }

    public void HideBubble()
    {
        // A tween left running would go on moving and fading the closed bubble.
        bubble.KillTweens();
        bubble.Active = false;
    }

    protected override void OnBuilt() => rewardButton.Does(ClaimReward).Attach(punch);

    protected override void OnDisable() => HideBubble();

    private void ShowBubbleHint()
    {
        // Missing data fails both patterns, so it opens no bubble, just as two amounts of 0 do.
        if (bubble.Active || data is not ({ HintAmount: > 0 } or { BoosterCopyAmount: > 0 }))
        {
            return;
        }

        OnBubbleShown?.Invoke(this);
        var (flat, below) = (Vector2.UnitX, new Vector2(0, -100));
        (bubble.Active, bubble.Scale, bubble.Offset, bubble.Alpha) = (true, flat, below, 0);
        void Place(Vector2 scale, Vector2 offset) => (bubble.Scale, bubble.Offset) = (scale, offset);
        // Place applies the overshoot curves itself, so the tween's own ease stays linear; another
        // ease would bend them twice.
        bubble.AnimateAnew()
            .Value(0, 1, 0.4, t => Place(Vector2.Lerp(flat, Vector2.One, BackOut(t, 1.2f)), Vector2.Lerp(below, Vector2.Zero, BackOut(t, 1.2f))), Ease.Linear)
            .With().FadeTo(1, 0.3, Ease.OutQuad)
            .Wait(3)
            .Value(0, 1, 0.25, t => Place(Vector2.Lerp(Vector2.One, flat, BackIn(t, 0.8f)), Vector2.Lerp(Vector2.Zero, below, BackIn(t, 0.8f))), Ease.Linear)
            .With().FadeTo(0, 0.2, Ease.InQuad)
            .OnComplete(HideBubble);
    }

    // The bubble's own overshoots: a little past its place on the way up, a little back before it drops.
    private static float BackOut(float t, float overshoot) => 1 + ((overshoot + 1) * MathF.Pow(t - 1, 3)) + (overshoot * MathF.Pow(t - 1, 2));

    /// <summary>
    /// Runs from 0 to 1 but dips below 0 first: with an overshoot of 0.8, t = 0.2 gives 0.04 *
    /// (0.36 - 0.8), about -0.018.
    /// </summary>
    private static float BackIn(float t, float overshoot) => t * t * (((overshoot + 1) * t) - overshoot);
}

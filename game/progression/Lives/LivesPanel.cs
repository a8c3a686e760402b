/*
 * Shows the lives, the countdown and a bubble that opens and closes by tween. Init must supply the
 * service before UpdateLivesCount has an effect. The fake mode methods only set a flag, which
 * shows at the next UpdateLivesCount.
 */
namespace Velquor.Game.Progression;

/// <summary>A pill with the number of lives and the time to the next one.</summary>
public sealed partial class LivesPanel : View
{
    private const string KeyLivesFull = "life_status";
    private const double BubbleMoveTime = 0.3;
    private const double BubbleTime = 3;

    private LivesService? lives;
    private bool showsBubble;
    private bool isRestartPaid;

    public void Init(LivesService livesService)
    {
        lives = livesService;
        Clear();
    }

    public void UpdateLivesCount()
    {
        if (lives is not null)
        {
            // With a restart paid, 3 lives show as 2, and 0 stays 0.
            count.Text = Math.Max(lives.LivesData.LivesCount - (isRestartPaid ? 1 : 0), 0).ToString(CultureInfo.InvariantCulture);
            SetTimer(lives.CurrentTimer);
        }
    }

    public void SetTimer(string text)
    {
        // Full lives override whatever text is passed in.
        if (lives is { LivesFull: true })
        {
            time.Localize(KeyLivesFull);
        }
        else
        {
            time.Text = text;
        }
    }

    public void TriggerLivesFullBubble()
    {
        Action toggle = showsBubble ? HideLivesFullBubble : ShowLivesFullBubble;
        toggle();
    }

    public void ShowLivesFullBubble()
    {
        bubble.Active = showsBubble = true;
        bubble.AnimateAnew().Unscaled().ScaleTo(1, BubbleMoveTime, Ease.OutBack).At(BubbleTime).Wait(0).OnComplete(HideLivesFullBubble);
    }

    public void HideLivesFullBubble()
    {
        // Cleared as the closing begins, so a toggle during it opens the bubble again.
        showsBubble = false;
        // The bubble stays active while it shrinks; Clear hides it at the end.
        bubble.AnimateAnew().ScaleTo(0, BubbleMoveTime, Ease.InBack).OnComplete(Clear);
    }

    public void Clear()
    {
        // Stopped first, or a running tween could change the scale set next.
        bubble.KillTweens();
        (bubble.Active, bubble.Scale, showsBubble) = (false, Vector2.Zero, false);
    }

    /// <summary>Shows the lives as if a restart had been paid already.</summary>
    public void SetFakeLivesVisualMode() => isRestartPaid = true;

    public void ResetFakeLivesVisualMode() => isRestartPaid = false;
}

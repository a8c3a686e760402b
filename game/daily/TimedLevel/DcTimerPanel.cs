namespace Velquor.Game.Daily;

/// <summary>The time left in a daily level, as a pill for the level's head. It is hidden in every other level.</summary>
public sealed partial class DcTimerPanel(Lazy<ReviveDCPopup> revivePopup, Lazy<DcTutorialPopup> tutorialPopup) : View
{
    private const float MistakesContainerSize = 0.7f;

    private Label? iconDateText;
    private Tween? blinking;

    public ReviveDCPopup RevivePopup => revivePopup.Value;

    public DcTutorialPopup DcTutorialPopup => tutorialPopup.Value;

    /// <summary>The mistakes counter, which shrinks to make room.</summary>
    public MistakesModePanel? MistakesContainer { get; set; }

    /// <summary>The category's picture, which becomes a calendar page.</summary>
    public Image? CategoryIcon { get; set; }

    public void SetIconDateText(string text)
    {
        if (CategoryIcon is { } icon)
        {
            icon.Picture = Picture.Named("items/calendar");
            (iconDateText ??= icon.Add(DailyKit.PageNumber(icon.SizeDelta.X))).Text = text;
        }
    }

    public void SetTimerText(string text) => timerText.Text = text;

    public void ShowTimerPanel()
    {
        MistakesContainer?.ShrinkTo(MistakesContainerSize);
        Active = true;
    }

    public void StartBlinking() => blinking ??= timerText.Animate().FadeTo(0.2f, 0.5).FadeTo(1, 0.5).Loop();

    public void StopBlinking()
    {
        blinking?.Kill();
        (blinking, timerText.Alpha) = (null, 1);
    }

    public void AnimateTimeAddition(int addedSeconds, Action? onCompleted)
    {
        StopBlinking();
        TimeText.TryParse(timerText.Text, out var from);
        this.AnimateAnew().Value(from, from + addedSeconds, 0.8, seconds => SetTimerText(TimeText.MinutesAndSeconds((long)seconds)), Ease.OutQuad)
            .OnComplete(() => onCompleted?.Invoke());
    }

    /// <summary>Also drops the callback of an addition that is under way.</summary>
    public void StopAnimations()
    {
        StopBlinking();
        this.KillTweens();
    }

    protected override void OnBuilt() => Active = false;
}

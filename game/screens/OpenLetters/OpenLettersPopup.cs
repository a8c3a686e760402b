namespace Velquor.Game.Screens;

/// <summary>Announces the letters that a level starts with, and during a win streak what the streak has added to them.</summary>
public sealed partial class OpenLettersPopup(LevelMessenger level, WinStreakService streak, IHapticProvider haptics) : LevelPopUp(level)
{
    public const string WinStreakKey = "WinStreak.Preview.Text";
    public const string ColonKey = "Text.Colon";

    // During a streak the popup closes when its own animation ends, not when it is told to.
    private bool closesItself;

    public event Action? OnHide;

    public override void InitStatePart()
    {
        closesItself = false;
        Part.On<SkipLevelLevelEvent>(DisposeStatePart);

        // A win ends the announcement before it can ask the popup to close, and the popup has no button.
        Part.On<WinLevelStatisticEvent>(DisposeStatePart);
        Part.On<OpenLettersPopupEvent>(OnAnnouncement);
        speedometer.OnPlayArrowAnimationCompleted += Hide;
        Part.AtEnd(() => speedometer.OnPlayArrowAnimationCompleted -= Hide);
    }

    public override void DisposeStatePart()
    {
        base.DisposeStatePart();
        speedometer.CancelTokenSource();
        Active = false;
    }

    private void OnAnnouncement(OpenLettersPopupEvent announcement)
    {
        if (closesItself)
            return;

        if (!announcement.State)
        {
            Hide();
            return;
        }

        var (total, extra, _, onHide) = announcement;
        (OnHide, closesItself) = (onHide, streak.IsEvenActivated);
        var showsGift = closesItself && streak.IsNewWinStreak;
        (lampPanel.Active, giftPanel.Active, speedometerPanel.Active) = (!showsGift, showsGift, closesItself && !showsGift);

        // Without a streak the popup says what the level gives and when: the letters wait under their marks until it closes.
        lampNote.Active = !closesItself;
        lampNote.Localize("OpenLetters.Level", total - extra);
        // The title counts what the popup ends on: the level's letters alone, or with the streak's.
        frame.Title.Localize((closesItself ? total : total - extra) == 1 ? "OpenLetters.Title.One" : "OpenLetters.Title");
        ShowCount(total - extra);
        ShowPopup();
        if (showsGift)
            PlayGift(total, extra);
        else if (closesItself)
            PlaySpeedometer(total, extra);
    }

    private void PlayGift(int total, int extra) => GiftClip(total, extra)
        .At(0.4).Call(() => haptics.Play(HapticType.RigidImpact, false))
        .At(1.15).Call(() => haptics.Play(HapticType.Success, true))
        .OnComplete(Hide);

    private void PlaySpeedometer(int total, int extra)
    {
        var wins = streak.WinStreakData?.WinStreakEventCounter ?? 0;
        (streakText.Active, streakText.Text) = (wins > 0, FormattableString.Invariant($"{Scene!.Translate(WinStreakKey)}{Scene.Translate(ColonKey)} {wins}"));
        speedometer.SetMileStones(streak.GetMileStones());
        speedometer.SetTimer(streak.WinStreakTimer.GetEventTimer());
        speedometer.PlayArrowAnimation(streak.GetArrowPositionAngle()).Forget();
        count.AnimateAnew().Wait(1).Value(total - extra, total, 1, value => ShowCount((int)value));
    }

    private void ShowCount(int letters) => count.Text = FormattableString.Invariant($"+{letters}");

    private void Hide()
    {
        if (!IsPopupShowing)
            return;

        speedometer.CancelTokenSource();
        OnHide?.Invoke();
        HidePopup();
    }
}

/*
 * Fills one popup in two ways, chosen by IsNewWinStreak: a progress bar with a live timer, or a
 * dial with a looping demonstration and an offer to accept or decline. ShowAsync fills the parts
 * that Build made, then lets the base class show the screen. Both buttons end in Close, which
 * passes the answer on, stops the demonstration and hides the screen.
 */
namespace Velquor.Game.Screens;

/// <summary>Explains the win streak. Under the older rules it is also the offer that starts it.</summary>
public sealed class WinStreakEventPopUp : UiScreenPayloaded<WinStreakPopupPayload>
{
    private WinStreakPanel bar = null!;
    private Image emblem = null!;
    private WinStreakSpeedometer dial = null!;
    private KitButton applyButton = null!;
    /// <summary>
    /// Set only under the older rules; otherwise it is null and Close reports nothing.
    /// </summary>
    private Action<bool>? answer;
    private WinStreakTimer? eventTimer;

    public override Task ShowAsync(WinStreakPopupPayload payload, bool animate = true)
    {
        var streak = payload.WinStreakService;
        (bar.Active, dial.Active) = (streak.IsNewWinStreak, !streak.IsNewWinStreak);
        emblem.Picture = Picture.Named(streak.IsNewWinStreak ? "items/gift" : "items/speedometer");
        if (streak.IsNewWinStreak)
        {
            bar.Init(streak);
            var timer = eventTimer = streak.WinStreakTimer;
            timer.OnTimerChanged += OnTick;
            // The local keeps the unsubscription on the very timer that was subscribed, whatever
            // the field holds by then.
            Own(Disposable.Create(() => timer.OnTimerChanged -= OnTick));
        }
        else
        {
            answer = streak.StartEvent;
            applyButton.Label.Localize("WinStreak.Start");
            dial.SetMileStones(streak.GetMileStones());
            // Written once: this branch does not listen to the timer, so the text does not count
            // down.
            dial.SetTimer(streak.WinStreakTimer.TextOf(streak.WinStreakTime));
            dial.PlayDemoArrowAnimation();
        }

        return base.ShowAsync(payload, animate);
    }

    public void ApplyButtonClick() => Close(isAccepted: true);

    public void CancelButtonClick() => Close(isAccepted: false);

    protected override Node Build() => Kit.Popup("WinStreak.Title",
            Kit.Emblem("items/gift", Theme.Gold).With(disc => emblem = disc.FindAll<Image>().Single()),
            Kit.Note("WinStreak.Explanation"),
            Kit.Column(bar = Create<WinStreakPanel>().AsIllustration(), dial = Create<WinStreakSpeedometer>())
                .Padded(12).Filled(Theme.Paper, Theme.CardRadius + 12),
            applyButton = Kit.PrimaryButton("Button.GotIt").Does(ApplyButtonClick))
        .Closable(CancelButtonClick).With(frame => frame.CloseButton.AnswersBackKey());

    private void OnTick(string timeLeft, bool isRunning)
    {
        bar.SetTimer(timeLeft);
        // Removing a handler that is already gone does nothing, so this and the owned disposable
        // can both run.
        if (!isRunning)
            eventTimer?.OnTimerChanged -= OnTick;
    }

    private void Close(bool isAccepted)
    {
        answer?.Invoke(isAccepted);
        // Cleared so that a second tap while the screen hides cannot answer twice.
        answer = null;

        // The demonstration ends with its round, while the screen fades out.
        dial.CancelTokenSource();
        Hide();
    }
}

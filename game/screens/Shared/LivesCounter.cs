namespace Velquor.Game.Screens;

/// <summary>A lives pill that follows the balance and offers more lives when it is tapped.</summary>
public sealed class LivesCounter(LivesAnalyticsPlacement placement, LivesService lives, LivesAnalytics analytics) : View
{
    private LivesPanel panel = null!;

    private bool IsInLevel => placement == LivesAnalyticsPlacement.gamescreen;

    public void Follow(PartLifetime lifetime)
    {
        panel.Init(lives);
        panel.UpdateLivesCount();
        lifetime.Add(panel.Button.Subscribe(OnTapped));
        lives.OnLivesCountChanged += panel.UpdateLivesCount;
        lives.LivesTimer.OnTimerChanged += OnTick;
        lifetime.AtEnd(() =>
        {
            lives.OnLivesCountChanged -= panel.UpdateLivesCount;
            lives.LivesTimer.OnTimerChanged -= OnTick;
            panel.Clear();
        });

        lives.TryStartTimer();
        panel.SetTimer(lives.CurrentTimer);
    }

    protected override Node Build() => panel = Create<LivesPanel>();

    // The countdown's last call carries the text made before the life came back ("00:00"): the pill reads the time anew.
    private void OnTick(string timeLeft, bool isRunning) => panel.SetTimer(lives.CurrentTimer);

    private void OnTapped()
    {
        if (lives.LivesFull)
        {
            panel.TriggerLivesFullBubble();
            return;
        }

        lives.ShowNeedMoreLifePopup(IsInLevel, false, null);
        analytics.SendPopupShowEvent(placement);
    }
}

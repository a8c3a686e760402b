namespace Velquor.Game.Screens;

/// <summary>The running win streak: the bar under the new rules, the dial under the older ones. Hidden while none runs.</summary>
public sealed class WinStreakDisplay(WinStreakService streak) : View
{
    private WinStreakPanel bar = null!;
    private WinStreakSpeedometer dial = null!;

    /// <summary>Shows the streak as it is now, and keeps its counter and its time up to date.</summary>
    public void Follow(PartLifetime lifetime)
    {
        streak.OnEventStarted += Refresh;
        streak.OnWinStreakCounterChanged += Refresh;
        streak.WinStreakTimer.OnTimerChanged += OnTick;
        lifetime.AtEnd(() =>
        {
            streak.OnEventStarted -= Refresh;
            streak.OnWinStreakCounterChanged -= Refresh;
            streak.WinStreakTimer.OnTimerChanged -= OnTick;
        });
        Refresh();
    }

    protected override Node Build() => Kit.Column(bar = Create<WinStreakPanel>(), dial = Create<WinStreakSpeedometer>());

    protected override void OnBuilt() => Active = false;

    private void Refresh()
    {
        Active = streak.IsEvenActivated;
        if (!Active)
        {
            return;
        }

        (bar.Active, dial.Active) = (streak.IsNewWinStreak, !streak.IsNewWinStreak);
        if (streak.IsNewWinStreak)
        {
            bar.Init(streak);
            return;
        }

        dial.SetTimer(streak.WinStreakTimer.GetEventTimer());
        dial.SetMileStones(streak.GetMileStones());
        dial.SetArrow(streak.GetArrowPositionAngle(), true);
    }

    private void OnTick(string timeLeft, bool isRunning)
    {
        bar.SetTimer(timeLeft);
        dial.SetTimer(timeLeft);
    }
}

namespace Velquor.Game.Daily;

/// <summary>A countdown that ticks once a second. The time left comes from the wall clock, so slow frames never make it drift.</summary>
public sealed class DailyChallengeTimer(IClock clock, bool isTrippleTimer) : IDisposable
{
    private CancellationTokenSource? running;

    // Both in UTC: a change to or from summer time must not add or take an hour.
    private DateTime end;
    private DateTime? pausedAt;

    /// <summary>The text, the whole seconds left, and whether the countdown goes on.</summary>
    public event Action<string, int, bool>? OnTimerChanged;

    /// <summary>From the start until the owner disposes it, even after its end.</summary>
    public bool IsTimerRunning => running is not null;

    /// <param name="endTime">Local time, unless its kind says UTC.</param>
    public void SetAndStartTimer(DateTime endTime)
    {
        end = WallTime.ToUtc(endTime, clock.Zone);
        pausedAt = null;
        StartTimer().Forget();
    }

    public async Task StartTimer()
    {
        Dispose();
        running = new CancellationTokenSource();
        var stop = running.Token;
        // A pause holds the end off even in the last second: the end is told only once the clock runs again.
        while (pausedAt is not null || GetEventRemainingSecs() > 0)
        {
            await clock.Delay(1, stop);
            if (pausedAt is null && !stop.IsCancellationRequested)
            {
                Report();
            }

            if (stop.IsCancellationRequested)
            {
                return;
            }
        }

        OnTimerChanged?.Invoke(GetEventTimer(out _), 0, false);
    }

    public int GetEventRemainingSecs() => (int)(end - (pausedAt ?? clock.UtcNow)).TotalSeconds;

    public string GetEventTimer(out int seconds)
    {
        seconds = GetEventRemainingSecs();
        return isTrippleTimer ? TimeText.HoursMinutesSeconds(seconds) : TimeText.MinutesAndSeconds(seconds);
    }

    public void Pause()
    {
        if (IsTimerRunning)
        {
            pausedAt ??= clock.UtcNow;
        }
    }

    public void Resume()
    {
        if (IsTimerRunning && pausedAt is { } since)
        {
            end += clock.UtcNow - since;
            pausedAt = null;
            Report();
        }
    }

    /// <summary>Adds time in which the game did not run, as if it had been paused, unless it was.</summary>
    public void HoldOff(TimeSpan gap)
    {
        if (IsTimerRunning && pausedAt is null)
        {
            end += gap;
            Report();
        }
    }

    /// <summary>Stops without another event. The timer can be started again.</summary>
    public void Dispose()
    {
        using var stopped = running;
        running = null;
        stopped?.Cancel();
    }

    private void Report() => OnTimerChanged?.Invoke(GetEventTimer(out var seconds), seconds, true);
}

namespace Velquor.Game.Progression;

/// <summary>Counts down to a stored moment and tells the time left once a second. It reads the wall clock, so it never drifts.</summary>
public abstract class Countdown(IClock clock) : IDisposable
{
    private CancellationTokenSource? running;

    /// <summary>The time left as text, and whether the countdown goes on.</summary>
    public event Action<string, bool>? OnTimerChanged;

    protected bool IsRunning => running is not null;

    protected DateTime UtcNow => clock.UtcNow;

    protected abstract DateTime End { get; }

    public abstract string GetEventTimer();

    /// <summary>Stops without another event. The countdown can be started again.</summary>
    public void Dispose()
    {
        using var stopped = running;
        running = null;
        stopped?.Cancel();
    }

    /// <summary>Whole seconds, negative for a moment that has passed.</summary>
    protected int SecondsUntil(DateTime moment) => int.CreateSaturating((moment - UtcNow).TotalSeconds);

    protected void Start()
    {
        Dispose();
        running = new CancellationTokenSource();
        RunAsync(running.Token).Forget();
    }

    protected void ReportEnd() => OnTimerChanged?.Invoke(GetEventTimer(), false);

    /// <summary>The time is up, and the listeners are about to hear of it.</summary>
    protected virtual void OnRunOut()
    {
    }

    private async Task RunAsync(CancellationToken stop)
    {
        while (SecondsUntil(End) > 0)
        {
            await clock.Delay(1, stop);
            OnTimerChanged?.Invoke(GetEventTimer(), true);
            stop.ThrowIfCancellationRequested();
        }

        Dispose();
        OnRunOut();
        ReportEnd();
    }
}

/*
 * Presents the loop's unscaled time as a TimeProvider, so its timestamps advance only when a frame
 * begins and its timers ring as the loop's real-time alarms. A timer keeps one alarm at a time:
 * Change replaces it, and a periodic timer sets the next as each rings.
 */
namespace Velquor.Engine;

/// <summary>Lets .NET's time-outs and the observables' timers run on the frame loop.</summary>
/// <param name="owner">The loop to use, or null for whichever owns the calling thread.</param>
internal sealed class LoopTimeProvider(FrameLoop? owner) : TimeProvider
{
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => Loop.Zone;

    private FrameLoop Loop => owner ?? FrameLoop.Current;

    public override DateTimeOffset GetUtcNow() => Loop.UtcNow;

    /// <summary>
    /// 1.5 s of unscaled time gives 15,000,000.
    /// </summary>
    public override long GetTimestamp() => (long)(Loop.UnscaledTime * TimeSpan.TicksPerSecond);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new LoopTimer(Loop, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    private sealed class LoopTimer(FrameLoop loop, Action tick) : ITimer
    {
        private Alarm? alarm;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            alarm?.Dispose();
            if (dueTime == Timeout.InfiniteTimeSpan)
                return true;

            alarm = loop.SetRealtimeAlarm(dueTime.TotalSeconds, () =>
            {
                // Set again before the tick, so a callback that changes or disposes the timer has
                // the last word. An infinite period is -1 ms, hence a single ring.
                if (period > TimeSpan.Zero)
                    Change(period, period);
                tick();
            });
            return true;
        }

        public void Dispose() => alarm?.Dispose();

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

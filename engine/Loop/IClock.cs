namespace Velquor.Engine;

/// <summary>The one door through which time enters the game. Every wait resumes on the frame loop.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    /// <summary>The wall clock in <see cref="Zone"/>.</summary>
    DateTime Now { get; }

    TimeZoneInfo Zone { get; }

    /// <summary>Seconds of game time since the start.</summary>
    double Time { get; }

    double UnscaledTime { get; }

    /// <summary>Game time since the last frame. An idle loop sleeps, so this can be as much as a second.</summary>
    float DeltaTime { get; }

    float UnscaledDeltaTime { get; }

    float TimeScale { get; set; }

    long FrameCount { get; }

    /// <summary>Real-time timers that fire on the frame loop, for time-outs and observables.</summary>
    TimeProvider Timers { get; }

    Task NextFrame(CancellationToken cancellation = default);

    Task Frames(int count, CancellationToken cancellation = default);

    Task Delay(double seconds, CancellationToken cancellation = default);

    Task DelayRealtime(double seconds, CancellationToken cancellation = default);

    /// <summary>Ends at once when the condition holds already, else in the first frame in which it does.</summary>
    Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default);

    /// <summary>Runs blocking work off the loop. A headless host lets it finish before it steps the clock again.</summary>
    Task<T> RunOnWorker<T>(Func<T> work);

    /// <summary>
    /// Raised when a frame comes so long after the last that the game cannot have been running meanwhile, as after the
    /// machine slept or the process was stopped, with the time between the two.
    /// </summary>
    event Action<TimeSpan>? Stalled;

    /// <summary>Runs an action in the next frame. Safe from any thread.</summary>
    void Post(Action action);
}

using System.Collections.Concurrent;

namespace Velquor.Engine;

/// <summary>The game's single thread of execution: posted work, timers, waits and tweens, advanced one frame at a time.</summary>
public sealed class FrameLoop : IClock
{
    private const double LongestSleep = 1;
    private const double PollInterval = 0.1;

    // Five times the longest that an idle loop sleeps, and longer than any frame of a busy machine.
    private const double LongestFrameGap = 5;

    /// <summary>
    /// Frames a second while nothing moves but a fade of graphics without children, as a blinking cursor is. A half-second fade
    /// then changes in ten steps of a tenth of its alpha each, 50 ms apart, which the eye still takes for a smooth fade on a
    /// line that thin; the frames it saves are two of every three.
    /// </summary>
    public const double FadeRate = 20;

    [ThreadStatic]
    private static FrameLoop? current;

    private readonly TimeProvider wallClock;
    private readonly LoopContext context;
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly Alarms gameAlarms = new();
    private readonly Alarms realAlarms = new();
    private readonly Alarms frameAlarms = new();
    private readonly List<(Func<bool> Holds, TaskCompletionSource Done)> conditions = [];
    private readonly ConcurrentDictionary<Task, bool> workers = new();
    private bool frameRequested = true;
    private bool onlyFades;

    public FrameLoop(TimeProvider wallClock)
    {
        this.wallClock = wallClock;
        context = new LoopContext(this);
        Timers = new LoopTimeProvider(this);
        Tweens = new TweenRunner(this);
    }

    /// <summary>Raised, on any thread, when a sleeping host should run a frame.</summary>
    public event Action? WakeRequested;

    public event Action<TimeSpan>? Stalled;

    /// <summary>Raised for every exception that nobody else will see: a forgotten task's, a callback's.</summary>
    public event Action<Exception>? Failed;

    /// <summary>The loop that owns this thread.</summary>
    public static FrameLoop Current => current ?? throw new InvalidOperationException("This thread runs no frame loop.");

    public DateTime UtcNow => wallClock.GetUtcNow().UtcDateTime;

    public DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone);

    public TimeZoneInfo Zone => wallClock.LocalTimeZone;

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale { get; set; } = 1;

    public long FrameCount { get; private set; }

    public TimeProvider Timers { get; }

    /// <summary>Seconds for which nothing will happen unless input arrives; 0 while anything moves.</summary>
    public double IdleTime
    {
        get
        {
            if (frameRequested || !posted.IsEmpty || double.IsFinite(frameAlarms.Next))
                return 0;

            var nextGameAlarm = TimeScale > 0 ? (gameAlarms.Next - Time) / TimeScale : LongestSleep;
            var nextStep = onlyFades ? Tweens.IdleTimeWithSteps(1 / FadeRate) : Tweens.IdleTime;
            var nextAlarm = Math.Min(Math.Min(nextGameAlarm, realAlarms.Next - UnscaledTime), nextStep);
            return Math.Clamp(nextAlarm, 0, conditions.Count > 0 ? PollInterval : LongestSleep);
        }
    }

    internal static FrameLoop? CurrentOrNull => current;

    internal TweenRunner Tweens { get; }

    /// <summary>Where <see cref="EngineConsole"/> writes for code on this loop's thread.</summary>
    internal ILogger Console { get; set; } = Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;

    /// <summary>Makes the calling thread this loop's thread.</summary>
    public void Enter()
    {
        current = this;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    /// <summary>Keeps the loop awake for one more frame; for whatever moves by itself in an update.</summary>
    public void RequestFrame() => frameRequested = true;

    public void Report(Exception failure) => Failed?.Invoke(failure);

    /// <summary>Runs a callback whose failure must not take the frame down.</summary>
    public void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    /// <summary>As the other, for a call that runs in every frame: a static lambda over its target allocates nothing.</summary>
    public void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    public void Post(Action action)
    {
        posted.Enqueue(action);
        if (current != this)
            WakeRequested?.Invoke();
    }

    public Task NextFrame(CancellationToken cancellation = default) => Frames(1, cancellation);

    public Task Frames(int count, CancellationToken cancellation = default) => Wait(frameAlarms, FrameCount + count, cancellation);

    public Task Delay(double seconds, CancellationToken cancellation = default) => Wait(gameAlarms, Time + seconds, cancellation);

    public Task DelayRealtime(double seconds, CancellationToken cancellation = default) =>
        Wait(realAlarms, UnscaledTime + seconds, cancellation);

    public async Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default)
    {
        cancellation.ThrowIfCancellationRequested();
        if (condition())
            return;

        var done = new TaskCompletionSource();
        using var registration = cancellation.Register(() => done.TrySetCanceled(cancellation));
        conditions.Add((condition, done));
        await done.Task;
    }

    public Task<T> RunOnWorker<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        var worker = Task.Run(work);
        var handOver = worker.ContinueWith(finished => Post(() => done.SetFromTask(finished)), TaskScheduler.Default);
        workers[handOver] = true;
        handOver.ContinueWith(finished => workers.TryRemove(finished, out _), TaskScheduler.Default);
        return done.Task;
    }

    internal void WaitForWorkers()
    {
        if (!workers.IsEmpty)
            Task.WaitAll([.. workers.Keys], TimeSpan.FromSeconds(10));
    }

    internal Alarm SetRealtimeAlarm(double seconds, Action ring) => realAlarms.Set(UnscaledTime + seconds, ring);

    /// <summary>A tween has begun, which may move more than a fade does.</summary>
    internal void NoteTween() => onlyFades = false;

    /// <summary>Whether the frame changed nothing but the alpha of graphics without children, which lets it run at the lower rate.</summary>
    internal void EndFrame(bool onlyFaded) => onlyFades &= onlyFaded;

    internal void BeginFrame(double elapsedSeconds)
    {
        Enter();
        (frameRequested, onlyFades) = (false, true);
        FrameCount++;
        UnscaledDeltaTime = (float)elapsedSeconds;
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += elapsedSeconds;
        Time += elapsedSeconds * TimeScale;
        if (elapsedSeconds > LongestFrameGap && Stalled is { } stalled)
            Guard(() => stalled(TimeSpan.FromSeconds(elapsedSeconds)));
    }

    /// <summary>Resumes everything that is due in this frame.</summary>
    internal void Resume()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Guard(action);

        frameAlarms.Ring(FrameCount, this);
        realAlarms.Ring(UnscaledTime, this);
        gameAlarms.Ring(Time, this);
        Tweens.Advance();
        PollConditions();
    }

    private static async Task Wait(Alarms alarms, double due, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        var done = new TaskCompletionSource();
        using var alarm = alarms.Set(due, () => done.TrySetResult());
        using var registration = cancellation.Register(() => done.TrySetCanceled(cancellation));
        await done.Task;
    }

    private void PollConditions()
    {
        if (conditions.Count == 0)
            return;

        foreach (var (holds, done) in conditions.ToArray())
        {
            try
            {
                if (!done.Task.IsCompleted && holds())
                    frameRequested |= done.TrySetResult();
            }
            catch (Exception failure)
            {
                done.TrySetException(failure);
            }
        }

        conditions.RemoveAll(condition => condition.Done.Task.IsCompleted);
    }

    private sealed class LoopContext(FrameLoop loop) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => loop.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}

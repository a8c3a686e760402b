using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Velquor.Engine;

/// <summary>
/// The engine without a window, on a clock that the caller steps. Any unhandled failure
/// is thrown from the step that met it.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const double FrameTime = 1.0 / 60;

    private readonly ConcurrentQueue<Exception> failures = new();
    private readonly SynchronizationContext? outerContext;
    private readonly bool ownsFolder;

    /// <param name="dataPath">Null for a fresh folder that is deleted with the host.</param>
    public HeadlessHost(HostOptions? options = null, string? dataPath = null, SteppedWallClock? wallClock = null)
        : this(
            (options ?? new HostOptions { Seed = 1 }) with { IsHeadless = true },
            dataPath, wallClock ?? new(), new MemoryLog(), SynchronizationContext.Current)
    {
    }

    private HeadlessHost(HostOptions options, string? dataPath, SteppedWallClock wallClock, MemoryLog log, SynchronizationContext? outer)
        : base(options, new DataFolder(dataPath ?? Directory.CreateTempSubdirectory("velquor-").FullName), log, wallClock)
    {
        WallClock = wallClock;
        Log = log;
        outerContext = outer;
        ownsFolder = dataPath is null;
        Loop.Failed += failures.Enqueue;
    }

    public SteppedWallClock WallClock { get; }

    public MemoryLog Log { get; }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            StepBy(FrameTime);
    }

    /// <summary>One frame that follows a slow one, as after a first drawing of a screen that takes this long.</summary>
    public void StepSlowly(double seconds) => StepBy(seconds);

    /// <summary>One frame that begins with any input, however much.</summary>
    public void Step(Action<InputRouter> input) => StepBy(FrameTime, () => input(Scene.Input));

    /// <summary>Lets time pass as a window would: frame by frame while anything moves, in one stride while nothing does.</summary>
    public void Run(double seconds)
    {
        var end = Loop.UnscaledTime + seconds;
        while (end - Loop.UnscaledTime > 1e-9)
            Stride(end);
    }

    public bool TryRunUntil(Func<bool> condition, double timeoutSeconds = 30)
    {
        var end = Loop.UnscaledTime + timeoutSeconds;
        while (!condition())
        {
            if (end - Loop.UnscaledTime <= 1e-9)
                return false;

            Stride(end);
        }

        return true;
    }

    public void RunUntil(Func<bool> condition, double timeoutSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, timeoutSeconds))
            throw new TimeoutException($"Still waiting after {timeoutSeconds} s of game time for {what}");
    }

    /// <summary>Steps, no faster than real time, until the condition holds; for work on real sockets and threads.</summary>
    /// <param name="holdsTime">
    /// Frames run but no game time passes, so that however slowly a busy machine does the work, none of the game's time-outs
    /// runs out meanwhile; for work that is meant to succeed. A wait on game time never ends.
    /// </param>
    public void RunRealtimeUntil(Func<bool> condition, double timeoutSeconds = 30, bool holdsTime = false)
    {
        using var wake = new SemaphoreSlim(0);
        var watch = Stopwatch.StartNew();
        var stepped = TimeSpan.Zero;
        while (!condition())
        {
            var now = watch.Elapsed;
            if (now.TotalSeconds > timeoutSeconds)
                throw new TimeoutException($"Still waiting after {timeoutSeconds} s of real time");

            // A busy machine must not make the game's time-outs fire early.
            StepBy(holdsTime ? 0 : Math.Min((now - stepped).TotalSeconds, FrameTime));
            stepped = now;
            wake.Wait(TimeSpan.FromMilliseconds(2));
        }
    }

    public void Await(Task task, double timeoutSeconds = 600, bool realtime = false)
    {
        if (realtime)
            RunRealtimeUntil(() => task.IsCompleted, Math.Min(timeoutSeconds, 60));
        else
            RunUntil(() => task.IsCompleted, timeoutSeconds);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, double timeoutSeconds = 600, bool realtime = false)
    {
        Await((Task)task, timeoutSeconds, realtime);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Presses and releases at a point of the canvas; whatever is on top there gets it.</summary>
    public void Tap(Vector2 position)
    {
        StepBy(FrameTime, () => Scene.Input.Press(position));
        StepBy(FrameTime, () => Scene.Input.Release(position));
    }

    public void Tap(Node node)
    {
        Scene.LayOut();
        Tap(node.WorldRect.Center);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        StepBy(FrameTime, () => Scene.Input.Press(from));
        for (var frame = 1; frame <= frames; frame++)
            StepBy(FrameTime, () => Scene.Input.Move(Vector2.Lerp(from, to, (float)frame / frames)));
        StepBy(FrameTime, () => Scene.Input.Release(to));
    }

    public void Wheel(Vector2 position, float notches) => StepBy(FrameTime, () => Scene.Input.Wheel(position, notches));

    public void Press(KeyStroke key) => StepBy(FrameTime, () => Scene.Input.Strike(key));

    public void Back() => Press(KeyCommand.Back);

    public void Close() => Close(() => Step());

    /// <summary>The exceptions met since the last step, for a caller that expects one.</summary>
    public List<Exception> TakeFailures()
    {
        List<Exception> taken = [];
        while (failures.TryDequeue(out var failure))
            taken.Add(failure);
        return taken;
    }

    public override void Dispose()
    {
        base.Dispose();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        if (ownsFolder)
            Directory.Delete(Data.Root, recursive: true);
    }

    private void Stride(double end) => StepBy(Math.Min(Math.Max(Loop.IdleTime, FrameTime), end - Loop.UnscaledTime));

    private void StepBy(double seconds, Action? input = null)
    {
        Loop.WaitForWorkers();
        WallClock.Advance(TimeSpan.FromSeconds(seconds));
        RunFrame(seconds, input);
        Loop.WaitForWorkers();
        if (!failures.IsEmpty)
            throw new AggregateException("The game met an unhandled exception.", TakeFailures());
    }
}

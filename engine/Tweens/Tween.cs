using System.Runtime.CompilerServices;

namespace Velquor.Engine;

/// <summary>
/// A sequence of steps on a time line. It starts by itself, runs on while its node is inactive and dies with it.
/// Awaiting it ends when it completes or is killed, and is cancelled when its node is destroyed.
/// </summary>
public sealed partial class Tween : IDisposable
{
    public const int Forever = -1;

    private const double Tolerance = 1e-6;

    private readonly FrameLoop loop = FrameLoop.Current;
    private readonly List<Step> steps = [];
    private TaskCompletionSource? done;
    private Action? completed;
    private double lastClockTime;
    private double? nextStart;
    private double lastStart;
    private int loops = 1;
    private int cycle;
    private bool isYoyo;
    private bool isUnscaled;
    private bool isSeeking;

    internal Tween(Node? owner)
    {
        Owner = owner;
        target = owner;
        lastClockTime = ClockTime;
        loop.Tweens.Add(this);
    }

    /// <summary>Until it completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Of one cycle.</summary>
    public double Duration { get; private set; }

    public double Elapsed { get; private set; }

    public Task Task => IsActive ? (done ??= new()).Task
        : Owner?.IsDestroyed == true ? Task.FromCanceled(Owner.Lifetime)
        : Task.CompletedTask;

    internal Node? Owner { get; }

    /// <summary>How long until the next step begins; 0 while one is under way.</summary>
    internal double IdleTime
    {
        get
        {
            if (IsPaused || !IsActive)
                return double.PositiveInfinity;
            if (IsBackwards)
                return 0;

            var now = Elapsed - cycle * Duration;
            var wait = Math.Max((steps.Find(step => !step.IsDone)?.Start ?? Duration) - now, 0);
            return wait / (TimeScale * (isUnscaled ? 1 : Math.Max(loop.TimeScale, Tolerance)));
        }
    }

    private double ClockTime => isUnscaled ? loop.UnscaledTime : loop.Time;

    private double TotalDuration => loops == Forever ? double.PositiveInfinity : Duration * loops;

    private bool IsBackwards => isYoyo && cycle % 2 == 1;

    /// <summary>A tween that belongs to no node; its maker kills it.</summary>
    public static Tween Sequence() => new(null);

    /// <summary>The next step starts together with the last one.</summary>
    public Tween With() => At(lastStart);

    /// <summary>The next step starts when everything so far has ended, which is also the default.</summary>
    public Tween Then() => At(Duration);

    /// <summary>The next step starts at this time from the beginning.</summary>
    public Tween At(double seconds)
    {
        nextStart = seconds;
        return this;
    }

    public Tween Wait(double seconds)
    {
        Reserve(seconds);
        return this;
    }

    public Tween Call(Action action) => Add(0, () =>
    {
        action();
        return null;
    });

    /// <summary>Takes another tween, which must have an end, in as one step.</summary>
    public Tween Play(Tween inner)
    {
        loop.Tweens.Remove(inner);
        return Add(inner.TotalDuration, () =>
        {
            inner.Rewind();
            return progress => inner.SeekAsStep(progress);
        });
    }

    /// <param name="yoyo">Every second cycle plays backwards.</param>
    public Tween Loop(int count = Forever, bool yoyo = false)
    {
        (loops, isYoyo) = (count < 0 ? Forever : Math.Max(count, 1), yoyo);
        return this;
    }

    public Tween Unscaled()
    {
        isUnscaled = true;
        lastClockTime = ClockTime;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Jumps to the end, running every callback on the way. An endless loop ends with its current cycle.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;

        if (loops == Forever)
            loops = cycle + 1;
        if (!isSeeking)
            Seek(TotalDuration);
        Finish(isComplete: true);
    }

    /// <summary>Stops where it is, without the end callbacks.</summary>
    public void Kill() => Finish(isComplete: false);

    void IDisposable.Dispose() => Kill();

    public TaskAwaiter GetAwaiter() => Task.GetAwaiter();

    /// <summary>Awaits the end; a cancellation kills the tween and is thrown.</summary>
    public async Task WaitAsync(CancellationToken cancellation)
    {
        using (cancellation.Register(Kill))
            await Task;
        cancellation.ThrowIfCancellationRequested();
    }

    internal void Advance()
    {
        var passed = (ClockTime - lastClockTime) * TimeScale;
        lastClockTime = ClockTime;
        if (Owner?.IsDestroyed == true)
            Kill();
        if (!IsActive || IsPaused)
            return;

        Seek(Math.Min(Elapsed + passed, TotalDuration));
        if (Elapsed >= TotalDuration - Tolerance)
            Finish(isComplete: true);
    }

    /// <param name="begin">Reads the start values when the step first begins, and returns what applies a progress from 0 to 1.</param>
    private Tween Add(double seconds, Func<Action<float>?> begin)
    {
        var step = new Step(Reserve(seconds), Math.Max(seconds, 0), begin);
        steps.Insert(steps.FindLastIndex(earlier => earlier.Start <= step.Start) + 1, step);
        return this;
    }

    private double Reserve(double seconds)
    {
        lastStart = nextStart ?? Duration;
        nextStart = null;
        Duration = Math.Max(Duration, lastStart + Math.Max(seconds, 0));
        return lastStart;
    }

    private void Rewind()
    {
        (IsActive, Elapsed, cycle) = (true, 0, 0);
        steps.ForEach(step => step.IsDone = false);
    }

    private void SeekAsStep(float progress)
    {
        if (progress * TotalDuration < Elapsed)
            Rewind();
        Seek(progress * TotalDuration);
        if (progress >= 1)
            Finish(isComplete: true);
    }

    private void Seek(double elapsed)
    {
        Elapsed = elapsed;
        isSeeking = true;
        try
        {
            while (IsActive && Duration > 0 && cycle + 1 != loops && elapsed >= (cycle + 1) * Duration)
            {
                ApplyAt(Duration);
                cycle++;
                steps.ForEach(step => step.IsDone = false);
            }

            ApplyAt(elapsed - cycle * Duration);
        }
        finally
        {
            isSeeking = false;
        }
    }

    private void ApplyAt(double time)
    {
        for (var i = 0; i < steps.Count && IsActive && Owner?.IsDestroyed != true; i++)
        {
            if (IsBackwards)
                steps[^(i + 1)].Retreat(Duration - time);
            else
                steps[i].Advance(time);
        }
    }

    private void Finish(bool isComplete)
    {
        if (!IsActive)
            return;

        IsActive = false;
        if (Owner?.IsDestroyed == true)
        {
            done?.TrySetCanceled();
            return;
        }

        if (isComplete && completed is not null)
            loop.Guard(completed);
        done?.TrySetResult();
    }

    private sealed class Step(double start, double duration, Func<Action<float>?> begin)
    {
        private Action<float>? apply;

        public double Start => start;

        public bool IsDone { get; set; }

        public void Advance(double time)
        {
            if (IsDone || time < start - Tolerance)
                return;

            IsDone = time >= start + duration - Tolerance;
            apply ??= begin();
            apply?.Invoke(IsDone ? 1 : (float)(Math.Max(time - start, 0) / duration));
        }

        public void Retreat(double time)
        {
            if (IsDone || time > start + duration)
                return;

            IsDone = time <= start + Tolerance;
            apply?.Invoke(IsDone ? 0 : (float)((time - start) / duration));
        }
    }
}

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

    public bool IsPaused
    {
        get;
        set
        {
            field = value;
            if (!value)
                loop.NoteTween();
        }
    }

    public float TimeScale { get; set; } = 1;

    /// <summary>Of one cycle.</summary>
    public double Duration { get; private set; }

    public double Elapsed { get; private set; }

    public Task Task => IsActive ? (done ??= new()).Task
        : Owner?.IsDestroyed == true ? Task.FromCanceled(Owner.Lifetime)
        : Task.CompletedTask;

    internal Node? Owner { get; }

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
}

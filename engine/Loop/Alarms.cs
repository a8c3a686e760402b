namespace Velquor.Engine;

/// <summary>A pending callback; disposing it calls it off.</summary>
internal sealed class Alarm(Action ring) : IDisposable
{
    public Action? Ring { get; private set; } = ring;

    public void Dispose() => Ring = null;
}

/// <summary>Callbacks ordered by the moment at which they are due, on one time line.</summary>
internal sealed class Alarms
{
    // Sums of frame times fall a hair short of the whole second that they add up to.
    private const double Tolerance = 1e-6;

    private readonly PriorityQueue<Alarm, (double Due, long Order)> queue = new();
    private readonly Lock gate = new();
    private long count;

    public double Next
    {
        get
        {
            lock (gate)
            {
                while (queue.TryPeek(out var alarm, out var position))
                {
                    if (alarm.Ring is not null)
                        return position.Due;

                    queue.Dequeue();
                }

                return double.PositiveInfinity;
            }
        }
    }

    public Alarm Set(double due, Action ring)
    {
        var alarm = new Alarm(ring);
        lock (gate)
            queue.Enqueue(alarm, (due, count++));
        return alarm;
    }

    /// <summary>Rings what is due. An alarm set while ringing waits for the next call, so a zero delay still yields a frame.</summary>
    public void Ring(double now, FrameLoop loop)
    {
        List<Alarm>? due = null;
        lock (gate)
        {
            while (queue.TryPeek(out _, out var position) && position.Due <= now + Tolerance)
                (due ??= []).Add(queue.Dequeue());
        }

        // A loop, not a lambda: one that captured the loop would be allocated in every frame, even with nothing due.
        foreach (var alarm in due ?? [])
        {
            if (alarm.Ring is { } ring)
                loop.Guard(ring);
        }
    }
}

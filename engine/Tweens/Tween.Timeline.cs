/*
 * Advance turns the clock time since its last call into a new Elapsed, Seek splits that into
 * cycles, and ApplyAt passes the time within the cycle to the steps in start order, or in reverse
 * on a backwards cycle. Completing and killing both end in Finish. A tween played inside another
 * is driven through SeekAsStep instead.
 */
namespace Velquor.Engine;

// The time line: how elapsed time becomes steps begun, applied and finished, forwards or backwards.
public sealed partial class Tween
{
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
            // Steps are sorted by start, so the first unfinished one is next or under way, and a
            // negative wait becomes 0. With none left, the wait runs to the cycle's end.
            var wait = Math.Max((steps.Find(step => !step.IsDone)?.Start ?? Duration) - now, 0);
            return wait / (TimeScale * (isUnscaled ? 1 : Math.Max(loop.TimeScale, Tolerance)));
        }
    }

    internal void Advance()
    {
        var passed = (ClockTime - lastClockTime) * TimeScale;
        // Moved on even while paused, so that a resumed tween doesn't jump by the length of the
        // pause.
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
        // Seek only moves forwards, so going back starts over, which also revives a finished inner
        // tween when the outer one loops.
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
            // The last cycle isn't rolled over, so it rests at its end. With a Duration of 2, 3
            // loops and 5 elapsed, two cycles finish and the third is applied at 1.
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

        // Cleared before the callbacks, so one that kills or completes this tween again has no
        // effect.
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

            // A step of no length is done once reached, which keeps its zero duration out of the
            // division below.
            IsDone = time >= start + duration - Tolerance;
            // Kept over later cycles, so start values are read once. Where begin returns null, as
            // for Call, it runs again in each forward cycle.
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

/*
 * Drives DailyChallengeTimer on a headless loop whose time advances only through Run. The nested
 * Rig starts a countdown and collects its reports in Ticks, writing "end" when the timer says that
 * it no longer runs.
 */
namespace Velquor.Tests.Daily;

[Trait("Speed", "Fast")]
public sealed class DailyChallengeTimerTests
{
    /// <summary>
    /// From 125.5 seconds, one second leaves 124.5, shown as 02:04. Hours appear once needed even
    /// without withHours, and do not wrap at a day: 92331 seconds are 25:38:51.
    /// </summary>
    [Theory]
    [InlineData(false, 125.5, "02:04")]
    [InlineData(false, 3726.5, "01:02:05")]
    [InlineData(true, 3726.5, "01:02:05")]
    [InlineData(true, 92332.5, "25:38:51")]
    public void The_first_tick_comes_after_a_second_and_drops_fractions(bool withHours, double seconds, string text)
    {
        using var rig = new Rig(seconds, withHours);
        rig.Host.Run(1.2);
        Assert.Equal([text], rig.Ticks);
    }

    [Fact]
    public void A_pause_is_silent_and_costs_no_time()
    {
        using var rig = new Rig(50.5);
        rig.Timer.Pause();
        rig.Host.Run(10);
        rig.Timer.Pause();
        // The 80 paused seconds outlast the 50.5 set, yet Resume reports 00:50 at once; the
        // repeated Pause and Resume change nothing.
        rig.Host.Run(70);
        rig.Timer.Resume();
        rig.Timer.Resume();
        Assert.Equal(["00:50"], rig.Ticks);

        rig.Host.Run(55);
        Assert.Equal(["00:01", "00:00", "end"], rig.Ticks.TakeLast(3));
    }

    [Fact]
    public void An_end_in_the_past_is_reported_at_once()
    {
        using var rig = new Rig(-5);
        Assert.Equal(["end"], rig.Ticks);
    }

    [Fact]
    public void A_disposed_countdown_stops_silently_even_if_another_starts()
    {
        using var rig = new Rig(2.5);
        rig.Host.Run(0.5);
        rig.Timer.Dispose();
        // A disposed timer can be started anew; disposing it again silences it past its end.
        rig.Timer.SetAndStartTimer(rig.Host.Loop.UtcNow.AddSeconds(30.5));
        rig.Host.Run(1.2);
        rig.Timer.Dispose();
        rig.Host.Run(40);
        Assert.Equal(["00:29"], rig.Ticks);
    }

    private sealed class Rig : IDisposable
    {
        public Rig(double seconds, bool withHours = false)
        {
            Host.Step();
            Timer = new DailyChallengeTimer(Host.Loop, withHours);
            // Subscribing comes before the start, since an end in the past is reported during
            // SetAndStartTimer.
            Timer.OnTimerChanged += (text, _, isRunning) => Ticks.Add(isRunning ? text : "end");
            Timer.SetAndStartTimer(Host.Loop.UtcNow.AddSeconds(seconds));
        }

        public HeadlessHost Host { get; } = new();

        public DailyChallengeTimer Timer { get; }

        public List<string> Ticks { get; } = [];

        public void Dispose() => Host.Dispose();
    }
}

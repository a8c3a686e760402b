/*
 * Tests how pause events fan out to listeners and how sessions are counted from them. Listen
 * registers a listener that adds its name to calls and then does optional work, so the list shows
 * who was called and in what order. The host plays the platform: it changes focus and pause, steps
 * the frames and closes the window. Composing again on the same host stands for a new launch,
 * because the preferences stay with the host.
 */
namespace Velquor.Tests.Lifecycle;

public sealed class ApplicationEventsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];
    private readonly IApplicationEventsListenerCollector collector;
    private Context context;

    public ApplicationEventsTests()
    {
        context = Compose();
        collector = context.Resolve<IApplicationEventsListenerCollector>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Listeners_are_awaited_by_priority_and_a_closing_window_waits_for_them()
    {
        Listen("low", ListenerPriorityLevel.Low);
        Listen("high", ListenerPriorityLevel.High, () => host.Loop.Delay(0.5));
        Listen("normal", ListenerPriorityLevel.Normal);
        // A level of 3 is accepted on registration, but the listener is not called in the fan-out.
        Listen("never", (ListenerPriorityLevel)3);
        host.SetPause(true);
        // The high listener is still in its half-second delay, so the lower levels have not begun;
        // Close must keep the loop running until they are done.
        Assert.Equal(["high"], calls);

        host.Close();
        Assert.Equal(["high", "normal", "low"], calls);
    }

    [Fact]
    public void Listeners_that_come_and_go_during_a_fan_out_do_not_cost_the_others_their_turn()
    {
        var first = Listen("first", ListenerPriorityLevel.High, () => host.Loop.NextFrame());
        var gone = Listen("gone", ListenerPriorityLevel.High);
        Listen("last", ListenerPriorityLevel.High);
        host.SetPause(true);
        // The fan-out is now held at "first", which waits for a frame. "gone" is removed before
        // its turn and is skipped. "too late" joins the level already being run and misses it,
        // while "in time" joins a level not yet reached and is called.
        collector.RemoveListener(first);
        collector.RemoveListener(gone);
        Listen("too late", ListenerPriorityLevel.High);
        Listen("in time", ListenerPriorityLevel.Low);
        host.Step(2);

        Assert.Equal(["first", "last", "in time"], calls);
    }

    [Fact]
    public void A_failing_listener_is_reported_and_ends_only_that_fan_out()
    {
        var failing = Listen("failing", ListenerPriorityLevel.High, () => throw new InvalidOperationException());
        Listen("low", ListenerPriorityLevel.Low);
        host.SetPause(true);
        // The exception ends this fan-out before the low level; the next one, without the failing
        // listener, reaches it.
        Assert.Single(host.TakeFailures());

        collector.RemoveListener(failing);
        host.SetPause(false);
        Assert.Equal(["failing", "low"], calls);
    }

    [Fact]
    public void Starts_and_returns_are_counted_once_each_across_launches()
    {
        var sessions = context.Resolve<SessionService>();
        sessions.Initialize();
        Leave(true);
        host.Run(60);
        Leave(false);
        // The start counts as the first focus session and the return as the second, although the
        // return changes both focus and pause. The start time is that of the return, a minute
        // after the launch.
        Assert.Equal((1, 2, host.Loop.UtcNow), (sessions.SessionNumber, sessions.FocusSessionsNumber, sessions.FocusSessionStartTime));

        Leave(true);
        context = Compose();
        sessions = context.Resolve<SessionService>();
        sessions.Initialize();
        // The new launch adds one to each stored count: sessions go from 1 to 2 and focus sessions
        // from 2 to 3.
        Assert.Equal((2, 3), (sessions.SessionNumber, sessions.FocusSessionsNumber));
    }

    /// <summary>
    /// Both counters start from the stored value: -7 comes out as 1, and the largest int stays as
    /// it is, where adding one would wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(-7, 1)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_stored_count_out_of_range_never_counts_below_one_or_wraps(int stored, int counted)
    {
        host.Preferences.SetInt(SessionService.SessionsNumberKey, stored);
        host.Preferences.SetInt("SessionCountKey", stored);
        var sessions = context.Resolve<SessionService>();
        sessions.Initialize();
        Assert.Equal((counted, counted), (sessions.SessionNumber, sessions.FocusSessionsNumber));
    }

    private Context Compose() =>
        host.Compose(builder => builder.RegisterModule<ApplicationEventSystemInstaller>().RegisterModule<SessionTrackerInstaller>());

    private void Leave(bool isAway)
    {
        host.SetFocus(!isAway);
        host.SetPause(isAway);
    }

    private PauseListener Listen(string name, ListenerPriorityLevel level, Func<Task>? work = null)
    {
        var listener = new PauseListener(() =>
        {
            // The name is noted before the work starts, so the list gives the order of calls, not
            // of completion.
            calls.Add(name);
            return work?.Invoke() ?? Task.CompletedTask;
        });
        collector.AddListener(listener, level);
        return listener;
    }

    private sealed class PauseListener(Func<Task> onPause) : IApplicationEventsListener
    {
        /// <summary>
        /// The direction is ignored, so a return to the game is recorded just like a pause.
        /// </summary>
        public Task OnPause(bool isPause, CancellationToken cancellationToken) => onPause();
    }
}

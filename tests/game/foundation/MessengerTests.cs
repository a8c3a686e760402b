/*
 * Checks the messenger: who hears an event, in which order, and when a subscription ends. Handlers
 * made by Note add their name to calls, and Raise clears that list, raises a Ping and joins the
 * names, so "dbac" is both the set and the order of those who heard it. Bus is the typed messenger
 * used in nearly all tests, while LooseBus takes the type at run time. Further tests tie
 * subscriptions to a ContextDisposable or to a Context that runs a command.
 */
namespace Velquor.Tests.Foundation;

[Trait("Speed", "Fast")]
public sealed class MessengerTests
{
    private readonly Bus bus = new();
    private readonly List<string> calls = [];

    private interface ISignal;

    [Fact]
    public void High_priority_handlers_run_first_and_latest_first()
    {
        bus.Subscribe(Note("a"));
        bus.Subscribe(Note("b"), highPriority: true);
        bus.Subscribe(Note("c"));
        bus.Subscribe(Note("d"), highPriority: true);
        // Later high-priority handlers go in front of earlier ones, d before b, and the others
        // follow in the order they subscribed, a before c.
        Assert.Equal("dbac", Raise());
    }

    [Fact]
    public void Only_the_type_named_at_the_call_is_reached()
    {
        bus.Subscribe(Note("p"));
        bus.Subscribe<ISignal>(_ => calls.Add("base"));
        // The object is a Ping, but the call names ISignal, so only handlers of ISignal hear it.
        // The type argument decides and not the object, and it works the other way round too.
        bus.RaiseEvent<ISignal>(new Ping());
        Assert.Equal(["base"], calls);
        Assert.Equal("p", Raise());
    }

    [Fact]
    public void A_repeated_subscription_adds_nothing_and_a_handle_ends_its_own_once()
    {
        var handler = Note("a");
        var first = bus.Subscribe(handler);
        // The handle of a repeated subscription owns nothing, so disposing it must leave the first
        // one in place.
        bus.Subscribe(handler).Dispose();
        Assert.Equal("a", Raise());

        first.Dispose();
        Assert.Equal("", Raise());
        bus.Subscribe(handler);
        // A spent handle must stay spent. If it acted again, it would end the new subscription of
        // the same handler.
        first.Dispose();
        Assert.Equal("a", Raise());
    }

    [Fact]
    public void An_empty_handler_is_listed_once_and_passed_over_by_a_raise()
    {
        bus.Subscribe(Note("a"));
        // A null handler is accepted and gets a real handle. The second null is a repeat, so it
        // gets the shared empty handle.
        var empty = bus.Subscribe<Ping>(null);
        bus.Subscribe(Note("b"));
        Assert.Equal("ab", Raise());
        Assert.Same(Disposable.Empty, bus.Subscribe<Ping>(null));

        empty.Dispose();
        Assert.Equal("ab", Raise());
    }

    /// <summary>
    /// When the first handler removes itself and b, c is passed over in this raise and heard in the
    /// next. A handler that is only added waits for the next raise, but when c is removed and d
    /// added, d is heard at once.
    /// </summary>
    [Theory]
    [InlineData("a", "", "abc", "bc")]
    [InlineData("b", "", "ac", "ac")]
    [InlineData("ab", "", "a", "c")]
    [InlineData("", "d", "abc", "abcd")]
    [InlineData("c", "d", "abd", "abd")]
    public void The_first_handler_changes_the_list_during_a_raise(string removes, string adds, string thisRaise, string nextRaise)
    {
        var handlers = "bcd".ToDictionary(name => name, name => Note($"{name}"));
        handlers['a'] = _ =>
        {
            calls.Add("a");
            removes.ForEach(name => bus.Unsubscribe(handlers[name]));
            adds.ForEach(name => bus.Subscribe(handlers[name]));
        };
        "abc".ForEach(name => bus.Subscribe(handlers[name]));

        // The two raises run from left to right. In the second one the first handler repeats its
        // changes if it is still subscribed, which must add nothing new.
        Assert.Equal([thisRaise, nextRaise], [Raise(), Raise()]);
    }

    [Fact]
    public void A_bag_ends_its_subscriptions_and_those_that_come_late()
    {
        var bag = new ContextDisposable();
        bus.Subscribe(Note("a")).AddTo(bag);
        bag.Dispose();
        // The bag is already disposed, so it has to end what it is given at once and not keep it.
        bus.Subscribe(Note("b")).AddTo(bag);
        Assert.Equal("", Raise());
    }

    [Fact]
    public void A_handle_given_to_no_bag_is_told_on_the_console_and_refused()
    {
        using var host = new HeadlessHost();
        var handle = bus.Subscribe(Note("a"));

        Assert.Throws<NullReferenceException>(() => handle.AddTo((ContextDisposable)null!));
        Assert.Equal("Context is null", host.Log.Errors.Single().Message);
        // The refusal does not end the subscription: the handler is still heard.
        Assert.Equal("a", Raise());
    }

    [Fact]
    public void A_bound_command_runs_once_per_event_until_its_context_ends()
    {
        using var project = new Context(builder => builder.RegisterInstance(bus));
        // The child context finds the bus in its parent and supplies calls to the command, which
        // therefore writes into the list that Raise reads.
        var level = project.CreateChild(builder =>
        {
            builder.RegisterInstance(calls);
            builder.BindMessageToCommand<Bus, ISignal, Ping>().To<NoteCommand>();
        }).Start();

        Assert.Equal("command", Raise());
        level.Dispose();
        Assert.Equal("", Raise());
    }

    [Fact]
    public void A_run_time_bus_matches_by_the_type_given()
    {
        var loose = new LooseBus();
        var handle = loose.Subscribe(data => calls.Add($"{data}"), typeof(Ping));
        // The data is a string and no Ping: matching goes by the type passed in, and the data is
        // handed on unchecked.
        loose.Raise(typeof(Ping), "heard");
        loose.Raise(typeof(ISignal), "other type");
        handle.Dispose();
        loose.Raise(typeof(Ping), "too late");
        Assert.Equal(["heard"], calls);
    }

    /// <summary>
    /// Each call makes a new delegate that equals no other, so a test that repeats or removes a
    /// handler must keep the one it got.
    /// </summary>
    private Action<Ping> Note(string name) => _ => calls.Add(name);

    private string Raise()
    {
        // Cleared first, so the result holds only the handlers of this raise.
        calls.Clear();
        bus.RaiseEvent<Ping>();
        return string.Concat(calls);
    }

    private sealed record Ping : ISignal;

    private sealed class Bus : Messenger<ISignal>;

    private sealed class NoteCommand(List<string> calls) : CustomCommand<Ping>
    {
        public override void Execute(Ping evt) => calls.Add("command");
    }

    private sealed class LooseBus : MessengerBase
    {
        public override Type GetMessageBaseType() => typeof(ISignal);

        public void Raise(Type type, object data) => RaiseEvent(type, data);
    }
}

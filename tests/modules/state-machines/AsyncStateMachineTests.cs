/*
 * Runs the async state machine on a headless host and judges it by a shared journal that Door and
 * Room write to. The installer is registered only in the project context; the level context is an
 * empty child, so its dispatcher shows what passes on to the enclosing machine. Door waits one
 * second in Thru, and nothing after it happens until a test runs the host. The binder test instead
 * passes a Recorder as the machine and inspects the captured StateBindInfo.
 */
using Velquor.Modules.StateMachines.Async;

namespace Velquor.Tests.StateMachines;

public sealed class AsyncStateMachineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = [];
    private readonly Context project;
    private readonly Context level;

    public AsyncStateMachineTests()
    {
        project = host.Compose(builder =>
        {
            builder.RegisterModule<AsyncStateMachineInstaller>();
            builder.RegisterInstance(journal);
        });
        level = project.CreateChild(_ => { });
    }

    private IStateTriggerDispatcher Dispatcher => level.Resolve<IStateTriggerDispatcher>();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(StateCreationType.AsNew, "room 1 after Door")]
    [InlineData(StateCreationType.AsCached, "room 2 after Door")]
    public void A_trigger_unknown_here_takes_the_enclosing_machine_through_its_states(StateCreationType creation, string secondEntry)
    {
        project.Scope.BindStateTrigger<Knock>().ThruState<Door>(StateCreationType.AsNew).ToState<Room>(creation);
        project.Resolve<IStateTriggerDispatcher>().Dispatch<Knock>();
        host.Run(2);
        // Level has made no transition, so this step back adds no line; the next one reaches the
        // project machine and repeats its transition. Exactly two new journal lines must follow
        // the pair of calls.
        Dispatcher.DispatchHistoryStepBack(includeParentStateMachine: false);
        Dispatcher.DispatchHistoryStepBack(includeParentStateMachine: true);
        host.Run(2);
        Assert.Equal(["door after ", "room 1 after Door", "door after Room", secondEntry], journal);

        Dispatcher.Dispatch<Knock>();
        // The fifth line is Door's, written inside Dispatch before its delay. The host has not run
        // since, so Room cannot have added a sixth.
        Assert.Equal(5, journal.Count);
    }

    [Fact]
    public void A_transition_stops_when_its_scope_ends()
    {
        level.Scope.BindStateTrigger<Knock>().ThruState<Door>(StateCreationType.AsNew).ToState<Room>(StateCreationType.AsNew);
        Dispatcher.Dispatch<Knock>();
        // Door is still in its delay here. Run(2) would outlast that delay, so a missing room line
        // shows that the transition ended with the scope.
        level.Dispose();
        host.Run(2);
        Assert.Equal(["door after "], journal);
    }

    [Fact]
    public void An_unbound_trigger_and_a_second_installation_are_refused()
    {
        var refusal = Assert.Throws<InvalidOperationException>(Dispatcher.Dispatch<Knock>);
        Assert.StartsWith("Trigger Knock type not registered", refusal.Message);
        // The project context already holds the installer, and a child context asking for it again
        // is refused too.
        Assert.Throws<InvalidOperationException>(
            () => project.CreateChild(builder => builder.RegisterModule<AsyncStateMachineInstaller>()));
    }

    [Fact]
    public void A_binding_keeps_each_creation_type_and_its_resolvers_make_states_as_they_are_told()
    {
        var machine = new Recorder();
        new StateBinder<Knock>(machine, project.Resolve<Velquor.Modules.StateMachines.Async.IStateFactory>())
            .ThruState<Door>(StateCreationType.AsCached).ThruState<Door>(StateCreationType.AsNew).ToState<Room>(StateCreationType.AsNew);
        var info = Assert.Single(machine.Infos);
        var knock = new Knock();

        Assert.Equal((typeof(Knock), StateCreationType.AsNew), (info.TriggerType, info.StateCreationType));
        // Both thru states are Door, so a binding must keep repeated classes as separate steps, in
        // the order of the calls.
        Assert.Equal([StateCreationType.AsCached, StateCreationType.AsNew], info.ThruStateCreations);
        Assert.Equal(2, info.ThruResolveFunc.Count);
        var cached = info.StateEnterResolveFunc(knock, typeof(Door), StateCreationType.AsCached);
        // The type argument was Door before and is null now, yet the same Room comes back: it does
        // not select which state is made.
        Assert.Same(cached, info.StateEnterResolveFunc(knock, null, StateCreationType.AsCached));
        Assert.NotSame(cached, info.StateEnterResolveFunc(knock, null, StateCreationType.AsNew));
        Assert.Same(knock, ((Room)cached).TriggerInfo);
    }

    private sealed class Recorder : IAsyncStateMachine
    {
        public List<StateBindInfo> Infos { get; } = [];

        public void AddStateInfo(StateBindInfo info) => Infos.Add(info);

        public void EnterStateBeTriggerType(BaseStateTrigger trigger)
        {
        }

        public void Dispose()
        {
        }
    }

    private sealed class Knock : BaseStateTrigger;

    private sealed class Door(List<string> journal, IClock clock) : TransitionState<Knock>
    {
        public override Task Thru(CancellationToken cancellationToken)
        {
            journal.Add($"door after {PrevStateType?.Name}");
            return clock.Delay(1, cancellationToken);
        }
    }

    private sealed class Room(List<string> journal) : BaseGameState<Knock>
    {
        /// <summary>
        /// Counted per instance, which tells the creation types apart: a new Room writes "room 1"
        /// again on the second entry, a cached one writes "room 2".
        /// </summary>
        private int entries;

        public override void Enter() => journal.Add($"room {++entries} after {PrevStateType?.Name}");
    }
}

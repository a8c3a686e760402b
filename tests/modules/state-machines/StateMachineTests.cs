/*
 * Drives StateMachine through start, fire, stop and disposal, and compares the exact order of the
 * lines that its states and hook leave in one Journal. The constructor configures the machine but
 * does not start it, so each test decides when that happens. Menu and Level get the Journal from
 * the container, and Menu also awaits the journal's Exiting function when it is left, which lets a
 * test delay or break an exit. Failures are read from the returned tasks through FailureOf.
 */
namespace Velquor.Tests.StateMachines;

public sealed class StateMachineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();
    private readonly StateMachine<Go> machine;

    public StateMachineTests()
    {
        machine = host.Compose(builder =>
        {
            builder.RegisterModule<RuntimeStateMachineInstaller>();
            builder.RegisterInstance(journal);
            builder.BindState<Menu>();
            builder.BindState<Level>();
        }).Resolve<StateMachine<Go>>();
        // Play leads to Level and Home re-enters Menu. Level gets no configuration of its own, and
        // the misuse test relies on that.
        machine.SetInitialState<Menu>().Configure<Menu>().AllowTransition<Level>(Go.Play).AllowTransition<Menu>(Go.Home);
    }

    private enum Go
    {
        Play,
        Home,
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Hooks_bracket_each_step_of_a_transition()
    {
        host.Await(machine.Start());
        machine.AddHook(journal);
        machine.SubscribeOnStateChanged(state => journal.Lines.Add($"now {state.GetType().Name}"));
        // Drops the "enter Menu" line that Start wrote, so the list below holds the transition
        // alone.
        journal.Lines.Clear();

        // Each state and hook method here returns a finished task, so the whole transition must
        // complete inside Fire, without a frame of the host.
        Assert.True(machine.Fire(Go.Play, 7).IsCompletedSuccessfully);
        Assert.Equal(
            ["before Menu>Level", "exit Menu", "after Menu>Level", "dispose Menu", "before Level", "enter 7", "after Level", "now Level"],
            journal.Lines);
    }

    [Fact]
    public void Misuse_fails_the_task_and_says_why()
    {
        Assert.Equal("State Machine 'StateMachine' is not initialized. Use 'Start' method", FailureOf(machine.Fire(Go.Play)));
        host.Await(machine.Start());
        Assert.Equal("'StateMachine' is already started.", FailureOf(machine.Start()));
        // The value 9 has no name in Go, so the message shows nothing after the dot.
        Assert.Equal("State 'Menu' is not configured for 'Go.' trigger.", FailureOf(machine.Fire((Go)9)));
        host.Await(machine.Fire(Go.Play));
        Assert.Equal("State Machine 'StateMachine' has no configuration for 'Level' state.", FailureOf(machine.Fire(Go.Home)));
        // Menu already maps Home to itself. Giving the trigger a second target throws directly,
        // not through a task.
        Assert.Throws<ArgumentException>(() => machine.Configure<Menu>().AllowTransition<Level>(Go.Home));
    }

    [Fact]
    public void A_transition_asked_for_during_another_waits_its_turn()
    {
        // Keeps each exit of Menu pending for a second, so the later calls arrive while a
        // transition is under way.
        journal.Exiting = () => host.Loop.Delay(1);
        host.Await(Task.WhenAll(machine.Start(), machine.Fire(Go.Home), machine.Fire(Go.Play, 1), machine.Stop(), machine.Start()));
        // Home leaves and re-enters Menu, Play moves to Level with 1, Stop disposes Level, and the
        // last Start enters the initial Menu again. Any overlap would mix these groups.
        Assert.Equal(
            "enter Menu, exit Menu, dispose Menu, enter Menu, exit Menu, dispose Menu, enter 1, dispose Level, enter Menu",
            string.Join(", ", journal.Lines));
    }

    [Fact]
    public void A_state_whose_exit_fails_stays_current()
    {
        host.Await(machine.Start());
        journal.Exiting = () => throw new IOException("full");
        Assert.Equal("full", FailureOf(machine.Fire(Go.Play)));

        journal.Exiting = () => Task.CompletedTask;
        host.Await(machine.Fire(Go.Play, 2));
        // The failed attempt left an "exit Menu" but no "dispose Menu", so Menu was still current
        // and the second Fire could exit it again.
        Assert.Equal(["enter Menu", "exit Menu", "exit Menu", "dispose Menu", "enter 2"], journal.Lines);
    }

    [Fact]
    public void Disposal_during_a_transition_disposes_the_state_once_and_enters_nothing()
    {
        host.Await(machine.Start());
        journal.Exiting = () => host.Loop.Delay(1);
        var transition = machine.Fire(Go.Play, 1);
        machine.Dispose();
        // Disposing twice while Menu's exit is pending must still give one "dispose Menu". The
        // transition then ends without an error, since Await would rethrow it, and Level is not
        // entered.
        machine.Dispose();
        host.Await(transition);
        Assert.Equal(["enter Menu", "exit Menu", "dispose Menu"], journal.Lines);
    }

    [Fact]
    public void A_start_with_no_initial_state_fails_in_the_factory_and_leaves_the_machine_started()
    {
        var factory = new RefusingFactory();
        var bare = new StateMachine<Go>(factory, Microsoft.Extensions.Logging.Abstractions.NullLogger<StateMachine<Go>>.Instance);

        Assert.Equal("no class", FailureOf(bare.Start()));
        // With no initial state set, the machine passes null to the factory. The factory's
        // exception fails the start, but the machine counts as started from then on, as the next
        // check shows.
        Assert.Equal([null], factory.Asked);
        Assert.Equal("'StateMachine' is already started.", FailureOf(bare.Start()));
    }

    public static TheoryData<string> Installers => ["component", "asset"];

    [Theory]
    [MemberData(nameof(Installers))]
    public void Each_kind_of_installer_gives_every_owner_its_own_machine_over_one_factory(string kind)
    {
        using var other = new HeadlessHost();
        var context = other.Compose(builder =>
        {
            // A component is called directly with the builder, while an asset goes through
            // RegisterModule. Both must give the same bindings.
            if (kind == "component")
                new ComponentRuntimeStateMachineInstaller().InstallBindings(builder);
            else
                builder.RegisterModule(new AssetRuntimeStateMachineInstaller());
        });

        Assert.NotSame(context.Resolve<StateMachine<Go>>(), context.Resolve<StateMachine<Go>>());
        Assert.Same(context.Resolve<IStateFactory>(), context.Resolve<IStateFactory>());
    }

    /// <summary>
    /// Runs the host until the task ends and returns the message of its exception, whatever the
    /// type. A task that succeeds fails the test.
    /// </summary>
    private string FailureOf(Task task) => Assert.ThrowsAny<Exception>(() => host.Await(task)).Message;

    private sealed class RefusingFactory : IStateFactory
    {
        public List<Type?> Asked { get; } = [];

        public T Create<T>()
            where T : class, IState => throw new NotSupportedException();

        public object Create(Type type)
        {
            Asked.Add(type);
            return type ?? throw new InvalidOperationException("no class");
        }
    }

    private sealed class Journal : IStateMachineHook
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// Read anew at each exit of Menu, so a test can replace it between two transitions.
        /// </summary>
        public Func<Task> Exiting { get; set; } = () => Task.CompletedTask;

        public Task Note(string line)
        {
            Lines.Add(line);
            return Task.CompletedTask;
        }

        public Task OnBeforeEnter(HookEnterPayload to, CancellationToken _) => Note($"before {to.TargetType.Name}");

        public Task OnAfterEnter(HookEnterPayload to, CancellationToken _) => Note($"after {to.TargetType.Name}");

        public Task OnBeforeExit(HookExitPayload way, CancellationToken _) => Note($"before {way.CurrentType.Name}>{way.TargetType?.Name}");

        public Task OnAfterExit(HookExitPayload way, CancellationToken _) => Note($"after {way.CurrentType.Name}>{way.TargetType?.Name}");
    }

    private sealed class Menu(Journal journal) : StateBase
    {
        public override Task OnEnter(CancellationToken cancellationToken) => journal.Note("enter Menu");

        /// <summary>
        /// The arguments are evaluated in order, so "exit Menu" is noted even when Exiting throws.
        /// </summary>
        public override Task OnExit(CancellationToken cancellationToken) => Task.WhenAll(journal.Note("exit Menu"), journal.Exiting());

        public override void Dispose() => journal.Lines.Add("dispose Menu");
    }

    private sealed class Level(Journal journal) : StateBase<int>
    {
        public override Task OnEnter(int payload, CancellationToken cancellationToken) => journal.Note($"enter {payload}");

        public override Task OnExit(CancellationToken cancellationToken) => Task.CompletedTask;

        public override void Dispose() => journal.Lines.Add("dispose Level");
    }
}

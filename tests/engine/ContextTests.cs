/*
 * Checks how a context brings bound services to life: the order in which they are made,
 * initialized and ticked, how views get their collaborators, and which constructor is picked. Each
 * test composes a context on a headless host and steps the host where time has to pass. Service<T>
 * logs its calls under the name of its type argument, so one generic class stands for several
 * services.
 */
namespace Velquor.Engine.Tests;

public sealed class ContextTests
{
    [Fact]
    public void A_child_context_starts_ticks_and_lists_only_its_own_services_in_binding_order()
    {
        using var host = new HeadlessHost();
        List<string> calls = [];
        var root = host.Compose(builder =>
        {
            builder.RegisterInstance(calls);
            builder.Bind<Service<int>>();
        }).Start();
        // Drops what the root logged at its own start, so the list shows only what happens from
        // the child's creation on.
        calls.Clear();

        var child = root.CreateChild(builder =>
        {
            builder.Bind<Service<string>>();
            // NonLazy brings the making forward, so "new Boolean" comes before "new String".
            // Initializing and ticking still follow binding order, with String first.
            builder.Bind<Service<bool>>().NonLazy();
        }).Start();
        host.Step();
        // The step before this ticks the root's service and then both of the child's. The step
        // after it ticks Int32 alone, as the child's services are gone.
        child.Dispose();
        host.Step();

        Assert.Equal(
            ["new Boolean", "new String", "init String", "init Boolean", "tick Int32", "tick String", "tick Boolean", "tick Int32"], calls);
    }

    [Fact]
    public void A_view_is_built_with_its_collaborators_before_it_ever_wakes()
    {
        using var host = new HeadlessHost();
        var context = host.Compose(builder =>
        {
            builder.Bind<Outer>();
            builder.BindTemplate<Outer>("Menu");
        });

        var fromTemplate = context.Resolve<AssetCatalog>().Find<Template>("Menu")!.Instantiate(context);

        // Neither view has been added to a scene, yet the label is already there. The 4 comes from
        // Create's argument and the year from the clock that the context serves.
        Assert.All([context.Resolve<Outer>(), fromTemplate], view => Assert.Equal("Day 4 of 2027", view.Find<Label>()!.Text));
    }

    [Fact]
    public void A_bound_class_is_made_through_its_widest_constructor_that_can_be_served()
    {
        using var host = new HeadlessHost();
        var context = host.Compose(builder =>
        {
            builder.RegisterInstance(new List<string>());
            builder.Bind<Made>(DayOfWeek.Friday);
            builder.Bind<Service<int>>();
        });

        var made = context.Resolve<Made>();

        // The constructor with four parameters needs a Uri, which nobody binds, so the one with
        // three is taken. Friday comes from the binding's argument and the service from the
        // context. No string is bound, so the name falls back to its default.
        Assert.Equal((DayOfWeek.Friday, "Service`1", "fallback"), (made.Day, made.Service?.GetType().Name, made.Name));
        Assert.Same(made, context.Resolve<Made>());
        // With neither a day nor a service to give, even the narrowest constructor cannot be
        // served, and resolving fails.
        Assert.Throws<DependencyResolutionException>(() => host.Compose(builder => builder.Bind<Made>()).Resolve<Made>());
    }

    private sealed class Made
    {
        public Made(DayOfWeek day, Service<int> service, Uri unbound, string name = "fallback")
            : this(day, service, name)
        {
        }

        public Made(DayOfWeek day, Service<int> service, string name = "fallback")
        {
            (Day, Service, Name) = (day, service, name);
        }

        public Made(DayOfWeek day) => Day = day;

        public DayOfWeek Day { get; }

        public Service<int>? Service { get; }

        /// <summary>
        /// The empty start value tells the constructor that takes a day alone from the other two,
        /// which set "fallback".
        /// </summary>
        public string Name { get; } = "";
    }

    private sealed class Service<T> : IInitializable, ITickable
    {
        private readonly List<string> calls;

        public Service(List<string> calls)
        {
            this.calls = calls;
            calls.Add($"new {typeof(T).Name}");
        }

        public void Initialize() => calls.Add($"init {typeof(T).Name}");

        public void Tick() => calls.Add($"tick {typeof(T).Name}");
    }

    private sealed class Outer : View
    {
        protected override Node Build() => Kit.Card(Create<Inner>(4));
    }

    private sealed class Inner(IClock clock, int day) : View
    {
        protected override Node Build() => Kit.Body().Saying($"Day {day} of {clock.Now.Year}");
    }
}

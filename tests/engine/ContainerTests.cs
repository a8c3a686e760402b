/*
 * Pins down how the dependency container chooses, makes, shares, wraps and disposes services. Most
 * tests pass their bindings to Build, which returns a root scope, and some open a child scope with
 * bindings of its own to see which scope answers and which one owns the result. The small private
 * classes at the end are the services: they record the scope, number or name they were given, or
 * write to a shared list, so that a test can read back what the container did.
 */
namespace Velquor.Engine.Tests;

public sealed class ContainerTests
{
    private interface IGreeting;

    private interface IBox<T>;

    [Fact]
    public void The_last_binding_is_served_and_all_of_them_in_order_from_the_outermost_scope_in()
    {
        using var root = Build(builder =>
        {
            builder.Construct<Hello>().As<IGreeting>();
            builder.Construct<Hi>().As<IGreeting>();
        });
        // The child adds to the root's bindings without changing them: the root goes on serving
        // Hi, its own last binding, while the child serves Hey.
        using var child = root.BeginLifetimeScope(builder => builder.Construct<Hey>().As<IGreeting>());

        Assert.IsType<Hi>(root.Resolve<IGreeting>());
        Assert.IsType<Hey>(child.Resolve<IGreeting>());
        // Outermost scope first, then binding order within a scope, so the child lists two
        // greetings from the root and then its own.
        Assert.Equal([typeof(Hello), typeof(Hi), typeof(Hey)], child.Resolve<IEnumerable<IGreeting>>().Select(each => each.GetType()));
        Assert.Equal(3, child.Resolve<IReadOnlyList<IGreeting>>().Count);
        Assert.Equal(2, root.Resolve<IGreeting[]>().Length);
        // Hello is bound as IGreeting alone, so its own class is not a service here. A collection
        // of something unbound comes back empty instead of failing.
        Assert.Empty(root.Resolve<IEnumerable<Hello>>());
    }

    [Fact]
    public void A_single_instance_lives_in_the_scope_that_binds_it_and_a_scoped_one_in_each_scope_that_asks()
    {
        using var root = Build(builder =>
        {
            builder.Construct<Holder>().SingleInstance();
            builder.Construct<ScopeHolder>().InstancePerLifetimeScope();
            builder.Construct<Hello>();
        });
        using var child = root.BeginLifetimeScope(_ => { });

        // Asking through the child first is what gives the next two checks their meaning: the
        // instance is still made in the root, which binds it, and receives the root as its scope.
        // Were it made in the child, it would hold a scope that ends before it does.
        var single = child.Resolve<Holder>();
        Assert.Same(single, root.Resolve<Holder>());
        Assert.Same(root, single.Scope);
        Assert.Same(child, child.Resolve<ScopeHolder>().Scope);
        Assert.Same(child.Resolve<ScopeHolder>(), child.Resolve<ScopeHolder>());
        Assert.NotSame(root.Resolve<ScopeHolder>(), child.Resolve<ScopeHolder>());
        // A binding with no lifetime set makes a new instance for each request, even within one
        // scope.
        Assert.NotSame(root.Resolve<Hello>(), root.Resolve<Hello>());
    }

    [Fact]
    public void Lazy_func_and_keyed_services_are_served_for_what_is_bound_and_only_when_asked()
    {
        var made = 0;
        using var root = Build(builder =>
        {
            // The counter numbers each Hello as it is made, so the test can tell when a factory
            // ran as well as how often.
            builder.Register(_ => new Hello(++made));
            builder.RegisterInstance(new Hi()).Keyed<IGreeting>("hi");
        });

        var lazy = root.Resolve<Lazy<Hello>>();
        Assert.Equal(0, made);
        Assert.Equal(1, lazy.Value.Number);
        var func = root.Resolve<Func<Hello>>();
        // Lazy made number 1. Each call of the function makes another, hence 2 and then 3.
        Assert.Equal([2, 3], [func().Number, func().Number]);
        // Lazy and Func count as bound only if what they would yield is bound. Hey is not, so the
        // answer is no at once and not a failure later on.
        Assert.False(root.IsRegistered<Lazy<Hey>>());
        Assert.False(root.TryResolve<Func<Hey>>(out _));

        var index = root.Resolve<IIndex<string, IGreeting>>();
        Assert.IsType<Hi>(index["hi"]);
        Assert.False(index.TryGetValue("hello", out _));
        // The indexer throws on an unknown key, where TryGetValue just answers false.
        Assert.Throws<DependencyResolutionException>(() => index["hello"]);
        // A keyed binding is reachable by its key alone and does not answer a plain request for
        // the same service.
        Assert.False(root.IsRegistered<IGreeting>());
    }

    [Fact]
    public void An_open_generic_binding_makes_each_closing_once_for_all_its_services_and_none_that_its_constraints_refuse()
    {
        // Both services lead to one binding, so Box<int> and IBox<int> share one instance, while
        // each type argument gets an instance of its own.
        using var root = Build(builder => builder.RegisterGeneric(typeof(Box<>)).AsSelf().As(typeof(IBox<>)).SingleInstance());

        Assert.Same(root.Resolve<Box<int>>(), root.Resolve<IBox<int>>());
        Assert.NotSame(root.Resolve<IBox<int>>(), root.Resolve<IBox<long>>());
        // Box<T> takes only structs. A string cannot close it, and the container reports the
        // service as not bound instead of failing while it closes the type.
        Assert.False(root.IsRegistered<IBox<string>>());
        // A service that the class does not implement is refused while the container is being set
        // up, before anything is resolved. The next line checks the same for a class that is not
        // generic.
        Assert.Throws<ArgumentException>(() => Build(builder => builder.RegisterGeneric(typeof(Box<>)).As(typeof(IEnumerable<>))));
        Assert.Throws<ArgumentException>(() => Build(builder => builder.Construct<Hello>().As<IGreeting>().As<Hi>()));
    }

    [Fact]
    public void Decorators_wrap_what_their_scope_serves_in_binding_order()
    {
        using var root = Build(builder =>
        {
            builder.Register(_ => new Text("plain")).SingleInstance();
            builder.RegisterDecorator<Text>((_, inner) => new Text($"[{inner.Value}]"));
        });
        // The child's decorator goes around what the root already serves: "plain" becomes
        // "[plain]" in the root and "<[plain]>" in the child. The root never sees the outer pair.
        using var child = root.BeginLifetimeScope(builder => builder.RegisterDecorator<Text>((_, inner) => new Text($"<{inner.Value}>")));

        Assert.Equal("[plain]", root.Resolve<Text>().Value);
        // The decorated object is shared like the single instance inside it, so a second request
        // does not wrap it again.
        Assert.Same(root.Resolve<Text>(), root.Resolve<Text>());
        Assert.Equal("<[plain]>", child.Resolve<Text>().Value);
    }

    [Fact]
    public void A_service_that_takes_itself_what_is_not_bound_or_fails_is_refused_with_the_way_there()
    {
        using var root = Build(builder =>
        {
            builder.Construct<Egg>().SingleInstance();
            builder.Construct<Hen>().SingleInstance();
            builder.Construct<Holder>();
            builder.Construct<Needy>();
            builder.Construct<Refusing>();
        });

        // Egg needs Hen and Hen needs Egg. The message names the service that came round again,
        // then the chain of classes being made, innermost first.
        var circle = Assert.Throws<DependencyResolutionException>(root.Resolve<Egg>);
        Assert.Equal("Egg takes itself, while making Hen for Egg.", circle.Message);
        var missing = Assert.Throws<DependencyResolutionException>(root.Resolve<Needy>);
        Assert.Equal("IBox<String> is not bound, while making Needy.", missing.Message);
        // An exception from a constructor reaches the caller as it was thrown. Assert.Throws
        // matches the exact type, so a wrapper around it would fail here.
        Assert.Equal("no", Assert.Throws<InvalidDataException>(root.Resolve<Refusing>).Message);
        // Nothing is left half made: what did not fail can still be served.
        Assert.NotNull(root.Resolve<Holder>());
    }

    [Fact]
    public void A_scope_disposes_what_it_made_newest_first_then_what_it_was_given_and_spares_what_others_own()
    {
        // Each tracked object adds its name here when disposed, which makes the order of disposal
        // visible.
        List<string> disposed = [];
        var root = Build(builder =>
        {
            builder.RegisterInstance(new Tracked("given", disposed));
            // Bound as object, this one is no candidate when Tracked is asked for below. Its name
            // must not turn up in the list, since the container does not own it.
            builder.RegisterInstance(new Tracked("borrowed", disposed)).ExternallyOwned().As<object>();
            builder.Register(_ => new Tracked("made", disposed)).SingleInstance();
            builder.Register(_ => new Lent(disposed)).ExternallyOwned();
            // The list is not bound as a service, so it is handed over as an argument of the
            // binding.
            builder.Construct<Failing>(disposed);
        });
        var child = root.BeginLifetimeScope(builder => builder.Register(_ => new Tracked("child's", disposed)).As<IDisposable>());

        _ = child.Resolve<IDisposable>();
        // Asked for through the child, but made and kept by the root as its single instance. That
        // is why disposing the child adds "child's" and not "made".
        _ = child.Resolve<Tracked>();
        _ = root.Resolve<Failing>();
        _ = root.Resolve<Lent>();
        child.Dispose();
        Assert.Equal(["child's"], disposed);

        // Failing was made after "made", so it is disposed before it. Its exception comes out of
        // Dispose only after the rest has been disposed: "made" and "given" still follow in the
        // list. "borrowed" and "lent" are missing because both are externally owned.
        var failure = Assert.Throws<InvalidOperationException>(root.Dispose);
        Assert.Equal("refused", failure.Message);
        Assert.Equal(["child's", "failing", "made", "given"], disposed);
        Assert.Throws<ObjectDisposedException>(root.Resolve<Tracked>);
    }

    [Fact]
    public void What_is_made_is_told_so_once_the_whole_request_is_done()
    {
        Holder? seen = null;
        using var root = Build(builder =>
        {
            // The callback asks for Outer, which is still under construction while its Holder is
            // being made. Run right after Holder's constructor, it would meet a half made Outer.
            // Held back until the request for Outer is done, it finds the finished one.
            builder.Construct<Holder>().SingleInstance().OnActivated(made => seen = made.Context.Resolve<Outer>().Holder);
            builder.Construct<Outer>().SingleInstance();
        });

        var outer = root.Resolve<Outer>();

        Assert.Same(outer.Holder, seen);
    }

    [Fact]
    public void A_parameter_source_serves_the_classes_that_bindings_make_but_not_those_made_by_hand()
    {
        using var host = new HeadlessHost();
        var context = host.Compose(builder =>
        {
            // The source is told which class receives the parameter, so Named is given its own
            // class name as the string.
            builder.ServeParameter(typeof(string), (_, receiver) => receiver.Name);
            builder.Construct<Named>();
        });

        Assert.Equal("Named", context.Resolve<Named>().Name);
        // Create makes the object outside the bindings. The source is not asked, and the
        // constructor's default value stands.
        Assert.Equal("nobody", context.Create<Named>().Name);
    }

    [Fact]
    public void A_given_instance_is_reachable_by_its_interfaces_only_where_it_is_given_as_its_own_class()
    {
        using var root = Build(builder => builder.RegisterInstance(new Hi()).AsImplementedInterfaces());
        Assert.IsType<Hi>(root.Resolve<IGreeting>());

        var builder = new ContainerBuilder();
        // With object as the declared type, the interfaces of Hi are not visible in the binding.
        // The call is refused on the spot, with the real class in the message, and no scope has to
        // be built to find out.
        var failure = Assert.Throws<InvalidOperationException>(() => builder.RegisterInstance<object>(new Hi()).AsImplementedInterfaces());
        Assert.Contains("Hi", failure.Message);
    }

    /// <summary>
    /// The caller owns the returned scope and must dispose it. Errors in the bindings come out of
    /// this call, whether install or the builder raises them.
    /// </summary>
    private static ILifetimeScope Build(Action<ContainerBuilder> install)
    {
        var builder = new ContainerBuilder();
        install(builder);
        return builder.Build();
    }

    private sealed class Hello(int number = 0) : IGreeting
    {
        public int Number => number;
    }

    private sealed class Hi : IGreeting;

    private sealed class Hey : IGreeting;

    /// <summary>
    /// The struct constraint is what the open generic test relies on: it lets int and long through
    /// and refuses string.
    /// </summary>
    private sealed class Box<T> : IBox<T> where T : struct;

    private sealed record Text(string Value);

    private sealed class Holder(ILifetimeScope scope)
    {
        public ILifetimeScope Scope => scope;
    }

    private sealed class ScopeHolder(ILifetimeScope scope)
    {
        public ILifetimeScope Scope => scope;
    }

    private sealed class Outer(Holder holder)
    {
        public Holder Holder => holder;
    }

    private sealed class Egg(Hen hen)
    {
        public Hen Hen => hen;
    }

    private sealed class Hen(Egg egg)
    {
        public Egg Egg => egg;
    }

    private sealed class Needy(IBox<string> box)
    {
        public IBox<string> Box => box;
    }

    private sealed class Refusing
    {
        public Refusing() => throw new InvalidDataException("no");
    }

    private sealed class Named(string name = "nobody")
    {
        public string Name => name;
    }

    private sealed class Tracked(string name, List<string> disposed) : IDisposable
    {
        public void Dispose() => disposed.Add(name);
    }

    private sealed class Lent(List<string> disposed) : IDisposable
    {
        public void Dispose() => disposed.Add("lent");
    }

    /// <summary>
    /// Writes its name before it throws, so the list proves that its disposal was reached.
    /// </summary>
    private sealed class Failing(List<string> disposed) : IDisposable
    {
        public void Dispose()
        {
            disposed.Add("failing");
            throw new InvalidOperationException("refused");
        }
    }
}

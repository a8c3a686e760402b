using Autofac.Builder;
using Autofac.Core;

namespace Velquor.Engine;

/// <summary>
/// A container with a life: the whole application's, or one root state's. Injected, it
/// is the one that made the receiver.
/// </summary>
public sealed class Context : IDisposable
{
    private readonly List<IComponentRegistration> bindings = [];
    private IDisposable? ticking;

    public Context(Action<ContainerBuilder> install)
    {
        var builder = new ContainerBuilder();
        Install(builder, install);
        // Nothing here is started by the container itself: non-lazy services are made by Start, in binding order.
        Scope = builder.Build(ContainerBuildOptions.IgnoreStartableComponents);
    }

    private Context(Context parent, Action<ContainerBuilder> install) =>
        Scope = parent.Scope.BeginLifetimeScope(builder => Install(builder, install));

    public ILifetimeScope Scope { get; }

    /// <summary>A context that also sees this one's services. It is the caller's to start and to dispose.</summary>
    public Context CreateChild(Action<ContainerBuilder> install) => new(this, install);

    /// <summary>Makes the non-lazy services, initialises the initialisable ones and starts ticking, each in binding order.</summary>
    public Context Start()
    {
        foreach (var binding in bindings.Where(binding => binding.Metadata.ContainsKey(Bindings.NonLazyKey)).ToList())
            Resolve(binding, binding.Services.First());

        foreach (var service in All<IInitializable>())
            service.Initialize();

        if (All<ITickable>() is { Count: > 0 } tickables)
            ticking = Resolve<Scene>().Tick(tickables);
        return this;
    }

    /// <summary>
    /// Looks up, on the calling thread, every service of this context's own bindings and every service that their
    /// constructors take. The container works out on first asking how it serves a service; run on a worker while the
    /// context starts, this spares the thread that makes the services. Nothing is made.
    /// </summary>
    public void LookUpAhead()
    {
        foreach (var binding in bindings)
        {
            var taken = binding.Activator.LimitType.GetConstructors().SelectMany(constructor => constructor.GetParameters())
                .Select(parameter => new TypedService(parameter.ParameterType));
            foreach (var service in binding.Services.Concat(taken))
                _ = Scope.ComponentRegistry.TryGetServiceRegistration(service, out _);
        }
    }

    public T Resolve<T>() where T : notnull => Scope.Resolve<T>();

    /// <summary>Everything bound as <typeparamref name="T"/> in this context itself, not its parents, in binding order.</summary>
    public IReadOnlyList<T> All<T>()
    {
        var service = new TypedService(typeof(T));
        return [.. bindings.Where(binding => binding.Services.Contains(service)).ToList().Select(binding => (T)Resolve(binding, service))];
    }

    /// <summary>Constructs a class that need not be bound: parameters come from the arguments, by type, then from the container.</summary>
    public T Create<T>(params object[] arguments) => (T)Create(typeof(T), arguments);

    public object Create(Type type, params object[] arguments)
    {
        var made = Construction.Make(type, Scope, [], arguments);
        (made as View)?.Load(this);
        return made;
    }

    public void Dispose()
    {
        ticking?.Dispose();
        Scope.Dispose();
    }

    private void Install(ContainerBuilder builder, Action<ContainerBuilder> install)
    {
        // Registrations that arrive after the build are the container's own adapters and views of a parent's services.
        var isBuilt = false;
        builder.ComponentRegistryBuilder.Registered += (_, registered) =>
        {
            if (!isBuilt && registered.ComponentRegistration.Target == registered.ComponentRegistration)
                bindings.Add(registered.ComponentRegistration);
        };
        builder.RegisterBuildCallback(_ => isBuilt = true);
        builder.RegisterInstance(this).ExternallyOwned();
        install(builder);
    }

    private object Resolve(IComponentRegistration binding, Service service)
    {
        var registration = Scope.ComponentRegistry.ServiceRegistrationsFor(service).First(found => found.Registration == binding);
        return Scope.ResolveComponent(new ResolveRequest(service, registration, []));
    }
}

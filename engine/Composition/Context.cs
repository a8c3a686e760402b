using System.Diagnostics.CodeAnalysis;

namespace Velquor.Engine;

/// <summary>
/// A container with a life: the whole application's, or one root state's. Injected, it
/// is the one that made the receiver.
/// </summary>
public sealed class Context : IDisposable
{
    private IDisposable? ticking;

    public Context(Action<ContainerBuilder> install)
    {
        var builder = new ContainerBuilder();
        Install(builder, install);
        Scope = builder.Build();
    }

    private Context(Context parent, Action<ContainerBuilder> install) =>
        Scope = parent.Scope.BeginLifetimeScope(builder => Install(builder, install));

    public ILifetimeScope Scope { get; }

    /// <summary>A context that also sees this one's services. It is the caller's to start and to dispose.</summary>
    public Context CreateChild(Action<ContainerBuilder> install) => new(this, install);

    /// <summary>Makes the non-lazy services, initialises the initialisable ones and starts ticking, each in binding order.</summary>
    public Context Start()
    {
        foreach (var binding in Scope.Bindings.Where(binding => binding.Metadata.ContainsKey(Bindings.NonLazyKey)).ToList())
            Scope.Resolve(binding, binding.Services[0]);

        foreach (var service in All<IInitializable>())
            service.Initialize();

        if (All<ITickable>() is { Count: > 0 } tickables)
            ticking = Resolve<Scene>().Tick(tickables);
        return this;
    }

    /// <summary>
    /// Reads, on the calling thread, how the classes of this context's own bindings are made. Run on a worker while the
    /// context starts, it spares the thread that makes them the slow first reading of each class. Nothing is made.
    /// </summary>
    public void ReadConstructorsAhead()
    {
        foreach (var binding in Scope.Bindings)
        {
            if (binding.IsMadeByConstructor)
                Construction.Prepare(binding.LimitType);
        }
    }

    public T Resolve<T>() where T : notnull => Scope.Resolve<T>();

    /// <summary>Everything bound as <typeparamref name="T"/> in this context itself, not its parents, in binding order.</summary>
    public IReadOnlyList<T> All<T>()
    {
        var service = typeof(T);
        return [.. Scope.Bindings.Where(binding => binding.Services.Contains(service)).ToList().Select(binding => (T)Scope.Resolve(binding, service))];
    }

    /// <summary>Constructs a class that need not be bound: parameters come from the arguments, by type, then from the container.</summary>
    public T Create<[DynamicallyAccessedMembers(Construction.Read)] T>(params object[] arguments) => (T)Make(typeof(T), arguments);

    /// <inheritdoc cref="Create{T}(object[])"/>
    public object Create([DynamicallyAccessedMembers(Construction.Read)] Type type, params object[] arguments) => Make(type, arguments);

    private object Make([DynamicallyAccessedMembers(Construction.Read)] Type type, object[] arguments)
    {
        var made = Construction.Make(type, Scope, arguments, isBound: false);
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
        builder.RegisterInstance(this).ExternallyOwned();
        install(builder);
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Velquor.Engine;

/// <summary>How long what a binding makes is kept, and by whom.</summary>
internal enum Sharing
{
    /// <summary>Made anew whenever it is asked for.</summary>
    None,

    /// <summary>One for each scope that asks for it.</summary>
    PerScope,

    /// <summary>One for the scope that holds the binding, and every scope within it.</summary>
    Single,
}

/// <summary>What the binding made, and the scope that made it: the one whose services it was given.</summary>
public sealed record Activated(IComponentContext Context, object Instance);

/// <summary>
/// How a service is made, as an installer says it: the services that it is reachable by, how long it is kept, who disposes
/// it and what else is said of it. A binding is read when the scope that holds it is built, so it can be said in any order.
/// </summary>
public sealed class Binding
{
    private readonly List<Type> services = [];
    private readonly List<(Type Service, object Key)> keys = [];
    private readonly List<Action<Activated>> activated = [];
    private readonly Dictionary<string, object?> metadata = [];

    private static int bound;

    private readonly Type defaultService;

    internal Binding(
        [DynamicallyAccessedMembers(Construction.Read)] Type limitType, Func<IComponentContext, Type, object>? make, object? instance = null, bool isOpenGeneric = false, Type? defaultService = null)
    {
        LimitType = limitType;
        this.defaultService = defaultService ?? limitType;
        IsOpenGeneric = isOpenGeneric;
        Make = make;
        Instance = instance;
        // Given instances belong to the scope that holds them, as made ones do, and are shared by nature.
        Sharing = instance is null ? Sharing.None : Sharing.Single;
    }

    /// <summary>
    /// The class that it makes, as far as is known: for an open generic binding, the generic class itself, or object when a
    /// delegate makes each closed one.
    /// </summary>
    [DynamicallyAccessedMembers(Construction.Read)]
    public Type LimitType { get; }

    /// <summary>What it is reachable by: its class, or for a given instance the type that it was given as, unless it is told.</summary>
    public IReadOnlyList<Type> Services => services.Count > 0 || keys.Count > 0 ? services : [defaultService];

    public IReadOnlyList<(Type Service, object Key)> Keys => keys;

    public IReadOnlyDictionary<string, object?> Metadata => metadata;

    internal bool IsOpenGeneric { get; }

    /// <summary>Unique to the binding, in the order in which bindings are made.</summary>
    internal int Number { get; } = Interlocked.Increment(ref bound);

    /// <summary>Whether it is made through the widest constructor of its class that can be served.</summary>
    internal bool IsMadeByConstructor { get; init; }

    internal bool IsExternallyOwned { get; private set; }

    internal Sharing Sharing { get; private set; }

    internal object? Instance { get; }

    /// <summary>The type that a given instance was given as, whose interfaces are kept to be read.</summary>
    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.Interfaces)]
    internal Type? GivenAs { get; init; }

    /// <summary>Makes an instance in the given scope. For an open generic binding the type is the closed service asked for.</summary>
    internal Func<IComponentContext, Type, object>? Make { get; }

    internal IReadOnlyList<Action<Activated>> WhenActivated => activated;

    /// <summary>The class that an open generic binding makes for a closed service, or null where it serves none.</summary>
    internal Type? ClosedFor(Type service) => !LimitType.IsGenericTypeDefinition ? service : GenericClosing.Close(LimitType, service);

    public Binding As<T>() => As(typeof(T));

    public Binding As<T1, T2>() => As(typeof(T1), typeof(T2));

    public Binding As<T1, T2, T3>() => As(typeof(T1), typeof(T2), typeof(T3));

    public Binding As(params Type[] types)
    {
        services.AddRange(types);
        return this;
    }

    public Binding AsSelf() => As(LimitType);

    /// <summary>Reachable by every interface of its class but those that only say how it is disposed.</summary>
    public Binding AsImplementedInterfaces()
    {
        if (IsOpenGeneric)
            throw new InvalidOperationException($"Name the services of the open generic {LimitType.Name} one by one.");
        var type = Instance is null ? LimitType
            : GivenAs == LimitType ? GivenAs
            : throw new InvalidOperationException($"Name the services of the given {LimitType.Name} one by one: it is given as {GivenAs?.Name}.");
        return As([.. type.GetInterfaces().Where(each => each != typeof(IDisposable) && each != typeof(IAsyncDisposable))]);
    }

    /// <summary>Reachable only by the key, through an <see cref="IIndex{TKey, TValue}"/>, unless services are named too.</summary>
    public Binding Keyed<T>(object key)
    {
        keys.Add((typeof(T), key));
        return this;
    }

    public Binding SingleInstance() => Shared(Sharing.Single);

    public Binding InstancePerLifetimeScope() => Shared(Sharing.PerScope);

    public Binding InstancePerDependency() => Shared(Sharing.None);

    /// <summary>Never disposed by the container: somebody else owns it.</summary>
    public Binding ExternallyOwned()
    {
        IsExternallyOwned = true;
        return this;
    }

    public Binding WithMetadata(string key, object? value)
    {
        metadata[key] = value;
        return this;
    }

    /// <summary>Called each time it is made, before anybody is given it.</summary>
    public Binding OnActivated(Action<Activated> handler)
    {
        activated.Add(handler);
        return this;
    }

    internal void CheckServices()
    {
        foreach (var service in Services.Concat(keys.Select(each => each.Service)))
        {
            var isServed = IsOpenGeneric
                ? service.IsGenericTypeDefinition && (!LimitType.IsGenericTypeDefinition || GenericClosing.Offers(LimitType, service))
                : service.IsAssignableFrom(LimitType);
            if (!isServed)
                throw new ArgumentException($"{LimitType.Name} is bound as {service.Name}, which it is not.");
        }
    }

    private Binding Shared(Sharing sharing)
    {
        if (Instance is not null && sharing != Sharing.Single)
            throw new InvalidOperationException("A given instance is always the one instance.");
        Sharing = sharing;
        return this;
    }
}

/// <summary>Wraps every instance of a service that a scope gives out, in the scope where it is made.</summary>
internal sealed record Decorator(Type Service, Func<IComponentContext, object, object> Wrap);

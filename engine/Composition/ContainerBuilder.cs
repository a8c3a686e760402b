using System.Diagnostics.CodeAnalysis;

namespace Velquor.Engine;

/// <summary>
/// Collects the bindings of one scope. The last binding of a service is the one that is served; every binding of it is
/// served, in binding order, to those who ask for all of them.
/// </summary>
public sealed class ContainerBuilder
{
    private readonly List<Binding> bindings = [];
    private readonly List<Decorator> decorators = [];
    private readonly List<ParameterSource> parameterSources = [];

    public ContainerBuilder()
        : this(new Dictionary<string, object?>())
    {
    }

    /// <param name="properties">Those of the scope around the one that is built, which the installers see as their own.</param>
    internal ContainerBuilder(IDictionary<string, object?> properties) => Properties = new Dictionary<string, object?>(properties);

    /// <summary>Shared by the installers of a scope and the scopes within it, to tell each other what is installed.</summary>
    public IDictionary<string, object?> Properties { get; }

    /// <summary>Builds the root scope.</summary>
    public ILifetimeScope Build() => new LifetimeScope(this, parent: null);

    /// <summary>Runs the module's installation here and now, in its place among the other bindings.</summary>
    public ContainerBuilder RegisterModule(Module module)
    {
        module.Configure(this);
        return this;
    }

    public ContainerBuilder RegisterModule<T>() where T : Module, new() => RegisterModule(new T());

    /// <summary>The instance itself, reachable by its declared type. The scope disposes it with itself unless it is externally owned.</summary>
    /// <remarks>
    /// The binding's class is the instance's own, which only the checks of its services read, by its methods. Reachable by
    /// its interfaces too (AsImplementedInterfaces) only where it is given as its own class.
    /// </remarks>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification =
        "Of a given instance's class the container reads no constructor, as it makes nothing, and reads the interfaces only " +
        "in AsImplementedInterfaces, through GivenAs, which is T and so keeps them, once it has seen that T is that class.")]
    public Binding RegisterInstance<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.Interfaces)] T>(T instance) where T : class =>
        Add(new Binding(instance.GetType(), make: null, instance, defaultService: typeof(T)) { GivenAs = typeof(T) });

    public Binding Register<[DynamicallyAccessedMembers(Construction.Read)] T>(Func<IComponentContext, T> make) where T : class =>
        Add(new Binding(typeof(T), (context, _) => make(context)));

    public Binding Register<T1, [DynamicallyAccessedMembers(Construction.Read)] T>(Func<T1, T> make) where T1 : notnull where T : class =>
        Register(context => make(context.Resolve<T1>()));

    public Binding Register<T1, T2, [DynamicallyAccessedMembers(Construction.Read)] T>(Func<T1, T2, T> make) where T1 : notnull where T2 : notnull where T : class =>
        Register(context => make(context.Resolve<T1>(), context.Resolve<T2>()));

    public Binding Register<T1, T2, T3, [DynamicallyAccessedMembers(Construction.Read)] T>(Func<T1, T2, T3, T> make)
        where T1 : notnull where T2 : notnull where T3 : notnull where T : class =>
        Register(context => make(context.Resolve<T1>(), context.Resolve<T2>(), context.Resolve<T3>()));

    /// <summary>A generic class that serves each closing of its services, made through its widest constructor that can be served.</summary>
    public Binding RegisterGeneric([DynamicallyAccessedMembers(Construction.Read)] Type definition)
    {
        if (!definition.IsGenericTypeDefinition)
            throw new ArgumentException($"{definition.Name} is not an open generic class.", nameof(definition));
        return Add(new Binding(definition, MakeClosing, isOpenGeneric: true));
    }

    /// <summary>Open generic services whose closings a delegate makes, from the closed service's type arguments.</summary>
    public Binding RegisterGeneric(Func<IComponentContext, Type[], object> make) =>
        Add(new Binding(typeof(object), (context, closed) => make(context, closed.GetGenericArguments()), isOpenGeneric: true));

    /// <summary>Wraps every <typeparamref name="TService"/> in a <typeparamref name="TDecorator"/> that takes the one it wraps.</summary>
    public void RegisterDecorator<[DynamicallyAccessedMembers(Construction.Read)] TDecorator, TService>() where TDecorator : TService =>
        decorators.Add(new Decorator(typeof(TService), (context, inner) => Construction.Make(typeof(TDecorator), context, [inner])));

    public void RegisterDecorator<TService>(Func<IComponentContext, TService, TService> wrap) where TService : class =>
        decorators.Add(new Decorator(typeof(TService), (context, inner) => wrap(context, (TService)inner)));

    /// <summary>
    /// Serves every constructor parameter of the given type, in the classes that this scope and those within it make
    /// through their constructors, with a value made for the class that takes it.
    /// </summary>
    public void ServeParameter(Type parameterType, Func<IComponentContext, Type, object> make) =>
        parameterSources.Add(new ParameterSource(parameterType, make));

    internal IReadOnlyList<Binding> Bindings => bindings;

    internal IReadOnlyList<Decorator> Decorators => decorators;

    internal IReadOnlyList<ParameterSource> ParameterSources => parameterSources;

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification =
        "The class is a closing of the binding's generic definition, which GenericClosing made, and a closing has the " +
        "constructors and interfaces of its definition, which the definition's annotation keeps.")]
    private static object MakeClosing(IComponentContext context, Type closed) => Construction.Make(closed, context, []);

    internal Binding Add(Binding binding)
    {
        bindings.Add(binding);
        return binding;
    }
}

/// <summary>Installs a set of bindings.</summary>
public abstract class Module
{
    internal void Configure(ContainerBuilder builder) => Load(builder);

    protected abstract void Load(ContainerBuilder builder);
}

/// <summary>What a constructor parameter of a type is given, for the class that takes it.</summary>
internal sealed record ParameterSource(Type ParameterType, Func<IComponentContext, Type, object> Make);

/// <summary>A service that cannot be made: it is not bound, or it takes itself.</summary>
public sealed class DependencyResolutionException(string message) : Exception(message);

using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Velquor.Engine;

/// <summary>Where services are asked for.</summary>
public interface IComponentContext
{
    /// <exception cref="DependencyResolutionException">The service is not bound, or it takes itself.</exception>
    object Resolve(Type service);

    bool TryResolve(Type service, [NotNullWhen(true)] out object? instance);

    bool IsRegistered(Type service);
}

/// <summary>
/// A scope of services: it serves its own bindings and those of the scopes around it, keeps what is shared within it, and
/// disposes, in the reverse order, what it made and was given.
/// </summary>
/// <remarks>
/// Besides what is bound, it serves itself, <see cref="Lazy{T}"/> of what is bound, every binding of a service as an
/// <see cref="IEnumerable{T}"/>, a list or an array, a <see cref="Func{TResult}"/> that asks for a bound service anew, and keyed bindings through <see cref="IIndex{TKey, TValue}"/>.
/// </remarks>
public interface ILifetimeScope : IComponentContext, IDisposable
{
    ILifetimeScope? Parent { get; }

    /// <summary>This scope's own bindings, in binding order.</summary>
    IReadOnlyList<Binding> Bindings { get; }

    /// <summary>A scope within this one, with bindings of its own. It is the caller's to dispose.</summary>
    ILifetimeScope BeginLifetimeScope(Action<ContainerBuilder> install);

    /// <summary>What one of this scope's own bindings serves as the given service.</summary>
    object Resolve(Binding binding, Type service);

    /// <summary>Sets every public property of the target that is chosen and can be served.</summary>
    void InjectProperties(IHasInjectedProperties target, Func<PropertyInfo, bool> isInjected);
}

/// <summary>
/// A class whose properties a scope may set (<see cref="ILifetimeScope.InjectProperties"/>). The public properties of every
/// class that implements it are kept to be read, compiled ahead or trimmed; those of other classes need not be.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)]
public interface IHasInjectedProperties;

/// <summary>The bindings of a service by key.</summary>
public interface IIndex<in TKey, TValue>
{
    /// <exception cref="DependencyResolutionException">Nothing is bound under the key.</exception>
    TValue this[TKey key] { get; }

    bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value);
}

public static class ResolutionExtensions
{
    public static T Resolve<T>(this IComponentContext context) where T : notnull => (T)context.Resolve(typeof(T));

    public static bool TryResolve<T>(this IComponentContext context, [NotNullWhen(true)] out T? instance) where T : class
    {
        instance = context.TryResolve(typeof(T), out var found) ? (T)found : null;
        return instance is not null;
    }

    public static bool IsRegistered<T>(this IComponentContext context) => context.IsRegistered(typeof(T));
}

internal sealed class LifetimeScope : ILifetimeScope
{
    private static readonly ConcurrentDictionary<Type, Func<LifetimeScope, object>> Relationships = new();

    private static readonly HashSet<Type> Sequences =
        [typeof(IEnumerable<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>), typeof(ICollection<>), typeof(IList<>)];

    [ThreadStatic]
    private static Operation? operation;

    private readonly LifetimeScope? parent;
    private readonly Binding[] bindings;
    private readonly Dictionary<string, object?> properties;
    private readonly Dictionary<Type, Binding> lastByService = [];
    private readonly Dictionary<(Type Service, object Key), Binding> byKey = [];
    private readonly Binding[] openGenerics;
    private readonly Decorator[] decorators;
    private readonly ParameterSource[] parameterSources;
    private readonly ConcurrentDictionary<(Binding Binding, Type Service), Type?> closings = new();
    private readonly Dictionary<Made, object> shared = [];
    private readonly List<IDisposable> owned = [];
    private readonly Lock sync = new();
    private bool isDisposed;

    public LifetimeScope(ContainerBuilder builder, LifetimeScope? parent)
    {
        this.parent = parent;
        properties = new Dictionary<string, object?>(builder.Properties);
        bindings = [.. builder.Bindings];
        foreach (var binding in bindings)
        {
            binding.CheckServices();
            if (binding.IsOpenGeneric)
                continue;
            foreach (var service in binding.Services)
                lastByService[service] = binding;
            foreach (var key in binding.Keys)
                byKey[key] = binding;
        }

        openGenerics = [.. bindings.Where(binding => binding.IsOpenGeneric)];
        decorators = [.. builder.Decorators];
        parameterSources = [.. builder.ParameterSources];
    }

    public ILifetimeScope? Parent => parent;

    public IReadOnlyList<Binding> Bindings => bindings;

    public ILifetimeScope BeginLifetimeScope(Action<ContainerBuilder> install)
    {
        CheckNotDisposed();
        var builder = new ContainerBuilder(properties);
        install(builder);
        return new LifetimeScope(builder, this);
    }

    public object Resolve(Type service) => TryResolve(service, out var instance)
        ? instance
        : throw new DependencyResolutionException($"{Describe(service)} is not bound{operation?.Describe()}.");

    public bool TryResolve(Type service, [NotNullWhen(true)] out object? instance)
    {
        CheckNotDisposed();
        instance = Find(service) is { } served ? Run(() => Activate(served, service)) : Related(service);
        return instance is not null;
    }

    public object Resolve(Binding binding, Type service)
    {
        CheckNotDisposed();
        if (Array.IndexOf(bindings, binding) < 0 || !binding.Services.Contains(service))
            throw new ArgumentException($"{binding.LimitType.Name} is not bound here as {service.Name}.", nameof(binding));
        return Run(() => Activate(new Served(binding, null, this), service));
    }

    public bool IsRegistered(Type service) => Find(service) is not null || IsRelated(service);

    public void InjectProperties(IHasInjectedProperties target, Func<PropertyInfo, bool> isInjected)
    {
        foreach (var property in target.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0 && isInjected(property)
                && TryResolve(property.PropertyType, out var value))
                property.SetValue(target, value);
        }
    }

    public void Dispose()
    {
        List<IDisposable> disposing;
        lock (sync)
        {
            if (isDisposed)
                return;
            isDisposed = true;
            disposing = [.. owned];
            owned.Clear();
        }

        // What it made goes first, newest first; then what it was given, last given first.
        disposing.Reverse();
        disposing.AddRange(Enumerable.Reverse(bindings).Where(binding => !binding.IsExternallyOwned).Select(binding => binding.Instance).OfType<IDisposable>());
        List<Exception> failures = [];
        foreach (var each in disposing)
        {
            try
            {
                each.Dispose();
            }
            catch (Exception failure)
            {
                failures.Add(failure);
            }
        }

        if (failures.Count == 1)
            ExceptionDispatchInfo.Throw(failures[0]);
        if (failures.Count > 1)
            throw new AggregateException("Disposing a scope failed.", failures);
    }

    /// <summary>What a constructor parameter of the given type is given in the classes that this scope makes, if anything special.</summary>
    internal ParameterSource? SourceFor(Type parameterType)
    {
        for (var scope = this; scope is not null; scope = scope.parent)
        {
            foreach (var source in scope.parameterSources)
            {
                if (source.ParameterType == parameterType)
                    return source;
            }
        }

        return null;
    }

    internal object? ResolveKeyed(Type service, object key)
    {
        CheckNotDisposed();
        for (var scope = this; scope is not null; scope = scope.parent)
        {
            if (scope.byKey.TryGetValue((service, key), out var binding))
                return Run(() => Activate(new Served(binding, null, scope), service));
        }

        return null;
    }

    private static bool IsSequence(Type service, [NotNullWhen(true)] out Type? element)
    {
        element = service.IsArray && service.GetArrayRank() == 1 ? service.GetElementType()
            : service.IsConstructedGenericType && Sequences.Contains(service.GetGenericTypeDefinition()) ? service.GetGenericArguments()[0]
            : null;
        return element is { IsValueType: false };
    }

    private static string Describe(Type type) => type.IsGenericType
        ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(Describe))}>"
        : type.Name;

    // One outermost request with everything that it asks for in turn. What is made is told that it was made once the whole
    // request is done, when everything that it took is shared and can be asked for again.
    private static T Run<T>(Func<T> resolve)
    {
        if (operation is not null)
            return resolve();

        operation = new Operation();
        try
        {
            var made = resolve();
            while (operation.Completing.TryDequeue(out var tell))
                tell();
            return made;
        }
        finally
        {
            operation = null;
        }
    }

    // The binding that serves a service, in the nearest scope that binds it.
    private Served? Find(Type service)
    {
        for (var scope = this; scope is not null; scope = scope.parent)
        {
            if (scope.lastByService.TryGetValue(service, out var binding))
                return new Served(binding, null, scope);
            if (service.IsConstructedGenericType && scope.openGenerics.Length > 0)
            {
                for (var i = scope.openGenerics.Length - 1; i >= 0; i--)
                {
                    if (scope.Close(scope.openGenerics[i], service) is { } closed)
                        return new Served(scope.openGenerics[i], closed, scope);
                }
            }
        }

        return null;
    }

    // Every binding of a service, from the outermost scope in, each in binding order.
    private List<Served> FindAll(Type service)
    {
        var chain = new List<LifetimeScope>();
        for (var scope = this; scope is not null; scope = scope.parent)
            chain.Insert(0, scope);

        var found = new List<Served>();
        foreach (var scope in chain)
        {
            foreach (var binding in scope.bindings)
            {
                if (!binding.IsOpenGeneric && binding.Services.Contains(service))
                    found.Add(new Served(binding, null, scope));
                else if (binding.IsOpenGeneric && service.IsConstructedGenericType && scope.Close(binding, service) is { } closed)
                    found.Add(new Served(binding, closed, scope));
            }
        }

        return found;
    }

    private Type? Close(Binding binding, Type service) => binding.Services.Contains(service.GetGenericTypeDefinition())
        ? closings.GetOrAdd((binding, service), key => key.Binding.ClosedFor(key.Service))
        : null;

    // Served without a binding of its own: this scope, every binding of a service, or a deferred or keyed way to a bound one.
    private bool IsRelated(Type service)
    {
        if (service == typeof(ILifetimeScope) || service == typeof(IComponentContext) || IsSequence(service, out _))
            return true;
        if (!service.IsConstructedGenericType)
            return false;

        var definition = service.GetGenericTypeDefinition();
        return GenericClosing.AreReferenceTypes(service.GetGenericArguments())
            && (definition == typeof(IIndex<,>) || (IsDeferred(definition) && IsRegistered(service.GetGenericArguments()[0])));
    }

    private object? Related(Type service)
    {
        if (!IsRelated(service))
            return null;
        if (service == typeof(ILifetimeScope) || service == typeof(IComponentContext))
            return this;
        if (!IsSequence(service, out var element))
            return Relationships.GetOrAdd(service, MakerOf)(this);

        var found = FindAll(element);
        var sequence = ArrayOf(element, found.Count);
        return Run(() =>
        {
            for (var i = 0; i < found.Count; i++)
                sequence.SetValue(Activate(found[i], element), i);
            return sequence;
        });
    }

    [UnconditionalSuppressMessage("AOT", "IL3050", Justification =
        "IsSequence takes only reference types as elements, and arrays of every reference type share one compiled body.")]
    private static Array ArrayOf(Type element, int length) => Array.CreateInstance(element, length);

    private static bool IsDeferred(Type definition) => definition == typeof(Lazy<>) || definition == typeof(Func<>);

    [UnconditionalSuppressMessage("AOT", "IL3050", Justification =
        "IsRelated serves these only over reference types, and every closing of a method over reference types runs the one " +
        "body compiled for it, which naming the method here keeps.")]
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "As above: the methods are named here, and their arguments are classes and interfaces.")]
    private static Func<LifetimeScope, object> MakerOf(Type service)
    {
        var definition = service.GetGenericTypeDefinition();
        Delegate maker = definition == typeof(Lazy<>) ? MakeLazy<object> : definition == typeof(Func<>) ? MakeFunc<object> : MakeIndex<object, object>;
        return maker.Method.GetGenericMethodDefinition().MakeGenericMethod(service.GetGenericArguments()).CreateDelegate<Func<LifetimeScope, object>>();
    }

    [UnconditionalSuppressMessage("Trimming", "IL2091", Justification = "The lazy value is given its factory, so it never makes a T of its own.")]
    private static object MakeLazy<T>(LifetimeScope scope) where T : notnull => new Lazy<T>(() => (T)scope.Resolve(typeof(T)));

    private static object MakeFunc<T>(LifetimeScope scope) where T : notnull => new Func<T>(() => (T)scope.Resolve(typeof(T)));

    private static object MakeIndex<TKey, TValue>(LifetimeScope scope) where TKey : notnull => new KeyedIndex<TKey, TValue>(scope);

    private object Activate(Served served, Type service)
    {
        var binding = served.Binding;
        var scope = binding.Sharing == Sharing.Single ? served.Scope : this;
        var (wrappers, decorating) = DecoratorsFor(service);
        if (binding.Sharing == Sharing.None)
            return Decorate(scope.Make(served), wrappers, scope);

        var made = new Made(binding, served.Closed);
        var inner = scope.Shared(made, () => scope.Make(served));
        if (wrappers.Count == 0)
            return inner;

        // Decorated as a scope within the one that shares it says, it is shared by that scope.
        var keeper = decorating is not null && decorating.IsWithin(scope) ? decorating : scope;
        return keeper.Shared(made with { Service = service }, () => Decorate(inner, wrappers, keeper));

        static object Decorate(object instance, List<Decorator> each, LifetimeScope owner) => each.Aggregate(instance, (wrapped, decorator) =>
        {
            var decorated = decorator.Wrap(owner, wrapped);
            owner.Own(decorated);
            return decorated;
        });
    }

    // The decorators of a service from the outermost scope in, and the innermost scope that has any.
    private (List<Decorator> Found, LifetimeScope? Innermost) DecoratorsFor(Type service)
    {
        List<Decorator> found = [];
        LifetimeScope? innermost = null;
        for (var scope = this; scope is not null; scope = scope.parent)
        {
            var own = scope.decorators.Where(decorator => decorator.Service == service).ToList();
            found.InsertRange(0, own);
            if (own.Count > 0)
                innermost ??= scope;
        }

        return (found, innermost);
    }

    private bool IsWithin(LifetimeScope other)
    {
        for (var scope = this; scope is not null; scope = scope.parent)
        {
            if (scope == other)
                return true;
        }

        return false;
    }

    private object Shared(Made made, Func<object> make)
    {
        lock (sync)
        {
            CheckNotDisposed();
            if (!shared.TryGetValue(made, out var instance))
                shared[made] = instance = make();
            return instance;
        }
    }

    private object Make(Served served)
    {
        var binding = served.Binding;
        var request = served with { Scope = this };
        var current = operation!;
        if (current.Making.Contains(request))
            throw new DependencyResolutionException($"{Describe(served.Closed ?? binding.LimitType)} takes itself{current.Describe()}.");

        current.Making.Add(request);
        object instance;
        try
        {
            instance = binding.Instance ?? binding.Make!(this, served.Closed ?? binding.LimitType);
        }
        finally
        {
            current.Making.RemoveAt(current.Making.Count - 1);
        }

        foreach (var handler in binding.WhenActivated)
            current.Completing.Enqueue(() => handler(new Activated(this, instance)));
        if (binding.Instance is null && !binding.IsExternallyOwned)
            Own(instance);
        return instance;
    }

    private void Own(object instance)
    {
        if (instance is not IDisposable disposable)
            return;
        lock (sync)
        {
            CheckNotDisposed();
            owned.Add(disposable);
        }
    }

    private void CheckNotDisposed() => ObjectDisposedException.ThrowIf(isDisposed, this);

    /// <summary>A binding, closed if it is generic, with a scope: the one that holds it when found, the one that makes it while made.</summary>
    private readonly record struct Served(Binding Binding, Type? Closed, LifetimeScope Scope);

    /// <summary>What is kept of a shared binding: the instance, or its instance as a decorated service.</summary>
    private readonly record struct Made(Binding Binding, Type? Closed, Type? Service = null)
    {
        public bool Equals(Made other) => ReferenceEquals(Binding, other.Binding) && Closed == other.Closed && Service == other.Service;

        // By the binding's number: the runtime is slow to give each new object the hash of its identity.
        public override int GetHashCode() => HashCode.Combine(Binding.Number, Closed, Service);
    }

    private sealed class Operation
    {
        /// <summary>What is being made, each by the scope that makes it, outermost first.</summary>
        public List<Served> Making { get; } = [];

        public Queue<Action> Completing { get; } = new();

        public string Describe() => Making.Count == 0
            ? ""
            : $", while making {string.Join(" for ", Making.AsEnumerable().Reverse().Select(each => LifetimeScope.Describe(each.Closed ?? each.Binding.LimitType)))}";
    }

    private sealed class KeyedIndex<TKey, TValue>(LifetimeScope scope) : IIndex<TKey, TValue> where TKey : notnull
    {
        public TValue this[TKey key] => TryGetValue(key, out var value)
            ? value
            : throw new DependencyResolutionException($"No {typeof(TValue).Name} is bound under the key {key}.");

        public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
        {
            var found = scope.ResolveKeyed(typeof(TValue), key);
            value = found is TValue typed ? typed : default;
            return found is not null;
        }
    }
}

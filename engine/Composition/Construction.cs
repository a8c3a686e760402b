using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Velquor.Engine;

/// <summary>
/// Makes a class through its widest public constructor that can be served. Each parameter comes from the given values by
/// type, else from what the scope serves to parameters of its type, else from the container, else from its default.
/// </summary>
/// <remarks>
/// Plain reflection rather than compiled constructors: compiling costs far more than the one call that a service gets, and
/// hundreds of services are bound at start-up. What reflection reads of a class is kept, and can be read ahead on a worker.
/// </remarks>
internal static class Construction
{
    /// <inheritdoc cref="Bindings.Constructed"/>
    public const DynamicallyAccessedMemberTypes Read = Bindings.Constructed;

    private static readonly ConcurrentDictionary<Type, Choice[]> Shapes = new();

    /// <param name="isBound">Whether a binding makes it, so that what the scope serves to its bindings' parameters applies.</param>
    public static object Make([DynamicallyAccessedMembers(Read)] Type type, IComponentContext container, IEnumerable<object> values, bool isBound = true)
    {
        var unused = values.ToList();
        var scope = isBound ? container as LifetimeScope : null;
        var choice = Choose(type, container, scope, unused);
        var arguments = new object?[choice.Parameters.Length];
        for (var i = 0; i < arguments.Length; i++)
            arguments[i] = ValueFor(type, choice.Parameters[i], container, scope, unused);
        return choice.Invoker.Invoke(arguments);
    }

    /// <summary>Reads how a class is made: its constructors, their parameters and their invokers. Safe on any thread.</summary>
    public static void Prepare([DynamicallyAccessedMembers(Read)] Type type) => _ = ShapeOf(type);

    // Widest first; of two as wide, the one that the class declares first.
    private static Choice[] ShapeOf([DynamicallyAccessedMembers(Read)] Type type) =>
        Shapes.TryGetValue(type, out var shape) ? shape : Shapes.GetOrAdd(type, ReadShape(type));

    private static Choice[] ReadShape([DynamicallyAccessedMembers(Read)] Type type) =>
        [.. type.GetConstructors().Select(constructor => new Choice(constructor.GetParameters(), ConstructorInvoker.Create(constructor)))
            .OrderByDescending(choice => choice.Parameters.Length)];

    private static Choice Choose([DynamicallyAccessedMembers(Read)] Type type, IComponentContext container, LifetimeScope? scope, List<object> values)
    {
        var choices = ShapeOf(type);
        if (choices.Length == 1)
            return choices[0];

        return choices.FirstOrDefault(choice => choice.Parameters.All(parameter => CanServe(parameter, container, scope, values)))
               ?? throw new DependencyResolutionException($"{type.Name} has no public constructor that can be served.");
    }

    private static bool CanServe(ParameterInfo parameter, IComponentContext container, LifetimeScope? scope, List<object> values) =>
        IndexOfInstance(values, parameter.ParameterType) >= 0
        || scope?.SourceFor(parameter.ParameterType) is not null
        || parameter.HasDefaultValue
        || container.IsRegistered(parameter.ParameterType);

    private static object? ValueFor(Type receiver, ParameterInfo parameter, IComponentContext container, LifetimeScope? scope, List<object> values)
    {
        var index = IndexOfInstance(values, parameter.ParameterType);
        if (index >= 0)
        {
            var value = values[index];
            values.RemoveAt(index);
            return value;
        }

        if (scope?.SourceFor(parameter.ParameterType) is { } source)
            return source.Make(container, receiver);

        // One look-up for what is bound; the default, which is costly to read, only for what is not.
        if (container.TryResolve(parameter.ParameterType, out var served))
            return served;
        return parameter.HasDefaultValue ? parameter.DefaultValue : container.Resolve(parameter.ParameterType);
    }

    // A loop rather than a delegate over the type's method, which is slow to make, for each parameter of each service.
    private static int IndexOfInstance(List<object> values, Type type)
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (type.IsInstanceOfType(values[i]))
                return i;
        }

        return -1;
    }

    private sealed record Choice(ParameterInfo[] Parameters, ConstructorInvoker Invoker);
}

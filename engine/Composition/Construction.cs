using System.Reflection;

namespace Velquor.Engine;

/// <summary>
/// Makes a class through its widest public constructor that can be served. Each parameter comes from the given values by
/// type, else from what the scope serves to parameters of its type, else from the container, else from its default.
/// </summary>
/// <remarks>
/// Plain reflection rather than compiled constructors: compiling costs far more than the one call that a service gets, and
/// hundreds of services are bound at start-up.
/// </remarks>
internal static class Construction
{
    /// <param name="isBound">Whether a binding makes it, so that what the scope serves to its bindings' parameters applies.</param>
    public static object Make(Type type, IComponentContext container, IEnumerable<object> values, bool isBound = true)
    {
        var unused = values.ToList();
        var scope = isBound ? container as LifetimeScope : null;
        var constructor = ChooseConstructor(type, container, scope, unused);
        var arguments = Array.ConvertAll(constructor.GetParameters(), parameter => ValueFor(type, parameter, container, scope, unused));
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static ConstructorInfo ChooseConstructor(Type type, IComponentContext container, LifetimeScope? scope, List<object> values)
    {
        var constructors = type.GetConstructors();
        if (constructors.Length == 1)
            return constructors[0];

        return constructors.OrderByDescending(constructor => constructor.GetParameters().Length)
                   .FirstOrDefault(constructor => constructor.GetParameters().All(parameter => CanServe(parameter, container, scope, values)))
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
}

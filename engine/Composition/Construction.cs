using System.Reflection;
using Autofac.Core;

namespace Velquor.Engine;

/// <summary>
/// Makes a class through its widest public constructor that can be served. Each parameter comes from the parameters of the
/// request, else from the given values by type, else from the container, else from its default.
/// </summary>
/// <remarks>
/// Plain reflection, where the container would compile a constructor for every class that it may make: compiling costs far
/// more than the one call that a service gets, and hundreds of services are bound at start-up.
/// </remarks>
internal static class Construction
{
    public static object Make(Type type, IComponentContext container, IEnumerable<Parameter> given, IEnumerable<object> values)
    {
        var unused = values.ToList();
        var constructor = ChooseConstructor(type, container, given, unused);
        var arguments = Array.ConvertAll(constructor.GetParameters(), parameter => ValueFor(parameter, container, given, unused));
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static ConstructorInfo ChooseConstructor(Type type, IComponentContext container, IEnumerable<Parameter> given, List<object> values)
    {
        var constructors = type.GetConstructors();
        if (constructors.Length == 1)
            return constructors[0];

        return constructors.OrderByDescending(constructor => constructor.GetParameters().Length)
                   .FirstOrDefault(constructor => constructor.GetParameters().All(parameter => CanServe(parameter, container, given, values)))
               ?? throw new DependencyResolutionException($"{type.Name} has no public constructor that can be served.");
    }

    private static bool CanServe(ParameterInfo parameter, IComponentContext container, IEnumerable<Parameter> given, List<object> values) =>
        given.Any(each => each.CanSupplyValue(parameter, container, out _))
        || values.Exists(parameter.ParameterType.IsInstanceOfType)
        || parameter.HasDefaultValue
        || container.IsRegistered(parameter.ParameterType);

    private static object? ValueFor(ParameterInfo parameter, IComponentContext container, IEnumerable<Parameter> given, List<object> values)
    {
        foreach (var each in given)
        {
            if (each.CanSupplyValue(parameter, container, out var supply))
                return supply();
        }

        var index = values.FindIndex(parameter.ParameterType.IsInstanceOfType);
        if (index < 0)
        {
            // One look-up for what is bound; the default, which is costly to read, only for what is not.
            if (container.TryResolve(parameter.ParameterType, out var served))
                return served;
            return parameter.HasDefaultValue ? parameter.DefaultValue : container.Resolve(parameter.ParameterType);
        }

        var value = values[index];
        values.RemoveAt(index);
        return value;
    }
}

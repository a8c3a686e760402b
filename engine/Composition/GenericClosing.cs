using System.Diagnostics.CodeAnalysis;

namespace Velquor.Engine;

/// <summary>Works out which closed class of an open generic one serves a closed service.</summary>
internal static class GenericClosing
{
    /// <summary>Whether the generic class is, or derives from, or implements, some closing of the generic service.</summary>
    public static bool Offers([DynamicallyAccessedMembers(Construction.Read)] Type definition, Type serviceDefinition) => ServedAs(definition, serviceDefinition) is not null;

    /// <summary>
    /// The closing of <paramref name="definition"/> that is the given closed service or derives from it; null if none is, if
    /// the generic class's constraints refuse the arguments, or if compiled ahead the program has no such closing.
    /// </summary>
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification =
        "Every closing over reference types runs the one body that is compiled for the definition, which the definition's " +
        "annotation keeps. A closing over a value type exists only where the program names it; where it does not, " +
        "MakeGenericType refuses, and the service is not served. A class that closes over a value type is bound by name.")]
    [UnconditionalSuppressMessage("Trimming", "IL2055", Justification = "As above: the definition is kept, and a closing that the program lacks is refused.")]
    public static Type? Close([DynamicallyAccessedMembers(Construction.Read)] Type definition, Type service)
    {
        if (!service.IsConstructedGenericType || ServedAs(definition, service.GetGenericTypeDefinition()) is not { } served)
            return null;

        var parameters = definition.GetGenericArguments();
        var arguments = new Type?[parameters.Length];
        if (!Match(served, service, parameters, arguments) || Array.IndexOf(arguments, null) >= 0)
            return null;

        try
        {
            return definition.MakeGenericType(arguments!);
        }
        catch (Exception refusal) when (refusal is ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether every argument is a class or an interface. Code compiled ahead of time has a closing over a value type only
    /// where the program names it, so the container's own ways to a service close over none, compiled ahead or not.
    /// </summary>
    public static bool AreReferenceTypes(Type?[] arguments) => Array.TrueForAll(arguments, argument => argument is { IsValueType: false });

    // The service as the generic class names it, in terms of its own parameters: IBox<T> for Box<T> : IBox<T>.
    private static Type? ServedAs([DynamicallyAccessedMembers(Construction.Read)] Type definition, Type serviceDefinition)
    {
        for (var type = definition; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == serviceDefinition)
                return type;
        }

        return definition.GetInterfaces().FirstOrDefault(each => each.IsGenericType && each.GetGenericTypeDefinition() == serviceDefinition);
    }

    private static bool Match(Type pattern, Type closed, Type[] parameters, Type?[] arguments)
    {
        if (pattern.IsGenericParameter)
        {
            var index = Array.IndexOf(parameters, pattern);
            if (index < 0 || (arguments[index] is { } bound && bound != closed))
                return false;
            arguments[index] = closed;
            return true;
        }

        if (!pattern.ContainsGenericParameters)
            return pattern == closed;
        if (!pattern.IsGenericType || !closed.IsGenericType || pattern.GetGenericTypeDefinition() != closed.GetGenericTypeDefinition())
            return false;

        var patterns = pattern.GetGenericArguments();
        var closings = closed.GetGenericArguments();
        for (var i = 0; i < patterns.Length; i++)
        {
            if (!Match(patterns[i], closings[i], parameters, arguments))
                return false;
        }

        return true;
    }
}

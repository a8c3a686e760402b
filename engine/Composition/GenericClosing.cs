namespace Velquor.Engine;

/// <summary>Works out which closed class of an open generic one serves a closed service.</summary>
internal static class GenericClosing
{
    /// <summary>Whether the generic class is, or derives from, or implements, some closing of the generic service.</summary>
    public static bool Offers(Type definition, Type serviceDefinition) => ServedAs(definition, serviceDefinition) is not null;

    /// <summary>
    /// The closing of <paramref name="definition"/> that is the given closed service or derives from it; null if none is, or
    /// if the generic class's constraints refuse the arguments.
    /// </summary>
    public static Type? Close(Type definition, Type service)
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
        catch (ArgumentException)
        {
            return null;
        }
    }

    // The service as the generic class names it, in terms of its own parameters: IBox<T> for Box<T> : IBox<T>.
    private static Type? ServedAs(Type definition, Type serviceDefinition)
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

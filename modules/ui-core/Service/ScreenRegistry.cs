namespace Velquor.Modules.Ui;

/// <summary>Screens that the screen service can show, each with the key of its template.</summary>
public sealed record ScreenRegistry(IReadOnlyDictionary<Type, string> Keys);

/// <summary>The word with which an installer lists screens.</summary>
public static class ScreenBindings
{
    /// <summary>Lists the screens and binds their templates, under the names of their classes.</summary>
    public static void BindScreens(this ContainerBuilder builder, params IReadOnlyList<Makeable> screens)
    {
        builder.RegisterInstance(new ScreenRegistry(screens.ToDictionary(screen => screen.Type, screen => screen.Type.Name)));
        foreach (var screen in screens)
            builder.BindAsset(screen.Type.Name, () => new Template(screen.Type.Name, context => (Node)context.Create(screen.Type)));
    }
}

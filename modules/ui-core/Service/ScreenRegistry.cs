namespace Velquor.Modules.Ui;

/// <summary>Screens that the screen service can show, each with the key of its template.</summary>
public sealed record ScreenRegistry(IReadOnlyDictionary<Type, string> Keys);

/// <summary>The word with which an installer lists screens.</summary>
public static class ScreenBindings
{
    /// <summary>Lists the screens and binds their templates, under the names of their classes.</summary>
    public static void BindScreens(this ContainerBuilder builder, params IReadOnlyList<Type> screens)
    {
        builder.RegisterInstance(new ScreenRegistry(screens.ToDictionary(screen => screen, screen => screen.Name)));
        foreach (var screen in screens)
            builder.BindAsset(screen.Name, () => new Template(screen.Name, context => (Node)context.Create(screen)));
    }
}

namespace Velquor.Modules.Ui;

/// <summary>Knows the key of each screen's template.</summary>
public interface IScreenResourcesResolver
{
    string? GetScreenGuidByType(Type screenType);
}

/// <summary>Merges the registries. A screen that two of them list stops the start.</summary>
public sealed class ScreenResourcesResolver(IEnumerable<ScreenRegistry> registries) : IScreenResourcesResolver
{
    private readonly Dictionary<Type, string> keys = Merge(registries);

    public string? GetScreenGuidByType(Type screenType) => keys.GetValueOrDefault(screenType);

    // A loop rather than a query, whose code over pairs of keys and values start-up would compile on the main thread.
    private static Dictionary<Type, string> Merge(IEnumerable<ScreenRegistry> registries)
    {
        Dictionary<Type, string> keys = [];
        foreach (var registry in registries)
        {
            foreach (var (screen, key) in registry.Keys)
                keys.Add(screen, key);
        }

        return keys;
    }
}

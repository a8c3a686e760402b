namespace Velquor.Modules.Ui;

/// <summary>Knows the key of each screen's template.</summary>
public interface IScreenResourcesResolver
{
    string? GetScreenGuidByType(Type screenType);
}

/// <summary>Merges the registries. A screen that two of them list stops the start.</summary>
public sealed class ScreenResourcesResolver(IEnumerable<ScreenRegistry> registries) : IScreenResourcesResolver
{
    private readonly Dictionary<Type, string> keys = registries.SelectMany(registry => registry.Keys).ToDictionary();

    public string? GetScreenGuidByType(Type screenType) => keys.GetValueOrDefault(screenType);
}

/*
 * Turns a screen type into a node under a given parent. The resolver gives the type's key, the
 * asset provider loads the template for it, and the template is instantiated in the container's
 * context. Preloading fills the same cache that a later Create reads.
 */
namespace Velquor.Modules.Ui;

/// <summary>Makes screens from their templates, each of which it loads once.</summary>
public interface IUIScreenFactory
{
    Task<T> Create<T>(Node parent) where T : UIScreen;

    T Create<T>(Template prototype, Node parent) where T : UIScreen;

    Task PreloadScreen<T>() where T : UIScreen;
}

/// <inheritdoc />
public sealed class UiScreenFactory(Context context, IScreenResourcesResolver resolver, AssetProvider assets) : IUIScreenFactory
{
    /// <summary>
    /// Holds tasks, not templates, so callers that ask during a load share it.
    /// </summary>
    private readonly Dictionary<Type, Task<Template?>> prototypes = [];

    public async Task<T> Create<T>(Node parent) where T : UIScreen => Create<T>(
        await PrototypeOf(typeof(T)) ?? throw new InvalidOperationException($"No registry lists the screen {typeof(T).Name}."), parent);

    public T Create<T>(Template prototype, Node parent) where T : UIScreen => parent.Add((T)prototype.Instantiate(context));

    public Task PreloadScreen<T>() where T : UIScreen => PrototypeOf(typeof(T));

    private Task<Template?> PrototypeOf(Type screenType)
    {
        // A failed or cancelled load is started again, whereas the null of an unlisted screen is
        // kept.
        if (!prototypes.TryGetValue(screenType, out var load) || load.IsFaulted || load.IsCanceled)
            prototypes[screenType] = load = LoadPrototype(screenType);
        return load;
    }

    private async Task<Template?> LoadPrototype(Type screenType) => resolver.GetScreenGuidByType(screenType) is { Length: > 0 } key
        ? await assets.LoadKeyedAssetAsync<Template>(new AssetReference(key))
        : null;
}

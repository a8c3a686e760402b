namespace Velquor.Game.App;

/// <summary>Loads built-in assets by key. Each consumer has a provider of its own, and lets go of its assets by disposing it.</summary>
public interface IAssetProvider : IDisposable
{
    /// <summary>Null if the key's asset is of another type. The first request for a key that has no asset fails.</summary>
    Task<T?> LoadAsset<T>(string key, CancellationToken cancellationToken = default) where T : class;
}

/// <inheritdoc />
public sealed class KeyedAssetProvider(AssetCatalog catalog) : IAssetProvider
{
    private readonly Dictionary<string, Task<object>> loads = [];

    public async Task<T?> LoadAsset<T>(string key, CancellationToken cancellationToken = default) where T : class
    {
        if (loads.TryGetValue(key, out var earlier))
            return earlier.IsFaulted ? null : await earlier as T;

        var asset = await (loads[key] = catalog.LoadAsync<object>(key));
        cancellationToken.ThrowIfCancellationRequested();
        return asset as T;
    }

    // Whoever still holds an asset keeps it alive, so nothing has to wait for the end of the frame.
    public void Dispose() => loads.Clear();
}

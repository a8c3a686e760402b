namespace Velquor.Modules.Common;

/// <summary>A key that a settings record or a view holds in place of the asset itself.</summary>
public sealed record AssetReference(string Key);

/// <summary>Loads assets by key for callers that keep them for good.</summary>
public sealed class AssetProvider(AssetCatalog catalog)
{
    /// <summary>The asset, or null when there is none of this type under the key.</summary>
    public T? LoadKeyedAsset<T>(string assetPath)
        where T : class => catalog.Find<T>(assetPath);

    /// <summary>The task fails when there is no such asset.</summary>
    public Task<T> LoadKeyedAssetAsync<T>(AssetReference assetReference)
        where T : class => catalog.LoadAsync<T>(assetReference.Key);
}

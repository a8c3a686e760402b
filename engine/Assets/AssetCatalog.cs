namespace Velquor.Engine;

/// <summary>An asset under its key; made when it is first asked for.</summary>
public sealed record KeyedAsset(string Key, Func<object> Make);

/// <summary>Finds templates and records by key. Installers fill it with <c>BindTemplate</c> and <c>BindAsset</c>.</summary>
public sealed class AssetCatalog(IEnumerable<KeyedAsset> assets)
{
    private readonly Dictionary<string, Lazy<object>> byKey =
        assets.GroupBy(asset => asset.Key).ToDictionary(same => same.Key, same => new Lazy<object>(same.Last().Make));

    public T? Find<T>(string key) where T : class => byKey.GetValueOrDefault(key)?.Value as T;

    /// <summary>Assets are code, so the task is always finished; it fails when there is no such asset.</summary>
    public Task<T> LoadAsync<T>(string key) where T : class => Find<T>(key) is { } asset
        ? Task.FromResult(asset)
        : Task.FromException<T>(new KeyNotFoundException($"There is no {typeof(T).Name} with the key '{key}'."));
}

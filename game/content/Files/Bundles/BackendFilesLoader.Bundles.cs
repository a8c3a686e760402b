/*
 * Loads asset bundles by name, keeps each open one in a dictionary with a list of its owners, and
 * disposes it once an unload call finds that list empty. A load asks the dictionary first; on a
 * miss it downloads if needed, reads the device's copy and falls back to the built-in file. The
 * unload methods run through UnloadUnowned, which changes the owner lists before it drops what
 * nobody holds.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velquor.Game.Content;

// Asset bundles: fetched by the rules of content files, and kept for as long as somebody owns them.
partial class BackendFilesLoader
{
    private const string BlankBundleName = "Передано пустое имя бандла!";

    /// <summary>
    /// Keyed by the bare bundle name, without locale or extension.
    /// </summary>
    private readonly Dictionary<string, AssetBundleDependencies> cachedAssetBundles = [];

    public async Task<T?> LoadAssetFromBundleAsync<T>(string localeCode, string bundleName, string assetName, object? owner)
        where T : class =>
        string.IsNullOrWhiteSpace(assetName) ? null : (await LoadAssetBundleAsync(localeCode, bundleName, owner))?.LoadAsset<T>(assetName);

    public async Task<AssetBundle?> LoadAssetBundleAsync(string localeCode, string bundleName, object? owner)
    {
        if (IsMissing("Передано пустое имя локали или бандла!", localeCode, bundleName))
            return null;

        if (!HasLoadedAssetBundle(bundleName, out var entry))
        {
            if (await LoadAssetBundleFromFileAsync(localeCode, bundleName) is not { } bundle)
                return null;

            cachedAssetBundles[bundleName] = entry = new(bundle);
        }

        // Without an owner the bundle is still cached and returned, but nothing holds it through
        // the next unload that reaches it.
        if (owner is not null && !entry.Owners.Contains(owner))
            entry.Owners.Add(owner);
        return entry.AssetBundle;
    }

    public async Task<AssetBundle?> LoadAssetBundleFromFileAsync(string localeCode, string bundleName)
    {
        var fullName = bundleName + Constants.AssetBundleExtension;
        // The download's result is not looked at, because the read below decides: when it gives
        // null, the built-in file is tried.
        if (await IsItNecessaryToDownloadFileAsync(localeCode, fullName) && await CheckServerIsReachableAsync(localeCode))
            await TryDownloadFileAndAddToManifestByLocaleAsync(localeCode, fullName, IsBundle);

        var bytes = ReadDownloadedCopy(localeCode, fullName, IsBundle);
        if (bytes is null && await GetIncludedFileDataAsync(localeCode, fullName) is { } included)
        {
            var path = Path.Combine(paths.ResourcesPath, ContentPaths.GetIncludedFilePath(localeCode, included.FullName));
            bytes = OnDisk(() => PathExtensions.ReadBoundedBytes(path));
        }

        return bytes is null ? null : AssetBundle.Open(bytes);
    }

    public bool HasLoadedAssetBundle(string bundleName, [NotNullWhen(true)] out AssetBundleDependencies? entry)
    {
        entry = string.IsNullOrWhiteSpace(bundleName) ? null : cachedAssetBundles.GetValueOrDefault(bundleName);
        // A bundle disposed elsewhere still has its entry; dropping it here makes the next load
        // open a fresh one.
        if (entry is { AssetBundle.IsAlive: false })
        {
            Unload(bundleName, entry);
            entry = null;
        }

        return entry is not null;
    }

    public Task UnloadAssetBundleAsync(string bundleName, object? owner) => UnloadOne(bundleName, entry => entry.RemoveOwner(owner));

    public Task ForceUnloadAssetBundleAsync(string bundleName) => UnloadOne(bundleName, entry => entry.Owners.Clear());

    public Task UnloadAllUnusedAssetBundlesAsync() => UnloadUnowned(cachedAssetBundles.Keys, release: null);

    /// <summary>
    /// Bundles whose list was already empty go too, not just those this owner held.
    /// </summary>
    public Task UnloadAllAssetBundlesForOwnerAsync(object? owner) =>
        UnloadUnowned(cachedAssetBundles.Keys, entry => entry.RemoveOwner(owner));

    public Task ForceUnloadAllAssetBundlesAsync() => UnloadUnowned(cachedAssetBundles.Keys, entry => entry.Owners.Clear());

    private static bool IsBundle(byte[] body)
    {
        using var bundle = AssetBundle.Open(body);
        return bundle is not null;
    }

    /// <summary>
    /// A blank name becomes an empty list, so nothing is unloaded.
    /// </summary>
    private Task UnloadOne(string bundleName, Action<AssetBundleDependencies> release) =>
        UnloadUnowned(IsMissing(BlankBundleName, bundleName) ? [] : [bundleName], release);

    private Task UnloadUnowned(IEnumerable<string> bundleNames, Action<AssetBundleDependencies>? release)
    {
        // Copied first, because Unload removes entries from the dictionary whose keys may be the
        // ones walked here.
        foreach (var name in bundleNames.ToList())
        {
            if (!HasLoadedAssetBundle(name, out var entry))
                continue;

            // Release comes before the count: with owners A and B, releasing A leaves one and the
            // bundle stays; releasing B leaves none and it is disposed.
            release?.Invoke(entry);
            if (entry.Owners.Count == 0)
                Unload(name, entry);
        }

        return Task.CompletedTask;
    }

    /// <summary>
    /// Disposing turns IsAlive off, so code that still holds the bundle gets null from LoadAsset.
    /// </summary>
    private void Unload(string bundleName, AssetBundleDependencies entry)
    {
        entry.AssetBundle.Dispose();
        entry.Owners.Clear();
        cachedAssetBundles.Remove(bundleName);
    }

    /// <summary>A loaded bundle and those who use it.</summary>
    public sealed class AssetBundleDependencies(AssetBundle assetBundle)
    {
        public AssetBundle AssetBundle => assetBundle;
        /// <summary>
        /// These are strong references, so a listed owner stays in memory until it is removed.
        /// </summary>
        public List<object> Owners { get; } = [];

        /// <summary>Owners that have been destroyed meanwhile go too.</summary>
        public void RemoveOwner(object? owner) => Owners.RemoveAll(listed => listed == owner || listed is Node { IsDestroyed: true });
    }
}

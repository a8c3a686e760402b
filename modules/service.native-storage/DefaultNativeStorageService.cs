namespace Velquor.Modules.Accounts;

/// <summary>The key store of a device that has none: it refuses everything, so callers fall back on their own storage.</summary>
public sealed class DefaultNativeStorageService(NativeStorageLogger logger) : INativeStorageService
{
    private const string LogTag = "[DefaultNativeStorageService]";

    public bool TrySave(string key, string value) => Refuse();

    public bool TryDelete(string key) => Refuse();

    public StorageResult GetFrom(string key) => new(Refuse(), "");

    private bool Refuse()
    {
        logger.LogWarning("{Tag} Current platform doesn't support native storage", LogTag);
        return false;
    }
}

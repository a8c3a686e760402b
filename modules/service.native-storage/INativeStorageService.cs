namespace Velquor.Modules.Accounts;

/// <summary>A value from the native key store, if it had one.</summary>
public readonly record struct StorageResult(bool IsSuccess, string Data);

/// <summary>A device's key store, which keeps a value outside the game's own storage.</summary>
public interface INativeStorageService
{
    bool TrySave(string key, string value);

    bool TryDelete(string key);

    StorageResult GetFrom(string key);
}

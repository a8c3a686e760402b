namespace Velquor.Modules.Accounts;

/// <summary>Keeps the installation's token, which is the device's identifier as it was at the first login.</summary>
public sealed class InstallationTokenProvider(
    INativeStorageService nativeStorage,
    IPreferences preferences,
    IDeviceIdentity device,
    UserLoginLogger logger)
{
    public const string StorageKey = "InstallationTokenKey";

    private const string LogTag = "[InstallationTokenProvider]";

    public string GetToken()
    {
        if (nativeStorage.GetFrom(StorageKey) is { IsSuccess: true } native)
        {
            logger.LogInformation("{Tag} Loaded token from native storage with key {Key}", LogTag, StorageKey);
            return native.Data;
        }

        var token = preferences.GetString(StorageKey);
        if (token.Length > 0)
        {
            logger.LogInformation("{Tag} Loaded token from preferences with key {Key}", LogTag, StorageKey);
            TrySave(token);
            return token;
        }

        logger.LogInformation("{Tag} Can't load token from storage with key {Key}", LogTag, StorageKey);
        token = device.DeviceId;
        TrySave(token);
        SaveToPlayerPrefs(token);
        return token;
    }

    private void TrySave(string token)
    {
        var accepted = nativeStorage.TrySave(StorageKey, token);
        logger.LogInformation("{Tag} Native storage accepted key {Key}: {Accepted}", LogTag, StorageKey, accepted);
    }

    private void SaveToPlayerPrefs(string token)
    {
        preferences.SetString(StorageKey, token);
        preferences.Save();
        logger.LogInformation("{Tag} Saved the device identifier to preferences with key {Key}", LogTag, StorageKey);
    }
}

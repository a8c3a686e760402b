namespace Velquor.Game.Content;

/// <summary>Says whether a document fetched now may still change the live one, or is only cached for the next start.</summary>
public sealed class ConfigBackgroundUpdateInfoProvider : IBackgroundUpdateConfigProvider
{
    private bool isAvailableToUpdateConfig = true;

    public bool IsAvailableToUpdateConfig() => isAvailableToUpdateConfig;

    public void SetConfigUpdateState(bool isUpdateAvailable) => isAvailableToUpdateConfig = isUpdateAvailable;
}

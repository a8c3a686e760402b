namespace Velquor.Game.Progression;

/// <summary>Decides after which wins the player is asked for a rating.</summary>
public sealed class RateUsController(RateUsConfigProvider configProvider, LevelMessenger level, IPreferences preferences)
{
    /// <summary>Present once the player has rated.</summary>
    public const string RatedKey = "RateUsShowed";

    private const string LastAskedKey = "RateUsShowLevel";

    /// <param name="currentLevel">The number of completed levels.</param>
    public bool CheckDisplayRateUs(int currentLevel)
    {
        var config = configProvider.GetConfigInstance();
        return currentLevel > config.RateUsStart
            && !preferences.HasKey(RatedKey)
            && (!preferences.HasKey(LastAskedKey) || (long)preferences.GetInt(LastAskedKey) + config.RateUsInterval < currentLevel);
    }

    public void DisplayRateUs(int currentLevel)
    {
        preferences.SetInt(LastAskedKey, currentLevel);
        level.RaiseEvent(new CallRateUsPopUp());
    }
}

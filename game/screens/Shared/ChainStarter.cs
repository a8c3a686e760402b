namespace Velquor.Game.Screens;

/// <summary>The steps that the menu, the win screen and the category screen share on the way into the next level.</summary>
public sealed class ChainStarter(
    IPlayerProfile profile,
    LivesService lives,
    LivesAnalytics livesAnalytics,
    InLevelAnalytics analytics,
    AnalyticsData analyticsData,
    IAdsServiceFacade ads,
    AdsConfigProvider adsConfig,
    LevelProvider levels,
    IChangeRootStateNotifier root,
    IPreferences preferences)
{
    public AdsConfig Ads => adsConfig.GetConfigInstance();

    public bool IsRandomLevelForced => preferences.HasKey(TaskPathManager.ForceRandomLevelKey);

    /// <summary>Whether the next start leads to a fresh level rather than a half-played one.</summary>
    public bool IsFreshLevel
    {
        get => preferences.GetString(ProfileKeys.NewVelquor, "true") == "true";
        set => preferences.SetString(ProfileKeys.NewVelquor, value ? "true" : "false");
    }

    /// <summary>Without a life left, offers more and answers false.</summary>
    public bool HasLifeToPlay(LivesAnalyticsPlacement placement)
    {
        if (!lives.TryShowNeedMoreLifePopup(false))
        {
            return true;
        }

        livesAnalytics.SendPopupShowEvent(placement);
        return false;
    }

    public Task ShowInterstitialAsync(PlacementStartLevel placement) => profile.PlayerProfileInfo.CurrentTask is { } task
        ? ads.ShowInterstitialAsync(task.GetAdsShowPayload(placement.ToString(), analyticsData.LevelOrder))
        : Task.CompletedTask;

    public void ReportStart(PlacementStartLevel placement) => analytics.SendStartLevelEvent(placement.ToString());

    /// <summary>Asks for the level, and fetches the ones after it meanwhile.</summary>
    public void EnterLevel()
    {
        root.RequestCoreGame();
        levels.DownloadNextLevelsAsync(levels.BasicMapLevels, profile.PreferencesStorage.ActualLevelIndex + 1).Forget();
    }
}

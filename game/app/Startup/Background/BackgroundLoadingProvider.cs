namespace Velquor.Game.App;

/// <summary>Remembers whether start-up went on without the login and the configuration, and opens analytics after the wait.</summary>
public sealed class BackgroundLoadingProvider(
    IRemoteSegmentationConfigsService<RemoteData<RemoteConfigs>> configs, LoginAnalytics loginAnalytics, AnalyticsServiceProvider analytics)
{
    public event Action? StateSwitchedToBackground;

    public bool IsBackgroundLoading { get; private set; }

    public void SwitchStateToBackground()
    {
        IsBackgroundLoading = true;
        StateSwitchedToBackground?.Invoke();
    }

    public void ProcessCompletedOrTimeout()
    {
        analytics.Init();
        var data = configs.GetConfig().Data;
        loginAnalytics.SendConfigCheckNameEvent(
            data.Configs.ConfigCheckName, JsonHelper.ToJson(data.AbTests), JsonHelper.ToJson(data.ParameterGroups));
    }
}

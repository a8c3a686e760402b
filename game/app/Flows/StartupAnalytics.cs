/*
 * Gathers what the login event needs from the account, the locale and the remote configuration,
 * and hands events to the two analytics services. Only the zero-day event waits: a flag lets its
 * timer start once, and disposing this object cancels the wait.
 */
namespace Velquor.Game.App;

/// <summary>What start-up reports: the login, the guided first level and a new player's first hour.</summary>
public sealed class StartupAnalytics(
    LoginAnalytics login,
    InLevelAnalytics inLevel,
    IUserService user,
    IPlayerProfile profile,
    ILocalizationService localization,
    IRemoteSegmentationConfigsService<RemoteData<RemoteConfigs>> configs,
    IClock clock) : IDisposable
{
    /// <summary>
    /// In seconds: 60 * 60 = 3600, counted from the call that starts the timer, not from the login
    /// event.
    /// </summary>
    private const double ZeroDayPlaytime = 60 * 60;

    private readonly CancellationDisposable lifetime = new();
    private bool hasStartedTimer;

    public void SendAppLoginEvent()
    {
        if (!user.IsAuthorized())
            return;

        var data = configs.GetConfig().Data;
        login.SendAppLoginEvent(
            user.DefaultAccount?.UserId ?? 0,
            localization.CurrentLocale.ToString(),
            JsonHelper.ToJson(data.AbTests),
            JsonHelper.ToJson(data.ParameterGroups));
    }

    public void SendFirstLevelStart() => inLevel.SendStartLevelEvent(nameof(PlacementStartLevel.main));

    /// <summary>At most one timer in a run, however often the language is changed.</summary>
    public void StartZeroDayTimer()
    {
        if (hasStartedTimer || !profile.IsZeroDay)
            return;

        // Set before the wait begins, so a reload within the hour starts no second timer.
        hasStartedTimer = true;
        SendZeroDayPlaytimeEvent().Forget();
    }

    public void Dispose() => lifetime.Dispose();

    private async Task SendZeroDayPlaytimeEvent()
    {
        await clock.Delay(ZeroDayPlaytime, lifetime.Token);
        inLevel.SendZeroDayPlaytimeEvent();
    }
}

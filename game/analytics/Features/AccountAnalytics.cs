/*
 * Sends the events of login, social sign-in and progress restoring, each method fixing one event
 * name and its parameters. The values come from the caller, except the level order and the session
 * id, which are read from AnalyticsData and the provider at the moment of the call. Nothing is
 * kept between calls, and the order of the calls is up to the screens that make them.
 */
namespace Velquor.Game.Analytics;

/// <summary>The events of the login and of the configuration that came with it.</summary>
public sealed class LoginAnalytics(AnalyticsServiceProvider provider)
{
    public void SendAppLoginEvent(int userId, string localeName, string abTests, string segmentations) => provider.Send("app_login",
        ("user_id", userId), ("locale_name", localeName), ("ab_tests", abTests), ("segmentations", segmentations), ("environment", "prod"));

    /// <summary>
    /// The session id is read now, not when the event leaves the provider. A call before the
    /// provider's Init therefore reports the text "null", even though the event itself is held
    /// until Init.
    /// </summary>
    public void SendConfigCheckNameEvent(string configCheckName, string abTests, string segmentations) => provider.Send("config_check_name",
        ("config_check_name", configCheckName), ("ab_tests", abTests), ("segmentations", segmentations),
        ("session_id", provider.SessionID));
}

/// <summary>The events of the social sign-in and log-out screens.</summary>
public sealed class FacebookAnalytics(AnalyticsServiceProvider provider)
{
    /// <summary>
    /// The sign-in and log-out events carry no parameters, so the event name alone tells the steps
    /// apart.
    /// </summary>
    public void SendSignInOpenEvent() => provider.Send("g_signIn_open");

    public void SendSignInCloseEvent() => provider.Send("g_signIn_close");

    public void SendSignInFbRequestEvent() => provider.Send("g_signIn_fb_request");

    public void SendSignInSuccessEvent() => provider.Send("g_signIn_success");

    public void SendLogOutOpenEvent() => provider.Send("g_logOut_open");

    public void SendLogOutCloseEvent() => provider.Send("g_logOut_close");

    public void SendLogOutFbRequestEvent() => provider.Send("g_logOut_fb_request");

    public void SendLogOutSuccessEvent() => provider.Send("g_logOut_success");
}

/// <summary>The events of restoring progress from another device.</summary>
public sealed class ProgressAnalytics(AnalyticsServiceProvider provider, AnalyticsData data)
{
    public void SendSyncProgressOpenEvent() => provider.Send("g_syncProgress_open");

    /// <summary>
    /// The level order is the stored level index plus 1, so a stored 4 is reported as 5.
    /// </summary>
    public void SendAppLoadingStateEvent(string state) =>
        provider.Send("t_appLoading_state", ("state", state), ("level_order", data.LevelOrder));

    public void SendRestoreProgressShowEvent() => provider.Send("t_restoreProgress_show");

    /// <summary>
    /// The device name is the caller's; the level order beside it is the one stored on this device
    /// at the time of the call.
    /// </summary>
    public void SendRestoreProgressRestoredEvent(string deviceName) => SendAboutDevice("t_restoreProgress_restored", deviceName);

    public void SendRestoreProgressCloseEvent() => provider.Send("t_restoreProgress_close");

    public void SendRestoreProgressWarningEvent() => provider.Send("t_restoreProgress_warning");

    public void SendChooseProgressCloseEvent() => provider.Send("t_chooseProgress_close");

    public void SendChooseProgressSyncedEvent(string deviceName) => SendAboutDevice("t_chooseProgress_synced", deviceName);

    public void SendChooseProgressShowEvent(string deviceName) => SendAboutDevice("t_chooseProgress_show", deviceName);

    public void SendChooseProgressCancelEvent(string deviceName) => SendAboutDevice("t_chooseProgress_cancel", deviceName);

    /// <summary>
    /// Keeps the parameters and their order the same for the four events that name a device; a
    /// change here reaches them all.
    /// </summary>
    private void SendAboutDevice(string eventName, string deviceName) =>
        provider.Send(eventName, ("level_order", data.LevelOrder), ("device_name", deviceName));
}

/*
 * Sends the events of language changes, the vibration switch, data deletion, deep links, lost
 * connections and opened reminders. The senders hold no state: they add the current level order or
 * level id where the event has one and pass the rest on from the caller.
 */
namespace Velquor.Game.Analytics;

/// <summary>The events of a change of language.</summary>
public sealed class LocalizationAnalytics(AnalyticsServiceProvider provider, AnalyticsData data)
{
    public void SendApplyNewLocaleEvent(LocaleCode code) => Send("t_changeLocal_applied", code);

    public void SendCancelNewLocaleEvent(LocaleCode code) => Send("t_changeLocal_cancel", code);

    public void SendFailNewLocaleEvent(LocaleCode code) => Send("t_changeLocal_fail", code);

    public void SendResetNewLocaleEvent(LocaleCode code) => Send("t_changeLocal_reset", code);

    /// <summary>
    /// The four outcomes of a language change differ only in event name. The locale is the one the
    /// caller passes, not the one in force, which matters when the change was cancelled or failed.
    /// </summary>
    private void Send(string eventName, LocaleCode code) => provider.Send(eventName,
        ("locale_name", code.ToString()), ("level_order", data.LevelOrder), ("map_version", ""), ("library_version", ""));
}

/// <summary>The event of the vibration switch.</summary>
public sealed class HapticAnalytics(AnalyticsServiceProvider provider, AnalyticsData data)
{
    /// <summary>
    /// Reports the new state of the vibration switch as s_change_haptic_done. It has nothing to do
    /// with the method of the same name in AppsflyerAnalytics, which sends received_campaign.
    /// </summary>
    public void SendReceivedCampaignEvent(bool hapticNew) =>
        provider.Send("s_change_haptic_done", ("haptic_new", hapticNew), ("level_order", data.LevelOrder));
}

/// <summary>The events of data deletion, deep links and lost connections.</summary>
public sealed class TechnicalAnalytics(AnalyticsServiceProvider provider, ICurrentLevel level)
{
    public void SendDeleteMyDataEvent() => provider.Send("d_delete_mydata");

    public void SendDeeplinkActivatedEvent(string deepLinkValueType) => provider.Send("g_deeplink_activated", ("value", deepLinkValueType));

    /// <summary>
    /// The level id is the null text if the connection drops before the profile has chosen a level.
    /// </summary>
    public void SendConnectionLostShowEvent(ConnectionErrorPlacement placement, string reason) =>
        provider.Send("g_connectionLost_show", ("level_id", level.Id), ("placement", placement), ("reason", reason));
}

/// <summary>The event of a reminder that brought the player back.</summary>
public sealed class LocalNotificationsAnalytics(AnalyticsServiceProvider provider)
{
    public void SendGLocalNotificationOpenEvent(string type, string pushNumber) =>
        provider.Send("g_localnotification_open", ("type", type), ("push_number", pushNumber));
}

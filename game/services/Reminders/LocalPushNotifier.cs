namespace Velquor.Game.Services;

/// <summary>Lets level play ask for a fresh schedule of reminders without knowing who builds it.</summary>
public sealed class LocalPushNotifier
{
    public event Action? FireNotificationCreation;

    public void RequestNotificationCreation() => FireNotificationCreation?.Invoke();
}

/// <summary>Reports to analytics the notification that opened the game.</summary>
public interface INotificationAnalyticsProvider
{
    /// <summary>Must come before <see cref="NotificationProvider.Initialize"/>, which raises that report.</summary>
    void SubscribeToAnalyticEvents();
}

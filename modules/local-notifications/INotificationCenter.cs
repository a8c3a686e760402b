namespace Velquor.Modules.Notifications;

/// <summary>Whether the game may post notifications.</summary>
public enum PermissionStatus
{
    NotRequested,
    Allowed,
    Denied,
    DeniedDontAskAgain,
    RequestPending,
    NotificationsBlockedForApp,
}

/// <summary>A kind of notification that the player can switch off in the system's settings.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, bool IsHighImportance);

/// <summary>A notification as the system takes it.</summary>
public sealed record SystemNotification(string Title, string Text, DateTime FireTime, string Group)
{
    public bool ShowInForeground { get; init; }

    public string LargeIcon { get; init; } = "";

    public string SmallIcon { get; init; } = "";

    public bool ShowTimestamp { get; init; }

    public bool IsBigText { get; init; }
}

/// <summary>The notification that the player tapped to open the game.</summary>
public sealed record NotificationIntent(int Id, string Group, DateTime FireTime);

/// <summary>What the game asks of the system's notifications.</summary>
public interface INotificationCenter
{
    PermissionStatus PermissionStatus { get; }

    NotificationIntent? GetLastNotificationIntent();

    void Initialize();

    /// <summary><see cref="PermissionStatus"/> is pending until the player has answered.</summary>
    void RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    void Send(SystemNotification notification, string channelId, int id);

    void CancelAllDisplayed();

    void CancelAllScheduled();

    void CancelAll();
}

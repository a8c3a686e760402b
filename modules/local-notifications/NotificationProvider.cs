namespace Velquor.Modules.Notifications;

/// <summary>One notification to schedule.</summary>
/// <param name="CategoryIdentifier">Comes back as the category of an opened notification.</param>
/// <param name="TriggerTime">Local time.</param>
public readonly record struct NotificationPayload(
    int ID, string Title, string Body, string CategoryIdentifier, string ThreadIdentifier, bool ShowInForeground, DateTime TriggerTime)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"Title: {Title}\nBody: {Body}\nID: {ID}\nCategory Identifier: {CategoryIdentifier}\nThread Identifier: {ThreadIdentifier}\n" +
        $"Show In Foreground: {ShowInForeground}\nTrigger Time: {TriggerTime}\n");
}

/// <summary>The notification from which the game was opened.</summary>
public readonly record struct NotificationDeliveryResponse(string ID, string CategoryName, string FireTime);

/// <summary>Schedules and cancels local notifications.</summary>
public abstract class NotificationProvider
{
    /// <summary>Raised inside <see cref="Initialize"/>, so subscribe before that.</summary>
    public event Action<NotificationDeliveryResponse>? RequestedNotificationDelivered;

    public abstract bool IsNotificationPermissionGranted { get; }

    public abstract Task Initialize(CancellationToken cancellationToken);

    /// <summary>Does nothing without the permission.</summary>
    public abstract void SendNotification(NotificationPayload payload);

    public abstract void ClearAllNotifications();

    /// <summary>Scheduled notifications stay.</summary>
    public abstract void ClearDeliveredNotifications();

    protected void RequestNotificationDelivered(NotificationDeliveryResponse response) => RequestedNotificationDelivered?.Invoke(response);
}

/*
 * Writes each notification call to the CallRecorder and delivers nothing. The permission is the
 * only state: RequestPermission sets it to pending, and a callback posted to the clock then grants
 * it.
 */
namespace Velquor.Platform;

/// <summary>Stands for the system's notifications: grants the permission and records the schedule. Nothing is ever shown.</summary>
public sealed class LocalNotificationCenter(CallRecorder calls, IClock clock) : INotificationCenter
{
    private const string Sdk = "Notifications";

    /// <summary>
    /// Holds the enum's zero value until RequestPermission is called; nothing here saves it between
    /// runs.
    /// </summary>
    public PermissionStatus PermissionStatus { get; private set; }

    public NotificationIntent? GetLastNotificationIntent()
    {
        calls.Record(Sdk, nameof(GetLastNotificationIntent));
        return null;
    }

    public void Initialize() => calls.Record(Sdk, nameof(Initialize));

    public void RequestPermission()
    {
        calls.Record(Sdk, nameof(RequestPermission));
        PermissionStatus = PermissionStatus.RequestPending;
        // Granted through the clock, as an answer that comes later: callers must be ready to see
        // RequestPending until the callback runs.
        clock.Post(() => PermissionStatus = PermissionStatus.Allowed);
    }

    public void RegisterChannel(NotificationChannel channel) => calls.Record(Sdk, nameof(RegisterChannel), channel);

    public void Send(SystemNotification notification, string channelId, int id) =>
        calls.Record(Sdk, nameof(Send), CallRecorder.Arguments(("id", id), ("channelId", channelId), ("notification", notification)));

    public void CancelAllDisplayed() => calls.Record(Sdk, nameof(CancelAllDisplayed));

    public void CancelAllScheduled() => calls.Record(Sdk, nameof(CancelAllScheduled));

    public void CancelAll() => calls.Record(Sdk, nameof(CancelAll));
}

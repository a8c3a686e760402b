/*
 * Initialize reports the notification that opened the game, asks for permission, stores the answer
 * and registers the channel. SendNotification relies on that stored answer, so Initialize has to
 * finish first. The two clearing methods work without checking it.
 */
namespace Velquor.Modules.Notifications;

/// <summary>Local notifications over a system that wants a permission and a channel.</summary>
public sealed class AndroidNotificationsProvider(
    INotificationCenter center, IClock clock, LocalNotificationSettings settings, LocalNotificationsLogger logger) : NotificationProvider
{
    private const string LogTag = "[LocalNotifications]";

    private static readonly NotificationChannel MainChannel =
        new("Main", "Main notifications", "Reminder notifications", IsHighImportance: true);

    /// <summary>
    /// A snapshot taken by Initialize. Until then it holds the enum's default, NotRequested, so
    /// SendNotification drops its payload.
    /// </summary>
    private PermissionStatus permissionStatus;

    public override bool IsNotificationPermissionGranted => permissionStatus == PermissionStatus.Allowed;

    public override async Task Initialize(CancellationToken cancellationToken)
    {
        // Runs before the first await, so subscribers hear of the opening tap even if the player
        // then refuses permission.
        TrySendNotificationOpenEvent();
        center.Initialize();
        center.RequestPermission();
        // A refusal ends the wait too, since every status except RequestPending counts as an
        // answer.
        await clock.WaitUntil(() => center.PermissionStatus != PermissionStatus.RequestPending, cancellationToken);
        permissionStatus = center.PermissionStatus;
        logger.LogInformation("{Tag} Notifications Initialized with status {Status}", LogTag, permissionStatus);
        if (IsNotificationPermissionGranted)
            center.RegisterChannel(MainChannel);
    }

    public override void SendNotification(NotificationPayload payload)
    {
        if (!IsNotificationPermissionGranted)
            return;

        // The category travels as the system's group, which is how TrySendNotificationOpenEvent
        // can hand it back. ThreadIdentifier is not passed on.
        var notification = new SystemNotification(payload.Title, payload.Body, payload.TriggerTime, payload.CategoryIdentifier)
        {
            ShowInForeground = payload.ShowInForeground,
            LargeIcon = settings.LargeNotificationImageName,
            SmallIcon = settings.SmallNotificationImageName,
            ShowTimestamp = true,
            IsBigText = true,
        };
        center.Send(notification, MainChannel.Id, payload.ID);
        logger.LogInformation("{Tag} Notification scheduled with data: {Payload}", LogTag, payload);
    }

    public override void ClearAllNotifications()
    {
        center.CancelAllDisplayed();
        center.CancelAllScheduled();
        center.CancelAll();
        logger.LogInformation("{Tag} All scheduled notifications are removed now", LogTag);
    }

    public override void ClearDeliveredNotifications()
    {
        center.CancelAllDisplayed();
        logger.LogInformation("{Tag} All delivered notifications are removed now", LogTag);
    }

    private void TrySendNotificationOpenEvent()
    {
        var invariant = CultureInfo.InvariantCulture;
        // Id and time become culture-independent text: id 7 gives "7", and 5 March 2030 at 14:00
        // gives "03/05/2030 14:00:00".
        if (center.GetLastNotificationIntent() is { } intent)
            RequestNotificationDelivered(new(intent.Id.ToString(invariant), intent.Group, intent.FireTime.ToString(invariant)));
        else
            logger.LogInformation("{Tag} There was no click registered on delivered notification", LogTag);
    }
}

/*
 * Connects the schedule of reminders to the game's events. Initialize makes sure that the player
 * data can hold active hours and, if the config enables reminders, records the current hour and
 * subscribes. From then on the end of the usual bootstrap flow and each request through
 * LocalPushNotifier lead to Reschedule, which sends what the payload factory composes. Each
 * subscription puts its undo into one shared collection, which Dispose empties.
 */
namespace Velquor.Game.Services;

/// <summary>Keeps the reminders in step with the player: learns the active hours, and replaces the whole schedule on request.</summary>
public sealed class LocalNotificationsService(
    LocalNotificationsConfigProvider configProvider,
    IApplicationEventsListenerCollector applicationEvents,
    LocalPushNotifier notifier,
    NotificationProvider notifications,
    IPlayerProfile profile,
    BootstrapManager bootstrap,
    NotificationPayloadFactory payloads,
    LocalNotificationsAnalytics analytics,
    LevelMessenger level,
    IClock clock,
    ILogger<LocalNotificationsService> logger) : IBootstrapInitialize, INotificationAnalyticsProvider, IDisposable
{
    private readonly CompositeDisposable subscriptions = [];
    private readonly NotificationSessionTracker sessionTracker = new(notifications);

    public Task Initialize(CancellationToken cancellationToken)
    {
        profile.LocalNotificationsData ??= new LocalNotificationsData();
        // When disabled, it neither records the hour nor listens, not even for a language change,
        // so enabling it later takes effect only when Initialize runs again.
        if (configProvider.GetConfigInstance().Enable)
        {
            RecordActivity();
            Subscribe();
        }

        return Task.CompletedTask;
    }

    public void SubscribeToAnalyticEvents()
    {
        notifications.RequestedNotificationDelivered += ReportOpening;
        UndoLater(() => notifications.RequestedNotificationDelivered -= ReportOpening);
    }

    /// <summary>
    /// Clear undoes the subscriptions but leaves the collection usable, which Restart needs: in a
    /// disposed collection, whatever is added is disposed at once.
    /// </summary>
    public void Dispose() => subscriptions.Clear();

    private void Subscribe()
    {
        subscriptions.Add(level.Subscribe<ChangeLanguageEvent>(_ => Restart()));
        bootstrap.OnUsualFlowInited += Reschedule;
        notifier.FireNotificationCreation += Reschedule;
        applicationEvents.AddListener(sessionTracker, ListenerPriorityLevel.Normal);
        UndoLater(() => bootstrap.OnUsualFlowInited -= Reschedule);
        UndoLater(() => notifier.FireNotificationCreation -= Reschedule);
        UndoLater(() => applicationEvents.RemoveListener(sessionTracker));
    }

    private void UndoLater(Action undo) => subscriptions.Add(Disposable.Create(undo));

    private void Restart()
    {
        Dispose();
        Initialize(CancellationToken.None).Forget();
    }

    private LocalNotificationsData RecordActivity()
    {
        var activity = profile.LocalNotificationsData ??= new LocalNotificationsData();
        // With an interval from 8 to 12 the stored hour begins as 12; a start at 9 lowers it to 9,
        // and one at 11 then leaves it.
        activity.RecordActivity(configProvider.GetConfigInstance().TimeIntervals, clock.Now.Hour);
        profile.SavePlayerData();
        return activity;
    }

    private void Reschedule()
    {
        try
        {
            // The factory numbers each schedule from 1 again, so the old one is cleared before the
            // new one is sent.
            notifications.ClearAllNotifications();

            // A reset of the progress takes the active hours with it.
            var activity = profile.LocalNotificationsData ?? RecordActivity();
            payloads.GetPushNotifications(activity).ForEach(notifications.SendNotification);
        }
        catch (Exception failure)
        {
            // This runs inside a level's start and its win, which no reminder is worth.
            logger.LogError(failure, "The reminders could not be scheduled");
        }
    }

    private void ReportOpening(NotificationDeliveryResponse opened) =>
        analytics.SendGLocalNotificationOpenEvent(opened.CategoryName.ToLowerInvariant(), opened.ID);
}

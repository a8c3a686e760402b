namespace Velquor.Game.Services;

/// <summary>Takes delivered reminders out of the tray when the player comes back.</summary>
public sealed class NotificationSessionTracker(NotificationProvider notifications) : IApplicationEventsListener
{
    public Task OnPause(bool isPause, CancellationToken cancellationToken)
    {
        if (!isPause)
            notifications.ClearDeliveredNotifications();
        return Task.CompletedTask;
    }
}

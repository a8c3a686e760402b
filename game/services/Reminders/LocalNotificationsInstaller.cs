/*
 * Registers the notifier, the payload factory and the service with the container, which can then
 * supply their constructor arguments.
 */
namespace Velquor.Game.Services;

/// <summary>Binds the scheduling of reminders.</summary>
public sealed class LocalNotificationsInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<LocalPushNotifier>();
        builder.Bind<NotificationPayloadFactory>();
        builder.Bind<LocalNotificationsService>();
    }
}

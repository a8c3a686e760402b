namespace Velquor.Modules.Notifications;

/// <summary>The icons of the game's notifications.</summary>
public sealed record LocalNotificationSettings(string SmallNotificationImageName, string LargeNotificationImageName)
{
    public bool VerboseLogging { get; init; }
}

/// <summary>The log of the notification provider.</summary>
public sealed class LocalNotificationsLogger(ILogger<LocalNotificationsLogger> inner, LocalNotificationSettings settings)
    : ModuleLogger(inner, () => settings.VerboseLogging);

/// <summary>Binds the notification provider. The platform supplies the <see cref="INotificationCenter"/>.</summary>
public sealed class LocalNotificationsServiceInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<LocalNotificationSettings>("notifications", SettingsJson.Default);
        builder.Construct<LocalNotificationsLogger>().SingleInstance();
        builder.Bind<AndroidNotificationsProvider>().As<NotificationProvider>();
    }
}

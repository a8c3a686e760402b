namespace Velquor.Platform;

/// <summary>Binds the stand-ins for other firms' analytics, for consent and for notifications, and the record of their calls.</summary>
public sealed class LocalAnalyticsInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<CallRecorder>();
        builder.Bind<LocalFirebase>();
        builder.Bind<LocalFacebook>();
        builder.Bind<LocalByteBrew>();
        builder.Bind<LocalAppsFlyer>();
        builder.BindSettings<LocalConsentSettings>("localConsent", SettingsJson.Default);
        builder.Bind<LocalConsent>();
        builder.Bind<LocalNotificationCenter>();
    }
}

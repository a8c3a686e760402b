namespace Velquor.Platform;

/// <summary>Binds the local mediation and the advert networks around it.</summary>
public sealed class AdvertsModule : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<MediationSettings>("mediation", SettingsJson.Default);
        builder.Bind<AdvertStage>();
        builder.Bind<LocalMediation>();
        builder.Bind<LocalAmazon>();
        builder.Bind<LocalPangle>();
        builder.Bind<LocalMintegral>();
    }
}

/// <summary>Makes the local mediation fail, to see how the game copes.</summary>
public sealed record MediationSettings(bool FailToFill, bool FailToShow);

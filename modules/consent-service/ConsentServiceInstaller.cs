/*
 * Holds the consent settings and wires the flow: IConsentService resolves to the timeout decorator
 * or to the bare service, depending on UseTimeoutLogic. Both routes use the same single
 * ConsentService, and so the same status.
 */
namespace Velquor.Modules.Consent;

/// <summary>The settings of the consent flow.</summary>
public sealed record ConsentSettings
{
    public bool UseTimeoutLogic { get; init; } = true;

    /// <summary>
    /// Limits only the wait for consent information, not the time a form stays open. At 0 the
    /// deadline has already passed at the first check.
    /// </summary>
    public float TimeoutSeconds { get; init; } = 4;

    public int DebugGeography { get; init; }

    public IReadOnlyList<string> TestDevicesHashedId { get; init; } = [];

    public bool IsTestModeEnabled => false;
}

/// <summary>The log of the consent flow.</summary>
public sealed class ConsentServiceLogger(ILogger<ConsentServiceLogger> inner, ConsentSettings settings)
    : ModuleLogger(inner, () => settings.IsTestModeEnabled);

/// <summary>Binds the consent flow. The platform supplies the <see cref="IConsentPlatform"/>.</summary>
public sealed class ConsentServiceInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<ConsentSettings>("consent", SettingsJson.Default);
        builder.Construct<ConsentServiceLogger>().SingleInstance();
        builder.Construct<ConsentService>().SingleInstance();
        builder.Register<ConsentService, IClock, ConsentSettings, IConsentService>((service, clock, settings) =>
            settings.UseTimeoutLogic ? new ConsentTimeoutDecorator(service, clock, settings) : service).SingleInstance();
    }
}

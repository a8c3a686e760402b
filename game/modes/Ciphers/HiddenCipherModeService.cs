namespace Velquor.Game.Modes;

/// <summary>What can be seen of the cipher numbers has changed.</summary>
public sealed record HiddenCiphersStateChangedEvent : ILevelEvent;

/// <summary>The gate of the hidden-cipher mode. It holds to the configuration that it saw first.</summary>
public sealed class HiddenCipherModeService(HiddenCipherModeConfigProvider configProvider, FeatureConfigProvider featureProvider)
    : IInitialSequenceStep
{
    private HiddenCipherModeConfig? config;
    private FeatureFlagConfig? features;

    public bool IsHiddenCipherModeAvailable =>
        config is { Enable: true } && features is { ValidationModeEnable: true, CoreAutoInputEnable: false };

    public bool IsModeWordChainOn => IsHiddenCipherModeAvailable && config is { IsModeWordChainOn: true };

    public bool IsFinalAutoFillOn => IsHiddenCipherModeAvailable && config is { IsFinalAutoFillOn: true };

    public Task Initialize(CancellationToken cancellationToken)
    {
        config ??= configProvider.GetConfigInstance();
        features ??= featureProvider.GetConfigInstance();
        return Task.CompletedTask;
    }
}

namespace Velquor.Game.App;

/// <summary>Puts the built-in configuration in force, with the cached one over it.</summary>
public sealed class RemoteConfigsInitState(
    IRemoteSegmentationInitialization<RemoteData<RemoteConfigs>> configs, RemoteConfigsAdapter adapter, IAssetProvider assets)
    : IInitialSequenceStep
{
    public async Task Initialize(CancellationToken cancellationToken)
    {
        using (assets)
        {
            var defaults = await assets.LoadAsset<DefaultRemoteConfigs>(DefaultRemoteConfigs.AssetKey, cancellationToken);
            await configs.Initialize(defaults!.ToDocument(), adapter);
        }
    }
}

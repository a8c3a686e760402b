namespace Velquor.Modules.Ads;

/// <summary>A network that puts its bid into the mediation before an element loads.</summary>
public interface IDependedNetwork
{
    /// <summary>Registers the network.</summary>
    void Initialize();

    /// <summary>Starts its SDK.</summary>
    void LoadNetwork();

    Task LoadAdsElement(AdElementType type, string unitId, CancellationToken cancellationToken);
}

/// <summary>The pre-bid, as the service and its elements see it.</summary>
public interface IDependedNetworkArbiter
{
    void InitializeNetworks();

    Task LoadAdsElements(AdElementType type, string unitId, CancellationToken cancellationToken);
}

/// <summary>Where a pre-bidding network registers.</summary>
public interface IDependedNetworkCollector
{
    void AddNetwork(IDependedNetwork network);
}

/// <summary>Holds the pre-bidding network that registered last. Without one, loads pass at once.</summary>
public sealed class DependedNetworkProvider : IDependedNetworkArbiter, IDependedNetworkCollector
{
    private IDependedNetwork? dependedNetwork;

    public void AddNetwork(IDependedNetwork network) => dependedNetwork = network;

    public void InitializeNetworks() => dependedNetwork?.LoadNetwork();

    public Task LoadAdsElements(AdElementType type, string unitId, CancellationToken cancellationToken) =>
        dependedNetwork?.LoadAdsElement(type, unitId, cancellationToken) ?? Task.CompletedTask;
}

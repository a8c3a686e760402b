namespace Velquor.Modules.Http;

/// <summary>Recommends how long to wait for the backend, from the measured quality of the connection.</summary>
public sealed class HttpServiceProvider(INetworkQualityService network)
{
    public const int UltraTimeoutSec = 5;
    public const int HighTimeoutSec = 7;
    public const int MediumTimeoutSec = 10;
    public const int LowTimeoutSec = 15;
    public const int DefaultTimeoutSec = 20;

    private ConnectionType cachedType = ConnectionType.Undefined;
    private ConnectionQuality cachedQuality = ConnectionQuality.NotDetermined;

    public ConnectionType GetConnectionType() => cachedType = network.GetConnectionType();

    /// <summary>Measures again unless the connection is still the one that <see cref="GetConnectionType"/> last saw.</summary>
    public async Task<ConnectionQuality> GetConnectionQuality()
    {
        if (cachedQuality == ConnectionQuality.NotDetermined || network.GetConnectionType() != cachedType)
            cachedQuality = await network.GetConnectionQuality();
        return cachedQuality;
    }

    public async Task<int> GetRecommendedTimeout() => await GetConnectionQuality() switch
    {
        ConnectionQuality.Ultra => UltraTimeoutSec,
        ConnectionQuality.High => HighTimeoutSec,
        ConnectionQuality.Medium => MediumTimeoutSec,
        ConnectionQuality.Low => LowTimeoutSec,
        _ => DefaultTimeoutSec,
    };
}

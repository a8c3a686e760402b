namespace Velquor.Modules.Http;

/// <summary>How quickly the backend answers.</summary>
public enum ConnectionQuality
{
    Ultra,
    High,
    Medium,
    Low,
    VeryLow,
    NotDetermined,
}

/// <summary>How the device is connected; undefined when it is not.</summary>
public enum ConnectionType
{
    Undefined,
    WiFi,
    Mobile,
}

/// <summary>Tells what the connection to the backend is like.</summary>
public interface INetworkQualityService
{
    ConnectionType GetConnectionType();

    /// <summary>Times one ping. A failed one rates <see cref="ConnectionQuality.VeryLow"/>.</summary>
    Task<ConnectionQuality> GetConnectionQuality();
}

namespace Velquor.Engine;

/// <summary>The device's setting on being recognised by adverts.</summary>
public interface IAdTracking
{
    bool IsLimitAdTrackingEnabled();
}

namespace Velquor.Platform;

/// <summary>A desktop has no advertising id, so there is nothing by which adverts could follow the player.</summary>
public sealed class DesktopAdTracking : IAdTracking
{
    public bool IsLimitAdTrackingEnabled() => true;
}

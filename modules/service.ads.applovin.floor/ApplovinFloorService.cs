namespace Velquor.Modules.Ads;

/// <summary>Takes the remote floor types where there are units for them, and stops the mediation retrying those units.</summary>
public sealed class ApplovinFloorService(ApplovinFloorSettings settings, IMaxSdk max, ApplovinFloorLogger logger) : IApplovinFloorService
{
    private const string LogTag = "[ApplovinFloorService]";

    public FloorType InterstitialFloorType { get; private set; }

    public FloorType RewardedFloorType { get; private set; }

    public void Initialize(AdsFloorLogicConfig floorConfig)
    {
        var wanted = settings.EnableFloorLogic && floorConfig.ActivateFloorLogic ? floorConfig : AdsFloorLogicConfig.Off;
        InterstitialFloorType = InitializeFloor(AdElementType.Interstitial, wanted.InterstitialFloorType);
        RewardedFloorType = InitializeFloor(AdElementType.Rewarded, wanted.RewardedFloorType);
    }

    public void SetExtraParams()
    {
        DisableAutoRetries(AdElementType.Interstitial, InterstitialFloorType);
        DisableAutoRetries(AdElementType.Rewarded, RewardedFloorType);
    }

    private FloorType InitializeFloor(AdElementType format, FloorType wanted)
    {
        var units = settings.For(format).UnitIds(wanted);
        if (wanted != FloorType.NoFloor && units.Count == 0)
        {
            logger.LogError("{Tag} There are no keys for {Format} with floor type {Type} in PlatformFloorKeys", LogTag, format, wanted);
            return FloorType.NoFloor;
        }

        logger.LogDebug("{Tag} Initialize {Format} {Type} floor logic", LogTag, format, wanted);
        if (wanted == FloorType.Levels)
            max.SetExtraParameter("disable_b2b_ad_unit_ids", string.Join(", ", units));
        return wanted;
    }

    private void DisableAutoRetries(AdElementType format, FloorType type)
    {
        foreach (var unitId in settings.For(format).UnitIds(type))
            max.SetExtraParameter(format, unitId, "disable_auto_retries", "true");
    }
}

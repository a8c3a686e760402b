/*
 * Settles which floor type interstitial and rewarded ads use, then passes the matching unit ids to
 * the ad SDK as extra parameters. Initialize comes first: it stores a type for each format and
 * sets the parameter that lists the level units. SetExtraParams reads those stored types and
 * switches off automatic retries unit by unit, so calling it earlier would act on types not yet
 * decided.
 */
namespace Velquor.Modules.Ads;

/// <summary>Takes the remote floor types where there are units for them, and stops the mediation retrying those units.</summary>
public sealed class ApplovinFloorService(ApplovinFloorSettings settings, IMaxSdk max, ApplovinFloorLogger logger) : IApplovinFloorService
{
    private const string LogTag = "[ApplovinFloorService]";

    public FloorType InterstitialFloorType { get; private set; }

    public FloorType RewardedFloorType { get; private set; }

    public void Initialize(AdsFloorLogicConfig floorConfig)
    {
        logger.LogDebug("{Tag}: Start Initialize", LogTag);
        // Both the build's settings and the remote configuration must switch floors on. Otherwise
        // both formats get NoFloor without a look at their units, so no missing-key error is
        // logged.
        if (settings.EnableFloorLogic && floorConfig.ActivateFloorLogic)
        {
            InterstitialFloorType = Decide(AdElementType.Interstitial, floorConfig.InterstitialFloorType);
            RewardedFloorType = Decide(AdElementType.Rewarded, floorConfig.RewardedFloorType);
        }
        else
        {
            (InterstitialFloorType, RewardedFloorType) = (FloorType.NoFloor, FloorType.NoFloor);
        }

        logger.LogDebug("{Tag} Initialize interstitial {Type} floor logic", LogTag, InterstitialFloorType);
        DisableB2B(AdElementType.Interstitial, InterstitialFloorType);
        logger.LogDebug("{Tag} Initialize rewarded {Type} floor logic", LogTag, RewardedFloorType);
        DisableB2B(AdElementType.Rewarded, RewardedFloorType);
    }

    public void SetExtraParams()
    {
        DisableAutoRetries(AdElementType.Interstitial, InterstitialFloorType);
        DisableAutoRetries(AdElementType.Rewarded, RewardedFloorType);
    }

    /// <summary>As <c>[LevelsRewardedFloor]</c>: the floor object that a format's type stands for.</summary>
    private static string FloorTag(AdElementType format, FloorType type) => type switch
    {
        FloorType.Levels => $"[Levels{format}Floor]",
        FloorType.Control => $"[Control{format}Floor]",
        _ => "[NullFloor]",
    };

    // A type whose units are missing falls back to none, as a format without any keys does: it could load nothing.
    private FloorType Decide(AdElementType format, FloorType wanted)
    {
        // Even a wanted NoFloor logs the error when the platform has no entry. With an entry,
        // Control and an empty ControlFloorKey give zero units, so the result is NoFloor.
        var floors = settings.For(format);
        if (floors.HasPlatformKeys && (wanted == FloorType.NoFloor || floors.UnitIds(wanted).Count > 0))
            return wanted;

        if (format == AdElementType.Rewarded)
            logger.LogError("{Tag}: There are no keys for rewarded in PlatformFloorKeys in RewardedFloorSettings", LogTag);
        else
            logger.LogError("{Tag} There are no keys for interstitial in PlatformFloorKeys in InterstitialFloorSettings", LogTag);
        return FloorType.NoFloor;
    }

    /// <summary>
    /// Only Levels sends anything to the SDK, as one text: units a and b become "a, b". Control and
    /// no floor just log.
    /// </summary>
    private void DisableB2B(AdElementType format, FloorType type)
    {
        var tag = FloorTag(format, type);
        switch (type)
        {
            case FloorType.Levels:
                var keys = string.Join(", ", settings.For(format).UnitIds(type));
                max.SetExtraParameter("disable_b2b_ad_unit_ids", keys);
                logger.LogDebug("{Tag} Set disable_b2b_ad_unit_ids for : {Keys}", tag, keys);
                break;
            case FloorType.Control:
                logger.LogDebug("{Tag} disable_b2b_ad_unit_ids not need for control floor", tag);
                break;
            default:
                logger.LogDebug("{Tag} Floor logic disabled. Invoked empty DisableB2B", tag);
                break;
        }
    }

    private void DisableAutoRetries(AdElementType format, FloorType type)
    {
        var tag = FloorTag(format, type);
        // UnitIds is empty for any type but Levels and Control, so without a floor the loop below
        // makes no SDK call. Control yields a single unit, Levels one for each key.
        var units = settings.For(format).UnitIds(type);
        if (type == FloorType.Levels)
            logger.LogDebug("{Tag} Set disable_auto_retries for : ", tag);
        else if (type != FloorType.Control)
            logger.LogDebug("{Tag} Floor logic disabled. Invoked empty SetExtraParams", tag);

        foreach (var unitId in units)
        {
            // Set separately for each unit, unlike the joined list in DisableB2B: two level keys
            // mean two calls.
            max.SetExtraParameter(format, unitId, "disable_auto_retries", "true");
            if (type == FloorType.Levels)
                logger.LogDebug(" Floor Key {Key}", unitId);
            else
                logger.LogDebug("{Tag} Set disable_auto_retries for : {Key}", tag, unitId);
        }
    }
}

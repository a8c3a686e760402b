/*
 * Holds one state for each format, all starting at InitializingSDK, the enum's zero value.
 * SetState is where they are written and logged; SetFloorState translates a waterfall position and
 * passes it on.
 */
namespace Velquor.Modules.Ads;

/// <summary>Keeps the load state of each format.</summary>
public sealed class AdsStatesService(IAdsLogger logger)
{
    public AdsStates RewardState { get; private set; }

    public AdsStates InterState { get; private set; }

    public AdsStates BannerState { get; private set; }

    public void SetState(AdElementType type, AdsStates state)
    {
        _ = type switch
        {
            AdElementType.Rewarded => RewardState = state,
            AdElementType.Interstitial => InterState = state,
            AdElementType.Banner => BannerState = state,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        logger.LogDebug("[AdsStatesService]: ElementType: {Type} - current state: {State}", type, state);
    }

    /// <summary>
    /// Position 0 gives LoadingFloorHigh and 1 gives LoadingFloorMid; 2 and any other number, such
    /// as 5 or -1, give LoadingFloorNo.
    /// </summary>
    public void SetFloorState(AdElementType type, int index) => SetState(type, (LevelsFloorType)index switch
    {
        LevelsFloorType.High => AdsStates.LoadingFloorHigh,
        LevelsFloorType.Mid => AdsStates.LoadingFloorMid,
        _ => AdsStates.LoadingFloorNo,
    });
}

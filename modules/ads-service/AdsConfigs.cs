namespace Velquor.Modules.Ads;

/// <summary>The price floors that the remote configuration asks for.</summary>
public sealed record AdsFloorLogicConfig(bool ActivateFloorLogic, FloorType InterstitialFloorType, FloorType RewardedFloorType)
{
    public static AdsFloorLogicConfig Off { get; } = new(false, FloorType.NoFloor, FloorType.NoFloor);
}

/// <summary>When an interstitial may stand in for a rewarded advert.</summary>
/// <param name="SelectActiveAds">When only the interstitial is ready.</param>
/// <param name="SelectProfitable">When both are ready and the interstitial pays more.</param>
/// <param name="ShowSelectAnalytics">Report each such substitution.</param>
public sealed record AdsElementsCompareConfig(bool SelectActiveAds, bool SelectProfitable, bool ShowSelectAnalytics);

/// <summary>What holds until the remote configuration has been applied.</summary>
public sealed record AdsSettings(bool DefaultSelectActiveAds, bool DefaultSelectProfitable, bool DefaultShowSelectAnalytics)
{
    public AdsElementsCompareConfig DefaultSelection => new(DefaultSelectActiveAds, DefaultSelectProfitable, DefaultShowSelectAnalytics);

    public bool IsVerboseLogging { get; init; }
}

using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>Where banners and interstitials appear; the cooldown is in seconds.</summary>
public sealed class AdsConfig
{
    [JsonPropertyName("afterInterstitialCooldown")] public int AfterInterstitialCooldown { get; init; }
    [JsonPropertyName("bannerAvailability")] public bool BannerAvailability { get; init; }
    [JsonPropertyName("interStart")] public int InterStart { get; init; }
    [JsonPropertyName("bannerOnlyGameScreen")] public bool BannerOnlyGameScreen { get; init; }
    [JsonPropertyName("interBeforeWinEnable")] public bool InterBeforeWinEnable { get; init; }
    [JsonPropertyName("interWinEnable")] public bool InterWinEnable { get; init; }
    [JsonPropertyName("interRestartEnable")] public bool InterRestartEnable { get; init; }
    [JsonPropertyName("interMainEnable")] public bool InterMainEnable { get; init; }
}

/// <summary>The timed advert break inside a level.</summary>
public sealed class AdBreakConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; init; }
    [JsonPropertyName("triggerWord")] public bool TriggerWord { get; init; }
    [JsonPropertyName("triggerSingleLetter")] public bool TriggerSingleLetter { get; init; }
    [JsonPropertyName("triggerLetter")] public bool TriggerLetter { get; init; }
    [JsonPropertyName("minLevel")] public int MinLevel { get; init; }
    [JsonPropertyName("timeOutSec")] public int TimeOutSec { get; init; }
    [JsonPropertyName("minLetterCountPct")] public int MinLetterCountPct { get; init; }
}

/// <summary>Whether an interstitial may stand in for a rewarded advert.</summary>
public sealed class AdsSettingsConfig
{
    [JsonPropertyName("defaultSelectActiveAds")] public bool DefaultSelectActiveAds { get; init; }
    [JsonPropertyName("defaultSelectProfitable")] public bool DefaultSelectProfitable { get; init; }
    [JsonPropertyName("defaultShowSelectAnalytics")] public bool DefaultShowSelectAnalytics { get; init; }
}

/// <summary>Advert price floors.</summary>
public sealed class FloorConfig
{
    [JsonPropertyName("activateFloorLogic")] public bool ActivateFloorLogic { get; init; }
    [JsonPropertyName("interstitialFloorType")] public int InterstitialFloorType { get; init; }
    [JsonPropertyName("rewardedFloorType")] public int RewardedFloorType { get; init; }
}

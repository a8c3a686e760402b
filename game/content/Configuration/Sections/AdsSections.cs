/*
 * Holds the advert settings as plain classes that System.Text.Json fills from the remote
 * configuration. The attribute strings are the JSON keys, so a C# property can be renamed freely
 * while a changed string cuts it off from its value. A key absent from the JSON leaves false or 0,
 * and nothing here checks ranges or combinations.
 */
using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>Where banners and interstitials appear; the cooldown is in seconds.</summary>
public sealed class AdsConfig
{
    /// <summary>
    /// An absent key gives 0, which reads the same as a cooldown deliberately set to 0 seconds.
    /// </summary>
    [JsonPropertyName("afterInterstitialCooldown")] public int AfterInterstitialCooldown { get; set; }
    [JsonPropertyName("bannerAvailability")] public bool BannerAvailability { get; set; }
    [JsonPropertyName("interStart")] public int InterStart { get; set; }
    /// <summary>
    /// Independent of BannerAvailability: the JSON may set this to true and that to false, and both
    /// values are kept as they came.
    /// </summary>
    [JsonPropertyName("bannerOnlyGameScreen")] public bool BannerOnlyGameScreen { get; set; }
    [JsonPropertyName("interBeforeWinEnable")] public bool InterBeforeWinEnable { get; set; }
    [JsonPropertyName("interWinEnable")] public bool InterWinEnable { get; set; }
    [JsonPropertyName("interRestartEnable")] public bool InterRestartEnable { get; set; }
    [JsonPropertyName("interMainEnable")] public bool InterMainEnable { get; set; }
}

/// <summary>The timed advert break inside a level.</summary>
public sealed class AdBreakConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; set; }
    [JsonPropertyName("triggerWord")] public bool TriggerWord { get; set; }
    [JsonPropertyName("triggerSingleLetter")] public bool TriggerSingleLetter { get; set; }
    [JsonPropertyName("triggerLetter")] public bool TriggerLetter { get; set; }
    [JsonPropertyName("minLevel")] public int MinLevel { get; set; }
    [JsonPropertyName("timeOutSec")] public int TimeOutSec { get; set; }
    /// <summary>
    /// A whole number is required: 40 is read, but 12.5 makes deserialisation throw because the
    /// property is an int.
    /// </summary>
    [JsonPropertyName("minLetterCountPct")] public int MinLetterCountPct { get; set; }
}

/// <summary>Whether an interstitial may stand in for a rewarded advert.</summary>
public sealed class AdsSettingsConfig
{
    [JsonPropertyName("defaultSelectActiveAds")] public bool DefaultSelectActiveAds { get; set; }
    [JsonPropertyName("defaultSelectProfitable")] public bool DefaultSelectProfitable { get; set; }
    [JsonPropertyName("defaultShowSelectAnalytics")] public bool DefaultShowSelectAnalytics { get; set; }
}

/// <summary>Advert price floors.</summary>
public sealed class FloorConfig
{
    [JsonPropertyName("activateFloorLogic")] public bool ActivateFloorLogic { get; set; }
    /// <summary>
    /// An int and not an enum, so a number unknown to the reader of this setting still deserialises
    /// without error.
    /// </summary>
    [JsonPropertyName("interstitialFloorType")] public int InterstitialFloorType { get; set; }
    [JsonPropertyName("rewardedFloorType")] public int RewardedFloorType { get; set; }
}

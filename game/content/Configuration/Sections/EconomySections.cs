/*
 * Holds the settings for boosters, lives, the hint shop, the win streak and rating requests,
 * filled by System.Text.Json from the remote configuration. The classes only carry values:
 * granting, timing and level checks belong to their readers. Missing numbers become 0 and missing
 * lists become empty, so readers have to cope with both. Units differ between classes, with hours
 * for the shop gift and seconds for the win streak.
 */
using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>Where hints and mistake checks come from.</summary>
public sealed class BoostersConfig
{
    /// <summary>
    /// The per-category, from-install and per-rewarded amounts are separate numbers, so changing
    /// one source leaves the others alone; an absent key makes that amount 0.
    /// </summary>
    [JsonPropertyName("hintsPerCategory")] public int HintsPerCategory { get; set; }
    [JsonPropertyName("hintsFromInstall")] public int HintsFromInstall { get; set; }
    [JsonPropertyName("hintsPerRewarded")] public int HintsPerRewarded { get; set; }
    [JsonPropertyName("checksPerCategory")] public int ChecksPerCategory { get; set; }
    [JsonPropertyName("mistakesCheckFromInstall")] public int MistakesCheckFromInstall { get; set; }
    [JsonPropertyName("mistakesCheckFromRewarded")] public int MistakesCheckFromRewarded { get; set; }
    [JsonPropertyName("maxLevelInfinity")] public int MaxLevelInfinity { get; set; }
}

/// <summary>The copy booster.</summary>
public sealed class BoosterCopyConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; set; }
    [JsonPropertyName("minLevel")] public int MinLevel { get; set; }
    [JsonPropertyName("amountFromInstall")] public int AmountFromInstall { get; set; }
    [JsonPropertyName("amountForRewarded")] public int AmountForRewarded { get; set; }
    [JsonPropertyName("maxLevelInfinity")] public int MaxLevelInfinity { get; set; }
    [JsonPropertyName("startTutorialLevel")] public int StartTutorialLevel { get; set; }
}

/// <summary>Lives and their recovery.</summary>
public sealed class LivesConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; set; }
    [JsonPropertyName("livesFull")] public int LivesFull { get; set; }
    /// <summary>
    /// In seconds, so 1800 is half an hour. An absent key gives 0, and integer division by 0
    /// throws, so code that divides elapsed time by this must rule out 0 first.
    /// </summary>
    [JsonPropertyName("lifeRestoreSec")] public int LifeRestoreSec { get; set; }
    [JsonPropertyName("livesPerRestart")] public int LivesPerRestart { get; set; }
    [JsonPropertyName("livesPerReward")] public int LivesPerReward { get; set; }
}

/// <summary>The hint shop. The gift returns after <see cref="TimerGiftEnable"/> hours; 0 turns it off.</summary>
public sealed class ShopConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; set; }
    [JsonPropertyName("hintsOfferShows")] public int HintsOfferShows { get; set; }
    /// <summary>
    /// A number of hours despite the name: 24 means one day, or 86400 when compared with a time in
    /// seconds. A missing key gives 0 and so turns the gift off.
    /// </summary>
    [JsonPropertyName("timerGiftEnable")] public int TimerGiftEnable { get; set; }
    [JsonPropertyName("hintsAutoOpen")] public bool HintsAutoOpen { get; set; }
    /// <summary>
    /// An int, unlike HintsAutoOpen beside it; a JSON true or false here makes deserialisation
    /// throw.
    /// </summary>
    [JsonPropertyName("reviveAutoOpen")] public int ReviveAutoOpen { get; set; }
    [JsonPropertyName("shopOffers")] public ShopOffers ShopOffers { get; set; } = new();
}

/// <summary>The sizes of the two hint packs.</summary>
public sealed class ShopOffers
{
    [JsonPropertyName("smallOffer")] public int SmallOffer { get; set; }
    [JsonPropertyName("bigOffer")] public int BigOffer { get; set; }
}

/// <summary>The win-streak event; times are in seconds.</summary>
public sealed class WinStreakConfig
{
    [JsonPropertyName("minLevel")] public int MinLevel { get; set; }
    [JsonPropertyName("winStreakNew")] public bool WinStreakNew { get; set; }
    /// <summary>
    /// The JSON value must be an array even for a single level: [10] is read, a bare 10 is
    /// rejected.
    /// </summary>
    [JsonPropertyName("winStreakStartLevel")] public IReadOnlyList<int> WinStreakStartLevel { get; set; } = [];
    [JsonPropertyName("winStreakTimeForLevel")] public int WinStreakTimeForLevel { get; set; }
    [JsonPropertyName("winStreakTime")] public int WinStreakTime { get; set; }
    [JsonPropertyName("winStreakDelay")] public int WinStreakDelay { get; set; }
    [JsonPropertyName("winStreakDisplayFrequency")] public IReadOnlyList<int> WinStreakDisplayFrequency { get; set; } = [];
    /// <summary>
    /// Entries keep their JSON order and are neither sorted nor checked here, so code that walks
    /// the stages by rising LevelsWin relies on the configuration listing them that way.
    /// </summary>
    [JsonPropertyName("winStreakStages")] public IReadOnlyList<WinStreakStage> WinStreakStages { get; set; } = [];
}

/// <summary>One step of the streak and the letters it opens.</summary>
public sealed class WinStreakStage
{
    [JsonPropertyName("levelsWin")] public int LevelsWin { get; set; }
    [JsonPropertyName("openLettersConfig")] public int OpenLettersConfig { get; set; }
}

/// <summary>When the player is asked for a rating.</summary>
public sealed class RateUsConfig
{
    /// <summary>
    /// An absent key gives 0, so a reader that takes a remainder by this interval has to exclude 0
    /// beforehand.
    /// </summary>
    [JsonPropertyName("rateUsInterval")] public int RateUsInterval { get; set; }
    [JsonPropertyName("rateUsStart")] public int RateUsStart { get; set; }
}

using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>Where hints and mistake checks come from.</summary>
public sealed class BoostersConfig
{
    [JsonPropertyName("hintsPerCategory")] public int HintsPerCategory { get; init; }
    [JsonPropertyName("hintsFromInstall")] public int HintsFromInstall { get; init; }
    [JsonPropertyName("hintsPerRewarded")] public int HintsPerRewarded { get; init; }
    [JsonPropertyName("checksPerCategory")] public int ChecksPerCategory { get; init; }
    [JsonPropertyName("mistakesCheckFromInstall")] public int MistakesCheckFromInstall { get; init; }
    [JsonPropertyName("mistakesCheckFromRewarded")] public int MistakesCheckFromRewarded { get; init; }
    [JsonPropertyName("maxLevelInfinity")] public int MaxLevelInfinity { get; init; }
}

/// <summary>The copy booster.</summary>
public sealed class BoosterCopyConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; init; }
    [JsonPropertyName("minLevel")] public int MinLevel { get; init; }
    [JsonPropertyName("amountFromInstall")] public int AmountFromInstall { get; init; }
    [JsonPropertyName("amountForRewarded")] public int AmountForRewarded { get; init; }
    [JsonPropertyName("maxLevelInfinity")] public int MaxLevelInfinity { get; init; }
    [JsonPropertyName("startTutorialLevel")] public int StartTutorialLevel { get; init; }
}

/// <summary>Lives and their recovery.</summary>
public sealed class LivesConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; init; }
    [JsonPropertyName("livesFull")] public int LivesFull { get; init; }
    [JsonPropertyName("lifeRestoreSec")] public int LifeRestoreSec { get; init; }
    [JsonPropertyName("livesPerRestart")] public int LivesPerRestart { get; init; }
    [JsonPropertyName("livesPerReward")] public int LivesPerReward { get; init; }
}

/// <summary>The hint shop. The gift returns after <see cref="TimerGiftEnable"/> hours; 0 turns it off.</summary>
public sealed class ShopConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; init; }
    [JsonPropertyName("hintsOfferShows")] public int HintsOfferShows { get; init; }
    [JsonPropertyName("timerGiftEnable")] public int TimerGiftEnable { get; init; }
    [JsonPropertyName("hintsAutoOpen")] public bool HintsAutoOpen { get; init; }
    [JsonPropertyName("reviveAutoOpen")] public int ReviveAutoOpen { get; init; }
    [JsonPropertyName("shopOffers")] public ShopOffers ShopOffers { get; init; } = new();
}

/// <summary>The sizes of the two hint packs.</summary>
public sealed class ShopOffers
{
    [JsonPropertyName("smallOffer")] public int SmallOffer { get; init; }
    [JsonPropertyName("bigOffer")] public int BigOffer { get; init; }
}

/// <summary>The win-streak event; times are in seconds.</summary>
public sealed class WinStreakConfig
{
    [JsonPropertyName("minLevel")] public int MinLevel { get; init; }
    [JsonPropertyName("winStreakNew")] public bool WinStreakNew { get; init; }
    [JsonPropertyName("winStreakStartLevel")] public IReadOnlyList<int> WinStreakStartLevel { get; init; } = [];
    [JsonPropertyName("winStreakTimeForLevel")] public int WinStreakTimeForLevel { get; init; }
    [JsonPropertyName("winStreakTime")] public int WinStreakTime { get; init; }
    [JsonPropertyName("winStreakDelay")] public int WinStreakDelay { get; init; }
    [JsonPropertyName("winStreakDisplayFrequency")] public IReadOnlyList<int> WinStreakDisplayFrequency { get; init; } = [];
    [JsonPropertyName("winStreakStages")] public IReadOnlyList<WinStreakStage> WinStreakStages { get; init; } = [];
}

/// <summary>One step of the streak and the letters it opens.</summary>
public sealed class WinStreakStage
{
    [JsonPropertyName("levelsWin")] public int LevelsWin { get; init; }
    [JsonPropertyName("openLettersConfig")] public int OpenLettersConfig { get; init; }
}

/// <summary>When the player is asked for a rating.</summary>
public sealed class RateUsConfig
{
    [JsonPropertyName("rateUsInterval")] public int RateUsInterval { get; init; }
    [JsonPropertyName("rateUsStart")] public int RateUsStart { get; init; }
}

/*
 * Holds the settings of the daily challenge and the daily goals, filled by System.Text.Json from
 * the remote configuration. Both main classes inherit their switch and language names from
 * LocaleGatedConfig, whose EnableLocale is not read from JSON and stays empty until SetAdaptedData
 * is called. The smaller classes are the nested objects and list entries of those two.
 */
using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>Both daily-challenge calendars; times are in seconds.</summary>
public sealed class DailyChallengeConfig : LocaleGatedConfig
{
    [JsonPropertyName("dc2Enable")] public bool Dc2Enable { get; set; }
    [JsonPropertyName("levelStart")] public int LevelStart { get; set; }
    [JsonPropertyName("timeOnLevel")] public int TimeOnLevel { get; set; }
    [JsonPropertyName("timePerReward")] public int TimePerReward { get; set; }
    /// <summary>
    /// Kept as raw text: malformed content passes deserialisation and only shows up where the
    /// string is parsed.
    /// </summary>
    [JsonPropertyName("levelsBalance")] public string LevelsBalance { get; set; } = "";
    [JsonPropertyName("dailyAutoInput")] public bool DailyAutoInput { get; set; }
    [JsonPropertyName("dailyForce")] public bool DailyForce { get; set; }
    [JsonPropertyName("currentReward")] public bool CurrentReward { get; set; }
    [JsonPropertyName("previousReward")] public bool PreviousReward { get; set; }
    /// <summary>
    /// Starts as an empty object, so a missing key means four false flags and not a null reference.
    /// An explicit null in the JSON still overwrites it.
    /// </summary>
    [JsonPropertyName("entryButtons")] public EntryButtons EntryButtons { get; set; } = new();
    [JsonPropertyName("dc2Map")] public IReadOnlyList<Dc2Map> Dc2Map { get; set; } = [];
    [JsonPropertyName("dc2MilestoneMap")] public IReadOnlyList<Dc2MilestoneMap> Dc2MilestoneMap { get; set; } = [];
}

/// <summary>The places that lead to the daily challenge.</summary>
public sealed class EntryButtons
{
    [JsonPropertyName("mainSticker")] public bool MainSticker { get; set; }
    [JsonPropertyName("mainButton")] public bool MainButton { get; set; }
    [JsonPropertyName("resultButton")] public bool ResultButton { get; set; }
    [JsonPropertyName("gameplay")] public bool Gameplay { get; set; }
}

/// <summary>The key of a month's picture and title.</summary>
public sealed class Dc2Map
{
    [JsonPropertyName("key")] public string Key { get; set; } = "";
    [JsonPropertyName("month")] public int Month { get; set; }
}

/// <summary>One chest on a month's progress bar.</summary>
public sealed class Dc2MilestoneMap
{
    /// <summary>
    /// The list is flat, so chests of one month share this number: entries (3, 10 wins) and (3, 20
    /// wins) are two chests on the bar of month 3. Neither order nor uniqueness is enforced here.
    /// </summary>
    [JsonPropertyName("month")] public int Month { get; set; }
    [JsonPropertyName("levelsWin")] public int LevelsWin { get; set; }
    [JsonPropertyName("hintAmount")] public int HintAmount { get; set; }
    [JsonPropertyName("boosterCopyAmount")] public int BoosterCopyAmount { get; set; }
}

/// <summary>Daily goals and their holiday season.</summary>
public sealed class DailyGoalsConfig : LocaleGatedConfig
{
    [JsonPropertyName("levelStart")] public int LevelStart { get; set; }
    [JsonPropertyName("balance")] public string Balance { get; set; } = "";
    /// <summary>
    /// A plain string, separate from the inherited EnableLocale list; SetAdaptedData does not touch
    /// it.
    /// </summary>
    [JsonPropertyName("enableEventLocale")] public string EnableEventLocale { get; set; } = "";
    [JsonPropertyName("startHolidayEvent")] public string StartHolidayEvent { get; set; } = "";
    [JsonPropertyName("finishHolidayEvent")] public string FinishHolidayEvent { get; set; } = "";
    [JsonPropertyName("levelSegment")] public IReadOnlyList<LevelSegment> LevelSegment { get; set; } = [];
}

/// <summary>The goal table for players who win at least so many levels a day.</summary>
public sealed class LevelSegment
{
    /// <summary>
    /// A lower bound on daily wins: with keys 0, 3 and 7, a player who wins 5 levels a day reaches
    /// 0 and 3 but not 7.
    /// </summary>
    [JsonPropertyName("key")] public int Key { get; set; }
    [JsonPropertyName("value")] public string Value { get; set; } = "";
}

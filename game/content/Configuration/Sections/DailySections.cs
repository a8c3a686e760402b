using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>Both daily-challenge calendars; times are in seconds.</summary>
public sealed class DailyChallengeConfig : LocaleGatedConfig
{
    [JsonPropertyName("dc2Enable")] public bool Dc2Enable { get; init; }
    [JsonPropertyName("levelStart")] public int LevelStart { get; init; }
    [JsonPropertyName("timeOnLevel")] public int TimeOnLevel { get; init; }
    [JsonPropertyName("timePerReward")] public int TimePerReward { get; init; }
    [JsonPropertyName("levelsBalance")] public string LevelsBalance { get; init; } = "";
    [JsonPropertyName("dailyAutoInput")] public bool DailyAutoInput { get; init; }
    [JsonPropertyName("dailyForce")] public bool DailyForce { get; init; }
    [JsonPropertyName("currentReward")] public bool CurrentReward { get; init; }
    [JsonPropertyName("previousReward")] public bool PreviousReward { get; init; }
    [JsonPropertyName("entryButtons")] public EntryButtons EntryButtons { get; init; } = new();
    [JsonPropertyName("dc2Map")] public IReadOnlyList<Dc2Map> Dc2Map { get; init; } = [];
    [JsonPropertyName("dc2MilestoneMap")] public IReadOnlyList<Dc2MilestoneMap> Dc2MilestoneMap { get; init; } = [];
}

/// <summary>The places that lead to the daily challenge.</summary>
public sealed class EntryButtons
{
    [JsonPropertyName("mainSticker")] public bool MainSticker { get; init; }
    [JsonPropertyName("mainButton")] public bool MainButton { get; init; }
    [JsonPropertyName("resultButton")] public bool ResultButton { get; init; }
    [JsonPropertyName("gameplay")] public bool Gameplay { get; init; }
}

/// <summary>The key of a month's picture and title.</summary>
public sealed class Dc2Map
{
    [JsonPropertyName("key")] public string Key { get; init; } = "";
    [JsonPropertyName("month")] public int Month { get; init; }
}

/// <summary>One chest on a month's progress bar.</summary>
public sealed class Dc2MilestoneMap
{
    [JsonPropertyName("month")] public int Month { get; init; }
    [JsonPropertyName("levelsWin")] public int LevelsWin { get; init; }
    [JsonPropertyName("hintAmount")] public int HintAmount { get; init; }
    [JsonPropertyName("boosterCopyAmount")] public int BoosterCopyAmount { get; init; }
}

/// <summary>Daily goals and their holiday season.</summary>
public sealed class DailyGoalsConfig : LocaleGatedConfig
{
    [JsonPropertyName("levelStart")] public int LevelStart { get; init; }
    [JsonPropertyName("balance")] public string Balance { get; init; } = "";
    [JsonPropertyName("enableEventLocale")] public string EnableEventLocale { get; init; } = "";
    [JsonPropertyName("startHolidayEvent")] public string StartHolidayEvent { get; init; } = "";
    [JsonPropertyName("finishHolidayEvent")] public string FinishHolidayEvent { get; init; } = "";
    [JsonPropertyName("levelSegment")] public IReadOnlyList<LevelSegment> LevelSegment { get; init; } = [];
}

/// <summary>The goal table for players who win at least so many levels a day.</summary>
public sealed class LevelSegment
{
    [JsonPropertyName("key")] public int Key { get; init; }
    [JsonPropertyName("value")] public string Value { get; init; } = "";
}

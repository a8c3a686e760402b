using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>When a level gets a fresh random cipher.</summary>
public sealed class LevelReGenConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; init; }
    [JsonPropertyName("minLevel")] public int MinLevel { get; init; }
    [JsonPropertyName("changeCipherStart")] public bool ChangeCipherStart { get; init; }
    [JsonPropertyName("changeCipherRestart")] public bool ChangeCipherRestart { get; init; }
}

/// <summary>How many of a level's clue words are left out.</summary>
public sealed class CutWordsConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; init; }
    [JsonPropertyName("minLevel")] public int MinLevel { get; init; }
    [JsonPropertyName("minWordsLeave")] public int MinWordsLeave { get; init; }
    [JsonPropertyName("levelTypeCut")] public IReadOnlyList<LevelTypeCutPercent> LevelTypeCut { get; init; } = [];

    [JsonIgnore] public IReadOnlyDictionary<LevelType, int> LevelTypeCutPercents { get; private set; } = new Dictionary<LevelType, int>();

    public void SetAdaptedData(IReadOnlyDictionary<LevelType, int> percents) => LevelTypeCutPercents = percents;
}

/// <summary>The share of clue words cut from levels of one type.</summary>
public sealed class LevelTypeCutPercent
{
    [JsonPropertyName("levelType")] public string LevelType { get; init; } = "";
    [JsonPropertyName("percent")] public int Percent { get; init; }
}

/// <summary>Cell locks.</summary>
public sealed class BlockersConfig
{
    [JsonPropertyName("general")] public General General { get; init; } = new();
    [JsonPropertyName("lock2")] public Lock2 Lock2 { get; init; } = new();
    [JsonPropertyName("lock1")] public Lock1 Lock1 { get; init; } = new();
}

/// <summary>The switch over both kinds of cell lock.</summary>
public sealed class General
{
    [JsonPropertyName("enable")] public bool Enable { get; init; }
    [JsonPropertyName("minLevel")] public int MinLevel { get; init; }
}

/// <summary>The placing of single locks.</summary>
public class Lock1
{
    [JsonPropertyName("minLevel")] public int MinLevel { get; init; }
    [JsonPropertyName("manualSequence")] public bool ManualSequence { get; init; }
    [JsonPropertyName("changePositionRestart")] public bool ChangePositionRestart { get; init; }
    [JsonPropertyName("countWordsPercent")] public IReadOnlyList<CountWordsPercent> PercentEntries { get; init; } = [];

    [JsonIgnore] public IReadOnlyDictionary<LevelType, float> CountWordsPercent { get; set; } = new Dictionary<LevelType, float>();

    public void SetAdaptedData(IReadOnlyDictionary<LevelType, float> map) => CountWordsPercent = map;
}

/// <summary>The placing of double locks.</summary>
public sealed class Lock2 : Lock1;

/// <summary>The share of words that get a lock in levels of one type.</summary>
public sealed class CountWordsPercent
{
    [JsonPropertyName("levelType")] public string LevelType { get; init; } = "";
    [JsonPropertyName("countWordsPercent")] public int WordsPercent { get; init; }
}

/// <summary>Letters opened for the player when a level starts.</summary>
public sealed class OpenLettersSettingsConfig
{
    [JsonPropertyName("openLetters")] public bool OpenLetters { get; init; }
    [JsonPropertyName("forceOpenLetters")] public bool ForceOpenLetters { get; init; }
    [JsonPropertyName("winStreak")] public bool WinStreak { get; init; }
}

/// <summary>The enlarged tap zone around the right key.</summary>
public sealed class TapZoneConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; init; }
    [JsonPropertyName("minLevel")] public int MinLevel { get; init; }
    [JsonPropertyName("maxLevel")] public int MaxLevel { get; init; }
    [JsonPropertyName("levelTypesAndroid")] public IReadOnlyList<TapZoneLevelType> LevelTypesAndroid { get; init; } = [];
    [JsonPropertyName("levelTypesIOS")] public IReadOnlyList<TapZoneLevelType> LevelTypesIOS { get; init; } = [];

    [JsonIgnore] public IReadOnlyDictionary<LevelType, float> LevelTypeMap { get; set; } = new Dictionary<LevelType, float>();

    public void SetAdaptedData(IReadOnlyDictionary<LevelType, float> map) => LevelTypeMap = map;
}

/// <summary>The tap zone scale in levels of one type.</summary>
public sealed class TapZoneLevelType
{
    [JsonPropertyName("levelType")] public string LevelType { get; init; } = "";
    [JsonPropertyName("coefficient")] public float Coefficient { get; init; }
}

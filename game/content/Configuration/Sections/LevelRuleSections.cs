using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>When a level gets a fresh random cipher.</summary>
public sealed class LevelReGenConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; set; }
    [JsonPropertyName("minLevel")] public int MinLevel { get; set; }
    [JsonPropertyName("changeCipherStart")] public bool ChangeCipherStart { get; set; }
    [JsonPropertyName("changeCipherRestart")] public bool ChangeCipherRestart { get; set; }
}

/// <summary>How many of a level's clue words are left out.</summary>
public sealed class CutWordsConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; set; }
    [JsonPropertyName("minLevel")] public int MinLevel { get; set; }
    [JsonPropertyName("minWordsLeave")] public int MinWordsLeave { get; set; }
    [JsonPropertyName("levelTypeCut")] public IReadOnlyList<LevelTypeCutPercent> LevelTypeCut { get; set; } = [];

    [JsonIgnore] public IReadOnlyDictionary<LevelType, int> LevelTypeCutPercents { get; private set; } = new Dictionary<LevelType, int>();

    public void SetAdaptedData(IReadOnlyDictionary<LevelType, int> percents) => LevelTypeCutPercents = percents;
}

/// <summary>The share of clue words cut from levels of one type.</summary>
public sealed class LevelTypeCutPercent
{
    [JsonPropertyName("levelType")] public string LevelType { get; set; } = "";
    [JsonPropertyName("percent")] public int Percent { get; set; }
}

/// <summary>Cell locks.</summary>
public sealed class BlockersConfig
{
    [JsonPropertyName("general")] public General General { get; set; } = new();
    [JsonPropertyName("lock2")] public Lock2 Lock2 { get; set; } = new();
    [JsonPropertyName("lock1")] public Lock1 Lock1 { get; set; } = new();
}

/// <summary>The switch over both kinds of cell lock.</summary>
public sealed class General
{
    [JsonPropertyName("enable")] public bool Enable { get; set; }
    [JsonPropertyName("minLevel")] public int MinLevel { get; set; }
}

/// <summary>The placing of single locks.</summary>
public class Lock1
{
    [JsonPropertyName("minLevel")] public int MinLevel { get; set; }
    [JsonPropertyName("manualSequence")] public bool ManualSequence { get; set; }
    [JsonPropertyName("changePositionRestart")] public bool ChangePositionRestart { get; set; }
    [JsonPropertyName("countWordsPercent")] public IReadOnlyList<CountWordsPercent> PercentEntries { get; set; } = [];

    [JsonIgnore] public IReadOnlyDictionary<LevelType, float> CountWordsPercent { get; set; } = new Dictionary<LevelType, float>();

    public void SetAdaptedData(IReadOnlyDictionary<LevelType, float> map) => CountWordsPercent = map;
}

/// <summary>The placing of double locks.</summary>
public sealed class Lock2 : Lock1;

/// <summary>The share of words that get a lock in levels of one type.</summary>
public sealed class CountWordsPercent
{
    [JsonPropertyName("levelType")] public string LevelType { get; set; } = "";
    [JsonPropertyName("countWordsPercent")] public int WordsPercent { get; set; }
}

/// <summary>Letters opened for the player when a level starts.</summary>
public sealed class OpenLettersSettingsConfig
{
    [JsonPropertyName("openLetters")] public bool OpenLetters { get; set; }
    [JsonPropertyName("forceOpenLetters")] public bool ForceOpenLetters { get; set; }
    [JsonPropertyName("winStreak")] public bool WinStreak { get; set; }
}

/// <summary>The enlarged tap zone around the right key.</summary>
public sealed class TapZoneConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; set; }
    [JsonPropertyName("minLevel")] public int MinLevel { get; set; }
    [JsonPropertyName("maxLevel")] public int MaxLevel { get; set; }
    [JsonPropertyName("levelTypesAndroid")] public IReadOnlyList<TapZoneLevelType> LevelTypesAndroid { get; set; } = [];
    [JsonPropertyName("levelTypesIOS")] public IReadOnlyList<TapZoneLevelType> LevelTypesIOS { get; set; } = [];

    [JsonIgnore] public IReadOnlyDictionary<LevelType, float> LevelTypeMap { get; set; } = new Dictionary<LevelType, float>();

    public void SetAdaptedData(IReadOnlyDictionary<LevelType, float> map) => LevelTypeMap = map;
}

/// <summary>The tap zone scale in levels of one type.</summary>
public sealed class TapZoneLevelType
{
    [JsonPropertyName("levelType")] public string LevelType { get; set; } = "";
    [JsonPropertyName("coefficient")] public float Coefficient { get; set; }
}

using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>What limits a player inside a level.</summary>
public enum ModeType
{
    Classic = 0,
    Moves = 1,
    Mistakes = 2,
}

/// <summary>Which level modes exist, and which one a player starts in.</summary>
public sealed class ModeConfig
{
    [JsonPropertyName("defaultMode")] public string DefaultModeName { get; set; } = "";
    [JsonPropertyName("modes")] public IReadOnlyList<string> ModeNames { get; set; } = [];

    [JsonIgnore] public ModeType DefaultMode { get; private set; }
    [JsonIgnore] public IReadOnlyList<ModeType> Modes { get; private set; } = [];

    public void SetAdaptedData(ModeType mode, IReadOnlyList<ModeType> modes) => (DefaultMode, Modes) = (mode, modes);
}

/// <summary>The move budget of a level and what a revive adds to it.</summary>
public sealed class MovesModeConfig
{
    [JsonPropertyName("minLevel")] public int MinLevel { get; set; }
    [JsonPropertyName("startLevelValue")] public int StartLevelValue { get; set; }
    [JsonPropertyName("reviveFlexibleSystem")] public bool ReviveFlexibleSystem { get; set; }
    [JsonPropertyName("reviveValue")] public int ReviveValue { get; set; }
}

/// <summary>The mistakes allowed in a level and what a revive gives back.</summary>
public sealed class MistakesModeConfig
{
    [JsonPropertyName("minLevel")] public int MinLevel { get; set; }
    [JsonPropertyName("startLevelValue")] public int StartLevelValue { get; set; }
    [JsonPropertyName("reviveValue")] public int ReviveValue { get; set; }
}

/// <summary>Levels played in stages with their cipher numbers hidden.</summary>
public sealed class HiddenCipherModeConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; set; }
    [JsonPropertyName("isModeWordChainOn")] public bool IsModeWordChainOn { get; set; }
    [JsonPropertyName("isFinalAutoFillOn")] public bool IsFinalAutoFillOn { get; set; }
}

/// <summary>How many seconds the keyboard rests after a wrong letter.</summary>
public sealed class MistakeKeyboardBlockConfig
{
    [JsonPropertyName("delayAfterMistake")] public float DelayAfterMistake { get; set; }
}

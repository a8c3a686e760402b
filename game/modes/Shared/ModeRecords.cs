using System.Text.Json.Serialization;

namespace Velquor.Game.Modes;

// What the modes keep in the player's data. A flag is 1 once it is set.

/// <summary>The mode in force, and which introductions have been shown.</summary>
public sealed class ModeData
{
    /// <summary>The remote default that was applied last; -1 before the first.</summary>
    [JsonPropertyName("defaultMode")] public int DefaultMode { get; set; } = -1;
    [JsonPropertyName("currentMode")] public int CurrentMode { get; set; }
    [JsonPropertyName("movesTutorialShown")] public int MovesTutorialShown { get; set; }
    [JsonPropertyName("mistakesTutorialShown")] public int MistakesTutorialShown { get; set; }
}

/// <summary>The player's copy boosters.</summary>
public sealed class BoosterCopyData
{
    [JsonInclude]
    [JsonPropertyName("boosterCopyCount")]
    internal int count = -1;

    /// <summary>-1 until the starting amount has been given; it cannot be set below 0.</summary>
    [JsonIgnore]
    public int BoosterCopyCount
    {
        get => count;
        set => count = Math.Max(value, 0);
    }

    [JsonPropertyName("tutorialShown")] public int TutorialShown { get; set; } = -1;
}

/// <summary>Which kinds of lock have been introduced.</summary>
public sealed class LockersData
{
    [JsonPropertyName("_lockersTutorial1Shown")] public int LockersTutorial1Shown { get; set; }
    [JsonPropertyName("_lockersTutorial2Shown")] public int LockersTutorial2Shown { get; set; }
}

/// <summary>Which introductions to stages have been shown.</summary>
public sealed class HiddenCipherTutorialData
{
    [JsonPropertyName("completedTypes")] public List<int> CompletedTypes { get; set => field = value ?? []; } = [];
}

using System.Text.Json.Serialization;

namespace Velquor.Game.Progression;

/// <summary>The stored state of the win streak: the task that earns the event, and the event.</summary>
public sealed class WinStreakData
{
    [JsonPropertyName("endForLevelDateTime")] public JsonDateTime EndForLevelDateTime { get; set; }
    [JsonPropertyName("endEventDateTime")] public JsonDateTime EndEventDateTime { get; set; }
    [JsonPropertyName("endSessionDateTime")] public JsonDateTime EndSessionDateTime { get; set; }

    /// <summary>Wins since the task was given.</summary>
    [JsonPropertyName("forLevelCounter")] public int ForLevelCounter { get; set; }

    /// <summary>The wins that the task asks for.</summary>
    [JsonPropertyName("winStreakForLevel")] public int WinStreakForLevel { get; set; }

    /// <summary>Play sessions still to pass before the next task.</summary>
    [JsonPropertyName("winStreakDisplayFrequency")] public int WinStreakDisplayFrequency { get; set; }

    [JsonPropertyName("winStreakDisplayFrequencyStep")] public int WinStreakDisplayFrequencyStep { get; set; }

    /// <summary>Wins in a row during the event.</summary>
    [JsonPropertyName("winStreakEventCounter")] public int WinStreakEventCounter { get; set; }

    /// <summary>Set once the introductory task has been given.</summary>
    [JsonPropertyName("isFirstStart")] public bool IsFirstStart { get; set; }

    [JsonPropertyName("isTaskForLevelGiven")] public bool IsTaskForLevelGiven { get; set; }
    [JsonPropertyName("isTaskForLevelCanBeGiven")] public bool IsTaskForLevelCanBeGiven { get; set; }
    [JsonPropertyName("isEventCanBeGiven")] public bool IsEventCanBeGiven { get; set; }

    /// <summary>A record whose task, event and session all ended at the given moment.</summary>
    public static WinStreakData EndedAt(DateTime utc) =>
        new() { EndForLevelDateTime = utc, EndEventDateTime = utc, EndSessionDateTime = utc };
}

using System.Text.Json.Serialization;

namespace Velquor.Game.Daily;

/// <summary>The state of a day of the older calendar, stored as its number.</summary>
public enum DailyChallengeElementStatus
{
    Closed = 0,
    Opened = 1,
    LastOpend = 2,
    Played = 3,
    JustCompleted = 4,
    Completed = 5,
    Empty = 6,
}

/// <summary>One day of the older calendar. The stored list, the months and the cells all share the same object.</summary>
public sealed class DailyChallengeElement
{
    [JsonPropertyName("CurrentStatus")] public DailyChallengeElementStatus CurrentStatus { get; set; }

    [JsonPropertyName("DateTime")] public DateTime DateTime { get; init; }

    /// <summary>Monday is 0, in every language.</summary>
    [JsonPropertyName("DayOfTheWeek")] public int DayOfTheWeek { get; init; }

    /// <summary>Given when the day is first started.</summary>
    [JsonPropertyName("LevelId")] public string? LevelId { get; set; }

    /// <summary>The level that was played because the day's own could not be loaded.</summary>
    [JsonPropertyName("FakeLevelID")] public string? FakeLevelID { get; set; }

    [JsonIgnore] public bool IsCompleted => CurrentStatus == DailyChallengeElementStatus.Completed;
}

/// <summary>One month of the older calendar; the index counts from the first stored month.</summary>
public sealed record MonthDailyChallengeElement(
    IReadOnlyList<DailyChallengeElement> MonthDailyChallengeElements, DateTime MonthDate, int MonthIndex)
{
    public bool IsCompleted => MonthDailyChallengeElements.All(day => day.IsCompleted);
}

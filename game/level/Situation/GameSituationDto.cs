/*
 * Carries the progress of one level to and from JSON: the symbols shown, listed by cell and by
 * cipher number, with the counts and the stages reached. The JSON names are spelled out, so stored
 * text stays readable when a C# name changes, but not when a JSON name does.
 */
using System.Text.Json.Serialization;

namespace Velquor.Game.Level;

/// <summary>The stored record of a half-played level.</summary>
public sealed record GameSituationDto
{
    /// <summary>The cipher numbers that hints have opened.</summary>
    [JsonPropertyName("DecodedByHint")] public IReadOnlyList<int>? DecodedByHint { get; init; }
    /// <summary>
    /// A null list turns into an empty one and null entries are dropped, so Restore can take each
    /// entry apart without checks.
    /// </summary>
    [JsonPropertyName("DecodedKeyIds")] public IReadOnlyList<KeyIdSymbolDto> DecodedKeyIds { get; init => field = Present(value); } = [];
    [JsonPropertyName("DecodedKeys")] public IReadOnlyList<KeySymbolDto> DecodedKeys { get; init => field = Present(value); } = [];
    [JsonPropertyName("MovesCount")] public int MovesCount { get; init; }
    [JsonPropertyName("MistakesCount")] public int MistakesCount { get; init; }
    [JsonPropertyName("TaskId")] public string? TaskId { get; init; }
    [JsonPropertyName("MaxOpenStageIndex")] public int MaxOpenStageIndex { get; init; }
    /// <summary>
    /// Stays null when the stored text lacks it, and is handed to the stage controller that way.
    /// </summary>
    [JsonPropertyName("CompletedStages")] public List<int>? CompletedStages { get; init; }

    private static T[] Present<T>(IEnumerable<T?>? entries) => [.. entries?.OfType<T>() ?? []];
}

/// <summary>What one cell shows.</summary>
public sealed record KeyIdSymbolDto(
    [property: JsonPropertyName("KeyId")] int KeyId,
    [property: JsonPropertyName("Symbol")] string? Symbol,
    [property: JsonPropertyName("IsForceOpened")] bool IsForceOpened,
    [property: JsonPropertyName("LockerState")] LockerState? LockerState);

/// <summary>What the last changed cell of one cipher number shows.</summary>
public sealed record KeySymbolDto(
    [property: JsonPropertyName("KeyNumber")] int KeyNumber,
    [property: JsonPropertyName("Symbol")] string? Symbol,
    [property: JsonPropertyName("IsForceOpened")] bool IsForceOpened,
    [property: JsonPropertyName("LockerState")] LockerState? LockerState);

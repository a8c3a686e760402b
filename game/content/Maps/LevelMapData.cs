using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>The ordered levels of one kind in one language.</summary>
public sealed class LevelMapData : IContentRecord, IJsonOnDeserialized
{
    private readonly List<(int Index, string? Id)> dropped = [];
    private int hashCode;

    [JsonInclude]
    [JsonPropertyName("levels")]
    public IReadOnlyList<LevelMapElement> Levels { get; internal set; } = [];

    /// <summary>The entries of the file that were left out for a blank or repeated id.</summary>
    [JsonIgnore]
    public IReadOnlyList<(int Index, string? Id)> Dropped => dropped;

    // A map becomes a strip of marks on screen, a mark for each level of a category.
    bool IContentRecord.IsUsable =>
        Levels.Count is > 0 and <= LevelBounds.MapEntries
        && Levels.All(level => LevelBounds.Hold(LevelBounds.TextLength, level.Id, level.CategoryID)
            && new[] { level.Month, level.ForceOpenLettersCount, level.Lock1Count, level.Lock2Count }.All(LevelBounds.IsNumber));

    public override int GetHashCode() => hashCode;

    void IJsonOnDeserialized.OnDeserialized()
    {
        Levels = Levels is [not null] ? Levels : [.. WithoutBadEntries()];
        hashCode = ContentJson.StableHash(this);
    }

    private IEnumerable<LevelMapElement> WithoutBadEntries()
    {
        var seen = new HashSet<string>();
        foreach (var (index, entry) in Levels.Index())
        {
            if (!string.IsNullOrWhiteSpace(entry?.Id) && seen.Add(entry.Id))
            {
                yield return entry;
            }
            else
            {
                dropped.Add((index, entry?.Id));
            }
        }
    }

    /// <summary>One level's place in a map. Neighbours with the same category form a run.</summary>
    public sealed class LevelMapElement
    {
        [JsonPropertyName("id")] public string Id { get; set; } = "";
        [JsonPropertyName("categoryID")] public string CategoryID { get; set; } = "";
        [JsonPropertyName("month")] public int Month { get; set; }
        [JsonPropertyName("forceOpenLettersCount")] public int ForceOpenLettersCount { get; set; }
        [JsonPropertyName("lock1Count")] public int Lock1Count { get; set; }
        [JsonPropertyName("lock2Count")] public int Lock2Count { get; set; }
        [JsonPropertyName("isManualLock1")] public bool IsManualLock1 { get; set; }
        [JsonPropertyName("isManualLock2")] public bool IsManualLock2 { get; set; }
    }
}

using System.Text.Json.Serialization;

namespace Velquor.Game.Progression;

/// <summary>The stored lives.</summary>
public sealed class LivesData
{
    /// <summary>May be above the full count after a reward.</summary>
    [JsonPropertyName("livesCount")] public int LivesCount { get; set; }

    /// <summary>While the lives are full, the moment at which they became so.</summary>
    [JsonPropertyName("nextLifeRecoveryTime")] public JsonDateTime NextLifeRecoveryTime { get; set; }
}

using System.Text.Json.Serialization;

namespace Velquor.Game.Progression;

/// <summary>A moment as it is stored: the number of 100-nanosecond intervals since 1601 began, in UTC.</summary>
public readonly record struct JsonDateTime([property: JsonPropertyName("value")] long Value)
{
    private static readonly DateTime Origin = DateTime.FromFileTimeUtc(0);

    public static implicit operator DateTime(JsonDateTime stored) =>
        Origin.AddTicks(Math.Clamp(stored.Value, 0, (DateTime.MaxValue - Origin).Ticks));

    public static implicit operator JsonDateTime(DateTime utc) => new(Math.Max((utc - Origin).Ticks, 0));
}

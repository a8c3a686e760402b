using System.Text.Json.Serialization;

namespace Velquor.Modules.Accounts;

/// <summary>The root of a configuration document, as fetched and as cached.</summary>
public sealed class RemoteData<TConfigs>
    where TConfigs : new()
{
    [JsonPropertyName("data")]
    public Data<TConfigs> Data { get; set; } = new();
}

/// <summary>The configuration, and the segments of the player that it was chosen for.</summary>
public sealed class Data<TConfigs>
    where TConfigs : new()
{
    [JsonPropertyName("configs")]
    public TConfigs Configs { get; set; } = new();

    [JsonPropertyName("user")]
    public RemoteUserData User { get; set; } = new(0);

    [JsonPropertyName("abTests")]
    public AbTest[] AbTests { get; set; } = [];

    [JsonPropertyName("parameterGroups")]
    public ParameterGroup[] ParameterGroups { get; set; } = [];
}

/// <summary>The player that a configuration was made for.</summary>
/// <remarks>Settable, as a fetched document is laid over the cached one member by member.</remarks>
public sealed record RemoteUserData(long Id)
{
    [JsonPropertyName("id")]
    public long Id { get; set; } = Id;
}

/// <summary>An experiment that the player takes part in.</summary>
public sealed record AbTest(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("segmentTitle")] string SegmentTitle = "");

/// <summary>A segment that the player belongs to.</summary>
public sealed record ParameterGroup([property: JsonPropertyName("id")] int Id, [property: JsonPropertyName("title")] string Title = "");

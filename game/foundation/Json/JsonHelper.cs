using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Game.Foundation;

/// <summary>Arrays as compact JSON text, the form in which analytics parameters carry them.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = AnalyticsArrays.Default,
    };

    /// <summary>The bare array, from "[" to "]".</summary>
    public static string ToJson<T>(IEnumerable<T>? array) => JsonSerializer.Serialize(array ?? [], Options.Contract<IEnumerable<T>>());

    /// <summary>Reads the wrapped form <c>{"items":[…]}</c>, not the text that <see cref="ToJson"/> writes.</summary>
    public static T[] FromJson<T>(string json) => JsonSerializer.Deserialize(json, Options.Contract<Wrapper<T>>())?.Items ?? [];

    internal sealed record Wrapper<T>([property: JsonPropertyName("items")] T[]? Items);
}

/// <summary>The arrays that <see cref="JsonHelper"/> writes and reads: a new one is named here.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(IEnumerable<int>))]
[JsonSerializable(typeof(IEnumerable<AbTest>))]
[JsonSerializable(typeof(IEnumerable<ParameterGroup>))]
[JsonSerializable(typeof(JsonHelper.Wrapper<int>))]
internal sealed partial class AnalyticsArrays : JsonSerializerContext;

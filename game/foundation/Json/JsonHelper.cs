using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velquor.Game.Foundation;

/// <summary>Arrays as compact JSON text, the form in which analytics parameters carry them.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The bare array, from "[" to "]".</summary>
    public static string ToJson<T>(IEnumerable<T>? array) => JsonSerializer.Serialize(array ?? [], Options);

    /// <summary>Reads the wrapped form <c>{"items":[…]}</c>, not the text that <see cref="ToJson"/> writes.</summary>
    public static T[] FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json, Options)?.Items ?? [];

    private sealed record Wrapper<T>([property: JsonPropertyName("items")] T[]? Items);
}

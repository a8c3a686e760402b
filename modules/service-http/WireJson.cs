using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Modules.Http;

/// <summary>The JSON that the backend speaks: compact, sparingly escaped, with the empty text standing for an absent one.</summary>
/// <remarks>
/// The records that travel are named in contexts, one for each assembly that has such records; an assembly hands its
/// context to <see cref="Learn"/> as it is loaded, before any of its records can be written or asked for.
/// </remarks>
public static class WireJson
{
    private static readonly Contexts Known = new(WireRecords.Default);

    public static JsonSerializerOptions Options { get; } = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        TypeInfoResolver = Known,
        Converters = { new NeverNullText() },
    };

    /// <summary>Adds the records of an assembly's context to those that the wire knows.</summary>
    public static void Learn(IJsonTypeInfoResolver context) => Known.Add(context);

    public static string Write(object value) => JsonSerializer.Serialize(value, Options.GetTypeInfo(value.GetType()));

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize(text, Options.Contract<T>());

    private sealed class NeverNullText : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");

        // As a key of a map, text is taken as it stands: a key is never null.
        public override string ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetString() ?? "";

        public override void WriteAsPropertyName(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value);
    }

    /// <summary>The contexts learnt so far, asked in turn. More may be learnt after the options are in use.</summary>
    private sealed class Contexts(params IJsonTypeInfoResolver[] first) : IJsonTypeInfoResolver
    {
        private readonly Lock gate = new();
        private IJsonTypeInfoResolver[] all = first;

        public void Add(IJsonTypeInfoResolver context)
        {
            lock (gate)
                all = [context, .. all];
        }

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var context in Volatile.Read(ref all))
            {
                if (context.GetTypeInfo(type, options) is { } contract)
                    return contract;
            }

            return null;
        }
    }
}

/// <summary>The records of this assembly that go over the wire: a new one is named here.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(AuthorizationRequestData))]
[JsonSerializable(typeof(AuthorizedRequest))]
[JsonSerializable(typeof(RequestObject<JsonElement>))]
[JsonSerializable(typeof(ResponseData<JsonElement>))]
[JsonSerializable(typeof(ResponseData<AuthorizationResponseData>))]
[JsonSerializable(typeof(ResponseError))]
[JsonSerializable(typeof(ByteLog))]
[JsonSerializable(typeof(InHouseAnalyticsRequest))]
[JsonSerializable(typeof(EventInfo))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(RefreshTokenRequestData))]
[JsonSerializable(typeof(ResponseData<RefreshTokenResponseData>))]
[JsonSerializable(typeof(GdprRequest))]
[JsonSerializable(typeof(ResponseData<GdprResponse>))]
[JsonSerializable(typeof(ResponseData<UserInfo>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(JsonNode))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(JsonArray))]
internal sealed partial class WireRecords : JsonSerializerContext;

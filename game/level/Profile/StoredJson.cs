using System.Text.Encodings.Web;
using System.Text.Json;

namespace Velquor.Game.Level;

/// <summary>Records kept as JSON in the preferences. A damaged one is logged and reads as absent.</summary>
public sealed class StoredJson(IPreferences preferences, ILogger<StoredJson> logger)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <inheritdoc cref="JsonContracts.Prepare"/>
    public static void Prepare(params IEnumerable<Type> records) => JsonContracts.Prepare(Options, records);

    public T? Read<T>(string key) where T : class
    {
        if (preferences.GetString(key) is not { Length: > 0 } json)
            return null;

        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException failure)
        {
            logger.LogError("The stored value '{Key}' is damaged and is ignored: {Reason}", key, failure.Message);
            return null;
        }
    }

    public void Write<T>(string key, T record) => preferences.SetString(key, JsonSerializer.Serialize(record, Options));
}

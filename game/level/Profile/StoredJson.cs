using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Game.Level;

/// <summary>Records kept as JSON in the preferences. A damaged one is logged and reads as absent.</summary>
public sealed class StoredJson(IPreferences preferences, ILogger<StoredJson> logger)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = StoredRecords.Default,
    };

    public T? Read<T>(string key) where T : class
    {
        if (preferences.GetString(key) is not { Length: > 0 } json)
            return null;

        try
        {
            return JsonSerializer.Deserialize(json, Options.Contract<T>());
        }
        catch (JsonException failure)
        {
            logger.LogError("The stored value '{Key}' is damaged and is ignored: {Reason}", key, failure.Message);
            return null;
        }
    }

    /// <summary>
    /// As <see cref="Read{T}"/>, but a record of several parts whose one part is damaged keeps the others: that part
    /// alone reads as absent.
    /// </summary>
    public T? ReadParts<T>(string key) where T : class
    {
        if (Read<T>(key) is { } whole)
            return whole;

        if (preferences.GetString(key) is not { Length: > 0 } json)
            return null;

        try
        {
            if (JsonNode.Parse(json) is not JsonObject stored)
                return null;

            var contract = Options.Contract<T>();
            foreach (var (name, part) in stored.ToList())
            {
                try
                {
                    JsonSerializer.Deserialize(new JsonObject { [name] = part?.DeepClone() }, contract);
                }
                catch (JsonException failure)
                {
                    logger.LogError("The part '{Part}' of the stored value '{Key}' is damaged and is ignored: {Reason}", name, key, failure.Message);
                    stored.Remove(name);
                }
            }

            return stored.Deserialize(contract);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void Write<T>(string key, T record) => preferences.SetString(key, JsonSerializer.Serialize(record, Options.Contract<T>()));
}

/// <summary>The records that <see cref="StoredJson"/> keeps: a new one is named here.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(PlayerData))]
[JsonSerializable(typeof(DeviceData))]
[JsonSerializable(typeof(GameSituationDto))]
[JsonSerializable(typeof(ShopSaveData))]
[JsonSerializable(typeof(StatisticRecord))]
[JsonSerializable(typeof(WordStorage.WordsErrorsContainer))]
[JsonSerializable(typeof(Dictionary<GameDifficulty, int>))]
[JsonSerializable(typeof(HashSet<string>))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(List<DailyChallengeElement>))]
[JsonSerializable(typeof(StartedDay.Start))]
internal sealed partial class StoredRecords : JsonSerializerContext;

/*
 * Reads and writes typed records as JSON text in the preferences. Both ways of reading go through
 * TryRead, which returns a parsing failure instead of throwing it: Read gives up on the whole
 * record, while ReadParts goes on to test each top-level property and drops those that fail.
 * StoredRecords supplies the generated contracts for the types that can be stored.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Game.Level;

/// <summary>Records kept as JSON in the preferences. A damaged one is logged and reads as absent.</summary>
public sealed class StoredJson(IPreferences preferences, ILogger<StoredJson> logger)
{
    /// <summary>
    /// The resolver knows only the types listed on StoredRecords. The encoder leaves letters
    /// outside ASCII as they are rather than writing them as escapes.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = StoredRecords.Default,
    };

    public T? Read<T>(string key) where T : class
    {
        var (record, failure) = TryRead<T>(key);
        if (failure is not null)
            LogDamaged(key, failure);
        return record;
    }

    /// <summary>
    /// As <see cref="Read{T}"/>, but a record of several parts whose one part is damaged keeps the others: that part
    /// alone reads as absent.
    /// </summary>
    public T? ReadParts<T>(string key) where T : class
    {
        // The whole record is tried first, so the costlier search by parts runs only after a
        // failure.
        var (whole, failure) = TryRead<T>(key);
        if (failure is null)
            return whole;

        try
        {
            // Text that is not JSON at all throws here and ends in the outer catch. Valid JSON
            // that is not an object, such as a list, has no named parts to rescue.
            if (JsonNode.Parse(preferences.GetString(key)!) is not JsonObject stored)
            {
                LogDamaged(key, failure);
                return null;
            }

            var contract = Options.Contract<T>();
            // The loop runs over a copy, because removing a property from the object while
            // enumerating it would throw.
            foreach (var (name, part) in stored.ToList())
            {
                try
                {
                    // Each part is read alone in an object of its own, and only whether it throws
                    // matters. The clone is needed because a JSON node can have just one parent.
                    // If livesData is damaged and modeData is not, only livesData is removed, and
                    // the final read returns the record with LivesData null.
                    JsonSerializer.Deserialize(new JsonObject { [name] = part?.DeepClone() }, contract);
                }
                catch (JsonException damage)
                {
                    logger.LogError("The part '{Part}' of the stored value '{Key}' is damaged and is ignored: {Reason}", name, key, damage.Message);
                    stored.Remove(name);
                }
            }

            return stored.Deserialize(contract);
        }
        catch (JsonException)
        {
            LogDamaged(key, failure);
            return null;
        }
    }

    /// <summary>
    /// Absent or empty text gives neither a record nor a failure, so callers can tell a missing
    /// record from a damaged one. Only JSON errors are caught; others reach the caller.
    /// </summary>
    private (T? Record, JsonException? Failure) TryRead<T>(string key) where T : class
    {
        if (preferences.GetString(key) is not { Length: > 0 } json)
            return (null, null);

        try
        {
            return (JsonSerializer.Deserialize(json, Options.Contract<T>()), null);
        }
        catch (JsonException failure)
        {
            return (null, failure);
        }
    }

    private void LogDamaged(string key, JsonException failure) =>
        logger.LogError("The stored value '{Key}' is damaged and is ignored: {Reason}", key, failure.Message);

    /// <summary>
    /// Does not call Save on the preferences; that is left to the caller, as SavePlayerData does.
    /// </summary>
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

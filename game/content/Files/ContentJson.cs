using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Game.Content;

/// <summary>A record read from a content file, which may be valid JSON and still be of no use.</summary>
public interface IContentRecord
{
    bool IsUsable { get; }
}

/// <summary>The JSON of content files: keys match exactly, unknown keys are ignored, and a null counts as an absent key.</summary>
public static class ContentJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = ContentRecords.Default.WithAddedModifier(IgnoreNulls),
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options.Contract<T>());

    /// <summary>Gives nothing for text that is blank, damaged or not a usable <typeparamref name="T"/>.</summary>
    public static T? TryRead<T>(string? text) where T : class
    {
        try
        {
            var record = string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize(text, Options.Contract<T>());
            return record is IContentRecord { IsUsable: false } ? null : record;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Equal for equal records in every run, so that it may be stored.</summary>
    public static int StableHash<T>(T record) =>
        BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(record, Options.Contract<T>())));

    private static void IgnoreNulls(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.Set is { } set)
            {
                property.Set = (owner, value) =>
                {
                    if (value is not null)
                    {
                        set(owner, value);
                    }
                };
            }
        }
    }
}

/// <summary>The records of content files that <see cref="ContentJson"/> reads and writes: a new one is named here.</summary>
[JsonSerializable(typeof(DefaultRemoteConfigs))]
[JsonSerializable(typeof(UITranslationContainer))]
[JsonSerializable(typeof(FilesManifestHash))]
[JsonSerializable(typeof(FilesManifest))]
[JsonSerializable(typeof(LevelMapData))]
[JsonSerializable(typeof(CategoriesData))]
[JsonSerializable(typeof(MapSO))]
[JsonSerializable(typeof(LevelDto))]
[JsonSerializable(typeof(object))]
internal sealed partial class ContentRecords : JsonSerializerContext;

using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>The content files of one language with their versions: in the app, on the device or on the server.</summary>
public sealed class FilesManifest : IContentRecord
{
    [JsonPropertyName("levels")] public List<FileData> Files { get; set; } = [];

    bool IContentRecord.IsUsable => Files.TrueForAll(file => file is not null);

    public FileData? Find(string? fileFullName) => string.IsNullOrWhiteSpace(fileFullName)
        ? null
        : Files.Find(file => file.FullName.Equals(fileFullName, StringComparison.OrdinalIgnoreCase));

    /// <summary>A file's name, with or without ".json", and an opaque mark of its content.</summary>
    public sealed class FileData
    {
        [JsonPropertyName("id")] public string Id { get; set; } = "";
        [JsonPropertyName("hash")] public string Hash { get; set; } = "";

        [JsonIgnore]
        public string FullName => field ??=
            Id.EndsWith(Constants.JsonExtension, StringComparison.Ordinal)
            || Id.EndsWith(Constants.AssetBundleExtension, StringComparison.Ordinal)
                ? Id
                : Id + Constants.JsonExtension;
    }
}

/// <summary>The version of the server's manifest of one language.</summary>
public sealed record FilesManifestHash([property: JsonPropertyName("hash")] string? Hash);

using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>The configuration built into the app: the lowest of the three layers.</summary>
public sealed class DefaultRemoteConfigs
{
    public const string AssetKey = nameof(DefaultRemoteConfigs);

    private const string FilePath = "config/defaults.json";

    [JsonPropertyName("remoteConfigs")] public RemoteConfigs RemoteConfigs { get; init; } = new();

    /// <summary>A fresh copy each time, because the live document is changed in place.</summary>
    public static DefaultRemoteConfigs Load() => ContentJson.TryRead<DefaultRemoteConfigs>(BuiltInFiles.ReadText(FilePath))
        ?? throw new InvalidDataException($"{BuiltInFiles.PathOf(FilePath)} is missing or damaged.");

    public RemoteData<RemoteConfigs> ToDocument() => new() { Data = { Configs = RemoteConfigs } };
}

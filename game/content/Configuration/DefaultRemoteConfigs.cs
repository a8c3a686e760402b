using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>The configuration built into the app: the lowest of the three layers.</summary>
public sealed class DefaultRemoteConfigs
{
    public const string AssetKey = nameof(DefaultRemoteConfigs);

    private const string FilePath = "config/defaults.json";

    [JsonPropertyName("remoteConfigs")] public RemoteConfigs RemoteConfigs { get; set; } = new();

    private static Task<DefaultRemoteConfigs?>? readAhead;

    /// <summary>A fresh copy each time, because the live document is changed in place.</summary>
    /// <remarks>The first may have been read ahead, on a worker.</remarks>
    /// <exception cref="InstallationDamagedException">The file is missing or damaged.</exception>
    public static DefaultRemoteConfigs Load() =>
        (Interlocked.Exchange(ref readAhead, null) is { } ahead ? ahead.GetAwaiter().GetResult() : null) ?? Of(BuiltInFiles.ReadText(FilePath));

    /// <param name="json">The file's text; none when it is missing.</param>
    /// <exception cref="InstallationDamagedException">The file is missing or damaged.</exception>
    public static DefaultRemoteConfigs Of(string? json) => ContentJson.TryRead<DefaultRemoteConfigs>(json)
        ?? throw new InstallationDamagedException($"{BuiltInFiles.PathOf(FilePath)} is missing or damaged.");

    /// <summary>Starts reading a copy on a worker, for the next <see cref="Load"/> to take. Reading it is slow.</summary>
    public static void ReadAhead() => readAhead = Task.Run(Read);

    private static DefaultRemoteConfigs? Read() => ContentJson.TryRead<DefaultRemoteConfigs>(BuiltInFiles.ReadText(FilePath));

    public RemoteData<RemoteConfigs> ToDocument() => new() { Data = { Configs = RemoteConfigs } };
}

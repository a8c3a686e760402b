using System.Text.Json;

namespace Velquor.Modules.Common;

/// <summary>What the build pipeline says about this build.</summary>
public sealed record BuildInfo(int BuildNumber);

/// <summary>Reads the build's record from the shipped files.</summary>
public static class BuildInfoProvider
{
    public const string BuildInfoFileName = "BuildInfo";

    public static BuildInfo? LoadBuildInfo() => BuiltInFiles.ReadText($"config/{BuildInfoFileName}.json") is { } json
        ? JsonSerializer.Deserialize<BuildInfo>(json, JsonSerializerOptions.Web)
        : null;
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velquor.Modules.Common;

/// <summary>What the build pipeline says about this build.</summary>
public sealed record BuildInfo(int BuildNumber);

/// <summary>Reads the build's record from the shipped files.</summary>
public static class BuildInfoProvider
{
    public const string BuildInfoFileName = "BuildInfo";

    public static BuildInfo? LoadBuildInfo() => BuiltInFiles.ReadText($"config/{BuildInfoFileName}.json") is { } json
        ? JsonSerializer.Deserialize(json, BuildInfoJson.Default.BuildInfo)
        : null;
}

/// <summary>The build's record is read as the web writes it: names in camel case, in any case.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(BuildInfo))]
internal sealed partial class BuildInfoJson : JsonSerializerContext;

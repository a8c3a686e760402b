using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velquor.Modules.Common;

/// <summary>What the build pipeline says about this build.</summary>
public sealed record BuildInfo(int BuildNumber);

/// <summary>Reads the build's record from the shipped files.</summary>
public static class BuildInfoProvider
{
    public const string BuildInfoFileName = "BuildInfo";

    /// <returns>None when the record is missing or damaged, which is logged.</returns>
    public static BuildInfo? LoadBuildInfo()
    {
        var file = $"config/{BuildInfoFileName}.json";
        if (Parse(BuiltInFiles.ReadText(file)) is { } info)
            return info;

        InstallationLog.Warn($"{BuiltInFiles.PathOf(file)} is missing or damaged: the build is taken as number 0.");
        return null;
    }

    /// <returns>None for a text that is no build record.</returns>
    public static BuildInfo? Parse(string? json)
    {
        try
        {
            return json is null ? null : JsonSerializer.Deserialize(json, BuildInfoJson.Default.BuildInfo);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>The build's record is read as the web writes it: names in camel case, in any case.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(BuildInfo))]
internal sealed partial class BuildInfoJson : JsonSerializerContext;

using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velquor.Platform;

/// <summary>Changes to the default configuration, which the local backend serves as the remote one.</summary>
/// <param name="Configs">A JSON object that holds only the sections and members that differ.</param>
public sealed record Preset(string Name, string Configs)
{
    private const string Folder = "config/presets";
    private const string DefaultsFile = "config/defaults.json";

    public static Preset None { get; } = new("", "{}");

    public static IEnumerable<string> ShippedNames => BuiltInFiles.List(Folder).Select(file => Path.GetFileNameWithoutExtension(file));

    /// <summary>A shipped preset by its name, or any file by its path; null is no preset.</summary>
    /// <exception cref="LaunchException">There is no such preset, or it does not fit the configuration.</exception>
    public static Preset Load(string? nameOrFile) => nameOrFile is null ? None : Parse(nameOrFile, Read(nameOrFile));

    /// <summary>A preset from the text of its file, <c>{"configs":{…}}</c>.</summary>
    /// <exception cref="LaunchException">The text does not fit the configuration.</exception>
    public static Preset Parse(string name, string json)
    {
        try
        {
            var root = JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
            var configs = root?["configs"] as JsonObject ?? throw new LaunchException($"The preset '{name}' must hold a 'configs' object.");
            var preset = new Preset(name, configs.ToJsonString());
            preset.OverDefaults();
            return preset;
        }
        catch (JsonException failure)
        {
            throw new LaunchException($"The preset '{name}' is not valid JSON (line {failure.LineNumber + 1}).");
        }
    }

    /// <summary>
    /// Finds what only the game's types can, such as a fraction for a count, which would make the game refuse it all, or a
    /// name that no member of the game's enumerations has, which the game would replace in silence.
    /// </summary>
    /// <param name="firstUnknownName">Over the whole configuration as JSON: the first name that the game does not know.</param>
    /// <exception cref="LaunchException">A value does not fit its property.</exception>
    public Preset CheckedAgainst<TConfigs>(Func<string, string?>? firstUnknownName = null)
    {
        try
        {
            WireJson.Read<TConfigs>(Configs);
        }
        catch (JsonException failure)
        {
            throw new LaunchException($"The preset value 'configs{failure.Path?.TrimStart('$')}' has a value that it cannot take.");
        }

        return firstUnknownName?.Invoke(OverDefaults().ToJsonString()) is { } unknown
            ? throw new LaunchException($"The preset '{Name}' names '{unknown}', which the game does not have.")
            : this;
    }

    /// <summary>The whole configuration: the shipped defaults with this preset laid over them.</summary>
    /// <exception cref="LaunchException">The preset does not fit, or the installation's defaults are missing or damaged.</exception>
    public JsonObject OverDefaults()
    {
        var configs = Defaults();
        StrictOverlay.LayOver(configs, JsonNode.Parse(Configs)!.AsObject(), "preset value", "configs.");
        return configs;
    }

    private static JsonObject Defaults()
    {
        try
        {
            if (JsonNode.Parse(BuiltInFiles.ReadText(DefaultsFile) ?? "null")?["remoteConfigs"] is JsonObject configs)
                return (JsonObject)configs.DeepClone();
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            // Told below, as a file that is missing.
        }

        throw new LaunchException($"The installation is damaged ({DefaultsFile} is missing or damaged): install the game again.")
        {
            Telling = (LaunchRefusal.InstallationDamaged, [DefaultsFile]),
        };
    }

    private static string Read(string nameOrFile)
    {
        if (ShippedNames.Contains(nameOrFile))
            return BuiltInFiles.ReadText($"{Folder}/{nameOrFile}.json") ?? "";
        if (!File.Exists(nameOrFile))
            throw new LaunchException($"There is no preset '{nameOrFile}': name a file or one of {string.Join(", ", ShippedNames)}.");

        try
        {
            return File.ReadAllText(nameOrFile);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The preset '{nameOrFile}' cannot be read: {failure.Message}");
        }
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Engine;

/// <summary>The shipped settings, one file per section in config/settings, with the player's own file laid over them.</summary>
public sealed class Settings
{
    private readonly JsonObject sections;

    /// <param name="overlay">JSON text. It may only set what the shipped files have, to a value of the same kind.</param>
    /// <exception cref="LaunchException">The overlay does not fit.</exception>
    public Settings(string? overlay = null)
        : this(Shipped(), overlay)
    {
    }

    private Settings(JsonObject sections, string? overlay)
    {
        this.sections = sections;
        if (overlay is not null)
            StrictOverlay.LayOver(sections, Parse(overlay), "setting");
    }

    /// <param name="shipped">The shipped settings, read ahead; they are left as they are.</param>
    /// <exception cref="LaunchException">The file cannot be read or does not fit.</exception>
    public static Settings FromFile(string? path, Settings? shipped = null)
    {
        try
        {
            var overlay = path is null ? null : File.ReadAllText(path);
            if (shipped is null)
                return new Settings(overlay);

            return overlay is null ? shipped : new Settings((JsonObject)shipped.sections.DeepClone(), overlay);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The settings file '{path}' cannot be read: {failure.Message}");
        }
    }

    /// <exception cref="LaunchException">A value does not fit its property.</exception>
    /// <param name="type">
    /// Written at build time by a context marked
    /// <c>[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, UseStringEnumConverter = true)]</c>,
    /// which spares start-up the reflection over every section's record.
    /// </param>
    public T Section<T>(string name, JsonTypeInfo<T> type)
    {
        try
        {
            return (sections[name] ?? new JsonObject()).Deserialize(type)!;
        }
        catch (JsonException failure)
        {
            throw new LaunchException($"The setting '{name}{failure.Path?.TrimStart('$')}' has a value that it cannot take.");
        }
    }

    private static JsonObject Shipped()
    {
        var sections = new JsonObject();
        foreach (var file in BuiltInFiles.List("config/settings"))
            sections[Path.GetFileNameWithoutExtension(file)] = JsonNode.Parse(BuiltInFiles.ReadText(file)!);
        return sections;
    }

    private static JsonObject Parse(string overlay)
    {
        try
        {
            return JsonNode.Parse(overlay, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject
                ?? throw new LaunchException("The settings file must hold a JSON object.");
        }
        catch (JsonException failure)
        {
            throw new LaunchException($"The settings file is not valid JSON (line {failure.LineNumber + 1}).");
        }
    }
}

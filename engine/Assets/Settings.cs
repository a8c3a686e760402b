using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Engine;

/// <summary>
/// The shipped settings, one file per section in config/settings, with the player's own file laid over them. The program
/// carries a copy of every section, whose values serve wherever a file of the installation is missing or damaged.
/// </summary>
public sealed class Settings
{
    private const string Folder = "config/settings";

    private readonly JsonObject sections;
    private readonly JsonObject defaults;
    private readonly ConcurrentQueue<string> damage;
    private readonly ConcurrentDictionary<string, bool> fallenBack;
    private ILogger? logger;

    /// <param name="overlay">JSON text. It may only set what the shipped files have, to a value of the same kind.</param>
    /// <param name="readInstalled">Reads a file of the installation by its path under "assets/"; none when it is missing.</param>
    /// <exception cref="LaunchException">The overlay does not fit.</exception>
    public Settings(string? overlay = null, Func<string, string?>? readInstalled = null)
        : this(Carried(), readInstalled ?? BuiltInFiles.ReadText, overlay)
    {
    }

    private Settings(JsonObject carried, Func<string, string?> readInstalled, string? overlay)
    {
        (damage, fallenBack) = (new(), new());
        defaults = (JsonObject)carried.DeepClone();
        sections = carried;
        foreach (var (name, section) in carried)
            Install(name, section!.AsObject(), ReadInstalled(readInstalled, $"{Folder}/{name}.json"));
        Overlay(overlay);
    }

    private Settings(Settings shipped, string? overlay)
    {
        (damage, fallenBack, logger) = (shipped.damage, shipped.fallenBack, shipped.logger);
        (sections, defaults) = ((JsonObject)shipped.sections.DeepClone(), (JsonObject)shipped.defaults.DeepClone());
        Overlay(overlay);
    }

    /// <summary>What was found damaged in the installation's settings, each section once; reported as soon as there is a log.</summary>
    public IEnumerable<string> Damage => damage;

    /// <param name="shipped">The shipped settings, read ahead; they are left as they are.</param>
    /// <exception cref="LaunchException">The file cannot be read or does not fit.</exception>
    public static Settings FromFile(string? path, Settings? shipped = null)
    {
        try
        {
            var overlay = path is null ? null : File.ReadAllText(path);
            if (shipped is null)
                return new Settings(overlay);

            return overlay is null ? shipped : new Settings(shipped, overlay);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The settings file '{path}' cannot be read: {failure.Message}");
        }
    }

    /// <summary>Logs the damage found so far, and from now on each as it is found.</summary>
    public void ReportTo(ILogger log)
    {
        logger = log;
        while (damage.TryDequeue(out var line))
            log.LogWarning("{Damage}", line);
    }

    /// <exception cref="LaunchException">A value that the player's settings file set does not fit its property.</exception>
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
            // The installed file's values passed the check of their kinds, yet one is out of the record's reach (a number
            // too large, a name that is no member): the carried section, with the player's file over it, serves.
            if (defaults[name] is JsonObject carried && TryRead(carried, type, out var value))
            {
                ReportOnce(name, $"The installed {Folder}/{name}.json has a value that it cannot take at '{failure.Path}': its defaults serve.");
                return value;
            }

            throw new LaunchException($"The setting '{name}{failure.Path?.TrimStart('$')}' has a value that it cannot take.");
        }
    }

    private static bool TryRead<T>(JsonObject section, JsonTypeInfo<T> type, out T value)
    {
        try
        {
            value = section.Deserialize(type)!;
            return true;
        }
        catch (JsonException)
        {
            value = default!;
            return false;
        }
    }

    // A file that cannot be read is as good as damaged; an empty text says so.
    private static string? ReadInstalled(Func<string, string?> read, string file)
    {
        try
        {
            return read(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    private void Install(string name, JsonObject section, string? installed)
    {
        var file = $"{Folder}/{name}.json";
        if (installed is null)
        {
            ReportOnce(name, $"{file} is missing from the installation: its defaults serve.");
            return;
        }

        if (ParseObject(installed) is not { } values)
        {
            ReportOnce(name, $"{file} of the installation is damaged: its defaults serve.");
            return;
        }

        List<string> unfit = [];
        StrictOverlay.LayOverWhatFits(section, values, unfit);
        if (unfit.Count > 0)
            ReportOnce(name, $"{file} of the installation lacks settings or has some that do not fit ({string.Join(", ", unfit)}): their defaults serve.");
    }

    private void ReportOnce(string section, string line)
    {
        if (!fallenBack.TryAdd(section, true))
            return;

        if (logger is { } log)
            log.LogWarning("{Damage}", line);
        else
            damage.Enqueue(line);
    }

    private void Overlay(string? overlay)
    {
        if (overlay is null)
            return;

        var values = Parse(overlay);
        StrictOverlay.LayOver(defaults, (JsonObject)values.DeepClone(), "setting");
        StrictOverlay.LayOver(sections, values, "setting");
    }

    private static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // The sections as they were built, one resource each, so that no damage to the installation leaves one without values.
    private static JsonObject Carried()
    {
        var assembly = typeof(Settings).Assembly;
        var carried = new JsonObject();
        var resources = assembly.GetManifestResourceNames().Where(name => name.StartsWith(Folder + "/", StringComparison.Ordinal));
        foreach (var resource in resources.Order(StringComparer.Ordinal))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);
            carried[Path.GetFileNameWithoutExtension(resource)] = JsonNode.Parse(reader.ReadToEnd());
        }

        return carried;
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

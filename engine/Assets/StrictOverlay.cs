using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velquor.Engine;

/// <summary>Lays a player's JSON over shipped JSON, refusing what would otherwise be silently ignored.</summary>
public static class StrictOverlay
{
    /// <summary>Changes <paramref name="shipped"/> in place. An error names the value by <paramref name="noun"/> and its path.</summary>
    /// <exception cref="LaunchException">The overlay has a key that is not shipped, or a value of another kind.</exception>
    public static void LayOver(JsonObject shipped, JsonObject overlay, string noun, string path = "")
    {
        foreach (var (key, value) in overlay)
        {
            if (!shipped.TryGetPropertyValue(key, out var old))
                throw new LaunchException($"There is no {noun} '{path}{key}'.");
            if (KindOf(old) != KindOf(value))
                throw new LaunchException($"The {noun} '{path}{key}' must be {KindOf(old)}.");

            if (old is JsonObject section)
                LayOver(section, value!.AsObject(), noun, $"{path}{key}.");
            else
                shipped[key] = value?.DeepClone();
        }
    }

    /// <summary>
    /// Lays an installed file over the defaults that the program carries, keeping from it only what fits: a key that the
    /// defaults lack, or a value of another kind, is passed over, and a key that the file lacks keeps its default; each is
    /// named in <paramref name="unfit"/>.
    /// </summary>
    public static void LayOverWhatFits(JsonObject defaults, JsonObject installed, List<string> unfit, string path = "")
    {
        unfit.AddRange(defaults.Where(pair => !installed.ContainsKey(pair.Key)).Select(pair => path + pair.Key));
        foreach (var (key, value) in installed)
        {
            if (!defaults.TryGetPropertyValue(key, out var old) || KindOf(old) != KindOf(value))
                unfit.Add(path + key);
            else if (old is JsonObject section)
                LayOverWhatFits(section, value!.AsObject(), unfit, $"{path}{key}.");
            else
                defaults[key] = value?.DeepClone();
        }
    }

    private static string KindOf(JsonNode? node) => node?.GetValueKind() switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };
}

using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Modules.Accounts;

/// <summary>JSON read against an existing object but not yet written to it, so that a bad text changes nothing.</summary>
/// <remarks>Members in the text replace the object's at every depth, an array replaces the whole array, and the rest is kept.</remarks>
public sealed class JsonOverlay
{
    private readonly List<Action> assignments = [];

    private JsonOverlay()
    {
    }

    /// <exception cref="JsonException">The text is not JSON, has a value of the wrong type, or is about something else.</exception>
    public static JsonOverlay Read(string json, object target)
    {
        var root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });
        RemoveNulls(root);
        if (root is not JsonObject members || !PropertiesOf(target).Any(property => members.ContainsKey(property.Name)))
            throw new JsonException("The text holds no member of the document.");

        var overlay = new JsonOverlay();
        overlay.Collect(members, target);
        return overlay;
    }

    public void Apply() => assignments.ForEach(assign => assign());

    private static IList<JsonPropertyInfo> PropertiesOf(object target) => WireJson.Options.GetTypeInfo(target.GetType()).Properties;

    // A null says nothing: taken literally, it would leave a hole for a feature to fall into much later.
    private static void RemoveNulls(JsonNode? node)
    {
        if (node is JsonArray array)
        {
            array.RemoveAll(item => item is null);
            array.ToList().ForEach(RemoveNulls);
        }
        else if (node is JsonObject members)
        {
            foreach (var (name, value) in members.ToList())
            {
                RemoveNulls(value);
                if (value is null)
                    members.Remove(name);
            }
        }
    }

    private void Collect(JsonObject members, object target)
    {
        foreach (var property in PropertiesOf(target))
        {
            if (members[property.Name] is not { } node)
                continue;

            if (node is JsonObject nested && property.Get?.Invoke(target) is { } current && PropertiesOf(current).Count > 0)
            {
                Collect(nested, current);
            }
            else if (property.Set is { } set)
            {
                var value = node.Deserialize(WireJson.Options.GetTypeInfo(property.PropertyType));
                assignments.Add(() => set(target, value));
            }
        }
    }
}

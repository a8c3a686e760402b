using System.Text.Json;

namespace Velquor.Modules.Common;

/// <summary>A record that can write itself as JSON, with all the members of its actual class.</summary>
public abstract class JsonSerializedObject
{
    public virtual string GetSerializedData() => JsonSerializer.Serialize(this, GetType());
}

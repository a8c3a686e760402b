using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Modules.Common;

/// <summary>A record that can write itself as JSON, with all the members of its actual class.</summary>
public abstract class JsonSerializedObject
{
    /// <summary>The contract of the actual class, from the context that names it.</summary>
    protected abstract JsonTypeInfo Contract { get; }

    public virtual string GetSerializedData() => JsonSerializer.Serialize(this, Contract);
}

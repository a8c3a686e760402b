using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Engine;

/// <summary>
/// The contracts of records, which each kind of JSON takes from the contexts that its options name. The game has no JSON
/// reader that reflects: a record that is read or written is named in a context, <c>[JsonSerializable(typeof(T))]</c>.
/// </summary>
public static class JsonRecords
{
    /// <exception cref="NotSupportedException">No context of the options names the type.</exception>
    public static JsonTypeInfo<T> Contract<T>(this JsonSerializerOptions options) => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}

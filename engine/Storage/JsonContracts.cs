using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Engine;

/// <summary>
/// Readies the JSON contracts of records ahead of their first use. Working out a contract by reflection is slow, and the
/// options keep it, so a worker that does this while the game starts spares the frames that would read the records.
/// </summary>
public static class JsonContracts
{
    /// <summary>Makes the contracts of the records and of every type that they hold. The options can no longer be changed.</summary>
    /// <remarks>A type that the options cannot handle is passed over: reading it reports that in its own time.</remarks>
    public static void Prepare(JsonSerializerOptions options, params IEnumerable<Type> records)
    {
        // Only options that can no longer change keep what they work out, as a first read would make them.
        options.MakeReadOnly(populateMissingResolver: true);
        var seen = new HashSet<Type>();
        var waiting = new Stack<Type>(records);
        while (waiting.TryPop(out var type))
        {
            if (type == typeof(object) || !seen.Add(type))
                continue;

            JsonTypeInfo contract;
            try
            {
                contract = options.GetTypeInfo(type);
            }
            catch (Exception failure) when (failure is NotSupportedException or InvalidOperationException or ArgumentException)
            {
                continue;
            }

            foreach (var held in contract.Properties.Select(property => property.PropertyType).Append(contract.ElementType).Append(contract.KeyType))
            {
                if (held is not null)
                    waiting.Push(held);
            }
        }
    }
}

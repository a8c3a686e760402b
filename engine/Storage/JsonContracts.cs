using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Engine;

/// <summary>
/// Readies the JSON contracts of records ahead of their first use. Working out a contract by reflection is slow, and the
/// options keep it, so a worker that does this while the game starts spares the frames that would read the records.
/// </summary>
public static class JsonContracts
{
    // Deep enough for the records that start-up reads; a type that holds itself is sampled once on each path.
    private const int DeepestSample = 6;

    /// <summary>
    /// Makes the contracts of the records and of every type that they hold, and then reads and writes a made-up document of
    /// each, in which every member holds a value, so that the code that reads and writes them is compiled here too. The
    /// options can no longer be changed.
    /// </summary>
    /// <remarks>A type that the options cannot handle is passed over: reading it reports that in its own time.</remarks>
    public static void Prepare(JsonSerializerOptions options, params IEnumerable<Type> records)
    {
        // Only options that can no longer change keep what they work out, as a first read would make them.
        options.MakeReadOnly(populateMissingResolver: true);
        var seen = new HashSet<Type>();
        var waiting = new Stack<Type>(records);
        while (waiting.TryPop(out var type))
        {
            if (type == typeof(object) || !seen.Add(type) || Contract(options, type) is not { } contract)
                continue;

            foreach (var held in contract.Properties.Select(property => property.PropertyType).Append(contract.ElementType).Append(contract.KeyType))
            {
                if (held is not null)
                    waiting.Push(held);
            }
        }

        foreach (var type in seen)
            Rehearse(options, type);
    }

    /// <summary>A made-up document of the type, in which every member holds a value; null if the options cannot handle the type.</summary>
    public static byte[]? SampleOf(JsonSerializerOptions options, Type type)
    {
        if (Contract(options, type) is not { Kind: not JsonTypeInfoKind.None } contract)
            return null;

        var sample = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(sample))
            WriteSample(writer, options, contract, []);
        return sample.WrittenSpan.ToArray();
    }

    private static JsonTypeInfo? Contract(JsonSerializerOptions options, Type type)
    {
        try
        {
            return options.GetTypeInfo(type);
        }
        catch (Exception failure) when (IsRefusal(failure))
        {
            return null;
        }
    }

    private static bool IsRefusal(Exception failure) =>
        failure is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException;

    private static void Rehearse(JsonSerializerOptions options, Type type)
    {
        if (SampleOf(options, type) is not { } sample)
            return;

        // A sample that a converter or a constructor refuses still compiles what came before the refusal, and nothing of it
        // is kept, so whatever it throws is let go.
        try
        {
            var contract = options.GetTypeInfo(type);
            JsonSerializer.SerializeToUtf8Bytes(JsonSerializer.Deserialize(sample, contract), contract);
        }
        catch (Exception)
        {
        }
    }

    private static void WriteSample(Utf8JsonWriter writer, JsonSerializerOptions options, JsonTypeInfo contract, Stack<Type> path)
    {
        if (path.Count >= DeepestSample || path.Contains(contract.Type))
        {
            writer.WriteNullValue();
            return;
        }

        path.Push(contract.Type);
        switch (contract.Kind)
        {
            case JsonTypeInfoKind.Object:
                writer.WriteStartObject();
                foreach (var property in contract.Properties)
                {
                    writer.WritePropertyName(property.Name);
                    WriteSample(writer, options, property.PropertyType, path);
                }

                writer.WriteEndObject();
                break;
            case JsonTypeInfoKind.Enumerable:
                writer.WriteStartArray();
                WriteSample(writer, options, contract.ElementType!, path);
                writer.WriteEndArray();
                break;
            case JsonTypeInfoKind.Dictionary:
                writer.WriteStartObject();
                if (SampleKey(contract.KeyType!) is { } key)
                {
                    writer.WritePropertyName(key);
                    WriteSample(writer, options, contract.ElementType!, path);
                }

                writer.WriteEndObject();
                break;
            default:
                WritePlainSample(writer, options, contract.Type);
                break;
        }

        path.Pop();
    }

    private static void WriteSample(Utf8JsonWriter writer, JsonSerializerOptions options, Type type, Stack<Type> path)
    {
        if (type != typeof(object) && Contract(options, type) is { } contract)
            WriteSample(writer, options, contract, path);
        else
            writer.WriteNullValue();
    }

    // A value type is written as its default value is; text as empty; anything else as null.
    private static void WritePlainSample(Utf8JsonWriter writer, JsonSerializerOptions options, Type type)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(string))
        {
            writer.WriteStringValue("");
            return;
        }

        if (!plain.IsValueType)
        {
            writer.WriteNullValue();
            return;
        }

        try
        {
            writer.WriteRawValue(JsonSerializer.SerializeToUtf8Bytes(Activator.CreateInstance(plain), plain, options));
        }
        catch (Exception failure) when (IsRefusal(failure))
        {
            writer.WriteNullValue();
        }
    }

    private static string? SampleKey(Type key) =>
        key == typeof(string) ? "key"
        : key.IsEnum ? Enum.GetNames(key).FirstOrDefault()
        : key.IsPrimitive ? "0"
        : null;
}

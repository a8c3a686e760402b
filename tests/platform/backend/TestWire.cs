/*
 * Hands source-generated, camel-case JSON metadata for the test client's bodies and replies to
 * WireJson from a module initializer, so it is registered before a test can use it.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Velquor.Tests.Platform;

/// <summary>What the tests' client sends and reads.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(Client.AnyBody))]
[JsonSerializable(typeof(ResponseData<JsonNode>))]
internal sealed partial class TestWire : JsonSerializerContext
{
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Teach() => WireJson.Learn(Default);
}

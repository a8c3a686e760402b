using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velquor.Platform;

/// <summary>What the local backend and the local web read and answer: a new record is named here.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(ResponseData<object>))]
[JsonSerializable(typeof(RequestObject<JsonElement>))]
[JsonSerializable(typeof(EmptyReply))]
[JsonSerializable(typeof(ConfigurationReply))]
[JsonSerializable(typeof(InitReply))]
[JsonSerializable(typeof(AccountReply))]
[JsonSerializable(typeof(EventsReply))]
[JsonSerializable(typeof(CountryReply))]
[JsonSerializable(typeof(HashReply))]
internal sealed partial class PlatformWire : JsonSerializerContext
{
    // The wire learns these records as the assembly is loaded, before any of them exists.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Teach() => WireJson.Learn(Default);
}

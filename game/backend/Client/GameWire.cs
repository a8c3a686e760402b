using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Velquor.Game.Backend;

/// <summary>The game's records that go over the wire: a new one is named here.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(RemoteData<RemoteConfigs>))]
[JsonSerializable(typeof(ResponseData<UserInfoData>))]
[JsonSerializable(typeof(ResponseData<UserDataWrapper>))]
[JsonSerializable(typeof(IpApiData))]
[JsonSerializable(typeof(SendBoosterInfoRequest))]
[JsonSerializable(typeof(SendLevelInfoRequest))]
[JsonSerializable(typeof(SendSettingRequest))]
[JsonSerializable(typeof(ResponseData<UserProgressData>))]
[JsonSerializable(typeof(ResponseData<UserSettings>))]
internal sealed partial class GameWire : JsonSerializerContext
{
    // The wire learns the game's records as the game's assembly is loaded, before any of them exists.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Teach() => WireJson.Learn(Default);
}

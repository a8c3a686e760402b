using System.Text.Json.Serialization;

namespace Velquor.Modules.Common;

/// <summary>The readers of this assembly's settings sections, written at build time.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(AdsSettings))]
[JsonSerializable(typeof(AmazonAdsSettings))]
[JsonSerializable(typeof(AnalyticsCoreSettings))]
[JsonSerializable(typeof(ApplovinAdElementSettingsProvider))]
[JsonSerializable(typeof(ApplovinFloorSettings))]
[JsonSerializable(typeof(AppsflyerModuleSettings))]
[JsonSerializable(typeof(ByteBrewSettings))]
[JsonSerializable(typeof(ConsentSettings))]
[JsonSerializable(typeof(HttpServiceBuilderData))]
[JsonSerializable(typeof(InHouseAnalyticsSettings))]
[JsonSerializable(typeof(LocalNotificationSettings))]
[JsonSerializable(typeof(LoginSettings))]
[JsonSerializable(typeof(LoginWatchdogSettings))]
[JsonSerializable(typeof(MintegralSettings))]
[JsonSerializable(typeof(NetworkHealthSettings))]
[JsonSerializable(typeof(PangleSettings))]
[JsonSerializable(typeof(RemoteSegmentationSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;

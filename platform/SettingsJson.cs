using System.Text.Json.Serialization;

namespace Velquor.Platform;

/// <summary>The readers of this assembly's settings sections, written at build time.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(LocalConsentSettings))]
[JsonSerializable(typeof(MediationSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;

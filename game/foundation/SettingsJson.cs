using System.Text.Json.Serialization;

namespace Velquor.Game.Foundation;

/// <summary>The readers of this assembly's settings sections, written at build time.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(LinkSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;

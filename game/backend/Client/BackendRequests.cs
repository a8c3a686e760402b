using System.Text.Json.Serialization;

namespace Velquor.Game.Backend;

/// <summary>A completed level.</summary>
public sealed record LevelInfo([property: JsonPropertyName("id")] string Id, [property: JsonPropertyName("isRare")] bool IsRare);

/// <summary>Reports completed levels.</summary>
public sealed record SendLevelInfoRequest([property: JsonPropertyName("levels")] LevelInfo[] Levels) : AuthorizedRequest;

/// <summary>Reports signed changes of the booster balances.</summary>
public sealed record SendBoosterInfoRequest(
    [property: JsonPropertyName("checks")] int Checks,
    [property: JsonPropertyName("hints")] int Hints) : AuthorizedRequest;

/// <summary>Reports the player's settings.</summary>
public sealed record SendSettingRequest(
    [property: JsonPropertyName("feature_difficult_levels")] bool FeatureDifficultLevels,
    [property: JsonPropertyName("feature_mistakes_checks")] bool FeatureMistakesChecks,
    [property: JsonPropertyName("font_size")] string FontSize,
    [property: JsonPropertyName("locale")] string Locale) : AuthorizedRequest;

using System.Text.Json.Serialization;

namespace Velquor.Game.Backend;

/// <summary>Everything that the backend keeps about the player. A member that the reply left out is null, here and below.</summary>
public sealed record UserDataWrapper(
    [property: JsonPropertyName("user")] UserData? User,
    [property: JsonPropertyName("userProgress")] UserProgressData? UserProgress,
    [property: JsonPropertyName("userSetting")] UserSettings? UserSetting);

/// <summary>The backend's record of the player.</summary>
public sealed record UserData([property: JsonPropertyName("id")] int Id);

/// <summary>The balances and completed levels on the backend; also the reply to a report of either.</summary>
public sealed record UserProgressData(
    [property: JsonPropertyName("boostChecks")] int? BoostChecks,
    [property: JsonPropertyName("boostHints")] int? BoostHints,
    [property: JsonPropertyName("levels")] string[]? Levels,
    [property: JsonPropertyName("levelsRare")] string[]? LevelsRare);

/// <summary>The settings on the backend; also the reply to a report of them.</summary>
public sealed record UserSettings(
    [property: JsonPropertyName("featureDifficultLevels")] bool FeatureDifficultLevels,
    [property: JsonPropertyName("featureMistakesChecks")] bool FeatureMistakesChecks,
    [property: JsonPropertyName("fontSize")] string? FontSize,
    [property: JsonPropertyName("locale")] string? Locale);

/// <summary>The reply that carries the account summary.</summary>
public sealed record UserInfoData([property: JsonPropertyName("account")] Account? Account);

/// <summary>The summary of the player's account. A count that the reply leaves out, or sends as null, is 0.</summary>
public sealed record Account(
    [property: JsonPropertyName("userId")] int UserId,
    [property: JsonPropertyName("platform")] string? Platform,
    [property: JsonPropertyName("version")] string? Version,
    [property: JsonPropertyName("levelsComplete")] int? LevelsComplete,
    [property: JsonPropertyName("rareLevelsComplete")] int? RareLevelsComplete,
    [property: JsonPropertyName("updatedAt")] string? UpdatedAt);

/// <summary>The answer of the country lookup.</summary>
public sealed record IpApiData([property: JsonPropertyName("country")] string Country = "");

/// <summary>
/// What the game takes from the backend's record of the player and from the country lookup, well above anything that play
/// or a country's code can make. A reply outside these bounds is a broken or hostile server's, and is set aside whole: what
/// the device holds stays in play.
/// </summary>
public static class ReplyBounds
{
    /// <summary>As many as a level map may hold; with ids at their longest, the device's stored list stays well under the largest value it keeps.</summary>
    public const int MostLevels = 10_000;
    public const int MostIdLength = 64;
    public const int MostBalance = 1_000_000;
    public const int MostSettingLength = 64;

    public static bool IsWithinBounds(this UserDataWrapper data) =>
        IsWithinBounds(data.UserProgress) && IsSetting(data.UserSetting?.Locale) && IsSetting(data.UserSetting?.FontSize);

    public static bool IsWithinBounds(this IpApiData data) => IsSetting(data.Country);

    private static bool IsWithinBounds(UserProgressData? progress) =>
        progress is null
        || (AreLevels(progress.Levels) && AreLevels(progress.LevelsRare) && IsBalance(progress.BoostChecks) && IsBalance(progress.BoostHints));

    private static bool AreLevels(string[]? ids) =>
        ids is null || (ids.Length <= MostLevels && ids.All(id => id is null || id.Length <= MostIdLength));

    private static bool IsBalance(int? balance) => balance is null or (>= 0 and <= MostBalance);

    private static bool IsSetting(string? text) => text is null || text.Length <= MostSettingLength;
}

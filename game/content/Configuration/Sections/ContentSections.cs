using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>The languages on offer and the versions that may no longer play.</summary>
public sealed class GeneralConfig
{
    [JsonPropertyName("versionNotSupported")] public string VersionNotSupported { get; set; } = "";
    [JsonPropertyName("difficultyPopupEnableTypes")] public IReadOnlyList<string> DifficultyPopupEnableTypes { get; set; } = [];
    [JsonPropertyName("localizationEnableLocale")] public IReadOnlyList<string> LocaleNames { get; set; } = [];

    [JsonIgnore] public IReadOnlyList<LocaleCode> LocalizationEnableLocale { get; private set; } = [];

    public void SetAdaptedData(IReadOnlyList<LocaleCode> locales) => LocalizationEnableLocale = locales;
}

/// <summary>The content server's names for one language's maps and categories.</summary>
public sealed class LevelMapFileNames
{
    [JsonPropertyName("basic")] public string BasicFile { get; set; } = "";
    [JsonPropertyName("rare")] public string RareFile { get; set; } = "";
    [JsonPropertyName("dailyChallenge")] public string DailyChallengeFile { get; set; } = "";
    [JsonPropertyName("dailyGoals")] public string DailyGoalsFile { get; set; } = "";
    [JsonPropertyName("categories")] public string CategoriesFile { get; set; } = "";

    [JsonIgnore] public string Basic => CutDotJson(BasicFile);
    [JsonIgnore] public string Rare => CutDotJson(RareFile);
    [JsonIgnore] public string DailyChallenge => CutDotJson(DailyChallengeFile);
    [JsonIgnore] public string DailyGoals => CutDotJson(DailyGoalsFile);
    [JsonIgnore] public string Categories => CutDotJson(CategoriesFile);

    public static string CutDotJson(string name) =>
        name.IndexOf(".json", StringComparison.OrdinalIgnoreCase) is >= 0 and var end ? name[..end] : name;
}

/// <summary>After how many offline levels the player is asked to reconnect.</summary>
public sealed class NoInternetConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; set; }
    [JsonPropertyName("levelsToBlock")] public int LevelsToBlock { get; set; }
}

/// <summary>Progress synchronisation and the identity of the level library.</summary>
public sealed class MigrationConfig
{
    [JsonPropertyName("backendProgressEnable")] public bool BackendProgressEnable { get; set; }
    [JsonPropertyName("migrateRandomLevelsToLevelId")] public string MigrateRandomLevelsToLevelId { get; set; } = "";
    [JsonPropertyName("libraryId")] public string LibraryId { get; set; } = "";
    [JsonPropertyName("mapId")] public string MapId { get; set; } = "";
}

/// <summary>A feature that is offered only in the languages it lists.</summary>
public abstract class LocaleGatedConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; set; }
    [JsonPropertyName("enableLocale")] public IReadOnlyList<string> LocaleNames { get; set; } = [];

    [JsonIgnore] public IReadOnlyList<LocaleCode> EnableLocale { get; private set; } = [];

    public void SetAdaptedData(IReadOnlyList<LocaleCode> locales) => EnableLocale = locales;
}

/// <summary>When a rare level is offered.</summary>
public sealed class RareLevelsConfig : LocaleGatedConfig
{
    [JsonPropertyName("rareLevelsStartLevel")] public int RareLevelsStartLevel { get; set; }
    [JsonPropertyName("rareLevelsFrequency")] public int RareLevelsFrequency { get; set; }
}

/// <summary>Whether the last level of a category run counts as hard.</summary>
public sealed class HardLevelsConfig : LocaleGatedConfig;

/*
 * Maps the JSON configuration onto one object per feature, each bound to its key by an explicit
 * name, so a property can be renamed without touching the documents. A section that the JSON
 * leaves out keeps the fresh object from its initializer. Several sections arrive with enumeration
 * members and languages as plain text; RemoteConfigsAdapter parses these and stores the typed
 * values back in the same section, so the typed values are there only once it has run.
 */
using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>The document that tunes every feature. Overlays write into its sections, so a section may be kept.</summary>
public sealed class RemoteConfigs
{
    [JsonPropertyName("tutorialSkipConfig")] public TutorialSkipConfig TutorialSkipConfig { get; set; } = new();
    [JsonPropertyName("movesModeConfig")] public MovesModeConfig MovesModeConfig { get; set; } = new();
    [JsonPropertyName("mistakesModeConfig")] public MistakesModeConfig MistakesModeConfig { get; set; } = new();
    /// <summary>
    /// An unknown default mode becomes Classic when adapted, and unknown names in the mode list are
    /// dropped.
    /// </summary>
    [JsonPropertyName("modeConfig")] public ModeConfig ModeConfig { get; set; } = new();
    /// <summary>
    /// CheckMarksEnable here decides whether a solved word refuses letters; while it is on, the
    /// carriage also stops on filled cells.
    /// </summary>
    [JsonPropertyName("featureConfig")] public FeatureFlagConfig FeatureConfig { get; set; } = new();
    [JsonPropertyName("generalConfig")] public GeneralConfig GeneralConfig { get; set; } = new();
    [JsonPropertyName("shopConfig")] public ShopConfig ShopConfig { get; set; } = new();
    [JsonPropertyName("cutWordsConfig")] public CutWordsConfig CutWordsConfig { get; set; } = new();
    [JsonPropertyName("fontConfig")] public FontConfig FontConfig { get; set; } = new();
    [JsonPropertyName("migrationConfig")] public MigrationConfig MigrationConfig { get; set; } = new();
    [JsonPropertyName("adsConfig")] public AdsConfig AdsConfig { get; set; } = new();
    /// <summary>
    /// One of the four sections limited by language, with the daily goals, daily challenge and hard
    /// levels: their LocaleNames are turned into locale codes by the same step.
    /// </summary>
    [JsonPropertyName("rareLevelsConfig")] public RareLevelsConfig RareLevelsConfig { get; set; } = new();
    /// <summary>
    /// MaxLevelInfinity is inclusive: at 5, hints are free on the level of order 5 but not on 6,
    /// unless the tutorial is on.
    /// </summary>
    [JsonPropertyName("boostersConfig")] public BoostersConfig BoostersConfig { get; set; } = new();
    [JsonPropertyName("dailyGoalsConfig")] public DailyGoalsConfig DailyGoalsConfig { get; set; } = new();
    [JsonPropertyName("rateUsConfig")] public RateUsConfig RateUsConfig { get; set; } = new();
    [JsonPropertyName("dailyChallengeConfig")] public DailyChallengeConfig DailyChallengeConfig { get; set; } = new();
    [JsonPropertyName("updateConfig")] public UpdateConfig UpdateConfig { get; set; } = new();
    [JsonPropertyName("hardLevelsConfig")] public HardLevelsConfig HardLevelsConfig { get; set; } = new();
    /// <summary>
    /// The country is matched against AlternativeGameNameCountry with regard to letter case, and a
    /// blank country keeps the default name.
    /// </summary>
    [JsonPropertyName("gameNameAndroidConfig")] public GameNameAndroidConfig GameNameAndroidConfig { get; set; } = new();
    [JsonPropertyName("adBreakConfig")] public AdBreakConfig AdBreakConfig { get; set; } = new();
    [JsonPropertyName("boosterCopyConfig")] public BoosterCopyConfig BoosterCopyConfig { get; set; } = new();
    [JsonPropertyName("localNotificationsConfig")] public LocalNotificationsConfig LocalNotificationsConfig { get; set; } = new();
    [JsonPropertyName("staticLocalNotificationsConfig")]
    public StaticLocalNotificationsConfig StaticLocalNotificationsConfig { get; set; } = new();
    [JsonPropertyName("hapticConfig")] public HapticConfig HapticConfig { get; set; } = new();
    [JsonPropertyName("openLettersSettingsConfig")] public OpenLettersSettingsConfig OpenLettersSettingsConfig { get; set; } = new();
    [JsonPropertyName("analyticsSendConfig")] public AnalyticsSendConfig AnalyticsSendConfig { get; set; } = new();
    [JsonPropertyName("winStreakConfig")] public WinStreakConfig WinStreakConfig { get; set; } = new();
    [JsonPropertyName("tapZoneConfig")] public TapZoneConfig TapZoneConfig { get; set; } = new();
    [JsonPropertyName("levelReGenConfig")] public LevelReGenConfig LevelReGenConfig { get; set; } = new();
    /// <summary>
    /// Holds two locks, each with its own percentages by level type, which are adapted separately.
    /// </summary>
    [JsonPropertyName("blockersConfig")] public BlockersConfig BlockersConfig { get; set; } = new();
    /// <summary>
    /// NoInternetConfigProvider may be asked for this before loading and then answers null, not
    /// these defaults.
    /// </summary>
    [JsonPropertyName("noInternetConfig")] public NoInternetConfig NoInternetConfig { get; set; } = new();
    [JsonPropertyName("adsSettingsConfig")] public AdsSettingsConfig AdsSettingsConfig { get; set; } = new();
    [JsonPropertyName("mistakeKeyboardBlockConfig")] public MistakeKeyboardBlockConfig MistakeKeyboardBlockConfig { get; set; } = new();
    [JsonPropertyName("livesConfig")] public LivesConfig LivesConfig { get; set; } = new();
    [JsonPropertyName("floorConfig")] public FloorConfig FloorConfig { get; set; } = new();
    [JsonPropertyName("hiddenCipherModeConfig")] public HiddenCipherModeConfig HiddenCipherModeConfig { get; set; } = new();
    [JsonPropertyName("configCheckName")] public string ConfigCheckName { get; set; } = "";
    /// <summary>
    /// One section per language from here on; this one also serves a language that has none, so it
    /// matters beyond English.
    /// </summary>
    [JsonPropertyName("levelMapFileNamesEn")] public LevelMapFileNames LevelMapFileNamesEn { get; set; } = new();
    [JsonPropertyName("levelMapFileNamesDe")] public LevelMapFileNames LevelMapFileNamesDe { get; set; } = new();
    [JsonPropertyName("levelMapFileNamesEs")] public LevelMapFileNames LevelMapFileNamesEs { get; set; } = new();
    [JsonPropertyName("levelMapFileNamesFr")] public LevelMapFileNames LevelMapFileNamesFr { get; set; } = new();
    [JsonPropertyName("levelMapFileNamesPt")] public LevelMapFileNames LevelMapFileNamesPt { get; set; } = new();
    [JsonPropertyName("levelMapFileNamesIt")] public LevelMapFileNames LevelMapFileNamesIt { get; set; } = new();
    [JsonPropertyName("levelMapFileNamesRu")] public LevelMapFileNames LevelMapFileNamesRu { get; set; } = new();
}

using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>The document that tunes every feature. Overlays write into its sections, so a section may be kept.</summary>
public sealed class RemoteConfigs
{
    [JsonPropertyName("tutorialSkipConfig")] public TutorialSkipConfig TutorialSkipConfig { get; init; } = new();
    [JsonPropertyName("movesModeConfig")] public MovesModeConfig MovesModeConfig { get; init; } = new();
    [JsonPropertyName("mistakesModeConfig")] public MistakesModeConfig MistakesModeConfig { get; init; } = new();
    [JsonPropertyName("modeConfig")] public ModeConfig ModeConfig { get; init; } = new();
    [JsonPropertyName("featureConfig")] public FeatureFlagConfig FeatureConfig { get; init; } = new();
    [JsonPropertyName("generalConfig")] public GeneralConfig GeneralConfig { get; init; } = new();
    [JsonPropertyName("shopConfig")] public ShopConfig ShopConfig { get; init; } = new();
    [JsonPropertyName("cutWordsConfig")] public CutWordsConfig CutWordsConfig { get; init; } = new();
    [JsonPropertyName("fontConfig")] public FontConfig FontConfig { get; init; } = new();
    [JsonPropertyName("migrationConfig")] public MigrationConfig MigrationConfig { get; init; } = new();
    [JsonPropertyName("adsConfig")] public AdsConfig AdsConfig { get; init; } = new();
    [JsonPropertyName("rareLevelsConfig")] public RareLevelsConfig RareLevelsConfig { get; init; } = new();
    [JsonPropertyName("boostersConfig")] public BoostersConfig BoostersConfig { get; init; } = new();
    [JsonPropertyName("dailyGoalsConfig")] public DailyGoalsConfig DailyGoalsConfig { get; init; } = new();
    [JsonPropertyName("rateUsConfig")] public RateUsConfig RateUsConfig { get; init; } = new();
    [JsonPropertyName("dailyChallengeConfig")] public DailyChallengeConfig DailyChallengeConfig { get; init; } = new();
    [JsonPropertyName("updateConfig")] public UpdateConfig UpdateConfig { get; init; } = new();
    [JsonPropertyName("hardLevelsConfig")] public HardLevelsConfig HardLevelsConfig { get; init; } = new();
    [JsonPropertyName("gameNameAndroidConfig")] public GameNameAndroidConfig GameNameAndroidConfig { get; init; } = new();
    [JsonPropertyName("adBreakConfig")] public AdBreakConfig AdBreakConfig { get; init; } = new();
    [JsonPropertyName("boosterCopyConfig")] public BoosterCopyConfig BoosterCopyConfig { get; init; } = new();
    [JsonPropertyName("localNotificationsConfig")] public LocalNotificationsConfig LocalNotificationsConfig { get; init; } = new();
    [JsonPropertyName("staticLocalNotificationsConfig")]
    public StaticLocalNotificationsConfig StaticLocalNotificationsConfig { get; init; } = new();
    [JsonPropertyName("hapticConfig")] public HapticConfig HapticConfig { get; init; } = new();
    [JsonPropertyName("openLettersSettingsConfig")] public OpenLettersSettingsConfig OpenLettersSettingsConfig { get; init; } = new();
    [JsonPropertyName("analyticsSendConfig")] public AnalyticsSendConfig AnalyticsSendConfig { get; init; } = new();
    [JsonPropertyName("winStreakConfig")] public WinStreakConfig WinStreakConfig { get; init; } = new();
    [JsonPropertyName("tapZoneConfig")] public TapZoneConfig TapZoneConfig { get; init; } = new();
    [JsonPropertyName("levelReGenConfig")] public LevelReGenConfig LevelReGenConfig { get; init; } = new();
    [JsonPropertyName("blockersConfig")] public BlockersConfig BlockersConfig { get; init; } = new();
    [JsonPropertyName("noInternetConfig")] public NoInternetConfig NoInternetConfig { get; init; } = new();
    [JsonPropertyName("adsSettingsConfig")] public AdsSettingsConfig AdsSettingsConfig { get; init; } = new();
    [JsonPropertyName("mistakeKeyboardBlockConfig")] public MistakeKeyboardBlockConfig MistakeKeyboardBlockConfig { get; init; } = new();
    [JsonPropertyName("livesConfig")] public LivesConfig LivesConfig { get; init; } = new();
    [JsonPropertyName("floorConfig")] public FloorConfig FloorConfig { get; init; } = new();
    [JsonPropertyName("hiddenCipherModeConfig")] public HiddenCipherModeConfig HiddenCipherModeConfig { get; init; } = new();
    [JsonPropertyName("configCheckName")] public string ConfigCheckName { get; init; } = "";
    [JsonPropertyName("levelMapFileNamesEn")] public LevelMapFileNames LevelMapFileNamesEn { get; init; } = new();
    [JsonPropertyName("levelMapFileNamesDe")] public LevelMapFileNames LevelMapFileNamesDe { get; init; } = new();
    [JsonPropertyName("levelMapFileNamesEs")] public LevelMapFileNames LevelMapFileNamesEs { get; init; } = new();
    [JsonPropertyName("levelMapFileNamesFr")] public LevelMapFileNames LevelMapFileNamesFr { get; init; } = new();
    [JsonPropertyName("levelMapFileNamesPt")] public LevelMapFileNames LevelMapFileNamesPt { get; init; } = new();
    [JsonPropertyName("levelMapFileNamesIt")] public LevelMapFileNames LevelMapFileNamesIt { get; init; } = new();
    [JsonPropertyName("levelMapFileNamesRu")] public LevelMapFileNames LevelMapFileNamesRu { get; init; } = new();
}

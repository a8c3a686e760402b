/*
 * Gives features typed access to single sections of the live remote configuration, so that a
 * feature depends on its own section class and not on the whole RemoteConfigs. SectionProvider
 * passes the service to SegmentedConfig and keeps a selector, which GetConfigInstance applies to
 * the current configuration. The sealed classes add no behaviour: they only fix the section type
 * and the property to pick. A new section therefore needs a property on RemoteConfigs and one more
 * such class. The alias spells out full names because a using alias is resolved without the
 * namespace below it or other using directives.
 */
using ConfigsService = Velquor.Modules.Accounts.IRemoteSegmentationConfigsService<
    Velquor.Modules.Accounts.RemoteData<Velquor.Game.Content.RemoteConfigs>>;

namespace Velquor.Game.Content;

/// <summary>Hands a feature its section of the live configuration.</summary>
public abstract class SectionProvider<TSection>(ConfigsService service, Func<RemoteConfigs, TSection> section)
    : SegmentedConfig<RemoteData<RemoteConfigs>, TSection>(service)
{
    /// <summary>
    /// The selector runs again on each call and nothing is cached here, so the section is as recent
    /// as what GetConfig returns at that moment. Code that stores the result keeps the old object
    /// if the service later hands out a new one. The object goes out exactly as the selector yields
    /// it, so a change made to it reaches others who hold the same instance. A configuration must
    /// already be present: a null Data throws here, a null Configs inside the selector.
    /// </summary>
    public override TSection GetConfigInstance() => section(ConfigsService.GetConfig().Data.Configs);
}

public sealed class AdBreakConfigProvider(ConfigsService service)
    : SectionProvider<AdBreakConfig>(service, configs => configs.AdBreakConfig);

public sealed class AdsConfigProvider(ConfigsService service)
    : SectionProvider<AdsConfig>(service, configs => configs.AdsConfig);

public sealed class AdsSettingsConfigProvider(ConfigsService service)
    : SectionProvider<AdsSettingsConfig>(service, configs => configs.AdsSettingsConfig);

public sealed class AnalyticsSendConfigProvider(ConfigsService service)
    : SectionProvider<AnalyticsSendConfig>(service, configs => configs.AnalyticsSendConfig);

/// <summary>
/// Lock1 and Lock2 in this section each hold their own CountWordsPercent map, so SetAdaptedData has
/// to be called on both; filling one leaves the other empty.
/// </summary>
public sealed class BlockersConfigProvider(ConfigsService service)
    : SectionProvider<BlockersConfig>(service, configs => configs.BlockersConfig);

public sealed class BoosterCopyConfigProvider(ConfigsService service)
    : SectionProvider<BoosterCopyConfig>(service, configs => configs.BoosterCopyConfig);

public sealed class BoostersConfigProvider(ConfigsService service)
    : SectionProvider<BoostersConfig>(service, configs => configs.BoostersConfig);

/// <summary>
/// LevelTypeCut holds the type names as JSON text, while LevelTypeCutPercents is keyed by LevelType
/// and stays empty until SetAdaptedData has run. Fetching the section here does not trigger that
/// step.
/// </summary>
public sealed class CutWordsConfigProvider(ConfigsService service)
    : SectionProvider<CutWordsConfig>(service, configs => configs.CutWordsConfig);

public sealed class DailyChallengeConfigProvider(ConfigsService service)
    : SectionProvider<DailyChallengeConfig>(service, configs => configs.DailyChallengeConfig);

public sealed class DailyGoalsConfigProvider(ConfigsService service)
    : SectionProvider<DailyGoalsConfig>(service, configs => configs.DailyGoalsConfig);

/// <summary>
/// The property is called FeatureConfig but its type is FeatureFlagConfig, the one pair here whose
/// names differ.
/// </summary>
public sealed class FeatureConfigProvider(ConfigsService service)
    : SectionProvider<FeatureFlagConfig>(service, configs => configs.FeatureConfig);

public sealed class FontConfigProvider(ConfigsService service)
    : SectionProvider<FontConfig>(service, configs => configs.FontConfig);

public sealed class GameNameAndroidConfigProvider(ConfigsService service)
    : SectionProvider<GameNameAndroidConfig>(service, configs => configs.GameNameAndroidConfig);

public sealed class GeneralConfigProvider(ConfigsService service)
    : SectionProvider<GeneralConfig>(service, configs => configs.GeneralConfig);

public sealed class HapticConfigProvider(ConfigsService service)
    : SectionProvider<HapticConfig>(service, configs => configs.HapticConfig);

public sealed class HardLevelsConfigProvider(ConfigsService service)
    : SectionProvider<HardLevelsConfig>(service, configs => configs.HardLevelsConfig);

public sealed class HiddenCipherModeConfigProvider(ConfigsService service)
    : SectionProvider<HiddenCipherModeConfig>(service, configs => configs.HiddenCipherModeConfig);

public sealed class LevelReGenConfigProvider(ConfigsService service)
    : SectionProvider<LevelReGenConfig>(service, configs => configs.LevelReGenConfig);

public sealed class LivesConfigProvider(ConfigsService service)
    : SectionProvider<LivesConfig>(service, configs => configs.LivesConfig);

public sealed class LocalNotificationsConfigProvider(ConfigsService service)
    : SectionProvider<LocalNotificationsConfig>(service, configs => configs.LocalNotificationsConfig);

public sealed class MigrationConfigProvider(ConfigsService service)
    : SectionProvider<MigrationConfig>(service, configs => configs.MigrationConfig);

public sealed class MistakeKeyboardBlockConfigProvider(ConfigsService service)
    : SectionProvider<MistakeKeyboardBlockConfig>(service, configs => configs.MistakeKeyboardBlockConfig);

public sealed class MistakesModeConfigProvider(ConfigsService service)
    : SectionProvider<MistakesModeConfig>(service, configs => configs.MistakesModeConfig);

/// <summary>
/// Until SetAdaptedData has run on the section, DefaultMode reads as Classic, the enum's zero
/// value, and Modes is empty, whatever the JSON text said.
/// </summary>
public sealed class ModeConfigProvider(ConfigsService service)
    : SectionProvider<ModeConfig>(service, configs => configs.ModeConfig);

public sealed class MovesModeConfigProvider(ConfigsService service)
    : SectionProvider<MovesModeConfig>(service, configs => configs.MovesModeConfig);

public sealed class OpenLettersSettingsConfigProvider(ConfigsService service)
    : SectionProvider<OpenLettersSettingsConfig>(service, configs => configs.OpenLettersSettingsConfig);

public sealed class RareLevelsConfigProvider(ConfigsService service)
    : SectionProvider<RareLevelsConfig>(service, configs => configs.RareLevelsConfig);

public sealed class RateUsConfigProvider(ConfigsService service)
    : SectionProvider<RateUsConfig>(service, configs => configs.RateUsConfig);

public sealed class ShopConfigProvider(ConfigsService service)
    : SectionProvider<ShopConfig>(service, configs => configs.ShopConfig);

public sealed class StaticLocalNotificationsConfigProvider(ConfigsService service)
    : SectionProvider<StaticLocalNotificationsConfig>(service, configs => configs.StaticLocalNotificationsConfig);

/// <summary>
/// The section has separate Android and iOS lists but a single LevelTypeMap, so the caller of
/// SetAdaptedData decides which values readers of the map get.
/// </summary>
public sealed class TapZoneConfigProvider(ConfigsService service)
    : SectionProvider<TapZoneConfig>(service, configs => configs.TapZoneConfig);

public sealed class TutorialSkipConfigProvider(ConfigsService service)
    : SectionProvider<TutorialSkipConfig>(service, configs => configs.TutorialSkipConfig);

public sealed class UpdateConfigProvider(ConfigsService service)
    : SectionProvider<UpdateConfig>(service, configs => configs.UpdateConfig);

public sealed class WinStreakConfigProvider(ConfigsService service)
    : SectionProvider<WinStreakConfig>(service, configs => configs.WinStreakConfig);

/*
 * Registers the section configuration with the container. When the module is loaded, Load adds the
 * remote document's own module, the built-in defaults, the adapter and then one registration for
 * each entry of Providers. The list is the single source of what gets bound: a provider class left
 * out of it is not registered here, however complete it is. Nothing is read or built at this
 * point; the container creates the objects later, when they are asked for.
 */
namespace Velquor.Game.Content;

/// <summary>Binds the configuration document, its built-in defaults and the provider of every section.</summary>
public sealed class SegmentationInstaller : Module
{
    /// <summary>Every section's provider, in binding order. Listed: looking for them would load each type of the game at start-up.</summary>
    public static readonly IReadOnlyList<Makeable> Providers =
    [
        new(typeof(TutorialSkipConfigProvider)),
        new(typeof(MovesModeConfigProvider)),
        new(typeof(MistakesModeConfigProvider)),
        new(typeof(ModeConfigProvider)),
        new(typeof(FeatureConfigProvider)),
        new(typeof(GeneralConfigProvider)),
        new(typeof(ShopConfigProvider)),
        new(typeof(CutWordsConfigProvider)),
        new(typeof(FontConfigProvider)),
        new(typeof(MigrationConfigProvider)),
        new(typeof(AdsConfigProvider)),
        new(typeof(RareLevelsConfigProvider)),
        new(typeof(BoostersConfigProvider)),
        new(typeof(DailyGoalsConfigProvider)),
        new(typeof(RateUsConfigProvider)),
        new(typeof(DailyChallengeConfigProvider)),
        new(typeof(UpdateConfigProvider)),
        new(typeof(HardLevelsConfigProvider)),
        new(typeof(GameNameAndroidConfigProvider)),
        new(typeof(AdBreakConfigProvider)),
        new(typeof(BoosterCopyConfigProvider)),
        new(typeof(LocalNotificationsConfigProvider)),
        new(typeof(StaticLocalNotificationsConfigProvider)),
        new(typeof(HapticConfigProvider)),
        new(typeof(LevelMapFileNamesConfigProvider)),
        new(typeof(OpenLettersSettingsConfigProvider)),
        new(typeof(AnalyticsSendConfigProvider)),
        new(typeof(WinStreakConfigProvider)),
        new(typeof(TapZoneConfigProvider)),
        new(typeof(LevelReGenConfigProvider)),
        new(typeof(BlockersConfigProvider)),
        new(typeof(NoInternetConfigProvider)),
        new(typeof(AdsSettingsConfigProvider)),
        new(typeof(MistakeKeyboardBlockConfigProvider)),
        new(typeof(LivesConfigProvider)),
        new(typeof(HiddenCipherModeConfigProvider)),
    ];

    /// <summary>The providers alone, for whoever brings a document of their own.</summary>
    public static void BindProviders(ContainerBuilder builder)
    {
        // SingleInstance makes all consumers in the container share one object per provider, so a
        // type listed twice would be registered twice.
        foreach (var provider in Providers)
            builder.Construct(provider).SingleInstance();
    }

    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterModule<RemoteSegmentationServiceInstaller<RemoteData<RemoteConfigs>>>();
        // The loader is handed over under its key and not called here.
        builder.BindAsset(DefaultRemoteConfigs.AssetKey, DefaultRemoteConfigs.Load);
        builder.Construct<RemoteConfigsAdapter>();
        // Goes through the same public method that outside callers use, so both routes bind an
        // identical set.
        BindProviders(builder);
    }
}

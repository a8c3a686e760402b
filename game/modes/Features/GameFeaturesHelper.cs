namespace Velquor.Game.Modes;

/// <summary>The optional features of the game.</summary>
[Flags]
public enum FeatureType
{
    None = 0,
    HardLevel = 1,
    DailyChallenge = 2,
    QuotesMap = 4,
    HintsShop = 8,
    DailyGoals = 16,
    Statistic = 32,
    Validation = 64,
    All = 128,
}

/// <summary>Tells which optional features are switched on right now.</summary>
public interface IGameFeaturesHelper
{
    FeatureType GetEnabledFeatures();

    /// <summary>Whether every one of the features is on.</summary>
    bool IsFeatureEnabled(FeatureType features);
}

/// <summary>Asks each feature anew at every query; only the two configuration flags are fixed at start-up.</summary>
public sealed class GameFeaturesHelper(
    IHardLevelsController hardLevels,
    IDailyChallengeService dailyChallenge,
    IInAppShopService shop,
    IDgService dailyGoals,
    FeatureConfigProvider featureConfig) : IGameFeaturesHelper, IInitialSequenceStep
{
    private FeatureType configured;

    public Task Initialize(CancellationToken cancellationToken)
    {
        var flags = featureConfig.GetConfigInstance();
        configured = If(flags.StatisticsEnable, FeatureType.Statistic) | If(flags.ValidationModeEnable, FeatureType.Validation);
        return Task.CompletedTask;
    }

    public FeatureType GetEnabledFeatures() => configured
        | If(shop.Enabled, FeatureType.HintsShop)
        | If(hardLevels.IsHardLevelsEnable, FeatureType.HardLevel)
        | If(dailyChallenge.IsAvailable, FeatureType.DailyChallenge)
        | If(dailyGoals.IsDailyGoalsEnabled, FeatureType.DailyGoals);

    public bool IsFeatureEnabled(FeatureType features) => GetEnabledFeatures().HasFlag(features);

    private static FeatureType If(bool isOn, FeatureType feature) => isOn ? feature : FeatureType.None;
}

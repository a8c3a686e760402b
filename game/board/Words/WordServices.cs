namespace Velquor.Game.Board;

/// <summary>What every word of a board shares: the bus, and the rules that depend on the level being played.</summary>
public sealed class WordServices(
    LevelMessenger level,
    IPlayerProfile profile,
    FeatureConfigProvider features,
    BoostersConfigProvider boosters,
    TutorialService tutorial,
    AnalyticsData analytics)
{
    // Taken when a word first asks and kept for the board, so that a configuration that arrives late changes no rule mid-level.
    private readonly Lazy<FeatureFlagConfig> featureFlags = new(features.GetConfigInstance);
    private readonly Lazy<BoostersConfig> boosterDefaults = new(boosters.GetConfigInstance);

    public LevelMessenger Level => level;

    public bool HasCheckMarks => featureFlags.Value.CheckMarksEnable;

    public bool CarriageSkipsFilledCells => !HasCheckMarks && profile.PlayerProfileInfo.CurrentTask?.IsTutorial != true;

    /// <summary>In the guided tutorial and on the first levels.</summary>
    public bool AreHintsFree => tutorial.IsTutorialEnable || analytics.LevelOrder <= boosterDefaults.Value.MaxLevelInfinity;
}

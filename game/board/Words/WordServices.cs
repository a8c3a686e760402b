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
    public LevelMessenger Level => level;

    public bool HasCheckMarks => features.GetConfigInstance().CheckMarksEnable;

    public bool CarriageSkipsFilledCells => !HasCheckMarks && profile.PlayerProfileInfo.CurrentTask?.IsTutorial != true;

    /// <summary>In the guided tutorial and on the first levels.</summary>
    public bool AreHintsFree => tutorial.IsTutorialEnable || analytics.LevelOrder <= boosters.GetConfigInstance().MaxLevelInfinity;
}

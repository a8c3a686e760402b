namespace Velquor.Game.Content;

/// <summary>The kinds of level. The names appear in the configuration and in analytics.</summary>
public enum LevelType
{
    Tutorial = 0,
    Basic = 1,
    Hard = 2,
    Rare = 3,
    DailyChallenge = 4,
    Secret = 5,
    SeasonPass = 6,
    Default = 7,
}

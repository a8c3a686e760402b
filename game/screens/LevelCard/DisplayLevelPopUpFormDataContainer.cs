namespace Velquor.Game.Screens;

/// <summary>The level that a level card presents, and where the player stands with it.</summary>
public sealed record DisplayLevelPopUpFormDataContainer(VelquorTask VelquorTask)
{
    public bool CompleteLevel { get; init; }

    /// <summary>The level still offers its hints bonus.</summary>
    public bool HintsBonus { get; init; }

    /// <summary>Nothing of the level has been saved.</summary>
    public bool NewVelquor { get; init; }

    /// <summary>The level is locked.</summary>
    public bool PremiumTask { get; init; }

    public bool RareLevel { get; init; }

    public bool CallToQuotesMap { get; init; }

    public bool DailyLevel { get; init; }
}

/// <summary>The forms that a level card takes, each with its own buttons.</summary>
public enum LevelCardVariant
{
    QuotesMap,
    Completed,
    Rare,
    Started,
    Locked,
    HintsBonus,
    New,
}

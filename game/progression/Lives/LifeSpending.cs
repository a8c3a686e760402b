namespace Velquor.Game.Progression;

/// <summary>The ways out of a level that cost lives.</summary>
public enum LifeSpending
{
    /// <summary>The level starts over.</summary>
    Restart,

    /// <summary>The level is skipped, or given up for the menu.</summary>
    GiveUp,
}

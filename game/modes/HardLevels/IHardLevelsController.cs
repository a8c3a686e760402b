namespace Velquor.Game.Modes;

/// <summary>Tells which levels are hard: in the basic chain, the last one of each category run.</summary>
public interface IHardLevelsController
{
    /// <summary>During a rare level: the chain level that waits behind it is hard.</summary>
    bool IsCashedNextLevelHard { get; }

    bool IsHardLevelsEnable { get; }

    bool IsLevelHard { get; }

    /// <summary>The current level is the last but one of its run.</summary>
    bool IsNextLevelHard { get; }

    bool IsTutorialCompleted { get; }

    void SetTutorialCompleted();
}

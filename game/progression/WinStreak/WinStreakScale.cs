namespace Velquor.Game.Progression;

/// <summary>The arithmetic of the streak's stages. The last stage only closes the scale.</summary>
public sealed record WinStreakScale(IReadOnlyList<WinStreakStage> Stages, bool IsNewRules)
{
    public const float DegreesPerStage = 60;
    public const float FullAngle = 180;

    public int[] MileStones => [.. Stages.SkipLast(1).Select(stage => stage.LevelsWin)];

    public int StagesReached(int wins) => Stages.TakeWhile(stage => stage.LevelsWin <= wins).Count();

    /// <summary>Under the new rules a stage holds once it is reached; under the older ones, until then.</summary>
    public WinStreakStage? StageAt(int wins) => Stages.ElementAtOrDefault(StagesReached(wins) - (IsNewRules ? 1 : 0));

    /// <summary>From 0 to -180 degrees: the arrow turns clockwise.</summary>
    public float ArrowAngle(int wins)
    {
        // A damaged count below zero is no streak at all: it must not turn the arrow back past its start.
        wins = Math.Max(wins, 0);
        var index = StagesReached(wins);
        if (index == Stages.Count)
        {
            return -FullAngle;
        }

        var from = index == 0 ? 0 : Stages[index - 1].LevelsWin;
        return -Math.Min(DegreesPerStage * index + DegreesPerStage / (Stages[index].LevelsWin - from) * (wins - from), FullAngle);
    }
}

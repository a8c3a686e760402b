namespace Velquor.Game.Progression;

/// <summary>What the statistics count. The names are the keys of the stored record; times are whole seconds.</summary>
public enum GameStatisticType
{
    LevelsCompleted,
    FirstTryCompleted,
    HardLevelsCompleted,
    RareLevelsCompleted,
    DcLevelsCompleted,
    DgLevelsCompleted,
    AverageLevelTime,
    TotalPlayTime,
    SymbolsEntered,
    QuestionsAnswered,
    HintsUsed,
    CheckMistakesUsed,
    DgQuestCompleted,
}

namespace Velquor.Game.Analytics;

/// <summary>What the player has done in a level, as events report it.</summary>
public interface ILevelCounters
{
    int UsingHints { get; }
    int SecInGame { get; }
    int SymbolEnter { get; }
    int Mistakes { get; }
    int Erases { get; }
    int Undoes { get; }
    int WordsCount { get; }
    int WordsError { get; }
    int UsingCheck { get; }
    int ReviveCount { get; }
    int InGameInter { get; }
    int MovesUsed { get; }
    int CopyUsed { get; }

    float GetLevelSuccessRate();
}

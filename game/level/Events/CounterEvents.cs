namespace Velquor.Game.Level;

/// <summary>One letter was entered, however many cells it filled.</summary>
public sealed record SymbolEnterEvent : ILevelEvent;

/// <summary>One wrong letter was entered, however many cells it filled.</summary>
public sealed record MakingAMistakeEvent : ILevelEvent;

/// <summary>The erase key was used.</summary>
public sealed record EraseUsedEvent : ILevelEvent;

/// <summary>The undo key was used.</summary>
public sealed record UndoUsedEvent : ILevelEvent;

/// <summary>A hint opened a cell.</summary>
public sealed record UseHintsEvent(string KeyID) : ILevelEvent;

/// <summary>Tells the key manager whether symbols now arrive by automatic input.</summary>
public sealed record SymbolEnterByAutoInput(bool IsInput) : ILevelEvent;

/// <summary>An undo that automatic input made.</summary>
public sealed record UndoUsedByAutoInput(bool DoRewind) : ILevelEvent;

/// <summary>The figures of a won level; the time is in seconds.</summary>
public sealed record WinLevelStatisticEvent(
    bool FirstTryWin, int LevelTime, int SymbolsEntered, int QuestionsAnswered, int HintsUsed, int CheckMistakesUsed) : ILevelEvent;

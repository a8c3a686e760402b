namespace Velquor.Game.Board;

/// <summary>A letter cell as the level's logic sees it.</summary>
public interface IKey
{
    Node CanvasGroup { get; }
    string ID { get; }
    int IntID { get; }

    /// <summary>The cell is solved and takes no more input.</summary>
    bool IsBlockedKey { get; }

    /// <summary>The letter was opened as a gift.</summary>
    bool IsForceOpened { get; }

    int Number { get; }
    int OpenLettersPriorityNumber { get; }

    /// <summary>The right letter.</summary>
    string OriginSymbol { get; }

    /// <summary>What the cell shows: "?" while it is empty.</summary>
    string Symbol { get; }

    Task AnimatedBlockKey();

    void DisableInteractions();

    void EnableInteractions();

    void EraseSymbol();

    void FillKeyFromSaveData(string symbol, bool isForceOpened, LockerState? lockerState);

    void Highlight();

    void Select();

    /// <summary>Asks for a symbol; the key manager decides which cells receive it.</summary>
    void SubstituteSymbol(string symbol, bool fromSave = false);

    /// <summary>Opens the cell with a hint. False when nothing was opened, and then nothing was spent.</summary>
    bool UsePrompt(bool withoutHintSpent = false, bool fromSave = false);
}

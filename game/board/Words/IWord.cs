namespace Velquor.Game.Board;

/// <summary>Whether a word belongs to the quote or is a clue.</summary>
public enum TypeWord
{
    Passphrase,
    Encrypted,
}

/// <summary>The word manager's verdict on a word.</summary>
public enum StateEncryptedWord
{
    Decoded,
    NotDecoded,
    NotIdentification,
}

/// <summary>A row of cells with a carriage, the cell that takes the next letter.</summary>
public interface IWord
{
    /// <summary>The frame that shows that the word is selected.</summary>
    Graphic AssignmentImage { get; }

    Node Background { get; }
    Graphic ColorOutline { get; }
    Color DecodedColor { get; }
    Color NotDecodedColor { get; }
    int ID { get; }
    bool IsDecoded { get; }
    IReadOnlyList<UIKey> Keys { get; }

    /// <summary>The cell under the carriage, which the next letter goes into.</summary>
    UIKey CurrentKey { get; }
    bool LastChangeFromErase { get; }
    TypeWord TypeWord { get; }

    /// <summary>Fits the word's layout to the width of its list.</summary>
    void CorrectSize(float width);

    void DisableSelection();

    void EnableSelection();

    void EraseSymbol();

    void Highlight(bool isHighlight);

    bool IsLastKeyInWordSelected();

    void OverrideSelectedKey(int keyIndex);

    void SetCharInCurrentKey(char symbol);

    void SetCharInCurrentKeyAndGoNext(char symbol);

    /// <param name="isForced">Off, the carriage leaves only a filled cell.</param>
    void MoveCarriage(bool isForward, bool isForced);

    void UseHint();

    void RiseSelectedKeyChangedEvent();
}

/// <summary>A clue word with its definition.</summary>
public interface IUIEncryptedWord : IWord, IDisposable
{
    Node BottomLine { get; }
    Vector2 AnchoredPosition { get; }
    float Height { get; }
    Row KeysRoot { get; }
    UIEncryptedWord.Settings WordSettings { get; }

    void AddKey(UIKey key);

    void DisableWordButton();

    void EnableWordButton();

    /// <summary>How many cells are not decoded.</summary>
    int GetErrors();

    string GetWord();

    void SetWordIsDecoded();

    /// <param name="delay">The word's turn among those that fade in one after another.</param>
    void ShowWord(float delay);
}

/// <summary>A word of the quote.</summary>
public interface IUIPassphraseWord : IWord, IDisposable
{
    float Height { get; }

    /// <summary>The first cell.</summary>
    Node KeyRectTransform { get; }
}

/*
 * Keeps the ordered cells of one word and a carriage, the index of the cell that typing, erasing
 * and hints act on. Input changes the current cell, may move the carriage, and is announced on the
 * level's bus. A cell selected directly reports through its own event and moves the same carriage.
 * Cells have to be added before anything touches the current one.
 */
namespace Velquor.Game.Board;

/// <summary>What clue words and quote words share: their cells, and the carriage through which the keyboard reaches them.</summary>
public abstract class Word(WordServices services) : Overlay, IWord, IUiIdSource, IDisposable
{
    private readonly List<UIKey> keys = [];
    private int currentKeyIndex;
    private int lastSelectedIndex;

    public IReadOnlyList<UIKey> Keys => keys;
    public int ID { get; private set; }
    public string ElementId { get; private set; } = "";
    public abstract TypeWord TypeWord { get; }
    public StateEncryptedWord StateEncryptedWord { get; private set; } = StateEncryptedWord.NotIdentification;
    public bool IsDecoded { get; private set; }
    public bool LastChangeFromErase { get; private set; }
    public Color DecodedColor => BoardStyle.Correct;
    public Color NotDecodedColor => BoardStyle.Incorrect;
    public Row KeysRoot { get; } = new();
    public Graphic ColorOutline { get; } = new WordOutline { Color = Color.Clear };
    public Graphic AssignmentImage => Frame;
    public Node Background { get; } = new Node().Stretch();
    public UIKey CurrentKey => keys[currentKeyIndex];

    protected Box Frame { get; } = new Box(Color.Clear).Hidden();

    protected LevelMessenger Level => services.Level;

    protected bool HasCheckMarks => services.HasCheckMarks;

    public abstract void CorrectSize(float width);

    public void AddKey(UIKey key)
    {
        keys.Add(key);
        key.OnSelect += OnKeySelected;
        // Binds to the virtual method, so a subclass's override runs on the change; a clue word
        // adds its own event that way.
        key.OnChangeSymbol += OnKeyChanged;
    }

    public string GetWord() => string.Concat(keys.Select(key => key.OriginSymbol));

    public void SetID(int id) => ID = id;

    public void SetFullWordText(string text) => ElementId = $"word_{text.ToLowerInvariant()}";

    public void SetState(StateEncryptedWord state) => StateEncryptedWord = state;

    public void SetWordIsDecoded() => IsDecoded = true;

    public void SetWordIsNotDecoded() => IsDecoded = false;

    public void Highlight(bool isHighlight) => Frame.Active = isHighlight;

    public void EnableSelection() => Interactable = true;

    public void DisableSelection() => Interactable = false;

    public void SetCharInCurrentKey(char symbol)
    {
        // Where full words are judged, a solved word takes no letter and only the hook runs.
        // Otherwise the letter goes in and the solved flag is dropped.
        if (IsDecoded && services.HasCheckMarks)
        {
            OnTypedIntoSolvedWord();
            return;
        }

        (LastChangeFromErase, IsDecoded) = (false, false);
        CurrentKey.SubstituteSymbol(symbol.ToString());
        Level.RaiseEvent(new WordKeysChangedLevelEvent(this));
        RiseSelectedKeyChangedEvent();
    }

    public void SetCharInCurrentKeyAndGoNext(char symbol)
    {
        // The event raised in here names the cell typed into, because the carriage moves only
        // afterwards.
        SetCharInCurrentKey(symbol);
        MoveCarriage(isForward: true, isForced: false);
    }

    /// <summary>Clears a filled cell and stays; from an empty or solved one, steps back.</summary>
    public void EraseSymbol()
    {
        (LastChangeFromErase, IsDecoded) = (true, false);
        // Read before the substitution: a cell just emptied would look as if it had nothing to
        // erase, and the carriage would step back as well.
        var hasLetterToErase = CurrentKey is { IsFilledUp: true, IsBlockedKey: false };
        CurrentKey.SubstituteSymbol(GameConstants.UnknownSymbolText);
        if (!hasLetterToErase)
            StepBack();

        RiseSelectedKeyChangedEvent();
    }

    public void UseHint()
    {
        // When no prompt is used the carriage stays. The event below goes out either way and,
        // unlike typing, names the cell reached after the move.
        if (CurrentKey.UsePrompt(withoutHintSpent: services.AreHintsFree))
            MoveCarriage(isForward: true, isForced: false);

        RiseSelectedKeyChangedEvent();
    }

    public void MoveCarriage(bool isForward, bool isForced)
    {
        if (!isForced && !CurrentKey.IsFilledUp)
            return;

        // Going back adds one less than the cell count, which modulo the count is a step of minus
        // one. With 5 cells and the carriage on 1, the search tries 0, 4, 3, 2; if none will do,
        // it stays on 1.
        var step = isForward ? 1 : keys.Count - 1;
        var others = Enumerable.Range(1, keys.Count - 1).Select(distance => (currentKeyIndex + distance * step) % keys.Count);
        MoveTo(others.FirstOrDefault(index => CanStopOn(keys[index]), currentKeyIndex));
    }

    public void OverrideSelectedKey(int keyIndex)
    {
        currentKeyIndex = keyIndex;
        CurrentKey.Highlight();
    }

    public void RiseSelectedKeyChangedEvent() => Level.RaiseEvent(new SelectedKeyChangedEvent(Key: CurrentKey, Word: this));

    /// <summary>Whether no cell from the carriage onwards still needs a letter.</summary>
    public bool IsLastKeyInWordSelected() => keys.Skip(currentKeyIndex).All(key => key.IsBlockedKey || key.IsFilledUp);

    public bool IsLastKeyInWordSelectedFirstTime() => IsLastKeyInWordSelected();

    /// <summary>
    /// Looks from the cell the carriage left, since typing has already moved it on. In a full word
    /// of 5, with the letter typed into 3 and cell 4 blocked, this is true.
    /// </summary>
    public bool IsLastUnblockedKeyInWordSelected() =>
        keys.TrueForAll(key => key.IsFilledUp) && keys.Skip(lastSelectedIndex + 1).All(key => key.IsBlockedKey);

    public void Dispose() => Destroy();

    protected virtual void OnKeyChanged() => Level.RaiseEvent(new WordKeysChangedLevelEvent(this));

    protected virtual void OnTypedIntoSolvedWord()
    {
    }

    private bool CanStopOn(UIKey key) =>
        !key.IsBlockedKey && !key.LockerState.IsBusy && !(key.IsFilledUp && services.CarriageSkipsFilledCells);

    private void StepBack()
    {
        // Does not wrap and, unlike MoveCarriage, may stop on filled cells. The test for 0 keeps
        // FindLastIndex from a start of -1, which it rejects.
        var earlier = currentKeyIndex == 0 ? -1 : keys.FindLastIndex(currentKeyIndex - 1, key => !key.IsBlockedKey);
        if (earlier >= 0)
            MoveTo(earlier);
        else
            CurrentKey.Highlight();
    }

    private void MoveTo(int index)
    {
        lastSelectedIndex = currentKeyIndex;
        OverrideSelectedKey(index);
    }

    private void OnKeySelected(UIKey key, bool changedAfterInput)
    {
        (lastSelectedIndex, currentKeyIndex) = (currentKeyIndex, keys.IndexOf(key));
        Level.RaiseEvent(new SelectedKeyToWordLevelEvent(ChangedAfterInput: changedAfterInput, UIKey: key));
    }
}

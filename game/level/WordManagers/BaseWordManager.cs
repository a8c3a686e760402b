namespace Velquor.Game.Level;

/// <summary>Tells the keyboard where a typed letter goes.</summary>
public interface IBaseWordManager
{
    IWord? SelectedWord { get; }

    /// <summary>Chooses the first cell that takes a letter when nothing is chosen, and says whether a word is chosen now.</summary>
    bool EnsureSelection();
}

/// <summary>Keeps the selected word and hears the board's changes. What a change leads to is decided by the two kinds of manager.</summary>
public abstract class BaseWordManager(WordManagerServices services) : IBaseWordManager, IStatePart, IDisposable
{
    private bool isFirstSelection;

    public IWord? SelectedWord { get; private set; }

    protected LevelMessenger Level => services.Level;
    protected WordStorage Words => services.Words;
    protected WordChecker Checker => services.Checker;
    protected WordAnimator Animator => services.Animator.Value;
    protected PlayerProfileInfo Profile => services.Profile;
    protected IHapticProvider Haptics => services.Haptics;
    protected IClock Clock => services.Clock;
    protected WinGate Gate => services.Gate;
    protected PartLifetime Lifetime { get; } = new(services.Level);
    protected FeatureFlagConfig Features { get; private set; } = new();

    /// <summary>The win has begun: selections and changes are ignored from here on.</summary>
    protected bool IsWin { get; set; }

    /// <summary>The saved level is restored. Until then changes are handled at once and without animation.</summary>
    protected bool IsLevelLogicLoaded { get; set; }

    protected bool IsEncryptedWordCheckMarkEnable { get; private set; }
    protected bool IsAutoInput => Features.CoreAutoInputEnable;
    protected bool IsTutorial => Profile.CurrentTask is { IsTutorial: true };

    public void InitStatePart()
    {
        Features = services.Features.GetConfigInstance();
        (isFirstSelection, IsLevelLogicLoaded, IsEncryptedWordCheckMarkEnable) = (true, false, false);
        Lifetime.On<SelectedKeyToWordLevelEvent>(selection => SelectWord(selection.UIKey, selection.ChangedAfterInput));
        Lifetime.On<SituationLoadedEvent>(OnSituationLoaded);
        Lifetime.On<OnClickEncryptedWordEvent>(click => CustomSelectWord(click.UIEncryptedWord, changedWord: false));
        Lifetime.On<EncryptedWordCheckMarkEnable>(() => IsEncryptedWordCheckMarkEnable = true);
        SubscribeToChanges();
        Level.RaiseEvent(new ChangeKeyboardStatusEvent(IsKeyboardOn: true, ShowKeyboard: true));
        InitManager();
    }

    public void DisposeStatePart()
    {
        (SelectedWord, IsWin) = (null, false);
        Lifetime.End();
    }

    public virtual void Dispose()
    {
        Lifetime.End();
        GC.SuppressFinalize(this);
    }

    /// <summary>Selects the word's first free cell or, failing that, its first one that is not blocked.</summary>
    public void CustomSelectWord(IWord? word, bool changedWord)
    {
        if (word is null || Checker.CheckDecodedAllKeys(word))
            return;

        var cell = word.Keys.FirstOrDefault(key => !key.IsFilledUp && TakesInput(key))
            ?? word.Keys.FirstOrDefault(key => !key.IsBlockedKey);
        if (changedWord)
            cell?.SelectKeyWhenChangingWord();
        else
            cell?.Select();
    }

    public bool EnsureSelection()
    {
        if (SelectedWord is null && !IsWin)
            SelectFirstOpenCell();
        return SelectedWord is not null;
    }

    /// <summary>Has the selected word scrolled into view.</summary>
    public void UpdateSelectedWord() => BringIntoView(SelectedWord);

    protected static bool TakesInput(UIKey key) => !key.IsBlockedKey && !key.LockerState.IsBusy;

    /// <summary>The words whose cells the player can reach now, in the order that a selection looks at them.</summary>
    protected virtual IEnumerable<IWord> ReachableWords => Words.UIEncryptedWords.Concat<IWord>(Words.UIPassphraseWords);

    /// <summary>The first empty cell that takes a letter, or failing that the first filled one, the quote's included.</summary>
    /// <remarks>
    /// A manager's own rule may choose nothing, as on a board restored with every clue cell given or locked; the letters
    /// that the player types next would then go nowhere.
    /// </remarks>
    protected void SelectFirstOpenCell()
    {
        var cells = ReachableWords.SelectMany(word => word.Keys).Where(TakesInput).ToList();
        (cells.Find(key => !key.IsFilledUp) ?? cells.FirstOrDefault())?.Select();
    }

    protected virtual void InitManager()
    {
    }

    /// <summary>
    /// Makes the first selection, once the saved state is on the board. Not called in the tutorial, whose script selects.
    /// </summary>
    protected abstract void StartLevel();

    protected virtual void SelectWord(UIKey key, bool changedAfterInput)
    {
        if (IsWin || Words.GetWordByKey(key) is not { } word)
            return;

        SelectedWord?.Highlight(false);
        SelectedWord = word;
        BringIntoViewWithCounterpart(word, key);
        word.Highlight(true);
        if (!isFirstSelection && !changedAfterInput)
            Haptics.Play(HapticType.RigidImpact, false);

        Level.RaiseEvent(new SelectKeyEvent(key));
        Level.RaiseEvent(new WordSelectedUiEvent(changedAfterInput, key, word.Keys, word.ID, word));
        if (!isFirstSelection || IsTutorial)
            Level.RaiseEvent(new WordSelectedSound(word.ID));
        else
            isFirstSelection = false;
    }

    protected virtual void CustomChangeWord(Word word)
    {
    }

    /// <summary>Waits until the word has moved its cursor and its cells are judged. False when the level is won.</summary>
    protected virtual Task<bool> ChangeWord(Word word) => LetBoardSettleAsync();

    /// <summary>False when nothing is left to do: the level is won, or the selection has moved on from a solved row.</summary>
    protected virtual async Task<bool> ChangeEncryptedWord(UIEncryptedWord row)
    {
        if (!await LetBoardSettleAsync())
            return false;

        var isFinished = IsEncryptedWordCheckMarkEnable ? IsLevelLogicLoaded : Checker.CheckBlockedAllKeys(row);
        if (!isFinished || !row.IsDecoded || SelectedWord != row)
            return true;

        if (!IsEncryptedWordCheckMarkEnable)
            await NextFrame();
        CustomSelectWord(Words.GetNotFilledUpOrNotDecodedWord(row, exceptSelectedWord: false), changedWord: true);
        return false;
    }

    protected Task NextFrame() => Clock.NextFrame(Lifetime.Token);

    protected void BeginWin()
    {
        services.Gate.BeginWin();
        Level.RaiseEvent<UnSelectAllKeys>();
        IsWin = true;
        foreach (var word in Words.Words)
            word.AssignmentImage.Active = false;
    }

    private void SubscribeToChanges()
    {
        if (IsTutorial || Features.CheckMarksEnable)
        {
            Lifetime.On<EncryptedWordKeysChanged>(change => ChangeEncryptedWord(change.ChangedWord).Forget());
            return;
        }

        Lifetime.On<UndoUsedByAutoInput>(UpdateSelectedWord);
        Lifetime.On<UndoUsedEvent>(UpdateSelectedWord);
        Lifetime.On<WordKeysChangedLevelEvent>(change => CustomChangeWord(change.Word));
        Lifetime.On<SelectedKeyChangedEvent>(change => ChangeWord(change.Word).Forget());
    }

    private void OnSituationLoaded()
    {
        if (!IsTutorial)
            StartLevel();
        IsLevelLogicLoaded = true;
    }

    private async Task<bool> LetBoardSettleAsync()
    {
        if (IsWin)
            return false;

        if (IsLevelLogicLoaded)
            await NextFrame();
        return true;
    }

    // With automatic input a letter also lands in the other half of the board, so that half is scrolled there too.
    private void BringIntoViewWithCounterpart(IWord word, UIKey key)
    {
        if (IsAutoInput && word.TypeWord == TypeWord.Passphrase)
            BringIntoView(Words.GetEncryptedWordContainingKeyCipher(key.Number));
        BringIntoView(word);
        if (IsAutoInput && word.TypeWord == TypeWord.Encrypted && Words.GetWordByKey(key, TypeWord.Passphrase) is { } quoteWord)
            Level.RaiseEvent(new PassphraseWordDisplayEvent(quoteWord.Keys[0]));
    }

    private void BringIntoView(IWord? word)
    {
        if (word is IUIEncryptedWord row)
            Level.RaiseEvent(new EncryptedWordDisplayEvent(Words.GetWordIndex(row), row.Height));
        else if (word is IUIPassphraseWord quoteWord)
            Level.RaiseEvent(new PassphraseWordDisplayEvent(quoteWord.KeyRectTransform));
    }
}

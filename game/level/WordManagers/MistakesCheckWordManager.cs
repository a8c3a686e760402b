/*
 * Reacts to each letter by marking solved words, moving the selection on from a word's last free
 * cell, and then judging the whole board. The base class calls InitManager when the level's parts
 * start and StartLevel once the saved state is back; later changes arrive through
 * CustomChangeWord, ChangeWord and ChangeEncryptedWord. Unless the base class stops them, these
 * end in JudgeBoard, which starts the popup check and the win check without waiting for either. No
 * win can begin until IsLevelLogicLoaded is true, so both ways through StartLevel set it.
 */
namespace Velquor.Game.Level;

/// <summary>The word manager of normal play: moves the selection on from a filled word, and judges the board as a whole.</summary>
public sealed partial class MistakesCheckWordManager(
    WordManagerServices services,
    GeneralInputService input,
    IEventSystemHandler eventSystem,
    Lazy<KeyManager> keyManager,
    Lazy<LevelStageController> stages,
    Lazy<LevelForm> levelForm,
    HiddenCipherModeService hiddenCipher,
    CutWordsConfigProvider cutWordsConfig) : BaseWordManager(services)
{
    private CutWordsConfig cutWords = new();
    private bool isFirstNextWord;

    private int Stage => stages.Value.CurrentStageIndex;

    public IReadOnlyList<IUIEncryptedWord> CurrentStageWords => Words.RowsOfStage(Stage);

    /// <summary>
    /// Clue rows of other stages are left out, so SelectFirstOpenCell cannot land on one of them.
    /// </summary>
    protected override IEnumerable<IWord> ReachableWords => CurrentStageWords.Concat<IWord>(Words.UIPassphraseWords);

    /// <summary>Selects the first open cell of the shown stage, or of the quote where the clues alone may not solve it.</summary>
    public bool SelectKey() =>
        CurrentStageWords.Any(AnyUiKeyInWordSelected)
        || ((cutWords.Enable || hiddenCipher.IsHiddenCipherModeAvailable) && Words.UIPassphraseWords.Any(AnyUiKeyInWordSelected));

    protected override void InitManager()
    {
        cutWords = cutWordsConfig.GetConfigInstance();
        (isFirstNextWord, isShowingMistakes) = (true, false);
        Lifetime.On<SelectAnyKey>(() =>
        {
            if (!SelectKey())
                SelectFirstOpenCell();
        });
        Lifetime.On<ShowMistakesLevelEvent>(() => ShowMistakes().Forget());
    }

    protected override void StartLevel()
    {
        // The check waits a frame, and by then the restore is marked as loaded, so a board saved
        // as solved is won without another letter.
        TryFinishLevel().Forget();
        UpdateSelectedWord();
        if (SelectKey())
            return;

        IsLevelLogicLoaded = true;
        Level.RaiseEvent<CheckAllEncryptedWord>();
        SelectFirstOpenCell();
    }

    protected override void CustomChangeWord(Word word) => JudgeBoard();

    protected override async Task<bool> ChangeWord(Word word)
    {
        if (!await base.ChangeWord(word))
            return false;

        ProcessWord(word);
        TryDecodeAllKeys();
        await SelectNextWord(word);
        JudgeBoard();
        return true;
    }

    protected override async Task<bool> ChangeEncryptedWord(UIEncryptedWord row)
    {
        if (!await base.ChangeEncryptedWord(row))
            return false;

        ProcessWord(row);
        // Only the selected row may move the selection; a change elsewhere leaves the player's
        // cell alone.
        if (SelectedWord == row)
            await SelectNextWord(row);
        JudgeBoard();
        return true;
    }

    private bool AnyUiKeyInWordSelected(IWord word)
    {
        // Filled cells count too, as long as they are neither blocked nor busy, so the chosen cell
        // need not be empty.
        if (word.Keys.FirstOrDefault(TakesInput) is not { } key)
            return false;

        key.Select();
        IsLevelLogicLoaded = true;
        if (word.TypeWord == TypeWord.Encrypted)
            Level.RaiseEvent<CheckAllEncryptedWord>();
        return true;
    }

    private void ProcessWord(Word word)
    {
        if (!Checker.CheckDecodedAllKeys(word))
            return;

        word.SetState(StateEncryptedWord.Decoded);
        if (SelectedWord == word)
            Level.RaiseEvent(new FinishDefinitionLevelEvent(DefinitionValid: true, word));
        word.SetWordIsDecoded();
    }

    private void TryDecodeAllKeys()
    {
        // A win needs every word decoded, so when only the quote counts, solving it has the key
        // manager complete the rest.
        if (Features.CoreLevelGoalQuoteOnly && !IsAutoInput && HasBoard && Checker.CheckAllPhraseWordsAreDecoded(Words.UIPassphraseWords))
            keyManager.Value.FillUpAndDecodeAllKeys();
    }

    private async Task SelectNextWord(Word word)
    {
        // Read before the first wait, while the cursor still stands where this change left it. The
        // first call uses up the first-time variant, even if it moves nothing.
        var isAtLastFreeCell = isFirstNextWord ? word.IsLastKeyInWordSelectedFirstTime() : word.IsLastKeyInWordSelected();
        isFirstNextWord = false;
        if (!isAtLastFreeCell || word.LastChangeFromErase)
            return;

        await NextFrame();
        // Words with empty cells come first; a full but wrong word is offered only when none of
        // those is found.
        var next = FindAfter(word, Words.GetNotFilledWordExceptSelected) ?? FindAfter(word, Words.GetNotDecodedWordExceptSelected);
        if (next is null)
            return;

        await NextFrame();
        CustomSelectWord(next, changedWord: true);
    }

    // A clue row may lead into the quote, whose search wraps from its last word to its first; the quote never leads back.
    private IWord? FindAfter(IWord word, Func<IWord, int, IWord?> search) =>
        search(word, Stage)
        ?? (word.TypeWord == TypeWord.Encrypted && Words.UIPassphraseWords is [.., var lastOfQuote] ? search(lastOfQuote, Stage) : null);
}

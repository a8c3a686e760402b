/*
 * Compares each changed clue row with its stored verdict and, where the two differ, shows the new
 * one and completes a solved row. A change runs from ChangeEncryptedWord through Judge and Apply
 * to CompleteDecodingEncryptedWord, which marks the row decoded and then either wins or selects
 * the next word. HasCheckMarks, switched on by an event in the base class, decides whether
 * outlines and hints appear and whether the row's keys are blocked first. IsLevelLogicLoaded
 * decides whether any of this is animated.
 */
namespace Velquor.Game.Level;

/// <summary>
/// The word manager of the tutorial and of play with check marks: judges each clue row when it is full, and wins on the
/// last.
/// </summary>
public sealed class UsualWordManager(WordManagerServices services) : BaseWordManager(services)
{
    private const float OutlineSeconds = 1;
    private const float DecodedRowSeconds = 0.2f;

    private bool HasCheckMarks => IsEncryptedWordCheckMarkEnable;

    protected override void StartLevel()
    {
        // Raised while the level still counts as unloaded, so rows judged in direct response need
        // no frame's wait and no animation.
        Level.RaiseEvent<CheckAllEncryptedWord>();
        IsLevelLogicLoaded = true;
        Words.UIEncryptedWords.SelectMany(row => row.Keys).FirstOrDefault(key => !key.IsBlockedKey)?.Select();
    }

    protected override void SelectWord(UIKey key, bool changedAfterInput)
    {
        // Comes before the base call, so it needs its own check for a win. A cell that belongs to
        // no clue row has no verdict, and selecting it clears the hint.
        if (!IsWin && HasCheckMarks)
            ShowVerdict(Words.GetEncryptedWordToKeyID(key) is { } row ? Judge(row) : StateEncryptedWord.NotIdentification);
        base.SelectWord(key, changedAfterInput);
    }

    protected override async Task<bool> ChangeEncryptedWord(UIEncryptedWord row)
    {
        // An unchanged verdict ends here: a full, wrong row that is still wrong after another
        // letter stays NotDecoded, and its feedback is not played again.
        if (!await base.ChangeEncryptedWord(row) || Judge(row) == row.StateEncryptedWord)
            return false;

        Apply(row, Judge(row));
        return true;
    }

    protected override async Task<bool> ChangeWord(Word word)
    {
        if (!await base.ChangeWord(word) || Checker.CheckDecodedAllKeys(word))
            return false;

        // Solved words were turned away above, so the verdict here is NotIdentification or
        // NotDecoded and no completion starts from this path.
        Apply(word, Judge(word));
        return true;
    }

    private StateEncryptedWord Judge(IWord word) => (Checker.CheckFillUpWord(word), Checker.CheckDecodedAllKeys(word)) switch
    {
        (false, _) => StateEncryptedWord.NotIdentification,
        (true, false) => StateEncryptedWord.NotDecoded,
        (true, true) => StateEncryptedWord.Decoded,
    };

    private void Apply(Word row, StateEncryptedWord state)
    {
        // Stored before the feedback and the completion, so a further change to the row during
        // their animation finds the same verdict and stops.
        row.SetState(state);
        if (HasCheckMarks)
            ShowFeedback(row, state);
        if (state != StateEncryptedWord.Decoded)
            return;

        if (IsTutorial)
            Haptics.Play(HapticType.LightImpact, false);
        CompleteDecodingEncryptedWord(row).Forget();
    }

    private void ShowFeedback(Word row, StateEncryptedWord state)
    {
        if (state == StateEncryptedWord.NotIdentification)
        {
            if (IsLevelLogicLoaded)
            {
                ShowVerdict(state);
                row.ColorOutline.Active = false;
            }

            return;
        }

        var isRight = state == StateEncryptedWord.Decoded;
        // During a restore a wrong row gets its outline at once and a right one gets none, as
        // BlockRowAsync turns the outline off anyway.
        if (IsLevelLogicLoaded)
        {
            Animator.PlayWordAnimation(row.ColorOutline, isRight ? row.DecodedColor : row.NotDecodedColor, OutlineSeconds);
            Level.RaiseEvent(new FillUpKeysAtEncryptedWordEvent(isRight));
            ShowVerdict(state, isAnimated: isRight);
        }
        else if (!isRight)
        {
            (row.ColorOutline.Color, row.ColorOutline.Active) = (row.NotDecodedColor, true);
        }

        Level.RaiseEvent(new FinishDefinitionLevelEvent(isRight, row));
    }

    private void ShowVerdict(StateEncryptedWord state, bool isAnimated = false) =>
        Level.RaiseEvent(new DisplayHintsEncryptedWordLevelEvent(isAnimated, state switch
        {
            StateEncryptedWord.Decoded => TypeHintWord.Decoded,
            StateEncryptedWord.NotDecoded => TypeHintWord.NotDecoded,
            _ => TypeHintWord.None,
        }));

    private async Task CompleteDecodingEncryptedWord(Word row)
    {
        // The last row's hop is the first motion of the win: from its start the level takes nothing more.
        if (Words.UIEncryptedWords.Count > 0 && Words.UIEncryptedWords.All(other => Judge(other) == StateEncryptedWord.Decoded))
            Gate.BeginWin();
        if (HasCheckMarks)
            await BlockRowAsync(row);
        row.SetWordIsDecoded();

        // The count keeps a board without clue rows from being won. This comes after
        // SetWordIsDecoded, so the row just finished is already marked.
        if (Words.UIEncryptedWords.Count > 0 && Checker.CheckDecodedAllEncryptedWords(Words.UIEncryptedWords))
            Win();
        else if (HasCheckMarks && IsLevelLogicLoaded && SelectedWord == row)
            CustomSelectWord(Words.GetNotFilledUpOrNotDecodedWord(row, exceptSelectedWord: true), changedWord: true);
    }

    private async Task BlockRowAsync(Word row)
    {
        // Taken before the wait because the animation is given no token. If the level ends
        // meanwhile, the throw below stops the completion before the row is marked or a win
        // begins.
        var lifetime = Lifetime.Token;
        foreach (var key in row.Keys)
            Level.RaiseEvent(new BlockKeyLevelEvent(key.Number));
        if (IsLevelLogicLoaded)
            await Animator.PlayAnimationDecodedWord(row, DecodedRowSeconds, SelectedWord == row, true);
        lifetime.ThrowIfCancellationRequested();
        row.ColorOutline.Active = false;
    }

    private void Win()
    {
        // Completions of several rows can overlap and each find the board solved; BeginWin sets
        // IsWin, so the event is raised once.
        if (IsWin)
            return;

        BeginWin();
        Level.RaiseEvent<DecodedAllWordEvent>();
    }
}

namespace Velquor.Game.Level;

// The three verdicts on the whole board: full but wrong, solved, and the mistakes check that the player asks for.
partial class MistakesCheckWordManager
{
    public const int MillisecondsDelayBeforeWin = 1200;

    private const double FillCheckDelay = 0.3;

    private int latestChange;
    private bool isShowingMistakes;

    /// <summary>The sweeps run under a skip button instead of with the input switched off.</summary>
    private bool IsAnimationSkip => Features.CheckingSkip;

    // A restart empties the registry while the old level is still up, and nothing at all would count as solved.
    private bool HasBoard => Words.Words.Count > 0;

    private bool IsSolved => HasBoard && Checker.CheckDecodedAllWords(Words.Words);

    private int WrongLetters => Words.Words.Sum(word => word.Keys.Count(key => key.IsFilledUp && !key.IsDecoded && !key.IsBlockedKey));

    private bool AreCluesCut
    {
        get
        {
            var type = Profile.CurrentTask?.LevelType ?? LevelType.Basic;
            var typeToCutBy = type == LevelType.Hard && Profile.AllTasksCompleted ? LevelType.Basic : type;
            return cutWords.Enable && cutWords.LevelTypeCutPercents.GetValueOrDefault(typeToCutBy) != 0;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        RestoreInput();
    }

    private void JudgeBoard()
    {
        CheckAllWordsAreFilled(++latestChange).Forget();
        CheckLevelWin().Forget();
    }

    // Only the last change of a burst is looked at: automatic input fills many cells at once.
    private async Task CheckAllWordsAreFilled(int change)
    {
        await Clock.Delay(FillCheckDelay, Lifetime.Token);
        if (change == latestChange && Checker.CheckAllWordsAreFilled(Words.Words) && WrongLetters is > 0 and var count)
            Level.RaiseEvent(new ShowMistakesCheckPopupEvent(count));
    }

    private async Task TryFinishLevel()
    {
        await NextFrame();
        await CheckLevelWin();
    }

    private async Task CheckLevelWin()
    {
        // A restore can solve the board before its last cells are back, as when a lock that opened after its letter was
        // found takes that letter again; the win would shut the input on them. The check after the restore wins instead.
        if (IsWin || !IsSolved || !IsLevelLogicLoaded)
            return;

        var lifetime = Lifetime.Token;
        BeginWin();
        foreach (var word in Words.Words)
            word.DisableSelection();
        SwitchKeyboardOff();
        HoldInput();
        try
        {
            levelForm.Value.StageView.SetWinState();
            await Animator.PlayWinCheckAnimation();
            lifetime.ThrowIfCancellationRequested();
            Level.RaiseEvent<SaveProgressEvent>();
            await Clock.Delay(MillisecondsDelayBeforeWin / 1000.0, lifetime);
        }
        finally
        {
            if (!lifetime.IsCancellationRequested)
                RestoreInput();
        }

        Level.RaiseEvent<DecodedAllWordEvent>();
        Level.RaiseEvent<UnSelectAllKeys>();
    }

    private async Task ShowMistakes()
    {
        if (IsWin || isShowingMistakes)
            return;

        var lifetime = Lifetime.Token;
        isShowingMistakes = true;
        bool isBackInPlay;
        try
        {
            await SweepAsync(lifetime);
        }
        finally
        {
            isShowingMistakes = false;
            isBackInPlay = !lifetime.IsCancellationRequested && !IsWin;
            if (isBackInPlay)
                ReturnToPlay();
        }

        // A sweep that solved the board has handed it to the win.
        if (!isBackInPlay)
            return;

        await NextFrame();
        Level.RaiseEvent<ClearKeyboardEnterHistory>();
    }

    private async Task SweepAsync(CancellationToken lifetime)
    {
        SwitchKeyboardOff();
        Level.RaiseEvent<UnSelectAllKeys>();
        if (IsAnimationSkip)
            Level.RaiseEvent(new ChangeKeyboardStatusEvent(IsKeyboardOn: false, ShowKeyboard: false));
        HoldInput();
        var wrongLetters = WrongLetters;
        await Animator.RunCheckMistakesAnimation(IsAutoInput && !AreCluesCut);
        lifetime.ThrowIfCancellationRequested();
        if (!IsSolved)
            Level.RaiseEvent(new ShowMistakesCheckResultPopupEvent(wrongLetters));
        else
            CheckLevelWin().Forget();
    }

    private void ReturnToPlay()
    {
        Level.RaiseEvent(new ChangeKeyboardStatusEvent(IsKeyboardOn: true, ShowKeyboard: true));
        Level.RaiseEvent<SaveProgressEvent>();
        LeaveConfirmedCell();
        Level.RaiseEvent<UpdateSelectedKeyHighlight>();
        RestoreInput();
    }

    // The sweep may have confirmed the cell that was chosen; a letter typed there would only move the carriage on, so the
    // choice moves on now: to the next cell of its word that still takes a letter, or to the next word that needs some.
    private void LeaveConfirmedCell()
    {
        if (SelectedWord is not Word { CurrentKey: var cell } word || TakesInput(cell))
            return;

        if (word.Keys.Any(key => TakesInput(key) && !key.IsFilledUp))
            word.MoveCarriage(isForward: true, isForced: true);
        else if ((FindAfter(word, Words.GetNotFilledWordExceptSelected) ?? FindAfter(word, Words.GetNotDecodedWordExceptSelected)) is { } next)
            CustomSelectWord(next, changedWord: true);
        else
            SelectFirstOpenCell();
    }

    private void SwitchKeyboardOff() =>
        Level.RaiseEvent(new ChangeKeyboardStatusEvent(IsKeyboardOn: false, ShowKeyboard: !IsAnimationSkip));

    private void HoldInput()
    {
        if (IsAnimationSkip)
        {
            Level.RaiseEvent(new ChangeBottomButtonsContainerStateEvent(BottomContainerState.SKIP_STATE));
            return;
        }

        input.SetInput(false);
        eventSystem.DisableInput();
    }

    private void RestoreInput()
    {
        input.SetInput(true);
        eventSystem.EnableInput();
    }
}

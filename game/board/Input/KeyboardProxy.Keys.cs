/*
 * Carries a tap from the keyboard to the word being filled. OnKeyboardTap drops taps while the
 * keys are locked and finds a word, then Route picks the action by symbol. The word field is
 * shared with the selection handlers and is looked up here only when it is null. Undo takes its
 * cell from the history instead of from that word.
 */
namespace Velquor.Game.Board;

// What a tapped key does: a letter, a hint, a move of the carriage, an erase, an undo, a check or a copy.
partial class KeyboardProxy
{
    private void OnKeyboardTap(char symbol)
    {
        if (!isKeyboardActive)
        {
            logger.LogError("Keyboard is not active {Symbol}", symbol);
            return;
        }

        winStreak.SetSessionTime();
        word ??= words.Value.EnsureSelection() ? words.Value.SelectedWord : null;
        if (word is not null)
        {
            Route(symbol, word);
            return;
        }

        // No cell on the board takes a letter now: the player feels the refusal rather than seeing nothing happen.
        logger.LogError("selected word is null {Symbol}", symbol);
        haptics.Play(HapticType.Failure, false);
    }

    private void Route(char symbol, IWord target)
    {
        switch (symbol)
        {
            case GameConstants.HintSymbol:
                Buzz(HapticType.RigidImpact);
                target.UseHint();
                break;
            case GameConstants.PrevSymbol:
                target.MoveCarriage(isForward: false, isForced: true);
                Buzz(HapticType.SoftImpact);
                break;
            case GameConstants.NextSymbol:
                target.MoveCarriage(isForward: true, isForced: true);
                Buzz(HapticType.SoftImpact);
                break;
            case GameConstants.BackSymbol:
                Buzz(HapticType.SoftImpact);
                RewindHistory();
                break;
            case GameConstants.MistakesCheckSymbol:
                Buzz(HapticType.RigidImpact);
                mistakesCheck.UseHint().Forget();
                break;
            case GameConstants.BoosterCopySymbol:
                Buzz(HapticType.RigidImpact);
                copyBooster.Value.UseBoosterCopy(false);
                break;
            case GameConstants.EraseSymbol:
                Buzz(HapticType.SoftImpact);
                Erase(target);
                break;
            // Any symbol without a case above is typed as a letter, so a new special key needs its
            // own case.
            default:
                Type(symbol, target);
                break;
        }
    }

    // A vibration already running goes on rather than start again.
    private void Buzz(HapticType haptic) => haptics.Play(haptic, false);

    private void Type(char letter, IWord target)
    {
        mistakesMode.Value.OnKeyTap();
        goals.RegisterGoal(GoalType.EnterChar);
        // The letter goes in before the move is counted, so the win check that follows runs after
        // it has been entered.
        target.SetCharInCurrentKeyAndGoNext(letter);
        movesMode.Value.DecrementMovesCountAndCheckWin();
    }

    private void Erase(IWord target)
    {
        target.EraseSymbol();
        level.RaiseEvent(new EraseUsedEvent());
        level.RaiseEvent(new UpdateSelectedKeyHighlight());
    }

    private void RewindHistory()
    {
        // Entries of blocked cells are popped and lost: with a blocked cell on top and an open one
        // below, one call discards the first and restores the second. An empty history gives null,
        // which fails the pattern and ends the loop.
        while (history.ExtractEntry(popEntry: true) is (var key, var previous))
        {
            if (key.IsBlockedKey)
                continue;

            // AddEntry ignores changes while paused. Otherwise a change event from this write
            // would become a new entry, and the next undo would bring back what was just undone.
            history.Pause();
            key.SubstituteSymbol(previous);
            key.Select();
            level.RaiseEvent(new UndoUsedEvent());
            history.Unpause();
            return;
        }
    }

    /// <summary>
    /// This undo comes from an event, not a tap, so the isKeyboardActive test does not apply to it.
    /// </summary>
    private void RewindHistoryByMockKeyboard(UndoUsedByAutoInput undo)
    {
        RewindHistory();
        level.RaiseEvent(new SymbolEnterByAutoInput(false));
    }
}

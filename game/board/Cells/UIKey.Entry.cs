/*
 * Sends a letter round a loop instead of writing it straight into the cell. SubstituteSymbol,
 * UsePrompt and FillKeyFromSaveData end in RequestSymbol, whose ChangeSymbolEvent KeyManager
 * answers by calling ChangeSymbol on one or more cells. There Judge sets IsFilledUp and IsDecoded,
 * picks the look and may call BlockKey, and the outcome then goes out as events. A blocked cell
 * keeps its letter through later calls to ChangeSymbol.
 */
namespace Velquor.Game.Board;

// How a letter gets into a cell: typed, hinted or restored, and then judged against the cell's own.
partial class UIKey
{
    public void SubstituteSymbol(string symbol, bool fromSave = false)
    {
        if (IsInputOpen)
            RequestSymbol(symbol, fromSave);
    }

    /// <summary>Takes a letter or "?" from the key manager, and judges it.</summary>
    public void ChangeSymbol(string symbol, bool isTutorial = false, bool fromSave = false)
    {
        services.Stages.Value.HideCipherTip();
        if (LockerState.IsBusy)
            return;

        if (IsBlockedKey)
        {
            OnChangeSymbol?.Invoke();
            return;
        }

        // From the first hint on, whatever arrives counts as the right letter: with OriginSymbol
        // "A", even "?" is judged as "A". A letter that the accent checker matches is swapped for
        // OriginSymbol too, because Judge compares the strings exactly.
        IsPromptUsed = IsPromptUsed || services.Hints.KeyIsHinted(Number);
        if (IsPromptUsed || services.Accents.AreOneLetter(symbol, OriginSymbol))
            symbol = OriginSymbol;

        Judge(symbol, isTutorial, fromSave);
        OnChangeSymbol?.Invoke();
        Level.RaiseEvent(new UIKeySymbolEnterEvent(this, symbol));
        ReportSymbol(symbol, fromSave);
    }

    public bool UsePrompt(bool withoutHintSpent = false, bool fromSave = false)
    {
        // SpendHint stands last, so a cell that cannot take the letter costs no hint.
        if (!IsInputOpen || IsBlockedKey || LockerState.IsBusy || !(withoutHintSpent || services.Hints.SpendHint(Number)))
            return false;

        // The earlier value is put back afterwards, rather than false, so that a pause already in
        // force outlasts this call.
        var wasPaused = services.History.Paused;
        services.History.Pause();
        (IsFilledUp, IsPromptUsed) = (true, true);
        if (!fromSave)
            Level.RaiseEvent(new UseHintsEvent(ID));

        SubstituteSymbol(OriginSymbol, fromSave);
        services.History.Paused = wasPaused;
        return true;
    }

    public void FillKeyFromSaveData(string symbol, bool isForceOpened, LockerState? lockerState)
    {
        IsForceOpened = isForceOpened;
        if (lockerState is not null)
        {
            LockerState = Sound(lockerState);
            InitLock();
        }

        // IsForceOpened and the lock are set before the request below, since KeyManager sends a
        // restored given letter to its own cell alone and ChangeSymbol turns away a locked cell.
        IsDecoded |= symbol == OriginSymbol;
        if (!IsInputOpen)
        {
            services.Logger.LogError("_general_input_service.IsInput {IsInput}", IsInputOpen);
            return;
        }

        if (!IsBlockedKey)
            ReportSymbol(symbol, fromSave: true);

        RequestSymbol(symbol, fromSave: true);
    }

    public void EraseSymbol()
    {
        ShowEmpty();
        IsDecoded = false;
        OnChangeSymbol?.Invoke();
    }

    public void BlockKey()
    {
        // A wrong letter's tween ends in ShowEmpty, which would wipe the right letter if it ran
        // after ShowLetter.
        validation?.Complete();
        IsBlockedKey = true;
        ShowLetter(OriginSymbol);
        FillUpAndDecode();
        if (!features.ValidationModeEnable)
            ShowBlocked(wasHintedAlone: IsPromptUsed && !features.CoreAutoInputEnable);
    }

    /// <summary>
    /// Blocks the cell because another word solved its number. A cell that did not hold its letter yet (one beside a
    /// given letter, which keeps what is typed elsewhere out of its own cell) now does, so its word judges itself again.
    /// </summary>
    public void BlockSolvedNumber()
    {
        // Read before BlockKey, which sets IsDecoded in every case.
        var heldItsLetter = IsDecoded;
        BlockKey();
        if (!heldItsLetter)
            OnChangeSymbol?.Invoke();
    }

    public void FillUpAndDecode()
    {
        (IsFilledUp, IsDecoded) = (true, true);
        if (LockerState.IsBusy)
            ShowUnlocked();
    }

    public void KeyFound() => IsDecoded = true;

    private void Judge(string symbol, bool isTutorial, bool fromSave)
    {
        (IsDecoded, IsFilledUp) = (false, symbol != GameConstants.UnknownSymbolText);
        if (!IsFilledUp)
        {
            ShowEmpty();
        }
        else if (symbol != OriginSymbol)
        {
            ShowLetter(symbol);
            ShowValidationAnimation(symbol, isCorrect: false, withAnimation: !fromSave);
            if (!fromSave)
                Level.RaiseEvent(new UIKeyMistakeEvent(this, symbol));
        }
        else if (isTutorial || !(features.ValidationModeEnable || IsPromptUsed))
        {
            validation?.Complete();
            ShowLetter(symbol);
            IsDecoded = true;
        }
        else
        {
            // BlockKey comes first because it completes the running validation tween and would cut
            // the new flash short. For a hinted cell outside validation mode the second call
            // returns at once, and the look from ShowBlocked stays.
            BlockKey();
            ShowValidationAnimation(symbol, isCorrect: true, withAnimation: !fromSave);
        }
    }

    private void RequestSymbol(string symbol, bool fromSave) =>
        Level.RaiseEvent(new ChangeSymbolEvent(Key: this, Number: Number, FromSave: fromSave, PreviousSymbol: Symbol, Symbol: symbol));

    private void ReportSymbol(string symbol, bool fromSave = false) => Level.RaiseEvent(new KeySymbolChangedEvent(symbol, this, fromSave));
}

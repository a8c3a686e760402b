/*
 * Links the cells, which know only themselves, through level events. A ChangeSymbolEvent reaches
 * ChangeSymbol, which gives the letter to one cell or, through FillNumber, to the cells of its
 * number; if that blocks the cell, AnnounceIfFinished tells the storage's listeners about finished
 * numbers. SelectKey keeps a single selected cell, its blinking strip and its companions' marks in
 * step. InitStatePart has to run first, as it loads the features and makes the subscriptions.
 */
namespace Velquor.Game.Board;

/// <summary>Carries a letter to the cells that it belongs in, marks the selected cell, and announces finished numbers.</summary>
public sealed class KeyManager(
    LevelMessenger level,
    GeneralInputService input,
    KeyStorage storage,
    IPlayerProfile profile,
    FeatureConfigProvider featureProvider,
    IDiacriticalCharactersChecker accents,
    IHapticProvider haptics,
    CurrentStage stage) : IStatePart, IDisposable
{
    public const float TimeStripAnimationToKey = 0.5f;

    private readonly CompositeDisposable subscriptions = [];
    private FeatureFlagConfig features = new();
    private UIKey? selectedKey;
    private Tween? blink;
    private (int Number, string Symbol) lastEntry;
    private (int Number, string Symbol) lastMistake;

    public event Action<IKey>? OnSelectedKeyChanged;

    public bool ForceSelectKeyPrevent { get; set; }

    public bool IsAutoInput => features.CoreAutoInputEnable;

    public void InitStatePart()
    {
        features = featureProvider.GetConfigInstance();
        On<HighlightKeyEvent>(highlighted => SelectKey(highlighted.UIKey));
        On<SelectKeyEvent>(selected => SelectKey(selected.Key));
        On<ChangeSymbolEvent>(change => ChangeSymbol(change.Key, change.Symbol, change.Number, change.FromSave));
        On<UnSelectAllKeys>(_ => UnSelectAllKeys());
        On<BlockKeyLevelEvent>(block => BlockKey(block.Number));
        On<UIKeySymbolEnterEvent>(entry => ReportOnce<SymbolEnterEvent>(ref lastEntry, (entry.Key.Number, entry.Symbol)));
        On<UIKeyMistakeEvent>(mistake => ReportOnce<MakingAMistakeEvent>(ref lastMistake, (mistake.Key.Number, mistake.Symbol)));
        On<LevelWinEvent>(_ => KillSequence());
        // Selecting the same cell again works out its companions anew, as letters may have changed
        // since.
        On<SymbolEnterByAutoInput>(_ => SelectKey(selectedKey));
        On<UpdateSelectedKeyHighlight>(_ => SelectKey(selectedKey));

        void On<T>(Action<T> handler) where T : ILevelEvent => level.Subscribe(handler).AddTo(subscriptions);
    }

    public void DisposeStatePart()
    {
        selectedKey = null;
        Dispose();
    }

    /// <summary>
    /// Clear ends the subscriptions but leaves the collection usable, so InitStatePart can fill it
    /// again; Dispose on it would not allow that.
    /// </summary>
    public void Dispose() => subscriptions.Clear();

    public void ChangeSymbol(UIKey key, string symbol, int number, bool fromSave)
    {
        if (!input.IsInput.CurrentValue)
            return;

        // A blocked cell only tells its own listeners. Its letter is neither spread to other cells
        // nor announced again.
        if (key.IsBlockedKey)
        {
            key.ChangeSymbol(symbol, isTutorial: false, fromSave);
            return;
        }

        var isTutorial = profile.PlayerProfileInfo.CurrentTask?.IsTutorial == true;
        // A given letter that is being restored goes to its own cell alone, even with auto input,
        // because the other cells of its number may hold something else.
        if ((isTutorial || IsAutoInput) && !(fromSave && key.IsForceOpened))
            FillNumber(key, symbol, number, isTutorial, fromSave);
        else
            key.ChangeSymbol(symbol, isTutorial: false, fromSave);

        // Checked after the letter has been judged, since that judgement is what may have blocked
        // the cell.
        if (key.IsBlockedKey)
            AnnounceIfFinished(key.Number, key.Symbol, fromSave);
    }

    public void HighlightKey(UIKey? key) => SelectKey(key);

    public void SelectKey(UIKey? key)
    {
        if (ForceSelectKeyPrevent || key is null)
            return;

        // Must run while selectedKey is still the old cell: it stops the blink and sets that
        // strip's alpha back to 1, which would otherwise stay half faded.
        KillSequence();
        selectedKey?.Highlighted(false, isCustom: true);
        // The chosen cell is left out and may keep an old companion flag, which does not show
        // because selection wins in PaintMark.
        foreach (var other in storage.Keys.Where(other => other != key))
            other.Highlighted(IsCompanion(other, key), isCustom: false);

        selectedKey = key;
        key.Highlighted(true, isCustom: true);
        if (key.Strip.Visible)
            blink = key.Strip.Animate().FadeTo(0, TimeStripAnimationToKey).Loop(yoyo: true);

        OnSelectedKeyChanged?.Invoke(key);
    }

    /// <summary>Stops the blink of the selected cell.</summary>
    public void KillSequence()
    {
        blink?.Kill();
        selectedKey?.Strip.Alpha = 1;
    }

    /// <summary>
    /// Clears the marks but keeps selectedKey, so a later UpdateSelectedKeyHighlight marks that
    /// cell again.
    /// </summary>
    public void UnSelectAllKeys()
    {
        foreach (var key in storage.Keys)
        {
            key.Highlighted(false, isCustom: false);
            key.Highlighted(false, isCustom: true);
        }
    }

    public void BlockKey(int number)
    {
        foreach (var key in storage.Keys.Where(key => key.Number == number))
            key.BlockSolvedNumber();
    }

    public void FillUpAndDecodeAllKeys()
    {
        foreach (var key in storage.Keys)
            key.FillUpAndDecode();
    }

    /// <summary>Adds the first cell of each number. In validation mode it also lets every cell hear of finished numbers.</summary>
    public void FillInListKeys(List<IKey> keys)
    {
        // Call this once for a set of cells, as each call in validation mode subscribes them anew.
        // Entries already in the list count too: cells numbered 5, 3, 5 add the first 5 and the 3
        // to an empty list.
        foreach (var key in storage.Keys)
        {
            if (features.ValidationModeEnable)
            {
                storage.OnAllCertainKeysBlocked += key.KeyStorage_OnAllCertainKeysBlocked;
                storage.OnAllCertainKeysBlockedInStage += key.KeyStorage_OnAllCertainKeysBlockedInStage;
            }

            if (!keys.Exists(listed => listed.Number == key.Number))
                keys.Add(key);
        }
    }

    /// <summary>Tells the keyboard and the cells if this cell was the last open one of its number.</summary>
    public void CheckAllKeysBlocked(UIKey key, bool fromSave) => AnnounceIfFinished(key.Number, key.OriginSymbol, fromSave);

    /// <summary>
    /// With auto input the number decides, and locked cells are left out. Without it the shown
    /// letter decides: selecting an "E" marks the other cells that show "E", whatever their
    /// numbers, and "?" is excluded so that empty cells do not match one another.
    /// </summary>
    private bool IsCompanion(UIKey other, UIKey selected) => IsAutoInput
        ? other.Number == selected.Number && !other.LockerState.IsBusy
        : other.Symbol != GameConstants.UnknownSymbolText && other.Symbol == selected.Symbol;

    private void FillNumber(UIKey typedInto, string symbol, int number, bool isTutorial, bool fromSave)
    {
        // A letter that the level gave keeps it, unless its own cell is the one typed into or erased. Once that has
        // happened the cell is like any other, so that the right letter typed anywhere reaches it again.
        var cells = storage.Keys.Where(key => key.Number == number && !key.IsBlockedKey && (key == typedInto || !HoldsItsGivenLetter(key)));
        // The query is lazy, so each cell is tested only when its turn comes, and one that was
        // blocked by an earlier cell's change is passed over.
        foreach (var key in cells)
            key.ChangeSymbol(symbol, isTutorial, fromSave);

        if (typedInto.IsPromptUsed)
            AnnounceIfFinished(typedInto.Number, accents.PlainForm(symbol), fromSave);
    }

    private static bool HoldsItsGivenLetter(UIKey key) => key.IsForceOpened && key.IsDecoded;

    private void AnnounceIfFinished(int number, string symbol, bool fromSave)
    {
        // The stage is tested first, then the whole level. If number 7 stands in stages 0 and 1,
        // blocking its last cell in stage 0 raises only the stage event while a cell in stage 1 is
        // open; when that one is blocked too, both are raised, the stage's first.
        if (!storage.AreAllKeysBlockedInStage(number, stage.StageIndex))
            return;

        if (!fromSave)
            haptics.Play(HapticType.MediumImpact, false);

        storage.OnAllCertainKeysBlockedInStage?.Invoke(symbol, number, stage.StageIndex, fromSave);
        if (storage.AreAllKeysBlocked(number))
            storage.OnAllCertainKeysBlocked?.Invoke(symbol, number, fromSave);
    }

    // One letter reaches many cells, and each of them reports it.
    private void ReportOnce<TEvent>(ref (int Number, string Symbol) last, (int Number, string Symbol) now) where TEvent : ILevelEvent
    {
        // Only repeats in a row are dropped: three cells reporting (7, "E") raise one event, and
        // (7, "E") counts again once another pair has come between. Entries and mistakes each keep
        // their own last pair.
        if (last == now)
            return;

        // Stored before the event is raised, so that the same pair reported from within a listener
        // stops at the test above.
        last = now;
        level.RaiseEvent<TEvent>();
    }
}

namespace Velquor.Game.Board;

/// <summary>In validation mode, turns the key of a found letter green, and grey once no cell needs it any more.</summary>
public sealed class SolvedLetterKeys : IDisposable
{
    private readonly IKeyboardContext keyboard;
    private readonly KeyStorage storage;
    private readonly LevelStageController stages;
    private readonly HiddenCipherModeService hiddenCipher;
    private readonly IDisposable subscriptions;

    // Greying these keys out would betray a letter of a stage that is still closed.
    private readonly List<UIKey> deferred = [];

    public SolvedLetterKeys(
        LevelMessenger level,
        IKeyboardContext keyboard,
        KeyStorage storage,
        LevelStageController stages,
        HiddenCipherModeService hiddenCipher)
    {
        (this.keyboard, this.storage, this.stages, this.hiddenCipher) = (keyboard, storage, stages, hiddenCipher);
        subscriptions = Disposable.Combine(
            level.Subscribe<LevelMaxStageChangedEvent>(OnStageOpened), level.Subscribe<UIKeySymbolEnterEvent>(OnSymbolEntered));
        storage.OnAllCertainKeysBlocked += OnNumberFinished;
    }

    public void Dispose()
    {
        subscriptions.Dispose();
        storage.OnAllCertainKeysBlocked -= OnNumberFinished;
    }

    private IEnumerable<UIKey> CellsUpTo(int stageIndex) => storage.KeysByStages.Take(stageIndex + 1).SelectMany(stage => stage);

    private UIKey? CellInClosedStage(int number) => hiddenCipher.IsHiddenCipherModeAvailable
        ? storage.KeysByStages.Skip(stages.MaxOpenStageIndex + 1).SelectMany(stage => stage).FirstOrDefault(key => key.Number == number)
        : null;

    private void OnSymbolEntered(UIKeySymbolEnterEvent entry)
    {
        if (entry.Key.IsBlockedKey
            && (!hiddenCipher.IsHiddenCipherModeAvailable || CellsUpTo(stages.MaxOpenStageIndex).Contains(entry.Key)))
            keyboard.ValidateKeyButton(entry.Symbol);
    }

    private void OnNumberFinished(string symbol, int number, bool fromSave)
    {
        if (CanValidateButtons(number))
            keyboard.ValidateAllKeyButtons(symbol, fromSave);
    }

    // A number that a closed stage still holds waits for that stage, in the person of its first cell there.
    private bool CanValidateButtons(int number)
    {
        if (CellInClosedStage(number) is not { } waiting)
            return true;

        if (!deferred.Contains(waiting))
            deferred.Add(waiting);
        return false;
    }

    private void OnStageOpened(LevelMaxStageChangedEvent opened)
    {
        if (!hiddenCipher.IsHiddenCipherModeAvailable)
            return;

        foreach (var key in CellsUpTo(opened.MaxOpenStageIndex).Where(key => key.IsBlockedKey))
            keyboard.ValidateKeyButton(key.OriginSymbol);

        // A cell that a later closed stage still waits on joins the list and is looked at in this same pass.
        for (var index = 0; index < deferred.Count; index++)
        {
            var key = deferred[index];
            if (!CanValidateButtons(key.Number))
                continue;

            deferred.RemoveAt(index--);
            keyboard.ValidateAllKeyButtons(key.OriginSymbol, fromSave: false);
        }
    }
}

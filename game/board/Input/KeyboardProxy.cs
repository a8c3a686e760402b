namespace Velquor.Game.Board;

/// <summary>The road from the keyboard to the selected word.</summary>
public interface IKeyboardProxy
{
    HintSystem HintSystem { get; }

    void ChangeTapInputStatus(bool enable);

    /// <summary>Puts the carriage on a cell of the current word, counted from 1.</summary>
    void SetSymbolToEnter(int symbolPos);

    /// <summary>Follows the word manager's selection, and leaves a cell that has been filled meanwhile.</summary>
    void ChangeSelectedKey();
}

/// <summary>Turns each tapped character into a letter, a hint, a move or an undo, and locks the keys after a mistake.</summary>
public sealed partial class KeyboardProxy(
    LevelMessenger level,
    IKeyboardContext keyboard,
    LevelBoard board,
    KeyboardEnterHistory history,
    HintSystem hintSystem,
    IMistakesCheckSystem mistakesCheck,
    IGoalsRecorder goals,
    WinStreakService winStreak,
    IPlayerProfile profile,
    IHapticProvider haptics,
    FeatureConfigProvider features,
    MistakeKeyboardBlockConfigProvider mistakeBlock,
    Lazy<IBaseWordManager> words,
    Lazy<MovesModeController> movesMode,
    Lazy<MistakesModeController> mistakesMode,
    Lazy<BoosterCopyController> copyBooster,
    Context context,
    ILogger<KeyboardProxy> logger) : IKeyboardProxy, IStatePart, IDisposable
{
    // A rest after a wrong letter is a moment. A configured one of minutes or days would shut the keyboard for the rest of the
    // level, since nothing else switches it back on.
    private const float LongestRestAfterMistake = 5;

    private readonly CompositeDisposable subscriptions = [];
    private bool isKeyboardActive = true;
    private IWord? word;
    private Tween? mistakeLock;
    private MistakeKeyboardBlockConfig restAfterMistake = new();

    public HintSystem HintSystem => hintSystem;

    public void InitStatePart()
    {
        restAfterMistake = mistakeBlock.GetConfigInstance();
        Subscribe();
        var isTutorial = profile.PlayerProfileInfo.CurrentTask?.IsTutorial == true;
        keyboard.InitKeyboardInLevel(board.KeyboardContainer, isTutorial);
        keyboard.Activate();
        keyboard.SetAnchoredYPosition(board.Banner.Height);
        ChangeKeyboardStatus(isOn: true, isShown: true);
    }

    public void DisposeStatePart()
    {
        Dispose();
        keyboard.HideKeyboard();
    }

    public void Dispose()
    {
        mistakeLock?.Kill();
        subscriptions.Clear();
        word = null;
    }

    public void ChangeTapInputStatus(bool enable)
    {
    }

    public void SetSymbolToEnter(int symbolPos) => word?.OverrideSelectedKey(symbolPos - 1);

    public void ChangeSelectedKey()
    {
        word = words.Value.SelectedWord;
        word?.RiseSelectedKeyChangedEvent();
        word?.MoveCarriage(isForward: true, isForced: false);
    }

    private void Subscribe()
    {
        level.Subscribe<ChangeKeyboardStatusEvent>(status => ChangeKeyboardStatus(status.IsKeyboardOn, status.ShowKeyboard))
            .AddTo(subscriptions);
        level.Subscribe<WordSelectedUiEvent>(OnWordSelected).AddTo(subscriptions);
        level.Subscribe<UndoUsedByAutoInput>(RewindHistoryByMockKeyboard).AddTo(subscriptions);
        keyboard.OnKeyboardButtonTap.Subscribe(OnKeyboardTap).AddTo(subscriptions);
        if (features.GetConfigInstance().ValidationModeEnable)
        {
            level.Subscribe<UIKeyMistakeEvent>(OnMakingMistake).AddTo(subscriptions);
            context.Create<SolvedLetterKeys>().AddTo(subscriptions);
        }

        copyBooster.Value.OnCopyBoosterCountChanged += OnCopyBoosterCountChanged;
        subscriptions.Add(Disposable.Create(() => copyBooster.Value.OnCopyBoosterCountChanged -= OnCopyBoosterCountChanged));
    }

    private void ChangeKeyboardStatus(bool isOn, bool isShown)
    {
        // A running lock ends here, or its end would switch on a keyboard that has just been switched off.
        mistakeLock?.Complete();
        isKeyboardActive = isOn;
        if (isOn)
            keyboard.ShowActiveKeyboard();
        else
            keyboard.ShowInactiveKeyboard();

        if (isShown)
            keyboard.AnimateShowKeyboard();
        else
            keyboard.AnimateHideKeyboard();
    }

    private void OnWordSelected(WordSelectedUiEvent selection)
    {
        word = selection.Word;
        if (!selection.CurrentKey.IsBlockedKey)
            level.RaiseEvent(new SymbolEnterByAutoInput(true));
    }

    private void OnCopyBoosterCountChanged(int count, bool isFree) => ChangeSelectedKey();

    private void OnMakingMistake(UIKeyMistakeEvent mistake)
    {
        if (!isKeyboardActive)
            return;

        keyboard.MistakeKeyButton(mistake.Symbol);
        SetUnlocked(false);
        var rest = Math.Clamp(restAfterMistake.DelayAfterMistake, 0, LongestRestAfterMistake);
        mistakeLock = Tween.Sequence().Wait(rest).OnComplete(() => SetUnlocked(true));
    }

    private void SetUnlocked(bool isUnlocked)
    {
        isKeyboardActive = isUnlocked;
        keyboard.SetKeyBoardState(isUnlocked);
    }
}

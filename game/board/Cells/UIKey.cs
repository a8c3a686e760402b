namespace Velquor.Game.Board;

/// <summary>One letter of the quote or of a clue word: it knows its number and its right letter, and judges what is typed.</summary>
public sealed partial class UIKey : Button, IKey, IUiIdSource, IDisposable
{
    private readonly CellServices services;
    private readonly FeatureFlagConfig features;
    private readonly bool isNewMode;

    public UIKey(CellTemplate template, Settings settings, CellServices services)
    {
        (this.template, this.services, features) = (template, services, services.Features.GetConfigInstance());
        (Number, OriginSymbol, IsPhrase, isNewMode) = (settings.WordNumber, settings.WordSymbol, settings.IsPhrase, settings.IsNewMode);
        (OpenLettersPriorityNumber, LockersPriorityNumber) = (settings.OpenLettersPriorityNumber, settings.LockersPriorityNumber);
        Cooldown = 0;
        Clicked += OnTap;
        Build();
    }

    /// <summary>The cell's content was asked to change.</summary>
    public event Action? OnChangeSymbol;

    /// <summary>The cell wants the carriage; true when the selection follows from input rather than from a tap.</summary>
    public event Action<UIKey, bool>? OnSelect;

    public string ID { get; private set; } = "";
    public int IntID { get; private set; }
    public string ElementId { get; set; } = "";
    public int Number { get; }
    public int OpenLettersPriorityNumber { get; }
    public int LockersPriorityNumber { get; }
    public string OriginSymbol { get; }
    public string Symbol => letter.Text;
    public IWord ParentWord { get; private set; } = null!;
    public bool IsPhrase { get; }
    public bool IsFilledUp { get; private set; }
    public bool IsDecoded { get; private set; }
    public bool IsBlockedKey { get; private set; }
    public bool IsPromptUsed { get; private set; }
    public bool IsForceOpened { get; private set; }
    public Node CanvasGroup => this;

    private LevelMessenger Level => services.Level;

    private bool IsInputOpen => services.Input.IsInput.CurrentValue;

    public void SetID(string id) => (ID, IntID) = (id, int.Parse(id, CultureInfo.InvariantCulture));

    public void SetParentWordRef(IWord word) => ParentWord = word;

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

        IsPromptUsed = IsPromptUsed || services.Hints.KeyIsHinted(Number);
        if (IsPromptUsed || services.Accents.AreOneLetter(symbol, OriginSymbol))
            symbol = OriginSymbol;

        Judge(symbol, isTutorial, fromSave);
        OnChangeSymbol?.Invoke();
        Level.RaiseEvent(new UIKeySymbolEnterEvent(this, symbol));
        ReportSymbol(symbol, fromSave);
    }

    public void BlockKey()
    {
        validation?.Complete();
        IsBlockedKey = true;
        ShowLetter(OriginSymbol);
        FillUpAndDecode();
        if (!features.ValidationModeEnable)
            ShowBlocked(wasHintedAlone: IsPromptUsed && !features.CoreAutoInputEnable);
    }

    public void FillUpAndDecode()
    {
        (IsFilledUp, IsDecoded) = (true, true);
        if (LockerState.IsBusy)
            ShowUnlocked();
    }

    public void KeyFound() => IsDecoded = true;

    public bool UsePrompt(bool withoutHintSpent = false, bool fromSave = false)
    {
        if (!IsInputOpen || IsBlockedKey || LockerState.IsBusy || !(withoutHintSpent || services.Hints.SpendHint(Number)))
            return false;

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
            LockerState = lockerState;
            InitLock();
        }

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

    public void Select()
    {
        if (!LockerState.IsBusy)
            OnSelect?.Invoke(this, false);
    }

    public void SelectKeyWhenChangingWord() => OnSelect?.Invoke(this, true);

    public void Highlight() => Level.RaiseEvent(new HighlightKeyEvent(this));

    public void EnableInteractions() => Interactable = true;

    public void DisableInteractions() => Interactable = false;

    public void Dispose() => Destroy();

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
            BlockKey();
            ShowValidationAnimation(symbol, isCorrect: true, withAnimation: !fromSave);
        }
    }

    private void OnTap()
    {
        services.Stages.Value.HideCipherTip();
        if (IsCipherSecret && !IsCipherLocked)
            ShowCipherTip();

        if (!IsBlockedKey)
            Select();
    }

    private void RequestSymbol(string symbol, bool fromSave) =>
        Level.RaiseEvent(new ChangeSymbolEvent(Key: this, Number: Number, FromSave: fromSave, PreviousSymbol: Symbol, Symbol: symbol));

    private void ReportSymbol(string symbol, bool fromSave = false) => Level.RaiseEvent(new KeySymbolChangedEvent(symbol, this, fromSave));

    /// <summary>What a cell is made with. The new mode is the hidden-cipher look.</summary>
    public sealed record Settings(
        int WordNumber,
        string WordSymbol,
        int OpenLettersPriorityNumber = 0,
        int LockersPriorityNumber = 0,
        bool IsNewMode = false,
        bool IsPhrase = false);

    /// <summary>Makes the cells of a board.</summary>
    public sealed class Factory(CellServices services)
    {
        public UIKey Create(CellTemplate template, Node parent, Settings settings) => parent.Add(new UIKey(template, settings, services));
    }
}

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

    /// <summary>The cipher number as drawn, for what looks at where it stands.</summary>
    public Label NumberLabel => number;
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

    private void OnTap()
    {
        services.Stages.Value.HideCipherTip();
        if (IsCipherSecret && !IsCipherLocked)
            ShowCipherTip();

        if (!IsBlockedKey)
            Select();
    }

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

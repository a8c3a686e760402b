namespace Velquor.Game.Board;

/// <summary>A row of the clue list: a definition and the cells of its answer.</summary>
public sealed partial class UIEncryptedWord : Word, IUIEncryptedWord
{
    private const float ShowStep = 0.2f;

    public UIEncryptedWord(ClueTemplate template, Settings settings, WordServices services)
        : base(services)
    {
        (this.template, WordSettings) = (template, settings);
        SetID(settings.Id);
        SetFullWordText(settings.WordSymbolList);
        Build();
        button.Clicked += () => Level.RaiseEvent(new OnClickEncryptedWordEvent(this));
        Own(Level.Subscribe<CheckAllEncryptedWord>(_ => ReportChange()));
    }

    public Settings WordSettings { get; }

    public override TypeWord TypeWord => TypeWord.Encrypted;

    public int GetErrors() => Keys.Count(key => !key.IsDecoded);

    public void DisableWordButton() => button.Interactable = false;

    public void EnableWordButton() => button.Interactable = true;

    public void SetText(string text) => QuestionText.Text = text;

    public void SetDescriptionColor(Color color) => QuestionText.Color = color;

    public void ShowWord(float delay)
    {
        Alpha = 0;
        this.Animate().Wait(delay * ShowStep).FadeTo(1, 0.5, Ease.OutBack);
    }

    protected override void OnKeyChanged()
    {
        base.OnKeyChanged();
        ReportChange();
    }

    protected override void OnTypedIntoSolvedWord() => ReportChange();

    private void ReportChange() => Level.RaiseEvent(new EncryptedWordKeysChanged(this));

    /// <summary>What a clue word is made with.</summary>
    /// <param name="SecretCiphers">For each letter, the stage whose solving reveals its masked number; 0 if it is never masked.</param>
    /// <param name="ForcedOpenCipher">For each letter, above 0 if its number shows from the start.</param>
    public sealed record Settings(
        int Id,
        int StageIndex,
        string Description,
        Color DescriptionColor,
        float SizeScrollWidth,
        IReadOnlyList<int> WordNumberList,
        string WordSymbolList,
        IReadOnlyList<int> SecretCiphers,
        IReadOnlyList<int> ForcedOpenCipher);

    /// <summary>Makes the clue words of a board.</summary>
    public sealed class Factory(WordServices services)
    {
        public UIEncryptedWord Create(ClueTemplate template, Node parent, Settings settings) =>
            parent.Add(new UIEncryptedWord(template, settings, services));
    }
}

namespace Velquor.Game.Tutorial;

/// <summary>What differs between the scripts: the clue that is opened first, and the quote's cell that is filled last.</summary>
/// <param name="Clue">The clue word, in lower case.</param>
/// <param name="QuoteCell">A word of the quote in lower case, an underscore and the cell's place among its letters.</param>
/// <remarks>
/// Both are only the script's first choice: on a level that lacks them, or where they are solved already, it takes the
/// first clue and the first cell of the quote that still need letters.
/// </remarks>
public sealed record TutorialWords(string Clue, string QuoteCell)
{
    public string FirstKeysText { get; init; } = "Tutorial.Step4";

    /// <summary>The older library's form of the last step: it is reported after the win, not after the last key.</summary>
    public bool ReportsAfterWin { get; init; }
}

/// <summary>
/// The one script of every language: a welcome, the quote, a clue, three words and a letter in the quote. The keys that it
/// points at follow from the board, one at a time: the letter of the cell that the next key fills. So a key that fills two
/// cells at once is asked for once, and a step that cannot be done on the level at hand is passed over.
/// </summary>
public abstract class WordsScenario(ScenarioServices services, TutorialWords words) : TutorialScenario(services)
{
    private const float LongWay = 0.75f;
    private const float ShortWay = 0.5f;
    private const float PointerMoveTime = 0.35f;

    /// <summary>How long the board may take to choose the next word after one is solved.</summary>
    private const double NextWordSeconds = 1;

    protected override int TotalStepCount => 6;

    private TutorialBoard Board => Services.Board;

    private TutorialWords Words => field ??= ChooseWords();

    /// <summary>Asked once, when the script first needs the words: once the quote has been shown.</summary>
    protected virtual TutorialWords ChooseWords() => words;

    protected override async Task ScenarioWork()
    {
        await Welcome();
        await ShowTheQuote();
        var clue = await OpenTheClue();
        await TypeWord(Words.FirstKeysText, clue, atInput: false, thenRewind: true);
        await TypeWord("Tutorial.Step5", null, atInput: true, thenRewind: true);
        await TypeWord("Tutorial.Step6", null, atInput: true, thenRewind: false);
        Services.Waiter.SetTutorialLastStep();
        await FinishTheQuote();
    }

    private async Task Welcome()
    {
        Stage.Elements.LockAllElements();
        BeginNextStep();
        Stage.ClearTutorialText();
        DisplayStep();
        Services.Hints.SetHintCount(-1);
        await Services.Clock.Delay(1, Stage.Lifetime);
        await Stage.Popup("Tutorial.StepNotification", "Tutorial.StepTitle");
        Services.Analytics.SendStartLevelEvent(nameof(PlacementStartLevel.main));
    }

    private async Task ShowTheQuote()
    {
        Stage.Elements.LockAllElements();
        await Stage.SetTutorialText("Tutorial.Step2");
        Stage.Foreground.HighlightPassphrase();
        Stage.Elements.SetElementActivity(TutorialForegroundController.QuoteId, true);
        Stage.PlacePointerTo(TutorialForegroundController.PointerHomeId);
        await Services.Clock.Delay(0.5, Stage.Lifetime);
        await Stage.WaitForElementClickWithPointing(TutorialForegroundController.QuoteId, LongWay);
        Stage.Elements.SetElementActivity(TutorialForegroundController.QuoteId, false);
        Stage.Elements.SetElementActivity(TutorialForegroundController.FirstShadeId, false);
        Stage.HidePointer();
    }

    private async Task<IWord?> OpenTheClue()
    {
        await Begin("Tutorial.Step3");
        Stage.Foreground.HighlightEncryptedWords();
        var clue = Board.ClueToOpen($"word_{Words.Clue}");
        if (clue is not null)
        {
            await Stage.WaitForElementClickWithPointing(TutorialBoard.IdOf(clue), ShortWay, () => Board.SelectedWord == clue);
            Services.Keyboard.SetSymbolToEnter(1);
        }

        Stage.HidePointer();
        return clue;
    }

    private async Task TypeWord(string textKey, IWord? word, bool atInput, bool thenRewind)
    {
        await Begin(textKey);
        if (atInput)
            await WaitForInput();
        if ((word ?? await NextWord()) is { } target)
            await Type(target);

        Stage.HidePointer();
        if (thenRewind)
            Services.Keyboard.SetSymbolToEnter(1);
    }

    private async Task FinishTheQuote()
    {
        if (Words.ReportsAfterWin)
            Stage.Elements.LockAllElements();
        BeginNextStep();
        await Stage.SetTutorialText("Tutorial.Step7");
        Stage.Foreground.HighlightPassphrase();
        if (Board.QuoteCellToFill($"phraseKey_{Words.QuoteCell}") is { } cell)
            await FillTheCell(cell);

        Stage.HidePointer();
        if (!Words.ReportsAfterWin)
            Services.Steps.SendNextStepAnalyticEvent();

        // A level that the script could not lead to its end is the player's to finish.
        if (!Board.IsSolved)
            Stage.Elements.UnlockAllElements();
        await WaitForLevelVictory();
        if (Words.ReportsAfterWin)
            Services.Steps.SendNextStepAnalyticEvent();
    }

    private async Task FillTheCell(UIKey cell)
    {
        await Stage.WaitForElementClickWithPointing(cell.ElementId, ShortWay, () => cell.IsDecoded);
        if (Words.ReportsAfterWin)
            await WaitForInput();
        else
            Stage.Elements.LockAllElements();

        while (!cell.IsDecoded && Board.KeyFor(cell) is { } key)
        {
            if (Board.SelectedWord?.CurrentKey != cell)
                cell.Select();
            await PressKey(key);
        }
    }

    /// <summary>The word that the board has chosen once the last was solved; if it chooses none, the first open clue.</summary>
    private async Task<IWord?> NextWord()
    {
        bool IsChosen() => Board.SelectedWord is { } word && !TutorialBoard.IsSolvedWord(word);
        await Task.WhenAny(Services.Clock.WaitUntil(IsChosen, Stage.Lifetime), Services.Clock.Delay(NextWordSeconds, Stage.Lifetime));
        Stage.Lifetime.ThrowIfCancellationRequested();
        if (IsChosen())
            return Board.SelectedWord;

        var clue = Board.FirstOpenClue();
        if (clue is not null && TutorialBoard.OpenCellUnderCarriage(clue) is { } cell)
            cell.Select();
        return clue;
    }

    private async Task Type(IWord word)
    {
        while (Board.SelectedWord == word && TutorialBoard.OpenCellUnderCarriage(word) is { } cell && Board.KeyFor(cell) is { } key)
            await PressKey(key);
    }

    /// <summary>Points at one key, the only one that then takes a click, and waits for its letter to reach the board.</summary>
    private async Task PressKey(string key)
    {
        var changes = LetterChanges;
        await Stage.WaitForElementClickWithPointing(key, PointerMoveTime, () => LetterChanges != changes);

        // The board takes no letter while it shows a solved word.
        await WaitForInput();
    }

    private Task Begin(string textKey)
    {
        Stage.Elements.LockAllElements();
        BeginNextStep();
        return Stage.SetTutorialText(textKey);
    }

    private Task WaitForInput() => Services.Clock.WaitUntil(() => Services.Input.IsInput.CurrentValue, Stage.Lifetime);
}

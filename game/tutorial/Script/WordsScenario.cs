namespace Velquor.Game.Tutorial;

/// <summary>What differs between the scripts: the clue that is opened, the keys of three words, and the quote's last cell.</summary>
/// <param name="QuoteCell">A word of the quote, an underscore and the cell's place in it.</param>
public sealed record TutorialWords(string Clue, string FirstKeys, string SecondKeys, string ThirdKeys, string QuoteCell, char LastKey)
{
    public string FirstKeysText { get; init; } = "Tutorial.Step4";

    /// <summary>The last step is reported after the win rather than after the last key.</summary>
    public bool ReportsAfterWin { get; init; }
}

/// <summary>The one script of every language: a welcome, the quote, a clue, three words and a letter in the quote.</summary>
public abstract class WordsScenario(ScenarioServices services, TutorialWords words) : TutorialScenario(services)
{
    private const float LongWay = 0.75f;
    private const float ShortWay = 0.5f;
    private const float PointerMoveTime = 0.35f;

    protected override int TotalStepCount => 6;

    protected override async Task ScenarioWork()
    {
        await Welcome();
        await ShowTheQuote();
        await OpenTheClue();
        await TypeWord(words.FirstKeysText, words.FirstKeys, thenRewind: true);
        await TypeWord("Tutorial.Step5", words.SecondKeys, thenRewind: true);
        await TypeWord("Tutorial.Step6", words.ThirdKeys, thenRewind: false);
        Services.Waiter.SetTutorialLastStep();
        await FinishTheQuote();
    }

    private async Task Welcome()
    {
        Stage.Elements.LockAllElements();
        BeginNextStep();
        Stage.ClearTutorialText();
        Services.Hints.SetHintCount(-1);
        await Services.Clock.Delay(1, Stage.Lifetime);
        await Stage.Popup("Tutorial.StepNotification", "Tutorial.StepTitle");
        Services.Analytics.SendStartLevelEvent(nameof(PlacementStartLevel.main));
    }

    private async Task ShowTheQuote()
    {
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

    private async Task OpenTheClue()
    {
        await Begin("Tutorial.Step3");
        Stage.Foreground.HighlightEncryptedWords();
        await Stage.WaitForElementClickWithPointing($"word_{words.Clue}", ShortWay);
        Services.Keyboard.SetSymbolToEnter(1);
        Stage.HidePointer();
    }

    private async Task TypeWord(string textKey, string keys, bool thenRewind)
    {
        await Begin(textKey);
        await PressKeys(keys);
        if (thenRewind)
            Services.Keyboard.SetSymbolToEnter(1);
    }

    private async Task FinishTheQuote()
    {
        await Begin("Tutorial.Step7");
        Stage.Foreground.HighlightPassphrase();
        await WaitForInput();
        await Stage.WaitForElementClickWithPointing($"phraseKey_{words.QuoteCell}", ShortWay);
        await PressKeys(words.LastKey.ToString());
        if (words.ReportsAfterWin)
            await WaitForLevelVictory();
        Services.Steps.SendNextStepAnalyticEvent();
        await WaitForLevelVictory();
    }

    private Task Begin(string textKey)
    {
        Stage.Elements.LockAllElements();
        BeginNextStep();
        return Stage.SetTutorialText(textKey);
    }

    private async Task PressKeys(string keys)
    {
        foreach (var key in keys)
        {
            // A key pressed while a solved word is being shown would move the script on and leave its cell empty.
            await WaitForInput();
            await Stage.WaitForElementClickWithPointing($"button_{key}", PointerMoveTime);
        }

        Stage.HidePointer();
    }

    private Task WaitForInput() => Services.Clock.WaitUntil(() => Services.Input.IsInput.CurrentValue, Stage.Lifetime);
}

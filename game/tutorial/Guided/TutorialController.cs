/*
 * Runs the guided lesson as one asynchronous sequence. InitStatePart checks that the tutorial is
 * on, blocks key selection and waits for SituationLoadedEvent; Run then has GuidedBoard solve most
 * of the level and shows the cards one after another. Each card pairs a ShowCard call with a task
 * for the player's action, and EndStep waits for it, fades the spotlight and reports the step. The
 * waits share the lifetime's token, so a lesson left midway does not go on to its next card.
 */
namespace Velquor.Game.Tutorial;

/// <summary>Leads a new player through the first level, card by card, each ended by the player's own action.</summary>
public sealed partial class TutorialController(
    TutorialService service,
    LevelMessenger level,
    WordStorage words,
    IKeyboardContext keyboard,
    Lazy<LevelForm> levelForm,
    Lazy<KeyManager> keyManager,
    SimpleStopWatch stopWatch,
    HiddenCipherModeService hiddenCipher,
    IPlayerProfile profile,
    TutorialAnalytics analytics,
    IClock clock,
    Context context) : IStatePart, IDisposable
{
    private const int MinCountForTutorial = 3;

    private readonly PartLifetime lifetime = new(level);
    private int stepsDone;

    public TutorialProvider TutorialProvider => levelForm.Value.TutorialProvider;

    private GuidedBoard Board => field ??= context.Create<GuidedBoard>();

    private IKeyboardButton HintKey => keyboard.KeyboardModel.SpecialButtons[GameConstants.HintSymbol];

    public void InitStatePart()
    {
        TutorialProvider.Active = service.IsTutorialEnable;
        if (!service.IsTutorialEnable)
            return;

        keyManager.Value.ForceSelectKeyPrevent = true;
        lifetime.On<SituationLoadedEvent>(() => Run().Forget());
    }

    /// <summary>
    /// Dispose can be reached twice, from here and from the win that LastCard listens for.
    /// </summary>
    public void DisposeStatePart() => Dispose();

    public void Dispose() => lifetime.End();

    private async Task Run()
    {
        var hidesCiphers = hiddenCipher.IsHiddenCipherModeAvailable;
        // The chain card uses up a clue of its own: with four clues, the first is solved whole and
        // three remain for typing, the hint and the ciphers.
        var isChain = hidesCiphers && hiddenCipher.IsModeWordChainOn && words.UIEncryptedWords.Count > MinCountForTutorial;
        var teachesCiphers = isChain || (hidesCiphers && profile.PlayerProfileInfo.CurrentTask?.LevelSettings.IsHiddenCiphersOn == true);
        var firstLesson = isChain ? 1 : 0;
        var lessons = words.UIEncryptedWords.Skip(firstLesson).ToList();
        // The count is tested first, so a level with too few clues is turned down before Prepare
        // changes its board.
        if (lessons.Count < (teachesCiphers ? 3 : 2) || Board.Prepare(firstLesson) is not { } example)
        {
            // A level that does not fit the cards is simply played.
            keyManager.Value.ForceSelectKeyPrevent = false;
            return;
        }

        stopWatch.Reset();
        keyboard.TurnOffSpecialButtons(isTutorial: true);
        // Five cards are common to all runs; a chain level, which also teaches ciphers, counts 5 +
        // 1 + 1 = 7.
        TutorialProvider.Begin(totalSteps: 5 + (teachesCiphers ? 1 : 0) + firstLesson, example);

        // The cell that the cards speak of is framed from the first card on, the word chain's included.
        var frame = example.Add(TutorialProvider.ExampleFrame());
        if (isChain)
            await Read(GuideCard.Chain, TutorialProvider.MainScrollViewport);

        await ShowExample(example, spotlight: teachesCiphers ? TutorialProvider.Frame : example);
        frame.Destroy();
        await AskToSelect(lessons[0]);
        await AskToPress(GuideCard.Type, lessons[0], Board.KeyFor(lessons[0].Keys[^1]));
        await AskToPress(GuideCard.Hint, lessons[1], HintKey);
        if (teachesCiphers)
        {
            // The hint lesson switched this key on; it rests during the cipher card, and LastCard
            // brings it back.
            HintKey.Deactivate();
            await AskToPress(GuideCard.Ciphers, lessons[2], Board.KeyFor(lessons[2].Keys[^1]));
        }

        WatchLetters();
        await LastCard();
    }

    private async Task ShowExample(UIKey example, Node spotlight)
    {
        level.RaiseEvent(new SelectAnyKey());
        // The card is shown before this call returns, so the scroll below follows the card's own;
        // awaiting here would hold it back until the player had pressed on.
        var reading = Read(GuideCard.Numbers, spotlight);
        TutorialProvider.BringIntoView(example);
        await reading;
    }

    private Task Read(GuideCard card, Node spotlight)
    {
        TaskCompletionSource next = new();
        TutorialProvider.ShowCard(card, spotlight, onNext: () => next.TrySetResult());
        return EndStep(next.Task);
    }

    private Task AskToSelect(IUIEncryptedWord word)
    {
        var cell = DisableWordKey(word);
        keyManager.Value.ForceSelectKeyPrevent = false;
        TutorialProvider.ShowCard(GuideCard.Select, word.Background, pointAt: cell);
        // Letters are compared, not cells, so selecting another cell with the same letter also
        // ends the step.
        return EndStep(Next<SelectedKeyToWordLevelEvent>(selected => selected.UIKey.OriginSymbol == cell.OriginSymbol));
    }

    private async Task AskToPress(GuideCard card, IUIEncryptedWord word, IKeyboardButton? key)
    {
        var target = card == GuideCard.Type ? word.Keys[^1] : DisableWordKey(word);
        // AskToSelect has already closed the word's other cells; closing the last leaves the
        // keyboard as the way to answer.
        if (card == GuideCard.Type)
            target.DisableInteractions();
        // With no key to press or the cell already solved, the card is left out, and neither the
        // card counter nor the step count moves.
        if (key is null || target.IsBlockedKey)
            return;

        key.Activate();
        target.Select();
        // Lifts the key over the shade and the card but under the hand; it drops back only after
        // the shade has faded.
        key.GetButtonTransform.SortingOrder = Layers.Tutorial + 2;
        TutorialProvider.ShowCard(card, word.Background, pointAt: key.GetButtonTransform);
        await EndStep(Next<ChangeSymbolEvent>(_ => true));
        key.GetButtonTransform.SortingOrder = null;
    }

    /// <summary>Of the word's cells only the last, the one that the card is about, still takes a tap.</summary>
    private static UIKey DisableWordKey(IUIEncryptedWord word)
    {
        foreach (var cell in word.Keys.SkipLast(1))
            cell.DisableInteractions();
        return word.Keys[^1];
    }

    private async Task Next<TEvent>(Predicate<TEvent> counts) where TEvent : ILevelEvent
    {
        // The subscription is in place before the first await, and ends with the wait, also on
        // cancellation. Events that fail the test leave it waiting.
        TaskCompletionSource raised = new();
        using var subscription = level.Subscribe<TEvent>(heard => _ = counts(heard) && raised.TrySetResult());
        await raised.Task.WaitAsync(lifetime.Token);
    }

    private async Task EndStep(Task playerActs)
    {
        var cancellation = lifetime.Token;
        await playerActs.WaitAsync(cancellation);
        await TutorialProvider.HideSpotlight().WaitAsync(cancellation);
        analytics.SendTutorialStepEvent(++stepsDone, Lap());
    }

    /// <summary>
    /// Restarts the watch at each reading, so a step reports its own seconds, not the time since
    /// the start.
    /// </summary>
    private int Lap()
    {
        var seconds = stopWatch.ElapsedSeconds;
        stopWatch.Reset();
        return seconds;
    }
}

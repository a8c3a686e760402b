/*
 * Stands between the board's pages, the button panel and the word checks. A solved clue arrives in
 * OnEncryptedWordDecoded, which may stop the keyboard and offer the next stage; a turned page
 * arrives in OnPageSwitched, which moves the current stage. That index lives in the shared
 * CurrentStage, while the limit is kept here, and setting either property raises a level event.
 * Init has to run before clues are decoded, since it gives completedStages an entry for each
 * stage.
 */
namespace Velquor.Game.Modes;

/// <summary>Keeps which page of clues is shown, how far the player may turn and which pages are solved. It runs in every level.</summary>
public sealed partial class LevelStageController(
    LevelMessenger level,
    WordStorage words,
    WordChecker checker,
    KeyStorage keys,
    CurrentStage currentStage,
    Lazy<LevelForm> levelForm,
    Lazy<IKeyboardContext> keyboard,
    Lazy<BoosterCopyController> copyBooster,
    Lazy<StateCounter> counter,
    HiddenCipherTutorialController tutorial,
    HiddenCipherModeService hiddenCipher,
    LevelAdverts adverts,
    InLevelAnalytics analytics,
    AdditionalAnalytics popupAnalytics,
    IEventSystemHandler eventSystem,
    IClock clock) : IStatePart
{
    private readonly PartLifetime lifetime = new(level);
    private List<int> completedStages = [];
    /// <summary>
    /// What led to the stage about to start, for analytics. It is null for a turn that starts
    /// nothing new, such as one back to an earlier page, and no event is sent then.
    /// </summary>
    private string? pendingStartPlacement;

    // The next stage was opened while the player stayed on this one, so the free button only has to turn the page.
    private bool isOnlyTurnLeft;

    public event Action? OnHideCipherTips;

    public int CurrentStageIndex
    {
        get => currentStage.StageIndex;
        private set
        {
            // Stored before the event is raised, so that a listener reading the shared stage
            // already finds the new one.
            currentStage.StageIndex = value;
            level.RaiseEvent(new LevelStageChangedEvent(value));
        }
    }

    public int MaxOpenStageIndex
    {
        get;
        private set
        {
            field = value;
            level.RaiseEvent(new LevelMaxStageChangedEvent(value));
        }
    }

    /// <summary>For each stage, 1 once all its clues are solved.</summary>
    public IReadOnlyList<int> CompletedStages => completedStages;

    private int StageCount => words.WordsByStages.Count;

    /// <summary>
    /// 0 rather than -1 when there are no stages, because Math.Clamp in Init throws if its upper
    /// bound is below its lower one.
    /// </summary>
    private int LastStage => Math.Max(StageCount - 1, 0);

    private StageView Pages => levelForm.Value.StageView;

    private NewWordsPanel Panel => keyboard.Value.NewWordsPanel;

    public void InitStatePart()
    {
        // Kept in locals so that the closure below unsubscribes from the very objects subscribed
        // to here, without looking them up again while the level is ending.
        var (panel, pages, transfer) = (Panel, Pages, Transfer);
        panel.OnNewWordsButtonClick += OnNewWordsButtonClicked;
        panel.OnNewWordsButtonAdsClick += OnNewWordsButtonAdsClicked;
        panel.OnNextStageButtonClick += OnNextStageButtonClick;
        pages.OnPageSwitched += OnPageSwitched;
        pages.OnBeginDragging += HideCipherTip;
        transfer.OnChosen += OnTransferChosen;
        lifetime.AtEnd(() =>
        {
            panel.OnNewWordsButtonClick -= OnNewWordsButtonClicked;
            panel.OnNewWordsButtonAdsClick -= OnNewWordsButtonAdsClicked;
            panel.OnNextStageButtonClick -= OnNextStageButtonClick;
            pages.OnPageSwitched -= OnPageSwitched;
            pages.OnBeginDragging -= HideCipherTip;
            transfer.OnChosen -= OnTransferChosen;
        });
    }

    public void DisposeStatePart()
    {
        // Subscriptions go first. The index is then reset on currentStage directly, not through
        // the property, so that no stage change is announced for a level that is ending.
        lifetime.End();
        (OnHideCipherTips, currentStage.StageIndex) = (null, 0);
    }

    /// <summary>Starts on the highest open stage. The saved values may be those of a level that had other stages then.</summary>
    public void Init(int maxOpenStageIndex, IReadOnlyList<int>? completedStages)
    {
        // With 3 stages, a saved 5 becomes 2 and a negative value becomes 0.
        CurrentStageIndex = Math.Clamp(maxOpenStageIndex, 0, LastStage);
        MaxOpenStageIndex = CurrentStageIndex;
        // Made to fit the stage count: with 3 stages, a saved [1] becomes [1, 0, 0], and surplus
        // entries are dropped. OnEncryptedWordDecoded indexes the list by stage and would fail on
        // a shorter one.
        this.completedStages = [.. Enumerable.Range(0, StageCount).Select(stage => completedStages?.ElementAtOrDefault(stage) ?? 0)];
        Pages.Init(StageCount, MaxOpenStageIndex, CurrentStageIndex, CompletedStages);
        ShowProgress();
        tutorial.ShowTutorialIfNeeded();
    }

    public void OnEncryptedWordDecoded(IUIEncryptedWord encryptedWord)
    {
        if (StageCount <= 1)
            return;

        // The clue's own stage, which need not be the one shown; the keyboard and the panel follow
        // only the shown one, while completion is noted for either.
        var stage = encryptedWord.WordSettings.StageIndex;
        var isComplete = checker.CheckDecodedAllWords(words.RowsOfStage(stage));
        if (stage == CurrentStageIndex)
        {
            // True only if the shown stage is solved and the next is still shut. On stage 1 of 3
            // with the limit at 1 the keyboard goes off; with the limit at 2, or on the last
            // stage, it stays on.
            var isWaitingForNewWords = isComplete && stage >= MaxOpenStageIndex && stage < LastStage;
            keyboard.Value.SetKeyBoardState(!isWaitingForNewWords);
            ShowProgress();
        }

        if (isComplete)
        {
            // Changed in place. StageView holds this same list, but draws its points again only
            // when told to.
            completedStages[stage] = 1;
            Pages.UpdateCompletedPages(CompletedStages);
        }
    }

    public void OnPageSwitched(int currentPage)
    {
        // A report of the page already shown must not raise events or bring up an advert.
        if (currentPage == CurrentStageIndex)
            return;

        // The flag belonged to the stage just left; kept, it would let the next stage's free
        // button skip the transfer offer.
        isOnlyTurnLeft = false;
        CurrentStageIndex = currentPage;
        if (pendingStartPlacement is { } placement)
            analytics.SendStartStageEvent(placement, counter.Value);

        pendingStartPlacement = null;
        ShowProgress();
        level.RaiseEvent<SelectAnyKey>();
        // Not awaited, so play goes on at once. It is asked for on each change of page, backwards
        // ones included.
        adverts.ShowInterstitial("stage").Forget();
    }

    public void HideCipherTip() => OnHideCipherTips?.Invoke();

    private void ShowProgress()
    {
        // The last stage has no next one to lead to, so the panel is hidden there and needs no
        // state.
        Panel.Active = CurrentStageIndex < LastStage;
        if (!Panel.Active)
            return;

        var rows = words.RowsOfStage(CurrentStageIndex);
        var solved = rows.Count(checker.CheckDecodedAllKeys);
        // A stage without rows counts as complete, since 0 >= 0. If the next stage is already
        // open, SetState shows the way there whether or not this one is solved.
        Panel.SetState(isComplete: solved >= rows.Count, isNextStageOpened: CurrentStageIndex < MaxOpenStageIndex);
        Panel.SetProgress(solved, rows.Count);
    }
}

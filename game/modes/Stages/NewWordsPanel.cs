/*
 * Shows the way onward that fits the stage and passes presses on as events, leaving all decisions
 * to LevelStageController. SetState picks the button, SetProgress colours a dot for each solved
 * clue, and OnRewardShow blocks the advert button while an advert loads. The free button's first
 * appearance also brings up a hint, which the next touch anywhere removes.
 */
namespace Velquor.Game.Modes;

/// <summary>The button above the keyboard that leads to the next stage: for an advert, or for free once this one is solved.</summary>
public sealed partial class NewWordsPanel(IPreferences preferences, InputRouter input, Lazy<LevelBoard> board) : View
{
    private const string TutorialKey = "new_words_tutorial";
    private const float FadeDuration = 0.3f;

    public event Action? OnNewWordsButtonAdsClick;

    public event Action? OnNewWordsButtonClick;

    public event Action? OnNextStageButtonClick;

    public bool IsTutorialShown => preferences.GetInt(TutorialKey) > 0;

    /// <summary>
    /// An unsolved stage with the next one shut gets the advert button, a solved one the free
    /// button; once the next stage is open, the next button wins in both cases.
    /// </summary>
    public void SetState(bool isComplete, bool isNextStageOpened)
    {
        (advertButton.Active, nextButton.Active) = (!isNextStageOpened && !isComplete, isNextStageOpened);
        SetNewWordsButtonPanel(isComplete && !isNextStageOpened, showTutorial: true);
    }

    /// <summary>
    /// Changes the free button and the hint only; the other two buttons keep the state they had.
    /// </summary>
    public void SetNewWordsButtonPanel(bool isActive, bool showTutorial)
    {
        freeButton.Active = isActive;

        // One solved word can be reported several times, which must not take away the hint that it has just brought up.
        if (!isActive || !showTutorial)
            HideTutorial();
        else if (!IsTutorialShown)
            ShowTutorial();
    }

    public void HideTutorial()
    {
        // Removing a handler that is not attached does nothing, so this method may be called
        // repeatedly or with no hint on show.
        input.Pressed -= OnTouch;
        // The board gets its room back only when the fade is over, so the clues do not move under
        // a bubble that is still visible.
        if (hint.Active)
            hint.AnimateAnew().FadeTo(0, FadeDuration).OnComplete(() =>
            {
                hint.Active = false;
                board.Value.KeepClear(null);
            });
    }

    public void SetProgress(int current, int max)
    {
        // Dots are added but not removed: going from 6 clues to 4 leaves the last two inactive,
        // ready for a longer stage.
        while (dots.Children.Count < max)
            dots.Add(Dot());

        foreach (var (index, dot) in dots.Children.Cast<Box>().Index())
        {
            // Compares with the colour from the previous call, so it must come before the
            // assignment below. If dots 0 and 1 were solved and current is now 3, only dot 2
            // bounces.
            if (index < current && dot.Color != ModeStyle.SolvedWord)
                dot.AnimateAnew().ScaleTo(1.2f, 0.2, Ease.OutBack).ScaleTo(1, 0.15, Ease.InBack);

            (dot.Active, dot.Color) = (index < max, index < current ? ModeStyle.SolvedWord : ModeStyle.UnsolvedWord);
        }
    }

    public void OnRewardShow(bool state)
    {
        (loadingIcon.Active, rewardIcon.Active) = (state, !state);
        SetButtonInteractable(!state);
    }

    public void SetButtonInteractable(bool interactable) => advertButton.Interactable = interactable;

    protected override void OnBuilt()
    {
        advertButton.Does(() => OnNewWordsButtonAdsClick?.Invoke());
        freeButton.Does(() => OnNewWordsButtonClick?.Invoke());
        nextButton.Does(() => OnNextStageButtonClick?.Invoke());
        Active = false;
    }

    /// <summary>
    /// The hint may still be waiting for a touch, and the router would otherwise go on calling a
    /// destroyed view.
    /// </summary>
    protected override void OnDestroy() => input.Pressed -= OnTouch;

    private void ShowTutorial()
    {
        input.Pressed += OnTouch;
        // Stored as soon as the hint appears, so that a repeated report of the same word neither
        // restarts it nor attaches OnTouch twice.
        preferences.SetInt(TutorialKey, 1);
        (hint.Alpha, hint.Active) = (0, true);
        board.Value.KeepClear(hint);
        hint.AnimateAnew().FadeTo(1, FadeDuration);
    }

    private void OnTouch(Vector2 position) => HideTutorial();
}

/*
 * Decides what the head of the level screen shows and carries out giving a level up. InitStatePart
 * hooks the move and mistake counters and subscribes to the task path; a path that is not null
 * leads to Configure, which reads the profile, the difficulty and the feature services to switch
 * the panels on or off. Skip charges the lives, clears the saved level and raises the skip event.
 * Handlers and subscriptions hang on the shared lifetime, so InitStatePart must be matched by
 * DisposeStatePart, which ends it.
 */
namespace Velquor.Game.Screens;

/// <summary>The frame around the board: its head, and the views that lie over it. It is stretched over the canvas.</summary>
public sealed partial class LevelForm(
    LevelMessenger level,
    ReadOnlyReactiveProperty<TaskPathManager?> taskPath,
    IPlayerProfile profile,
    GameDifficultyController difficulty,
    IHardLevelsController hardLevels,
    IDailyChallengeService dailyChallenge,
    DailyChallengeV2Controller calendar,
    IDgSeasonHandler season,
    HiddenCipherModeService hiddenCipher,
    LivesService lives,
    InLevelAnalytics analytics,
    LivesAnalytics livesAnalytics,
    Lazy<UIManager> elements,
    Lazy<StateCounter> counter,
    Lazy<GameStateSituationController> situation,
    Lazy<MovesModeController> moves,
    Lazy<MistakesModeController> mistakes) : StatePartView
{
    private readonly PartLifetime lifetime = new(level);
    /// <summary>
    /// Set once Skip goes through and cleared by InitStatePart, so a level is charged for and
    /// reported as skipped once.
    /// </summary>
    private bool isSkipped;

    /// <summary>Whether the player may give this level up and go on.</summary>
    public bool IsSkipActivated { get; set; }

    private PlayerProfileInfo Info => profile.PlayerProfileInfo;

    public override void InitStatePart()
    {
        isSkipped = false;
        moves.Value.OnMovesCountChanged += movesPanel.Show;
        mistakes.Value.OnMistakesCountChanged += ShowMistakes;
        lifetime.AtEnd(() =>
        {
            moves.Value.OnMovesCountChanged -= movesPanel.Show;
            mistakes.Value.OnMistakesCountChanged -= ShowMistakes;
        });
        // A reactive property hands its current value to a new subscriber, so Configure may
        // already run inside this call, before the view is made active.
        lifetime.Add(taskPath.OnNotNull().Subscribe(_ => Configure()));
        Active = true;
    }

    public override void DisposeStatePart()
    {
        lifetime.End();
        skipPopup.Active = false;
        OfferSkip(false);
    }

    /// <summary>Gives the level up and goes on. False where the player holds fewer lives than it costs, who is offered more.</summary>
    public bool Skip()
    {
        if (isSkipped)
        {
            return false;
        }

        // The price is checked before anything is changed: a refusal leaves isSkipped false, and
        // the player can try again after getting more lives.
        if (lives.FeatureEnabled && !lives.TakesPrice(LifeSpending.GiveUp))
        {
            lives.ShowNeedMoreLifePopup(true, false, null);
            livesAnalytics.SendPopupShowEvent(LivesAnalyticsPlacement.gamescreen);
            return false;
        }

        // Set ahead of the calls below, so that a handler which calls Skip again gets false
        // instead of a second charge.
        isSkipped = true;
        counter.Value.SaveProgress();
        analytics.SendSkipLevelEvent(counter.Value);
        situation.Value.ResetLevelSaving();
        profile.PlayerProfileSetter.ResetTemporaryLevel();
        level.RaiseEvent(new SkipLevelLevelEvent());
        if (lives.FeatureEnabled)
        {
            lives.LoseLife();
            profile.SavePlayerData();
        }

        skipPopup.Active = false;
        return true;
    }

    protected override void OnBuilt()
    {
        (DcTimerPanel.MistakesContainer, DcTimerPanel.CategoryIcon) = (mistakesPanel, categoryIcon);
        level.RaiseEvent(new LevelViewCreatedLevelEvent());
    }

    private void Configure()
    {
        if (Info.CurrentTask is not { } task)
        {
            return;
        }

        // A daily level counts as older when the calendar is not available; with the calendar on,
        // a daily level that is neither rare nor secret gets no skip button.
        var isOlderDaily = Info.IsDailyLevel && dailyChallenge.ShowSkipButton && !calendar.IsDailyChallengeAvailable;
        IsSkipActivated = (Info.IsRareLevel || Info.IsSecretLevel || isOlderDaily) && !task.IsTutorial;
        OfferSkip(IsSkipActivated);
        // Rare wins over secret, and the rest falls to DailyChallenge. An ordinary level is
        // prepared that way too, but its skip button has just been hidden.
        skipPopup.Prepare(Info.IsRareLevel ? LevelType.Rare : Info.IsSecretLevel ? LevelType.Secret : LevelType.DailyChallenge);

        // With the mode available, a task of three stages hides the caption, the category button,
        // the hard mark and the lives; a task of one stage is treated as plain.
        var hasHiddenStages = hiddenCipher.IsHiddenCipherModeAvailable && task.WordsByStages.Count != 1;
        solutionCaption.Active = !hasHiddenStages;
        categoryIcon.Picture = IconOf(task);
        categoryButton.Active = !hasHiddenStages && !lives.FeatureEnabled;
        if (difficulty.CurrentDifficulty.CurrentValue == GameDifficulty.Tutorial)
        {
            header.Localize("Category.Tutorial");
            return;
        }

        ShowTitleOrModes(task);
        hardMark.Active = hardLevels.IsLevelHard && !lives.FeatureEnabled && !hasHiddenStages;
        livesCounter.Active = lives.FeatureEnabled && task.WordsByStages.Count == 1 && !hiddenCipher.IsHiddenCipherModeAvailable;
        if (lives.FeatureEnabled && !hasHiddenStages)
        {
            livesCounter.Follow(lifetime);
        }
    }

    /// <summary>
    /// The first matching arm wins: secret, then daily with the calendar, then the category's own
    /// icon, which a daily level without the calendar also gets. A season without view data gives
    /// null.
    /// </summary>
    private Picture? IconOf(VelquorTask task) => Info switch
    {
        { IsSecretLevel: true } => season.CurrentViewData.CurrentValue?.PanelLockSprite,
        { IsDailyLevel: true } when calendar.IsDailyChallengeAvailable => Picture.Named("items/calendar"),
        _ => task.ParentCategory.Icon,
    };

    private void ShowTitleOrModes(VelquorTask task)
    {
        movesPanel.Active = moves.Value.IsMovesModeActive;
        mistakesPanel.Active = mistakes.Value.IsMistakesModeActive;
        // The title gives way to either mode's panel. Its text is still set below, whether or not
        // it is visible.
        header.Active = !movesPanel.Active && !mistakesPanel.Active;
        if (Info.IsSecretLevel)
        {
            header.Localize("DailyGoals.Title.SecretLevel");
        }
        else
        {
            header.Text = task.ParentCategory.Name;
        }
    }

    /// <summary>
    /// Skip and pause exclude each other, and the font size button goes with pause.
    /// </summary>
    private void OfferSkip(bool isOffered) =>
        (skipButton.Active, pauseButton.Active, fontSizeControl.Button.Active) = (isOffered, !isOffered, !isOffered);

    private void AskToSkip(bool isAsking)
    {
        skipPopup.Active = isAsking;
        elements.Value.GetUIElement("Banner").Node.Active = !isAsking;
    }

    /// <summary>
    /// The count is shown one lower than the event reports: 3 becomes 2. The start value is passed
    /// on unchanged.
    /// </summary>
    private void ShowMistakes(int left) => mistakesPanel.SetMistakes(left - 1, mistakes.Value.StartLevelValue);

    private void Pause() => level.RaiseEvent(new CallPausePopUpEvent());
}

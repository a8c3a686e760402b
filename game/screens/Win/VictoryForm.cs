/*
 * Prepares the result screen when a level starts and opens it when one of three level events
 * arrives. InitStatePart resets the flags, subscribes and calls Prepare, which reads face and
 * hasMoreContent while the level is still current. A win then runs ShowVictoryScreen, a skip
 * redraws the card in OnSkipLevel, and ShowWithMap opens the form with the map. Until isFullyShown
 * is set, ContinueGame and ContinueToCategory ignore presses.
 */
namespace Velquor.Game.Screens;

/// <summary>The screen after a won or skipped level: its result, and the way on.</summary>
public sealed partial class VictoryForm(
    LevelMessenger level,
    IPlayerProfile profile,
    TaskPathManager taskPath,
    LevelProvider levels,
    CategoriesController categories,
    IHardLevelsController hardLevels,
    IDailyChallengeService dailyChallenge,
    DailyChallengeV2Controller calendar,
    IDgService dailyGoals,
    IGoalsRecorder goals,
    ILevelTypeHelper levelTypes,
    IUiService ui,
    IChangeRootStateNotifier root,
    FeatureConfigProvider featureConfig,
    IPreferences preferences,
    IClock clock,
    Lazy<RareStatesController> rareLevels) : StatePartView
{
    private const string ContentEndedShownKey = "ContentEndedPopupShowed";

    private readonly PartLifetime lifetime = new(level);
    private ChainStarter starter = null!;

    // By the time the screen opens, the profile's current level is already the next one.
    private LevelFace face = null!;
    private bool hasMoreContent;
    private bool isFullyShown;
    private bool isSkipped;

    public override void InitStatePart()
    {
        starter = Create<ChainStarter>();
        (Active, isFullyShown, isSkipped) = (false, false, false);
        // An exit taken in the last run would make ContinueGame return at once.
        exit.Reset();
        lifetime.On<ShowWinScreenEvent>(() => ShowVictoryScreen().Forget());
        lifetime.On<SkipLevelLevelEvent>(OnSkipLevel);
        lifetime.On<CallVictoryScreenLevelEvent>(ShowWithMap);
        Prepare();
        streak.Follow(lifetime);
    }

    public override void DisposeStatePart()
    {
        lifetime.End();
        map.ResetMap();
        goalsPanel.Hide();
        words.DestroyChildren();
    }

    public async Task ShowVictoryScreen()
    {
        Active = true;
        FillWordsScroll();
        ShowGoals();
        // Must precede the offers below: OfferSideLevelsAsync reads the wayOn and hasMoreContent
        // that are settled here.
        ShowWayOn();
        levelTime.UpdateView();
        try
        {
            await AdvanceProgressAsync();
            // A daily level leaves the flag as ShowWayOn set it; any other level turns it on,
            // until LoadNextLevel clears it.
            starter.IsFreshLevel |= !face.IsDaily;
            await OfferSideLevelsAsync();
            AnnounceEndOfContentOnce();
        }
        finally
        {
            // Whatever became of the offers, the player must be able to go on.
            level.RaiseEvent(new OnVictoryScreenShown());
            isFullyShown = true;
        }
    }

    /// <summary>
    /// Runs no offers, so the buttons work at once, and keeps the way that Prepare chose: the
    /// calendar for a daily level.
    /// </summary>
    public void OnSkipLevel()
    {
        (Active, isSkipped, isFullyShown) = (true, true, true);
        ShowAsSkipped();
        if (!face.IsDaily)
        {
            ShowProgress();
        }

        if (face.IsSecret)
        {
            dailyGoals.RemoveNewDayTransitionBlock();
            SlideIn();
        }
    }

    /// <summary>Lists the level's clue words with their definitions.</summary>
    public void FillWordsScroll()
    {
        words.DestroyChildren();
        AdditionalScrollRectEncryptedWord? row = null;
        foreach (var word in face.Task.CutWords.SelectMany(stage => stage))
        {
            row = words.Add(new AdditionalScrollRectEncryptedWord());
            row.Fill(word.Description, word.WordSymbolList);
        }

        // Stages of three and two words give five rows, and the fifth is marked last; with no
        // words row stays null and the card hides.
        row?.SetAsLastElement();
        words.Active = row is not null;
    }

    private void Prepare()
    {
        face = Create<LevelFaceReader>().Read("HardLevels.Header.Hard");
        hasMoreContent = taskPath.HasMoreContent();
        // Comes before ShowProgress, since it hides the progress and random-level panels.
        ShowAsWon();
        if (face is { IsRare: false, IsSecret: false, IsDaily: false })
        {
            if (!hasMoreContent)
            {
                goals.RegisterCompletedGoal(GoalType.OpenNewCategory);
            }

            if (!face.Task.IsTutorial)
            {
                ShowProgress();
            }
        }

        // CheckOpenNewCategories is skipped for a rare level but still runs when the category bar
        // is off; swapping the last two operands would change that.
        var opensCategory = !face.IsRare && categories.CheckOpenNewCategories() && featureConfig.GetConfigInstance().CategoryBarEnable;
        isNextLevelHard = hardLevels.IsCashedNextLevelHard || hardLevels.IsNextLevelHard;
        Offer(face.IsDaily ? WayOn.Calendar : opensCategory ? WayOn.NewCategory : WayOn.NextLevel);
    }

    private void ShowWayOn()
    {
        hasMoreContent = face.Task.IsTutorial ? taskPath.HasMoreContent() : hasMoreContent;
        // Can turn the flag on but never off; Offer is called again below so that the caption
        // follows.
        isNextLevelHard |= preferences.GetInt(ProfileKeys.TutorialPassed) == 1 && hardLevels.IsLevelHard;
        if (face.IsRare || face.IsSecret || face.Task.IsTutorial)
        {
            ShowProgress(isOneBack: face.Task.IsTutorial);
        }

        var isDailyNew = (dailyChallenge.IsAvailable && !dailyChallenge.IsActive) || calendar.CanShowDailyChallengeStartEventPopup();
        // A new category outranks the daily offer, but the offer replaces the calendar: a daily
        // win with isDailyNew true ends on DailyOffer.
        var offersDaily = wayOn != WayOn.NewCategory && isDailyNew;
        starter.IsFreshLevel |= offersDaily;
        Offer(offersDaily ? WayOn.DailyOffer : wayOn);
    }

    private void ShowProgress(bool isOneBack = false)
    {
        // Asks taskPath afresh instead of using hasMoreContent, and shows exactly one of the two
        // panels.
        progress.Active = taskPath.HasMoreContent();
        randomLevels.Active = !progress.Active;
        if (progress.Active)
        {
            progress.Show(isOneBack);
        }
    }

    private void ShowGoals()
    {
        goalsPanel.Active = dailyGoals.IsDailyGoalsEnabled && !dailyGoals.IsSecretLevelPassed && !face.IsDaily;
        if (goalsPanel.Active)
        {
            goalsPanel.Show();
            goalsPanel.RefreshPanel();
        }
    }

    private Task AdvanceProgressAsync() =>
        !face.IsTemporary && hasMoreContent && !starter.IsRandomLevelForced ? progress.ShowAnimAsync() : Task.CompletedTask;

    private async Task OfferSideLevelsAsync()
    {
        // A due secret level holds back the rare offer: with all goals complete and its popup not
        // yet shown, only the second branch can run.
        var isSecretDue = goals.IsAllGoalsComplete && !dailyGoals.IsSecretPopUpShowed;
        if (wayOn == WayOn.NextLevel && !hasMoreContent && !face.IsSecret && !isSecretDue)
        {
            await rareLevels.Value.TryToShowRareLevelPopUpAsync(false);
        }

        if (isSecretDue && !dailyGoals.IsSecretLevelPassed && !face.IsDaily)
        {
            ui.ShowScreen<SecretLevelPopUp>();
        }
    }

    private void AnnounceEndOfContentOnce()
    {
        if (profile.PreferencesStorage.HasContentEnded && !preferences.HasKey(ContentEndedShownKey))
        {
            // Written before the event, and only the key's presence is tested, so later wins stay
            // silent.
            preferences.SetInt(ContentEndedShownKey, 1);
            level.RaiseEvent(new CallContentEndedScreenEvent());
        }
    }

    private void ShowWithMap()
    {
        (Active, map.Active, isFullyShown) = (true, true, true);
        // Replaces whatever way was stored, so the main button plays on and the menu button
        // returns.
        Offer(WayOn.NextLevel);
        map.DisplayQuotesMap();
    }
}

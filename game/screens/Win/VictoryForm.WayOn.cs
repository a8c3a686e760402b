/*
 * Stores where the main button leads and carries out each way off the screen. Offer sets wayOn and
 * dresses the buttons to match, and GoOn reads wayOn at the press to pick the handler. The
 * handlers that load a level or ask for the main menu run through exit, which InitStatePart resets
 * at each start, while ContinueToCategory only hides the form.
 */
namespace Velquor.Game.Screens;

partial class VictoryForm
{
    private const double DailyAnnouncementTime = 2.5;

    private readonly OneWayOut exit = new();
    private WayOn wayOn;
    /// <summary>
    /// Set by Prepare and at most raised by ShowWayOn; it must be current before Offer, which picks
    /// the caption from it.
    /// </summary>
    private bool isNextLevelHard;

    /// <summary>Where the screen's main button leads.</summary>
    private enum WayOn
    {
        NextLevel,
        NewCategory,
        Calendar,
        DailyOffer,
    }

    private bool ShowsAdvert => !face.Task.IsTutorial && starter.Ads.InterWinEnable;

    public void ContinueGame()
    {
        // The life check comes last, so a press on a half-shown screen or after an exit was taken
        // never reaches it.
        if (!isFullyShown || exit.IsTaken || !starter.HasLifeToPlay(LivesAnalyticsPlacement.win))
        {
            return;
        }

        levelTypes.UpdateStartedLevel(isNextLevelHard ? LevelType.Hard : LevelType.Basic);
        if (profile.PreferencesStorage.HasContentEnded || starter.IsRandomLevelForced)
        {
            roulette.Show(LoadNextLevel);
        }
        else
        {
            LoadNextLevel();
        }
    }

    public void LoadNextLevel() => exit.Take(async () =>
    {
        starter.IsFreshLevel = false;
        if (ShowsAdvert)
        {
            await starter.ShowInterstitialAsync(PlacementStartLevel.win);
        }

        starter.ReportStart(PlacementStartLevel.win);
        starter.EnterLevel();
    });

    public void GoToMainMenu() => exit.Take(root.RequestMainMenu);

    /// <summary>Leads from a daily level back to its calendar.</summary>
    public void DailyContinueButtonHandle() => exit.Take(async () =>
    {
        if (ShowsAdvert)
        {
            await starter.ShowInterstitialAsync(PlacementStartLevel.continue_lvl);
        }

        root.RequestMainMenu();
        if (calendar.IsDailyChallengeAvailable)
        {
            await calendar.ShowDailyChallengeScreen(DcConstants.DailyWinPlacement);
        }
        else
        {
            level.RaiseEvent(new ShowDailyChallengePopUpLevelEvent(ShowAfterVictory: !isSkipped));
        }
    });

    /// <summary>Introduces the daily challenge, which this win has opened.</summary>
    public void OpenDailyButtonHandler() => exit.Take(async () =>
    {
        if (calendar.IsDailyChallengeAvailable)
        {
            root.RequestMainMenu();
            await calendar.ShowDailyChallengeStartEventPopup();
            return;
        }

        level.RaiseEvent(new ShowDailyChallengeOpenPopUpLevelEvent());
        await clock.Delay(DailyAnnouncementTime);

        root.RequestMainMenu();
        dailyChallenge.OpenDailyChallengeFeature();
    });

    /// <summary>
    /// Leaves exit untaken, so if ShowWithMap brings the form back, ContinueGame still passes its
    /// exit check.
    /// </summary>
    private void ContinueToCategory()
    {
        if (isFullyShown)
        {
            Active = false;
            categories.DisplayNewCategories();
        }
    }

    private void Offer(WayOn way)
    {
        wayOn = way;
        (var caption, mainButton.Tone) = way switch
        {
            WayOn.NextLevel when isNextLevelHard => ("HardLevels.Button.Play", Theme.Hard),
            WayOn.NextLevel => ("Winscreen.Button.NextLevel", Theme.Action),
            WayOn.NewCategory => ("Button.Continue", Theme.Action),
            _ => ("Button.Continue", Theme.Daily),
        };
        mainButton.Named(caption).Label.Localize(caption);
        // With the menu button hidden, the main button's hotkey accepts the back key instead.
        menuButton.Active = way == WayOn.NextLevel;
    }

    private void GoOn()
    {
        // The last arm stands for DailyOffer, and a new member of WayOn would fall into it
        // unnoticed, here and in Offer.
        Action go = wayOn switch
        {
            WayOn.NextLevel => ContinueGame,
            WayOn.NewCategory => ContinueToCategory,
            WayOn.Calendar => DailyContinueButtonHandle,
            _ => OpenDailyButtonHandler,
        };
        go();
    }
}

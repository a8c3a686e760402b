/*
 * Chooses what the start button offers and starts it. ChooseMode tries the forced daily challenge,
 * then a rare level, then the ordinary chain, and SetMode stores the type, dresses the button and
 * shows the matching card. A click reads that stored type: a daily challenge opens its popup, and
 * the others go to StartLevel, through the roulette where a random level is due. StartLevel takes
 * the one-way exit, so the type must be set before the button can be used.
 */
namespace Velquor.Game.Screens;

// The one start button: what it offers, by what is played next, and how it starts that.
partial class DefaultMainMenuForm
{
    public void StartButtonClickHandler()
    {
        if (startedLevelType == LevelType.DailyChallenge)
        {
            dailyChallenge.ShowDailyPopUp(DcConstants.ForcedButtonPlacement);
            return;
        }

        haptics.Play(HapticType.Selection);
        if (dailyChallenge.ShowTutorialVisuals)
        {
            dailyChallenge.ResetTutorialVisuals();
        }

        // The roulette is for fresh levels: an unfinished one goes on directly, even when all
        // tasks are completed.
        if (isFreshLevel && (profile.PlayerProfileInfo.AllTasksCompleted || starter.IsRandomLevelForced))
        {
            roulette.Show(StartLevel);
        }
        else
        {
            StartLevel();
        }
    }

    private void ChooseMode()
    {
        if (dailyChallenge is { IsNewLevelAvailable: true, IsForceMode: true, IsAvailable: true })
        {
            SetMode(LevelType.DailyChallenge, "DailyChallege.Play", Theme.Action, dailyLevelInfo);
        }
        else if (profile.PlayerProfileInfo is { IsRareLevel: true, CurrentTask.ParentCategory: var category })
        {
            // A category that the installation has lost leaves the card its note alone, never a blank title.
            (rareCategoryName.Text, rareCategoryIcon.Picture) = (category.Name ?? "", category.Icon);
            rareCategoryName.Active = !string.IsNullOrWhiteSpace(category.Name);
            SetMode(LevelType.Rare, "MainMenu.Button.Continue", Theme.Rare, rareLevelInfo);
        }
        else
        {
            ChooseChainMode();
        }
    }

    private void ChooseChainMode()
    {
        var caption = isFreshLevel ? "MainMenu.Button.New" : "MainMenu.Button.Continue";
        // Checked before the hard level, so once the content has ended the button stays Basic and
        // the random levels card is shown.
        if (profile.PreferencesStorage.HasContentEnded)
        {
            SetMode(LevelType.Basic, caption, Theme.Action, randomLevels);
            return;
        }

        progress.Show(false);
        if (hardLevels.IsLevelHard)
        {
            SetMode(LevelType.Hard, isFreshLevel ? "HardLevels.Button.Play" : "HardLevels.Button.Continue", Theme.Hard, progress);
        }
        else
        {
            SetMode(LevelType.Basic, caption, Theme.Action, progress);
        }
    }

    private void SetMode(LevelType type, string caption, Color tone, Node panel)
    {
        (startedLevelType, startButton.Tone) = (type, tone);
        // The stored index counts from zero: index 41 is passed to the caption as 42.
        startButton.Label.Localize(caption, profile.PreferencesStorage.ActualLevelIndex + 1);
        ShowInPlaceOfProgress(panel);
    }

    /// <summary>A new language has reset the progress.</summary>
    private void StartOver()
    {
        goalsPanel.Hide();
        // Set by hand because SetUpAsync, which normally copies this flag, is not run here.
        // ChooseChainMode takes its caption from it.
        isFreshLevel = true;
        ChooseChainMode();
    }

    private void StartLevel()
    {
        // The exit is tested first, so a second press during a start does not ask about lives
        // again.
        if (!exit.IsTaken && starter.HasLifeToPlay(LivesAnalyticsPlacement.main))
        {
            exit.Take(StartLevelAsync);
        }
    }

    private async Task StartLevelAsync()
    {
        if (!profile.PlayerProfileInfo.NewGame && starter.Ads.InterMainEnable)
        {
            await starter.ShowInterstitialAsync(PlacementStartLevel.main);
        }

        levelTypes.UpdateStartedLevel(startedLevelType);
        // The starter's flag is cleared here, but the form's own copy still tells whether this
        // start is to be reported.
        starter.IsFreshLevel = false;
        if (isFreshLevel)
        {
            starter.ReportStart(PlacementStartLevel.main);
        }

        starter.EnterLevel();
    }
}

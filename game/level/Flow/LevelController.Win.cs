namespace Velquor.Game.Level;

partial class LevelController
{
    private async Task Win()
    {
        // A level that was left is up for as long as the fade lasts, with another one current already.
        if (taskPathManager is not { } path || winnable is not { } task || !task.Equals(path.CurrentTask))
            return;

        winnable = null;
        var won = WonLevel.Of(task, Info);
        var onScreen = lifetime.Token;
        var completedLevelsCount = CountWin(won);

        if (!await ActionsBeforeLevelChangeAsync())
            await path.PrepareNextLevelTaskAsync(isWinPlacement: true);
        StoreNextLevel(path);

        // A level left during the wait has nothing on screen any more to hide or to celebrate.
        if (!onScreen.IsCancellationRequested)
            HideBanner();
        StoreRestartOrRevive(false);
        if (!won.IsTutorial)
        {
            if (!onScreen.IsCancellationRequested)
                ActionsAfterLevelChange(completedLevelsCount, isTutorialLevel: false);
            if (path.CurrentTask is { } next)
                SaveStartedLevel(next);
        }

        if (won.IsSecret)
            dailyGoals.RemoveNewDayTransitionBlock();
        dailyGoals.CheckCanStartDailyGoals();
        notifications.RequestNotificationCreation();
    }

    private int CountWin(WonLevel won)
    {
        Hide("LevelCanvas");
        if (won.IsTutorial)
        {
            preferences.SetInt(ProfileKeys.TutorialPassed, 1);
            tutorial.CompleteTutorial();
        }

        situation.Value.ResetLevelSaving();
        if (won.IsTemporary)
            profile.PlayerProfileSituation.ResetLevelSaving(won.Task.Id);
        return winRecorder.Record(won, isOneTry: !hasRestartOrRevive.Value);
    }

    /// <summary>True when leaving the tutorial difficulty has chosen the next level already.</summary>
    private async Task<bool> ActionsBeforeLevelChangeAsync()
    {
        var path = taskPathManager ?? throw new InvalidOperationException("The win began before the level was known.");
        winStreak.OnWinLevel();
        analytics.SendFinishLevelEvent(counter.Value, AnalyticsConstants.Win);
        var hasLeftTutorial = difficulty.FixLevelCompletion();
        if (hasLeftTutorial)
        {
            // The change of difficulty loads a level of its own, which must not arrive after the next one.
            await profile.PlayerProfileTaskHandler.WhenPrepared;
            await path.PrepareNextLevelTaskAsync(isWinPlacement: true);
        }

        // Asked after a change of difficulty too, of the difficulty that the player has come to.
        if (!Info.IsTemporaryLevel && !path.HasMoreContent() && !PreferencesStorage.HasContentEnded)
        {
            PreferencesStorage.MarkContentEnded();
            profile.PlayerProfileTaskHandler.AllTasksCompleted = true;
        }

        level.RaiseEvent<LevelWinEvent>();
        analytics.SendFinishConcreteLevelZeroDay(profile.DaysInGame);
        return hasLeftTutorial;
    }

    private void StoreNextLevel(TaskPathManager path)
    {
        if (WinRecorder.IsChainType(levelType.CurrentLevelType))
            preferences.SetInt(ProfileKeys.CurrentStandardLevel, path.GetCurrentTaskIndex());
        winRecorder.PinFontSize();
    }

    private void HideBanner()
    {
        if (adsConfig.GetConfigInstance().BannerOnlyGameScreen)
            ads.HideBanner();
        Hide("Banner");
    }

    private void ActionsAfterLevelChange(int completedLevelsCount, bool isTutorialLevel)
    {
        // The tutorial's flow starts its own celebration.
        if (isTutorialLevel)
            return;

        var nextLevel = $"{Info.CurrentTask?.ParentCategory.Name}/{Info.CurrentTask?.Id}";
        Action? askForRating = rateUs.Value.CheckDisplayRateUs(completedLevelsCount)
            ? () => rateUs.Value.DisplayRateUs(completedLevelsCount)
            : null;
        winAnimation.Value.DisplayAnimationWin(nextLevel, displayAds: askForRating is null, askForRating);
    }

    private void Hide(string elementId) => ui.Value.FindUIElement(elementId)?.Node.Active = false;
}

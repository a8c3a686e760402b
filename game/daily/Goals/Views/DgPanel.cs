namespace Velquor.Game.Daily;

/// <summary>The card of today's goals, in the menu and after a win. It is as wide as its column and as high as its state needs.</summary>
public sealed partial class DgPanel(
    IDgService service,
    IGoalsRecorder recorder,
    CompleteGoalsShowed completeGoalsShowed,
    IDgSeasonHandler season,
    IHapticProvider haptics,
    LivesService lives,
    LivesAnalytics livesAnalytics,
    SecretLevelStartPlacement placement = SecretLevelStartPlacement.main) : View
{
    private List<(GoalView Row, Goal Goal)> rows = [];

    /// <summary>Shows the present state, and follows the change of day until <see cref="Hide"/>.</summary>
    public void Show()
    {
        Hide();
        if (service.IsDailyGoalsEnabled)
        {
            RefreshPanel();
            service.FillCurrentGoals += RefreshPanel;
        }
        else if (service.IsDailyGoalsAvailable)
        {
            unlockText.Localize("DailyGoals.LevelsToUnlock", service.LevelsToUnlock);
            ShowOnly(locked);
        }
        else
        {
            Active = false;
        }
    }

    public void Hide()
    {
        timer.Stop();
        service.FillCurrentGoals -= RefreshPanel;
    }

    public void RefreshPanel()
    {
        Restart(service.IsSecretLevelPassed ? secretPassed : recorder.IsAllGoalsComplete ? complete : goals);
        secretLevelButton.Active = true;
    }

    /// <summary>The win card's showing: plays what the level has added, and celebrates the last goal once.</summary>
    public async Task ShowWithAnimAsync(bool isSecretLevelPassed)
    {
        if (!service.IsDailyGoalsEnabled)
        {
            Active = false;
            return;
        }

        // The win waits for these rows, so a new day must not replace them.
        service.FillCurrentGoals -= RefreshPanel;
        var isCelebrated = isSecretLevelPassed || (completeGoalsShowed.Value && recorder.IsAllGoalsComplete);
        Restart(isCelebrated ? complete : goals);
        secretLevelButton.Active = false;
        await this.Animate().FadeTo(1, 0.7);
        if (isSecretLevelPassed)
            await PlaySecretLevelCompleteAnimation();
        else if (!isCelebrated)
            await PlayProgress();
    }

    public void PlayWin() => PlayGoalsCompleteAnimation();

    public void ShowSecretLevelPopUp()
    {
        if (lives.TryShowNeedMoreLifePopup(false))
            livesAnalytics.SendPopupShowEvent(LivesAnalyticsPlacement.main);
        else
            service.OpenSecretLevel(placement);
    }

    protected override void OnDestroy() => Hide();

    private void Restart(Node state)
    {
        ShowOnly(state);
        timer.Init(service.GoalsEndTime);
        goals.DestroyChildren();
        rows = [.. recorder.ProcessedGoals.Select(goal => (goals.Add(Create<GoalView>()), goal))];
        rows.ForEach(shown => shown.Row.Init(shown.Goal));
        goals.Add(Create<GoalView>()).InitAsLevel();
    }

    private async Task PlayProgress()
    {
        await Task.WhenAll(rows.Select(shown => shown.Row.InitAsync(shown.Goal)));
        completeGoalsShowed.Value = recorder.IsAllGoalsComplete;
        if (!recorder.IsAllGoalsComplete)
            return;

        await this.Animate().Wait(0.2);
        await PlayGoalsCompleteAnimation();
    }
}

namespace Velquor.Game.Screens;

/// <summary>What a spent budget leads to: a second chance for an advert, a restart, or leaving the level.</summary>
public abstract partial class ReviveOfferPopUp(ReviveServices services) : LevelPopUp(services.Level)
{
    private bool isLeaving;

    /// <summary>What the second chance grants; fixed when the popup opens.</summary>
    protected int RewardCount { get; private set; }

    /// <summary>The offer as analytics reports it.</summary>
    protected virtual int ReportedOffer => RewardCount;

    /// <summary>Whether restarting and leaving cost lives, while lives are on.</summary>
    protected abstract bool CostsLives { get; }

    protected virtual ConnectionErrorPlacement AdvertPlacement => ConnectionErrorPlacement.SecondChance;

    /// <summary>What the second chance's button says it grants, or nothing where the popup's words say it.</summary>
    protected virtual string? RewardText => null;

    private bool IsOutOfLives => CostsLives && services.Lives.FeatureEnabled && !services.Lives.TakesPrice(LifeSpending.GiveUp);

    public void OnSecondChanceButtonClick() => ReviveAsync().Forget();

    public void OnRestartButtonClick()
    {
        if (services.Streak.IsEvenActivated && !restartConfirmation.Active)
            restartConfirmation.Ask();
        else if (CostsLives)
            restarter.PayAndRestart(BeginRestart, () => Report(MistakeAction.Restart));
        else
            restarter.Restart(BeginRestart, () => Report(MistakeAction.Restart));
    }

    public void OnCloseButtonClick()
    {
        if (closeConfirmation.Active)
        {
            GiveUp();
            return;
        }

        streakWarning.Active = services.Streak.IsEvenActivated;
        laterButton.Active = IsOutOfLives;
        closeConfirmation.Ask();
    }

    protected abstract int GetReviveValue();

    protected abstract void Grant(int count);

    protected virtual void GiveUp()
    {
        if (isLeaving || !TryPayForLeaving())
            return;

        (isLeaving, PopupContainer.Interactable) = (true, false);
        services.Profile.PlayerProfileTaskHandler.ExitFromLevel();
        services.Controller.Value.ResetLevelProgress();
        services.Analytics.SendFinishLevelEvent(services.Counter.Value, AnalyticsConstants.Fail);
        services.Streak.RefreshWinStreakCounter();
        if (!CostsLives)
            Report(MistakeAction.Skip);
        Level.RaiseEvent<LevelReviveClosedEvent>();
        services.RootState.RequestMainMenu();

        // The popup whose ways out cost lives reports last, once the level's counters have been reset.
        if (CostsLives)
            Report(MistakeAction.Skip);
    }

    protected override void OnOpening()
    {
        services.Haptics.Play(HapticType.Failure, false);
        (RewardCount, isLeaving) = (GetReviveValue(), false);
        (reward.Text, reward.Active) = (RewardText ?? "", RewardText is not null);
    }

    protected void Report(MistakeAction action) => services.Analytics.SendNoSolutionShowEvent(action, ReportedOffer);

    private async Task ReviveAsync()
    {
        Report(MistakeAction.Check);
        services.Analytics.SendContinueLevelEvent(nameof(PlacementStartLevel.second_chance), services.Counter.Value);
        if (!await EarnAsync(AdvertPlacement))
            return;

        // Closed first: a grant of nothing has to be able to open the popup again.
        services.Haptics.Play(HapticType.LightImpact, false);
        HidePopup();
        Grant(RewardCount);
    }

    private void BeginRestart()
    {
        HidePopup();
        Level.RaiseEvent<LevelRestartOrReviveEvent>();
    }

    // The pause menu's way out, for a player who has neither a life nor an advert: nothing is paid and nothing is dropped.
    private void LeaveForLater()
    {
        (isLeaving, PopupContainer.Interactable) = (true, false);
        services.Profile.PlayerProfileTaskHandler.ExitFromLevel();
        services.RootState.RequestMainMenu();
    }

    // Asked before anything is dropped: a player who cannot pay stays in the level, and must keep it and the streak.
    private bool TryPayForLeaving()
    {
        if (!CostsLives || !services.Lives.FeatureEnabled)
            return true;

        if (IsOutOfLives)
        {
            services.Lives.ShowNeedMoreLifePopup(true, false, null);
            services.LivesAnalytics.SendPopupShowEvent(LivesAnalyticsPlacement.gamescreen);
            return false;
        }

        services.Lives.LoseLife();
        services.Profile.SavePlayerData();
        return true;
    }
}

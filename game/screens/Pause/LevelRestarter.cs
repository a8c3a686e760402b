namespace Velquor.Game.Screens;

/// <summary>Starts the level over at the player's wish, at the price of lives and of the win streak.</summary>
public sealed class LevelRestarter(
    Lazy<LevelController> levelController,
    Lazy<StateCounter> counter,
    IPlayerProfile profile,
    LivesService lives,
    WinStreakService streak,
    LivesAnalytics livesAnalytics,
    InLevelAnalytics analytics,
    Context context)
{
    private readonly ChainStarter starter = context.Create<ChainStarter>();
    private readonly OneWayOut exit = new();

    /// <summary>A player who is short of lives is offered an advert in place of the price.</summary>
    /// <param name="before">Called once it is certain that the level restarts.</param>
    /// <param name="afterAdvert">Called last, while the old level is still there.</param>
    public void PayAndRestart(Action? before = null, Action? afterAdvert = null)
    {
        if (exit.IsTaken)
        {
            return;
        }

        if (lives.FeatureEnabled && !lives.TakesPrice(LifeSpending.Restart))
        {
            lives.ShowNeedMoreLifePopup(true, true, () => Restart(before, afterAdvert));
            livesAnalytics.SendPopupShowEvent(LivesAnalyticsPlacement.gamescreen);
            return;
        }

        if (lives.FeatureEnabled)
        {
            lives.LoseLife();
            profile.SavePlayerData();
        }

        Restart(before, afterAdvert);
    }

    /// <summary>Allows the next restart; for a view that serves more than one level.</summary>
    public void Reset() => exit.Reset();

    /// <summary>Restarts without asking for lives.</summary>
    public void Restart(Action? before, Action? afterAdvert) => exit.Take(async () =>
    {
        before?.Invoke();
        analytics.SendFinishLevelEvent(counter.Value, AnalyticsConstants.Fail);
        streak.RefreshWinStreakCounter();
        starter.ReportStart(PlacementStartLevel.restart);
        if (starter.Ads.InterRestartEnable)
        {
            await starter.ShowInterstitialAsync(PlacementStartLevel.restart);
        }

        afterAdvert?.Invoke();
        levelController.Value.RestartLevel();
    });
}

namespace Velquor.Game.Progression;

/// <summary>What the need-more-lives screen offers.</summary>
/// <param name="Counter">The lives that one advert gives.</param>
/// <param name="FakeLivesVisualMode">The advert pays for a restart instead, and the lives are shown as if that had been paid.</param>
/// <param name="OnRewardedShowed">Called after a completed advert, once the screen has gone.</param>
public sealed record NeedMoreLivesPopUpData(int Counter, bool InGame, bool FakeLivesVisualMode, Action? OnRewardedShowed);

/// <summary>Offers an advert to a player who is short of lives.</summary>
public sealed partial class NeedMoreLivesPopUp(
    LivesService lives, PlayerProfileInfo profile, IAdsServiceFacade ads, AnalyticsData analyticsData)
    : UiScreenPayloaded<NeedMoreLivesPopUpData>
{
    private NeedMoreLivesPopUpData offer = null!;

    public override Task ShowAsync(NeedMoreLivesPopUpData payload, bool animate = true)
    {
        offer = payload;
        ShowOffer();
        panel.Init(lives);
        if (offer.FakeLivesVisualMode)
        {
            panel.SetFakeLivesVisualMode();
        }

        lives.OnLivesCountChanged += ShowCount;
        lives.LivesTimer.OnTimerChanged += OnTick;
        lives.TryStartTimer();
        ShowCount();
        return base.ShowAsync(payload, animate);
    }

    public async Task ShowRewardVideo()
    {
        if (profile.CurrentTask is not { } task)
        {
            return;
        }

        Interactable = false;
        if (!await ads.ShowReward(ConnectionErrorPlacement.GetLife, task.GetAdsShowPayload("NeedMoreLives", analyticsData.LevelOrder)))
        {
            Interactable = true;
            return;
        }

        if (!offer.FakeLivesVisualMode)
        {
            lives.AddLifeByRewarded();
        }

        await HideAsync();
        offer.OnRewardedShowed?.Invoke();
    }

    protected override void OnDisable()
    {
        lives.OnLivesCountChanged -= ShowCount;
        lives.LivesTimer.OnTimerChanged -= OnTick;
        panel.ResetFakeLivesVisualMode();
    }

    private void ShowCount()
    {
        panel.UpdateLivesCount();
        count.Text = (offer.FakeLivesVisualMode ? 0 : lives.LivesData.LivesCount).ToString(CultureInfo.InvariantCulture);
    }

    // As the pill's: the last call's text was made before the life came back.
    private void OnTick(string timeLeft, bool isActive) => panel.SetTimer(lives.CurrentTimer);
}

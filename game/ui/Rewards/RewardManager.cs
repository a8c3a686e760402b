/*
 * Listens on the messenger from construction until Dispose, and runs CallRewarded for each
 * request. That brackets the advert with a loading and a normal event, which RewardButton turns
 * into its spinner and its click state.
 */
namespace Velquor.Game.Ui;

/// <summary>Shows the advert that a reward button asks for. What is granted for it is the screen's own business.</summary>
public sealed class RewardManager : IDisposable
{
    private readonly RewardMessenger messenger;
    private readonly Lazy<IAdsServiceFacade> ads;
    private readonly ReadOnlyReactiveProperty<IPlayerProfile?> profile;
    private readonly AnalyticsData analyticsData;
    private readonly IDisposable requests;

    public RewardManager(
        RewardMessenger messenger,
        Lazy<IAdsServiceFacade> ads,
        ReadOnlyReactiveProperty<IPlayerProfile?> profile,
        AnalyticsData analyticsData)
    {
        (this.messenger, this.ads, this.profile, this.analyticsData) = (messenger, ads, profile, analyticsData);
        // The run is not awaited, so raising the event does not wait for the advert to end.
        requests = messenger.Subscribe<CallRewardRewardEvent>(request => CallRewarded(request).Forget());
    }

    public async Task CallRewarded(CallRewardRewardEvent request)
    {
        messenger.RaiseEvent(new SetLoadingStateButtonRewardEvent());
        try
        {
            // Read at the time of the request and inside the try, so a failure here still reaches
            // the finally and frees the buttons.
            var task = profile.CurrentValue!.PlayerProfileInfo.CurrentTask!;
            var payload = task.GetAdsShowPayload(request.RewardedPlacement.ToString(), analyticsData.LevelOrder);
            await ads.Value.ShowReward(request.ConnectionErrorPlacement, payload);
        }
        finally
        {
            messenger.RaiseEvent(new SetNormalStateButtonRewardEvent());
        }
    }

    public void Dispose() => requests.Dispose();
}

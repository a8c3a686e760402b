namespace Velquor.Game.Level;

/// <summary>Offers an advert for hints to a player who asks for one and has none.</summary>
public sealed class RewardedHintsController(
    LevelMessenger level, IAdsServiceFacade ads, PlayerProfileInfo profile, AnalyticsData analyticsData, HintSystem hints) : IStatePart
{
    private readonly PartLifetime lifetime = new(level);
    private bool isOffering;

    public void InitStatePart() => lifetime.On<RunOutOfTipsEvent>(() => OfferAsync().Forget());

    public void DisposeStatePart() => lifetime.End();

    // Not cancelled with the level: a watched advert is paid for wherever the player is by then.
    private async Task OfferAsync()
    {
        if (isOffering || profile.CurrentTask is not { } task)
            return;

        isOffering = true;
        try
        {
            var payload = task.GetAdsShowPayload(nameof(ConnectionErrorPlacement.GetHint), analyticsData.LevelOrder);
            hints.RewardedCompleteHandler(await ads.ShowReward(ConnectionErrorPlacement.GetHint, payload));
        }
        finally
        {
            isOffering = false;
        }
    }
}

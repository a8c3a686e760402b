namespace Velquor.Game.Daily;

/// <summary>The daily level's time has run out: more time for an advert, a restart for a life, or leaving.</summary>
public sealed class ReviveDCPopup(ReviveServices services, Lazy<LevelForm> levelForm) : PaidRevivePopUp(services, levelForm)
{
    private string rewardTime = "";

    /// <summary>The advert for more time has been watched.</summary>
    public event Action? OnRewardShowed;

    protected override ConnectionErrorPlacement AdvertPlacement => ConnectionErrorPlacement.DailyAddTime;

    // Time added, not a time of day: "+03:00", as the other revives offer "+5".
    protected override string RewardText => $"+{rewardTime}";

    /// <summary>There is nothing to listen to: the level's timer opens the popup.</summary>
    public override void InitStatePart()
    {
    }

    /// <summary>The offer that the next opening makes.</summary>
    public void SetRewardTime(string text) => rewardTime = text;

    public void ShowRevivePopup() => ShowPopup();

    // The offer is time, which analytics does not count.
    protected override int GetReviveValue() => 0;

    protected override void Grant(int count) => OnRewardShowed?.Invoke();

    protected override Node Build() => BuildOffer("dc_timeout_title", "items/stopwatch", Theme.Daily, Kit.Note("dc_timeout_body"));
}

namespace Velquor.Game.Ui;

/// <summary>An event between the reward buttons and their manager.</summary>
public interface IRewardEvent;

/// <summary>The bus between the reward buttons and their manager.</summary>
public sealed class RewardMessenger : Messenger<IRewardEvent>;

/// <summary>A reward button was clicked.</summary>
public sealed record CallRewardRewardEvent(RewardedPlacement RewardedPlacement, ConnectionErrorPlacement ConnectionErrorPlacement)
    : IRewardEvent;

/// <summary>An advert is on its way: every reward button waits.</summary>
public sealed record SetLoadingStateButtonRewardEvent : IRewardEvent;

/// <summary>The advert is over, or never came.</summary>
public sealed record SetNormalStateButtonRewardEvent : IRewardEvent;

/// <summary>What a rewarded advert is watched for. The name goes with the advert as its placement.</summary>
public enum RewardedPlacement
{
    SecondChance,
    RareLevelOpen,
    GetHint,
    GetCheck,
    GetCopy,
    DailyLevelOpen,
    FreeBoosterPopup,
    NeedMoreLives,
    DailyAddTime,
}

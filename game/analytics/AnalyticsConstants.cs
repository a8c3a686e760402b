namespace Velquor.Game.Analytics;

/// <summary>Parameter values that callers hand to the event senders.</summary>
public static class AnalyticsConstants
{
    /// <summary>Stands where an event has no value: parameters are never null.</summary>
    public const string NullValue = "null";

    public const string Win = "win";
    public const string Fail = "fail";
    public const string Skip = "skip";

    public const string BoosterHint = "booster_hint";
    public const string BoosterCopy = "booster_copy";

    public const string Cooldown = "cooldown";
    public const string NoFill = "no_fill";
    public const string NetworkError = "network_error";
    public const string InterStartLevel = "inter_start_level";
    public const string InterNotReady = "inter_not_ready";

    public const string TransferWords = "transfer_words";
    public const string CompleteWords = "complete_words";
    public const string WatchRw = "watch_rw";
    public const string Open = "open";
    public const string Close = "close";
    public const string TransferNow = "transfer_now";
    public const string ContinueWoTransfer = "continue_wo_transfer";
    public const string GameScreen = "gamescreen";
}

/// <summary>What the player did in the calendar.</summary>
public static class DailyChallengeCalendarAction
{
    public const string Close = "close";
    public const string Open = "open";
    public const string PlayToday = "play_today";
    public const string PlayOtherDay = "play_otherday";
}

/// <summary>The player's answer to the offer of a free hint.</summary>
public static class InAppHintOfferActions
{
    public const string Get = "get";
    public const string NoThanks = "nothanks";
}

/// <summary>The sizes of hint packs.</summary>
public static class InAppOfferTypes
{
    public const string Big = "big";
    public const string Small = "small";
}

/// <summary>The player's answer to the offer of a rare level.</summary>
public static class RareLevelAction
{
    public const string Skip = "skip";
    public const string Unlock = "unlock";
}

/// <summary>The player's answer to the request for a rating.</summary>
public static class RateUsShowAction
{
    public const string Rate = "rate";
    public const string Later = "later";
}

namespace Velquor.Game.Analytics;

// Events report these by member name, so each member is spelled as the reports expect it.

/// <summary>Where a level was started, left or continued, or where an advert was shown.</summary>
public enum PlacementStartLevel
{
    main,
    win,
    start,
    restart,
    quotesMap,
    quotesMap_replay,
    continue_quotes,
    daily_main,
    daily_calendar,
    continue_lvl,
    adbreak,
    second_chance,
    return_focus,
    pause_menu,
    app_minimize,
    app_close,
    stage,
}

/// <summary>Where the secret level was started.</summary>
public enum SecretLevelStartPlacement
{
    popUp,
    result,
    main,
}

/// <summary>Where the player ran out of lives.</summary>
public enum LivesAnalyticsPlacement
{
    main,
    win,
    gamescreen,
}

/// <summary>What opened the shop.</summary>
public enum InvokeShopPlacement
{
    Main,
    Level,
    AutoHint,
    AutoCheck,
    AutoRevive,
}

/// <summary>The booster that the shop offers for free.</summary>
public enum HintType
{
    Hint,
    Check,
}

/// <summary>The player's answer to a full board with mistakes in it.</summary>
public enum MistakeAction
{
    Check,
    Skip,
    Restart,
}

/// <summary>What the player was trying to do when the connection failed.</summary>
public enum ConnectionErrorPlacement
{
    LoadingData,
    InAppBuy,
    QuotesMap,
    GetGift,
    Rewarded,
    GetCheck,
    GetHint,
    GetCopy,
    RareLevelOpen,
    DailyLevelOpen,
    FreeBoosterPopup,
    NoAdsBuy,
    SecondChance,
    HintsShopBuy,
    EnergyShopBuy,
    FreeEnergyPopup,
    GetLife,
    DailyAddTime,
    NewWords,
}

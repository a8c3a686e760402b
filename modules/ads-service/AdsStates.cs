namespace Velquor.Modules.Ads;

/// <summary>The three formats of advert.</summary>
public enum AdElementType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}

/// <summary>The load state of one format. The names are sent to analytics as failure reasons.</summary>
public enum AdsStates
{
    InitializingSDK = 0,
    Initializing = 1,
    Loading = 2,
    LoadingFloorHigh = 3,
    LoadingFloorMid = 4,
    LoadingFloorNo = 5,
    LoadedSuccess = 6,
    LoadedFailed = 7,
}

/// <summary>Which ad units a format loads: its own, a waterfall of falling price floors, or the control group's.</summary>
public enum FloorType
{
    NoFloor = 0,
    Levels = 1,
    Control = 2,
}

/// <summary>The position of a unit in a waterfall.</summary>
public enum LevelsFloorType
{
    High = 0,
    Mid = 1,
    No = 2,
}

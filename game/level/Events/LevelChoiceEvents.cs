namespace Velquor.Game.Level;

/// <summary>Starts the level of a level card.</summary>
public sealed record StartSelectedLevelEvent(
    bool CallToQuotesMap, string VelquorTaskID, bool IsRareLevel, PlacementStartLevel Placement, bool StartInterstitial) : ILevelEvent;

/// <summary>A level is to be started over.</summary>
public sealed record ResetLevelProgressLevelEvent(string VelquorTaskID, bool IsRareLevel) : ILevelEvent;

/// <summary>The player earned a rare level.</summary>
public sealed record UnlockRareLevelEvent(string TaskID) : ILevelEvent;

/// <summary>A level was picked.</summary>
public sealed record SelectedLevelLevelEvent(bool CallToQuotesMap, string TaskID) : ILevelEvent;

/// <summary>A locked level was opened.</summary>
public sealed record UnlockLevelLevelEvent(string TaskID) : ILevelEvent;

/// <summary>A level's hint bonus was taken.</summary>
public sealed record UsedHintsBonusLevelEvent(string CurrentTaskID) : ILevelEvent;

/// <summary>A level's progress was reset.</summary>
public sealed record ResetSituationLevelEvent : ILevelEvent;

/// <summary>The player signed out of Facebook.</summary>
public sealed record ChangeStateFacebookLevelEvent : ILevelEvent;

/// <summary>Shows the player's verdict on a level.</summary>
public sealed record DisplayLikeLevelLevelEvent(string IDLevel, bool IsLikedLevel) : ILevelEvent;

/// <summary>The level map is locked.</summary>
public sealed record LockedMapLevelEvent : ILevelEvent;

/// <summary>The level map is open.</summary>
public sealed record UnlockedMapLevelEvent : ILevelEvent;

/// <summary>Starts the level map's animation.</summary>
public sealed record StartMapLevelsAnimationLevelEvent : ILevelEvent;

/// <summary>Opens the daily calendar.</summary>
public sealed record ShowDailyChallengePopUpLevelEvent(bool ShowAfterVictory) : ILevelEvent;

/// <summary>Announces that the daily challenge has opened.</summary>
public sealed record ShowDailyChallengeOpenPopUpLevelEvent : ILevelEvent;

/// <summary>Starts the secret level of the daily goals.</summary>
public sealed record StartSecretLevelEvent(int LevelPosition, SecretLevelStartPlacement PlacementStartLevel) : ILevelEvent;

/// <summary>Starts a daily level.</summary>
public sealed record StartDailyChallengeLevelEvent(string LevelID, PlacementStartLevel PlacementStartLevel) : ILevelEvent
{
    /// <summary>Told the id of the level that stands in for one that could not be loaded.</summary>
    public Action<string>? OnSetFakeLevelID { get; set; }

    public void SetFakeLevelID(string levelID) => OnSetFakeLevelID?.Invoke(levelID);
}

namespace Velquor.Game.Screens;

/// <summary>The collaborators that every revive popup has.</summary>
public sealed record ReviveServices(
    LevelMessenger Level,
    IPlayerProfile Profile,
    Lazy<LevelController> Controller,
    Lazy<StateCounter> Counter,
    IChangeRootStateNotifier RootState,
    WinStreakService Streak,
    LivesService Lives,
    IHapticProvider Haptics,
    InLevelAnalytics Analytics,
    LivesAnalytics LivesAnalytics);

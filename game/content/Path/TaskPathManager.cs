namespace Velquor.Game.Content;

/// <summary>The developer's jump along the path.</summary>
public interface ICheatTaskPathManager
{
    /// <param name="levelNumber">Counts from 1; a number outside the basic map does nothing.</param>
    Task SetLevelAsync(int levelNumber);
}

/// <summary>Decides which level the player plays next on the main path. It publishes itself once it has a profile.</summary>
public sealed class TaskPathManager : ICheatTaskPathManager
{
    /// <summary>Present in the preferences while the path serves random levels after the end of the map.</summary>
    public const string ForceRandomLevelKey = "ForceRandomLevel";

    private readonly GameDifficultyController difficulty;
    private readonly LevelProvider levels;
    private readonly NextLevelFinder finder;
    private readonly IPreferences preferences;
    private IPlayerProfile? profile;

    public TaskPathManager(
        ReadOnlyReactiveProperty<IPlayerProfile?> profileGetter,
        ReactiveProperty<TaskPathManager?> ownSetter,
        GameDifficultyController difficulty,
        LevelProvider levels,
        NextLevelFinder finder,
        IPreferences preferences)
    {
        (this.difficulty, this.levels, this.finder, this.preferences) = (difficulty, levels, finder, preferences);
        profileGetter.WhereNotNull().Take(1).Subscribe(first =>
        {
            SetPlayerProfile(first);
            ownSetter.Value = this;
        });
    }

    /// <summary>The temporary level while one is being played, else the level of the path.</summary>
    public VelquorTask? CurrentTask => profile?.PlayerProfileInfo.CurrentTask;

    public bool LevelsWithoutInternetBlockerEnabled => finder.OfflineBlocker is not null;

    public int LevelsToBlockWithoutInternet => finder.OfflineBlocker?.LevelsToBlock ?? 0;

    private IPlayerProfile Profile => profile ?? throw new InvalidOperationException("The level path has no profile yet.");

    public void SetPlayerProfile(IPlayerProfile playerProfile) => profile = playerProfile;

    /// <summary>
    /// Makes the next level current. The stored position stays, as only a win moves it, unless levels that cannot be read
    /// were passed over: the path then moves past them, so that the level numbers shown are those of the level played.
    /// </summary>
    public async Task PrepareNextLevelTaskAsync(bool isWinPlacement)
    {
        if (Profile.PlayerProfileInfo.IsTemporaryLevel)
        {
            Profile.PlayerProfileSetter.ResetTemporaryLevel();
            return;
        }

        var storage = Profile.PreferencesStorage;
        var (level, isRandom) = await finder.FindAsync(
            storage.ActualLevelIndex, Profile.PlayerProfileInfo.AllTasksCompleted, isWinPlacement ? "win" : "main");
        if (isRandom)
            preferences.SetInt(ForceRandomLevelKey, 1);
        else
            preferences.DeleteKey(ForceRandomLevelKey);
        if (!isRandom && levels.GetLevelIndexInMap(levels.BasicMapLevels, level.Id) is var index && index > storage.ActualLevelIndex)
            storage.ActualLevelIndex = index;
        preferences.Save();
        MakeCurrent(level);
    }

    /// <summary>Moves on a player who finished the tutorial but left before the next level was chosen.</summary>
    public async Task CheckIsTutorialComplete()
    {
        if (difficulty.CurrentDifficulty.CurrentValue == GameDifficulty.Undefined && CurrentTask is { IsTutorial: true })
            await PrepareNextLevelTaskAsync(isWinPlacement: false);
    }

    public bool HasMoreContent() =>
        !Profile.PlayerProfileInfo.AllTasksCompleted && GetCurrentTaskIndex() + 1 < levels.BasicMapLevels?.Count;

    public int GetCurrentTaskIndex() => levels.GetLevelIndexInMap(levels.BasicMapLevels, CurrentTask?.Id);

    public async Task SetLevelAsync(int levelNumber)
    {
        var index = levelNumber - 1;
        if (await levels.GetVelquorTaskAsync(levels.BasicMapLevels?.ElementAtOrDefault(index)?.Id) is not { } level)
            return;

        Profile.PreferencesStorage.ActualLevelIndex = index;
        MakeCurrent(level);
    }

    private void MakeCurrent(VelquorTask level) => Profile.PlayerProfileSetter.SetTask(level, false, false, false, false);
}

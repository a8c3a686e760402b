namespace Velquor.Game.Level;

// Loading the current level at start-up and after a change of difficulty.
partial class PlayerProfileTaskHandler
{
    /// <summary>Made when a load of the current level starts; completed when that load has ended, however it ended.</summary>
    public TaskCompletionSource? PrepareTaskCompletionSource { get; set; }

    /// <summary>Ends when no load of the current level is under way.</summary>
    public Task WhenPrepared => PrepareTaskCompletionSource?.Task ?? Task.CompletedTask;

    private IReadOnlyList<LevelMapData.LevelMapElement> BasicMap => levels.BasicMapLevels ?? [];

    public Task InitializeTemporaryTaskAsync() =>
        preferences.HasKey(ProfileKeys.TemporaryLevel) ? SignalledAsync(RestoreTemporaryLevelAsync) : Task.CompletedTask;

    public Task LoadDifficultyDependentDataAsync() => SignalledAsync(LoadChainLevelAsync);

    public Task LoadDefaultsAsync(bool isTutorial) => SignalledAsync(() => LoadDefaultLevelAsync(isTutorial));

    public Task SetupTutorialData() => LoadDefaultsAsync(isTutorial: true);

    private async Task SignalledAsync(Func<Task> load)
    {
        var signal = PrepareTaskCompletionSource = new TaskCompletionSource();
        try
        {
            await load();
        }
        finally
        {
            signal.SetResult();
        }
    }

    private async Task RestoreTemporaryLevelAsync()
    {
        var id = preferences.GetString(ProfileKeys.TemporaryLevelId);
        if (await levels.GetVelquorTaskAsync(id) is not { } level)
        {
            logger.LogError("Can't load temporary level with id {Id}, return to the chain", id);
            ResetTemporaryLevel();
            return;
        }

        (isTemporary, isRare) = (true, preferences.HasKey(ProfileKeys.RareLevel));
        TemporaryCurrentTask = level;
        if (isRare && level.LevelType == LevelType.Basic)
            level.SetLevelType(LevelType.Rare);
        CheckAndFillLevelNumbers(level, forceRefill: false);
    }

    private async Task LoadChainLevelAsync()
    {
        // Level objects are cached: left marked, the first level would be the tutorial again when it is replayed from the map.
        CurrentTaskInAChain?.IsTutorial = false;
        UpdateAllTasksCompleted();
        if (!preferences.HasKey(CurrentTaskIdKey))
        {
            logger.LogInformation("Can't find last level record, start load default");
            await LoadDefaultLevelAsync(isTutorial: false);
            return;
        }

        var id = storage.GetString(CurrentTaskIdKey);
        CurrentTaskInAChain = await levels.GetVelquorTaskAsync(id) ?? await ReadableLevelAsync(from: storage.ActualLevelIndex);
        if (CurrentTaskInAChain is not { } level)
        {
            logger.LogError("Can't define last level with id {Id}, start load default", id);
            await LoadDefaultLevelAsync(isTutorial: false);
            return;
        }

        CheckAndFillLevelNumbers(level, forceRefill: false);
        if (!preferences.HasKey(ProfileKeys.TutorialSaveSystem) && !preferences.HasKey(ProfileKeys.TutorialPassed))
            TakeOverOlderSave(level);
    }

    private void TakeOverOlderSave(VelquorTask level)
    {
        // Only a place in the basic map is a chain position: one in the rare map, or none, would move the player elsewhere.
        var chainIndex = levels.GetLevelIndexInMap(BasicMap, level.Id);
        if (chainIndex >= 0)
            storage.ActualLevelIndex = chainIndex;
        var index = chainIndex >= 0 ? chainIndex : levels.GetLevelIndexInMap(levels.RareMapLevels, level.Id);
        if (index > 0)
        {
            preferences.SetInt(ProfileKeys.TutorialPassed, 1);
            preferences.SetInt(ProfileKeys.TutorialSaveSystem, 1);
        }

        preferences.Save();
    }

    private async Task LoadDefaultLevelAsync(bool isTutorial)
    {
        if (BasicMap.Count == 0)
            logger.LogError("!!! ОШИБКА !!! ИГРА НЕ МОЖЕТ РАБОТАТЬ: получена пустая мапа!");
        else if (storage.HasContentEnded)
            await LoadRandomLevelAsync();
        else
            await LoadFirstLevelAsync(isTutorial);
    }

    private async Task LoadFirstLevelAsync(bool isTutorial)
    {
        if (await FirstReadableLevelAsync() is not { } level)
        {
            logger.LogError("!!! ОШИБКА !!! ИГРА НЕ МОЖЕТ РАБОТАТЬ: не удалось получить 0-й уровень!");
            return;
        }

        level.IsTutorial = isTutorial;
        SetTask(level, temporary: false, rare: false, daily: false, secret: false);
        storage.RemoveValue(TaskPathManager.ForceRandomLevelKey);
        AllTasksCompleted = false;
    }

    private Task<VelquorTask?> FirstReadableLevelAsync() => ReadableLevelAsync(from: 0);

    // Levels that the installation has damaged are passed over, as the path passes over them, and the position moves past them.
    private async Task<VelquorTask?> ReadableLevelAsync(int from)
    {
        for (var index = Math.Max(from, 0); index < BasicMap.Count; index++)
        {
            if (await levels.GetVelquorTaskAsync(BasicMap[index].Id) is not { } level)
                continue;

            if (index > storage.ActualLevelIndex)
                storage.ActualLevelIndex = index;
            return level;
        }

        return null;
    }

    private async Task LoadRandomLevelAsync()
    {
        preferences.DeleteKey(CurrentTaskIdKey);
        preferences.SetString(ProfileKeys.NewVelquor, "true");
        if (await levels.GetRandomVelquorTaskAsync(BasicMap, BasicMap.Count - 1) is { } level)
            SetTask(level, temporary: false, rare: false, daily: false, secret: false);
        preferences.SetInt(TaskPathManager.ForceRandomLevelKey, 1);
        preferences.Save();
    }
}

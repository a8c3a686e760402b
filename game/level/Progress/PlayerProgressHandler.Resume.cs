using static Velquor.Game.Content.BackendFilesLoader;

namespace Velquor.Game.Level;

// The level to go on with at start-up: the one started last, or else the one at the chain position.
partial class PlayerProgressHandler
{
    public async Task<VelquorTask?> GetVelquorTaskWithForcedInternetConnectionIfNull(string levelID, int levelIndex)
    {
        var (level, result) = await levels.GetVelquorTaskAndLoadingResultAsync(levelID);
        if (level is not null || result.RequestResultType is RequestResultType.Fail or RequestResultType.Success)
            return level;

        await levels.ForceTheUserToTurnOnTheInternet(new PopupShowAnalyticsData("main", levelID, levelIndex));
        return await levels.GetVelquorTaskAsync(levelID);
    }

    private async Task<bool> TryResumeLastStartedAsync()
    {
        if (storage.GetString(ProfileKeys.LastStartedLevelId) is not { } id)
            return false;

        var isRare = preferences.GetInt(ProfileKeys.LastStartedLevelRare) == 1;
        var index = levels.GetLevelIndexInMap(isRare ? levels.RareMapLevels : levels.BasicMapLevels, id);
        if (!isRare && IsElsewhereInTheChain(index))
        {
            logger.LogWarning("The level started last, {Id}, is not the one at the chain position, {Position}, and is passed over", id, storage.ActualLevelIndex);
            return false;
        }

        return await TryResumeAsync(id, index, isRare);
    }

    // The chain's level is the one at its position; only once the chain has ended is it any level of the map. A level of
    // the chain started last somewhere else names what a damaged or older save holds: resumed, it would jump the levels
    // between, and drop the half-played board of the level at the position.
    private bool IsElsewhereInTheChain(int index)
    {
        var position = storage.ActualLevelIndex;
        return index >= 0 && index != position && position < (levels.BasicMapLevels?.Count ?? 0) && !storage.HasContentEnded;
    }

    private async Task<bool> TryResumeChainAsync()
    {
        var position = Math.Max(storage.ActualLevelIndex, 0);
        if (levels.BasicMapLevels?.ElementAtOrDefault(position) is { } entry)
            return await TryResumeAsync(entry.Id, position, isRare: false);

        if (levels.BasicMapLevels is not null)
            storage.MarkContentEnded();
        tasks.AllTasksCompleted = true;
        return false;
    }

    private async Task<bool> TryResumeAsync(string id, int index, bool isRare)
    {
        if (await GetVelquorTaskWithForcedInternetConnectionIfNull(id, index) is not { } level)
            return false;

        isRare &= level.LevelType == LevelType.Rare;
        tasks.CurrentTaskIdKey = PlayerKeyHandler.GetProgressPrefsKey(GameDifficulty.Undefined);
        tasks.SetTask(level, temporary: isRare, rare: isRare, daily: false, secret: false);
        // Passed levels merged after the start, onto a save that had none, find the tutorial's difficulty still current:
        // the level resumed is the ordinary game's, whose difficulty then loads it.
        if (difficulty.CurrentDifficulty.CurrentValue == GameDifficulty.Tutorial && endedLevels.Count > 0)
            difficulty.ExitFromTutorial();
        return true;
    }
}

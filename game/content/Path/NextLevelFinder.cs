using static Velquor.Game.Content.BackendFilesLoader;

namespace Velquor.Game.Content;

/// <summary>Finds a level of the basic map that loads, asking the player to go online when none does. It never comes back empty.</summary>
public sealed class NextLevelFinder(LevelProvider levels, NoInternetConfigProvider noInternetConfig, ILogger<NextLevelFinder> logger)
{
    private const int EntriesTried = 10;
    private const int FirstBlockedPosition = 2;

    private int levelsStartedOffline;

    public NoInternetConfig? OfflineBlocker => noInternetConfig.GetConfigInstance() is { Enable: true } config ? config : null;

    private IReadOnlyList<LevelMapData.LevelMapElement> Map => levels.BasicMapLevels ?? [];

    /// <summary>The level at the position or the nearest one after it; a random one for a player at or past the map's end.</summary>
    public async Task<(VelquorTask Level, bool IsRandom)> FindAsync(int position, bool allCompleted, string placement) =>
        allCompleted || position >= Map.Count
            ? (await levels.GetRandomVelquorTaskAsync(Map, Map.Count - 1) ?? await FindFromAsync(0, placement), true)
            : (await FindFromAsync(Math.Max(0, position), placement), false);

    private async Task<VelquorTask> FindFromAsync(int position, string placement)
    {
        while (true)
        {
            for (var index = position; index < Math.Min(Map.Count, position + EntriesTried); index++)
            {
                if (await LoadAsync(index, placement) is { } task)
                {
                    await BlockLongOfflinePlayAsync(position, index, placement);
                    return task;
                }
            }

            await AskToReconnectAsync(position, placement, forceShow: true);
        }
    }

    private async Task<VelquorTask?> LoadAsync(int index, string placement)
    {
        var id = Map[index].Id;
        var (task, result) = await levels.GetVelquorTaskAndLoadingResultAsync(id);
        if (task is null && result.RequestResultType is RequestResultType.None or RequestResultType.NoInternet)
        {
            await AskToReconnectAsync(index, placement);
            task = await levels.GetVelquorTaskAsync(id);
        }

        if (task is null)
            logger.LogError("Файл уровня под индексом <{Index}> с ID <{Id}> не удалось получить!", index, id);
        return task;
    }

    private async Task BlockLongOfflinePlayAsync(int position, int index, string placement)
    {
        if (!levels.InternetNotReachable || OfflineBlocker is not { LevelsToBlock: > 0 and var limit })
            return;

        logger.LogInformation("Кол-во пройденных уровней с выключенным интернетом == {Count};", ++levelsStartedOffline);
        if (position < FirstBlockedPosition || levelsStartedOffline < limit)
            return;

        logger.LogInformation(
            "Кол-во пройденных уровней с выключенным интернетом ({Count}) превысило допустимое значение;", levelsStartedOffline);
        await AskToReconnectAsync(index, placement);
    }

    private async Task AskToReconnectAsync(int index, string placement, bool forceShow = false)
    {
        await levels.ForceTheUserToTurnOnTheInternet(new(placement, Map.ElementAtOrDefault(index)?.Id ?? "", index), forceShow);
        levelsStartedOffline = 0;
    }
}

using static Velquor.Game.Content.BackendFilesLoader;

namespace Velquor.Game.Content;

/// <summary>
/// Finds a level of the basic map that loads, asking the player to go online when none does. It never comes back empty.
/// It is the level path's own search, and writes under the path's name.
/// </summary>
public sealed class NextLevelFinder(LevelProvider levels, NoInternetConfigProvider noInternetConfig, ILogger<TaskPathManager> logger)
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

    /// <exception cref="InstallationDamagedException">No level of the map can be read, nor had from a server.</exception>
    private async Task<VelquorTask> FindFromAsync(int position, string placement)
    {
        var start = position;
        var unread = new Unread(logger);
        while (true)
        {
            var isNetworksFault = false;
            for (var index = start; index < Math.Min(Map.Count, start + EntriesTried); index++)
            {
                var (task, wantsNetwork) = await LoadAsync(index, placement, unread);
                if (task is not null)
                {
                    unread.Summarise();
                    await BlockLongOfflinePlayAsync(position, index, placement);
                    return task;
                }

                isNetworksFault |= wantsNetwork;
            }

            if (isNetworksFault)
            {
                unread.Summarise();
                await AskToReconnectAsync(start, placement, forceShow: true);
                continue;
            }

            // Levels that are damaged where they lie: no connection can mend them, so the search goes on past them.
            start += EntriesTried;
            if (start < Map.Count)
                continue;
            unread.Summarise();
            if (position > 0 && await levels.GetRandomVelquorTaskAsync(Map, Map.Count - 1) is { } anyOther)
                return anyOther;
            throw new InstallationDamagedException("No level of the basic map can be read.");
        }
    }

    /// <returns>The level, or whether going online could bring it.</returns>
    private async Task<(VelquorTask? Level, bool WantsNetwork)> LoadAsync(int index, string placement, Unread unread)
    {
        var id = Map[index].Id;
        var (task, result) = await levels.GetVelquorTaskAndLoadingResultAsync(id);
        var wantsNetwork = task is null && levels.IsForLackOfNetwork(result);
        if (wantsNetwork)
        {
            await AskToReconnectAsync(index, placement);
            task = await levels.GetVelquorTaskAsync(id);
        }

        if (task is null)
            unread.Add(index, id);
        return (task, wantsNetwork && task is null);
    }

    // Levels of a damaged run fail one after the other: the first is said, and the others by their count.
    private sealed class Unread(ILogger logger)
    {
        private int count;
        private int last;

        public void Add(int index, string? id)
        {
            if (count++ == 0)
                logger.LogError("Файл уровня под индексом <{Index}> с ID <{Id}> не удалось получить!", index, id);
            last = index;
        }

        public void Summarise()
        {
            if (count > 1)
                logger.LogError("{Count} more levels up to the index {Last} could not be had either", count - 1, last);
            count = 0;
        }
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

/*
 * Picks a random level in up to three passes, each run only when the one before found nothing.
 * Random draws first look for a level that loads without downloading, then a few draws may
 * download if the server answers, and last the range is walked in order, again without
 * downloading. GetRandomVelquorTaskAsync sets the range, and its null result leaves the caller to
 * find another way.
 */
using LevelMap = System.Collections.Generic.IReadOnlyList<Velquor.Game.Content.LevelMapData.LevelMapElement>;

namespace Velquor.Game.Content;

partial class LevelProvider
{
    private const int LocalDraws = 50;
    private const int DownloadingDraws = 5;

    /// <summary>Prefers a level that the device has. The first entry is left out unless it is the only one on offer.</summary>
    public async Task<VelquorTask?> GetRandomVelquorTaskAsync(LevelMap? levelMap, int maxAvailableIndex)
    {
        logger.LogInformation("Начинаю выбор случайного уровня...");
        var last = Math.Min(maxAvailableIndex, (levelMap?.Count ?? 0) - 1);
        // A null or empty map makes last -1, so nothing is picked. Five entries give the range 1
        // to 4, a single one 0 to 0.
        var task = last < 0 ? null : await PickAsync(levelMap!, Math.Min(1, last), last);
        if (task is null)
            logger.LogError("Не удалось выбрать случайный уровень!");
        return task;
    }

    private async Task<VelquorTask?> PickAsync(LevelMap map, int first, int last)
    {
        // Lazy, so drawing stops at the first level that loads. Indexes may repeat, and last + 1
        // is there because Next excludes its upper bound.
        IEnumerable<int> Draws(int count) => Enumerable.Range(0, count).Select(_ => random.Next(first, last + 1));

        if (await FirstThatLoadsAsync(map, Draws(LocalDraws), withoutDownloading: true) is { } local)
            return Chosen(local, $"уже имеющийся уровень под индексом <{local.Index}>  (попыток: {local.Tries})");

        logger.LogInformation("Получить случайный уровень без скачивания не удалось (попыток: {Tries});", LocalDraws);
        if (await CheckServerIsReachable())
        {
            if (await FirstThatLoadsAsync(map, Draws(DownloadingDraws), withoutDownloading: false) is { } fetched)
                return Chosen(fetched, $"уровень под индексом <{fetched.Index}> (попыток: {fetched.Tries})");

            logger.LogInformation("Получить случайный уровень разрешая скачивание не удалось (попыток: {Tries});", DownloadingDraws);
        }

        // Draws can miss the few levels that load; this pass tries each index once.
        return await FirstThatLoadsAsync(map, Enumerable.Range(first, last - first + 1), withoutDownloading: true) is { } any
            ? Chosen(any, $"первый в списке скачанный уровень под индексом <{any.Index}>")
            : null;
    }

    private async Task<Pick?> FirstThatLoadsAsync(LevelMap map, IEnumerable<int> indexes, bool withoutDownloading)
    {
        // Levels are tried one at a time. Failures count from 0, so success on the third index
        // reports 3 tries.
        foreach (var (failures, index) in indexes.Index())
        {
            if (await GetVelquorTaskAsync(map[index].Id, withoutDownloading) is { } task)
                return new Pick(task, index, failures + 1);
        }

        return null;
    }

    private VelquorTask Chosen(Pick pick, string description)
    {
        logger.LogInformation("Был выбран {Description};", description);
        return pick.Level;
    }

    private sealed record Pick(VelquorTask Level, int Index, int Tries);
}

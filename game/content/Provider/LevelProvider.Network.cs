using static Velquor.Game.Content.BackendFilesLoader;
using LevelMap = System.Collections.Generic.IReadOnlyList<Velquor.Game.Content.LevelMapData.LevelMapElement>;

namespace Velquor.Game.Content;

// Fetching ahead, and waiting for the content server.
partial class LevelProvider
{
    public const int DownloadingOneTimeLimit = 3;

    private const int EntriesCheckedAhead = 50;
    private const int FramesBetweenEntries = 5;

    public bool InternetNotReachable => loader.InternetNotReachable;

    /// <summary>
    /// Whether a level that did not load is missing only for want of a download: there is a server to bring it and no copy of it
    /// here. A built-in copy that cannot be read is damaged, and no connection mends that.
    /// </summary>
    public bool IsForLackOfNetwork(FileLoadingResult result) => loader.HasContentServer
        && result.ReturnedFileSource == ReturnedFileSource.None
        && result.RequestResultType is RequestResultType.None or RequestResultType.NoInternet;

    /// <summary>Whether a level can be opened now, or could be once downloaded; asked before anything is spent on it.</summary>
    public async Task<bool> CanOpenAsync(string? levelID)
    {
        var (level, result) = await GetVelquorTaskAndLoadingResultAsync(levelID, withoutDownloading: true);
        return level is not null || (!string.IsNullOrWhiteSpace(levelID) && AvailableLevelsDownloading && IsForLackOfNetwork(result));
    }

    public Task<bool> CheckServerIsReachable(LocaleCode? localeCode = null) =>
        loader.CheckServerIsReachableAsync((localeCode ?? locale).ToString());

    public Task<RequestResultType> CheckServerIsReachableWithRequestResultAsync(LocaleCode? localeCode = null) =>
        loader.CheckServerIsReachableWithRequestResultAsync((localeCode ?? locale).ToString());

    /// <summary>Fetches the next few levels that need it, a little at a time; meant to be forgotten by its caller.</summary>
    public async Task DownloadNextLevelsAsync(LevelMap? levelMap, int startIndexInMap)
    {
        if (!AvailableLevelsDownloading || levelMap?.ElementAtOrDefault(startIndexInMap) is null || !await CheckServerIsReachable())
            return;

        var end = Math.Min(levelMap.Count, startIndexInMap + EntriesCheckedAhead);
        for (int index = startIndexInMap, downloads = 0; index < end && downloads < DownloadingOneTimeLimit; index++)
        {
            if (index > startIndexInMap)
                await clock.Frames(FramesBetweenEntries);

            logger.LogInformation("Проверяю необходимость скачивания уровня под индексом <{Index}>...", index);
            if (await DownloadIfNeededAsync(LocaleName, levelMap[index].Id + Constants.JsonExtension))
                downloads++;
        }
    }

    /// <summary>Returns once the content server answers, holding the player on the no-internet screen until then.</summary>
    public async Task ForceTheUserToTurnOnTheInternet(
        PopupShowAnalyticsData popupShowAnalyticsData, bool forceShowFirstTime = false)
    {
        if (await CheckServerIsReachable() && !forceShowFirstTime)
            return;

        var screen = await noInternet.Value.ShowAsync(popupShowAnalyticsData);
        do
        {
            await screen.WaitForRetryAsync();
            loader.ResetCheckServerReachabilityDelay();
        }
        while (!await CheckServerIsReachable());

        await screen.HideAsync();
    }

    private async Task<bool> DownloadIfNeededAsync(string language, string file) =>
        await loader.IsItNecessaryToDownloadFileAsync(language, file)
        && await loader.TryDownloadFileAndAddToManifestByLocaleAsync(language, file, IsJsonOf<LevelDto>) == RequestResultType.Success;
}

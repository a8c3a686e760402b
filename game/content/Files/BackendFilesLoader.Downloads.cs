/*
 * Fetches one file from the content server and puts it in the downloads folder. DownloadAsync
 * checks the names, joins a running download of the same local file or refuses when there is no
 * network, and otherwise passes a new entry to RunAsync. RunAsync requests the bytes, tests them,
 * has Store write them if they are to be kept, and finally hands the result to whoever joined. The
 * list of running downloads is the shared state: an entry is there from before the request until
 * just before its result is published.
 */
namespace Velquor.Game.Content;

// The fetching of one file.
partial class BackendFilesLoader
{
    public const int DefaultRequestTimeout = 5;

    private const string BlankDownloadName = "Загрузка файла невозможна: пустое имя файла!";

    /// <summary>
    /// Entries are added and removed in RunAsync alone, and DownloadAsync searches them to find a
    /// download to join.
    /// </summary>
    private readonly List<DownloadingFileProcess> filesInTheProcessOfDownloading = [];

    /// <summary>Uses the production server in a development build too.</summary>
    public bool ForceProdCdn
    {
        get;
        set
        {
            // Setting the same value again must cost nothing, since a real change throws away
            // manifests and loaded bundles.
            if (field == value)
                return;

            field = value;
            // These manifests came from the other server; once cleared,
            // GetRemoteFilesManifestAsync goes through the fetch again for each language.
            remoteFilesManifests.Clear();
            // The unloading is started and not awaited, so it may still be running when the setter
            // returns.
            ForceUnloadAllAssetBundlesAsync().Forget();
        }
    }

    public bool InternetNotReachable => !network.IsReachable;

    /// <summary>
    /// Outside a development build the flag changes nothing: the production root is used either
    /// way.
    /// </summary>
    public string GetFilesRootUrlByLocale(string localeCode) => application.IsDevelopment && !ForceProdCdn
        ? paths.GetDevFilesRootUrlByLocale(localeCode)
        : paths.GetProdFilesRootUrlByLocale(localeCode);

    /// <summary>
    /// The root is joined without a separator, so it has to end with its own. Escaping covers the
    /// file name alone: "a b.json" becomes "a%20b.json".
    /// </summary>
    public string? GetFileUrlByLocale(string localeCode, string fileFullName) =>
        string.IsNullOrWhiteSpace(localeCode) || string.IsNullOrWhiteSpace(fileFullName)
            ? null
            : GetFilesRootUrlByLocale(localeCode) + Uri.EscapeDataString(fileFullName);

    /// <summary>Joins a running download of the same file. The old copy stays unless the new one arrives whole and sound.</summary>
    public Task<RequestResultType> TryDownloadFileByLocaleAsync(
        string localeCode, string fileFullName, string? localFullName = null, int timeout = 0, Predicate<byte[]>? isSound = null) =>
        DownloadAsync(localeCode, fileFullName, localFullName, timeout, isSound, keep: true);

    /// <param name="keep">False when only the answer matters, as to the probe: a disk that cannot be written says nothing of the server.</param>
    private async Task<RequestResultType> DownloadAsync(
        string localeCode, string fileFullName, string? localFullName, int timeout, Predicate<byte[]>? isSound, bool keep)
    {
        log.Log($"Пытаюсь загрузить файл <{fileFullName}>;");
        // The first blank argument ends the check, so one error is logged, and None tells the
        // caller that no contact was tried.
        if (IsMissing("Загрузка файла невозможна: не указана локаль файла!", localeCode) || IsMissing(BlankDownloadName, fileFullName))
            return RequestResultType.None;

        localFullName = string.IsNullOrWhiteSpace(localFullName) ? fileFullName : localFullName;
        // All three names end up in a path or an address, so each must be a plain file name before
        // anything is built from it.
        if (!new[] { localeCode, fileFullName, localFullName }.All(ContentPaths.IsPlainFileName))
        {
            log.LogError($"Загрузка файла <{fileFullName}> невозможна: недопустимое имя файла!");
            return RequestResultType.None;
        }

        // The match is on the local name, because two downloads writing to one target would
        // collide. No await lies between this search and the Add in RunAsync, so on one thread two
        // callers cannot both start. A joiner gets the first caller's result, reached with the
        // first caller's timeout and test.
        if (filesInTheProcessOfDownloading.Find(process => process.Saves(localeCode, localFullName)) is { } running)
        {
            log.LogWarning($"Файл <{fileFullName}> уже в процессе скачивания: ожидаю результата;");
            return await running.CompletionSource.Task;
        }

        if (InternetNotReachable)
        {
            log.LogError("Загрузка файла невозможна: отсутствует подключение!");
            return RequestResultType.NoInternet;
        }

        var download = new DownloadingFileProcess(localeCode, localFullName, new());
        // A timeout of zero or less means the default, so 0 gives 5 and 2 stays 2. Without a test
        // of its own, the body must at least be JSON.
        return await RunAsync(download, fileFullName, timeout > 0 ? timeout : DefaultRequestTimeout, isSound ?? IsJsonOf<object>, keep);
    }

    private async Task<RequestResultType> RunAsync(
        DownloadingFileProcess download, string fileFullName, int timeout, Predicate<byte[]> isSound, bool keep)
    {
        // Starts as Fail so that joiners still get an answer if something below throws, for
        // instance the soundness test.
        var result = RequestResultType.Fail;
        filesInTheProcessOfDownloading.Add(download);
        try
        {
            var url = GetFileUrlByLocale(download.LocaleCode, fileFullName)!;
            log.Log($"SendWebRequest({url});");
            TransferOutcome reply;
            try
            {
                reply = await transfer.GetAsync(url, timeout);
            }
            catch (Exception failure)
            {
                // A transfer that breaks in a way the client does not report is a failed download, never a failed load.
                log.LogError(failure.Message);
                reply = new(TransferResult.ConnectionError, 0, [], failure.Message);
            }

            // The test is run on the body of a good reply and skipped for a failed one.
            var isSoundBody = reply.IsOk && isSound(reply.Body);
            if (reply.IsOk && !isSoundBody)
                logger.LogWarning("{File} came damaged or beyond what the game can hold; the copy in use stays", fileFullName);
            // With keep false a sound body is enough; otherwise it counts as success when it is
            // also on the disk.
            if (isSoundBody && (!keep || Store(download, reply.Body)))
            {
                log.Log($"Файл <{fileFullName}> успешно загружен;");
                result = RequestResultType.Success;
            }
            else
            {
                // The transfer may have succeeded while the body was refused or could not be
                // stored; logging "Success" as the reason would mislead, so that case is named a
                // processing error.
                LogFailure(fileFullName, reply.Result == TransferResult.Success ? TransferResult.DataProcessingError : reply.Result);
            }

            return result;
        }
        finally
        {
            // Removed before the result is set, because SetResult may run a joiner's continuation
            // at once: if that asks for the file again, it must start a new download and not join
            // a finished one.
            filesInTheProcessOfDownloading.Remove(download);
            download.CompletionSource.SetResult(result);
        }
    }

    private bool Store(DownloadingFileProcess download, byte[] body)
    {
        // Written beside the target first and moved afterwards, so a write that breaks off halfway
        // leaves the old copy whole.
        var temporary = paths.GetDownloadedFilePath(download.LocaleCode, Path.Combine("Temp", download.FullName));
        var isStored = TryOnDisk(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(temporary)!);
            File.WriteAllBytes(temporary, body);
            PathExtensions.MoveFileOrDirectoryWithItsMeta(temporary, paths.GetDownloadedFilePath(download.LocaleCode, download.FullName));
        });
        // Clears what a failed write or move left behind. Its own outcome is ignored, since the
        // answer depends on the move alone.
        TryOnDisk(() => PathExtensions.DeleteFileOrDirectoryWithItsMeta(temporary));
        return isStored;
    }

    private void LogFailure(string fileFullName, TransferResult kind) =>
        log.LogError($"Загрузка файла <{fileFullName}> не удалась: {kind}!");

    private sealed record DownloadingFileProcess(
        string LocaleCode, string FullName, TaskCompletionSource<RequestResultType> CompletionSource)
    {
        /// <summary>
        /// "Map.json" and "map.json" count as one file, as they may be the same on the disk; the
        /// locale must match exactly.
        /// </summary>
        public bool Saves(string localeCode, string fullName) =>
            LocaleCode == localeCode && FullName.Equals(fullName, StringComparison.OrdinalIgnoreCase);
    }
}

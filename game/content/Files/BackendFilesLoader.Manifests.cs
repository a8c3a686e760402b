/*
 * Answers whether a file has to be fetched, by comparing hashes in three lists per language:
 * built-in, downloaded and remote. The built-in and downloaded lists are read on first use and
 * then served from memory, so changes go to the cached object first and are written out
 * afterwards. IsItNecessaryToDownloadFileAsync makes the decision,
 * TryDownloadFileAndAddToManifestByLocaleAsync carries it out and records the new hash, and
 * DropDownloadedCopy undoes such a record. ReadManifest filters each list as it is read.
 */
namespace Velquor.Game.Content;

// Which copies the device has, and whether they are current.
partial class BackendFilesLoader
{
    private const string MissingIncludedManifest = "BackendFilesLoader: Не удалось загрузить FilesManifest из Resources: {Path}";

    private readonly Dictionary<string, FilesManifest> includedFilesManifests = [];
    private readonly Dictionary<string, FilesManifest> downloadedFilesManifests = [];
    /// <summary>
    /// Languages whose built-in list is empty although a pack exists; LoadIncludedTextFileAsync
    /// then looks for a file without needing an entry.
    /// </summary>
    private readonly HashSet<string> unlistedLocales = [];

    public Task<FilesManifest> GetIncludedFilesManifestAsync(string localeCode)
    {
        if (!includedFilesManifests.TryGetValue(localeCode, out var manifest))
        {
            var resource = ContentPaths.GetIncludedFilesManifestFilePath(localeCode);
            var path = Path.Combine(paths.ResourcesPath, resource);
            // Noted before reading, because both cases end in an empty manifest: an absent list is
            // warned of here, while one that exists but yields no entries is reported below as
            // damage.
            var isMissing = !File.Exists(path);
            // Said in every build, as the engine says a missing resource.
            if (isMissing)
                EngineConsole.Logger.LogWarning(MissingIncludedManifest, PathExtensions.ResourceName(resource));
            // An empty manifest is cached too, so the disk is read and the warning given once per
            // language.
            includedFilesManifests[localeCode] = manifest = ReadManifest(path) ?? new();

            // The packs list their own files: without the list of the built-in files, what they hold can still be played.
            if (manifest.Files.Count == 0 && IncludedPack.FileNames.Any(pack => File.Exists(PackPath(localeCode, pack))))
            {
                unlistedLocales.Add(localeCode);
                if (!isMissing)
                    ReportDamage($"{path} cannot be read", "the built-in files are looked for in their packs");
            }
        }

        return Task.FromResult(manifest);
    }

    public FilesManifest GetDownloadedFilesManifest(string localeCode)
    {
        // A list that is absent or unreadable becomes an empty one, to which
        // AddFileNameToDownloadedFilesManifest can add entries.
        if (!downloadedFilesManifests.TryGetValue(localeCode, out var manifest))
            downloadedFilesManifests[localeCode] = manifest = ReadManifest(paths.GetDownloadedFilesManifestFilePath(localeCode)) ?? new();
        return manifest;
    }

    public void WriteDownloadedFilesManifest(string localeCode)
    {
        var path = paths.GetDownloadedFilesManifestFilePath(localeCode);
        // If the write fails, the manifest in memory stays ahead of the one on the disk until a
        // later write succeeds.
        if (TryOnDisk(() => PathExtensions.WriteJsonFile(path, GetDownloadedFilesManifest(localeCode))))
            log.Log($"Файл <{Constants.DownloadedFilesManifestFileFullName}> перезаписан;");
    }

    public FilesManifest.FileData? GetDownloadedFileData(string localeCode, string fileFullName) =>
        GetDownloadedFilesManifest(localeCode).Find(fileFullName);

    public async Task<FilesManifest.FileData?> GetIncludedFileDataAsync(string localeCode, string fileFullName) =>
        (await GetIncludedFilesManifestAsync(localeCode)).Find(fileFullName);

    public async Task<FilesManifest.FileData?> GetRemoteFileDataAsync(string localeCode, string fileFullName) =>
        string.IsNullOrWhiteSpace(fileFullName) ? null : (await GetRemoteFilesManifestAsync(localeCode))?.Find(fileFullName);

    /// <summary>
    /// The downloaded entry wins, and the built-in list is consulted when there is none.
    /// </summary>
    public async Task<FilesManifest.FileData?> GetAnyExistingFileDataAsync(string localeCode, string fileFullName) =>
        GetDownloadedFileData(localeCode, fileFullName) ?? await GetIncludedFileDataAsync(localeCode, fileFullName);

    /// <summary>Also drops a downloaded copy that has vanished, or that the built-in copy has caught up with.</summary>
    public async Task<bool> IsItNecessaryToDownloadFileAsync(string localeCode, string fileFullName)
    {
        // With no remote entry there is nothing to compare with, so the local copies are left
        // alone.
        if (await GetRemoteFileDataAsync(localeCode, fileFullName) is not { } remote)
            return false;

        var included = await GetIncludedFileDataAsync(localeCode, fileFullName);
        var downloaded = GetDownloadedFileData(localeCode, fileFullName);
        // Example: the server has hash "b", the built-in copy "a" and the downloaded entry "b",
        // but its file is gone. The entry is dropped, "a" does not match, and the answer is true.
        // Were the built-in hash "b", the entry would be dropped as well, but the answer would be
        // false.
        if (downloaded is not null
            && (included?.Hash == remote.Hash || !File.Exists(paths.GetDownloadedFilePath(localeCode, downloaded.FullName))))
        {
            DropDownloadedCopy(localeCode, downloaded);
            // Cleared so that the comparison below no longer counts the copy just dropped.
            downloaded = null;
        }

        // Hashes are compared for equality and carry no order, so a server that goes back to
        // earlier content also causes a download.
        if (remote.Hash == included?.Hash || remote.Hash == downloaded?.Hash)
            return false;

        log.Log(downloaded is null && included is null
            ? $"Файл <{fileFullName}> необходимо скачать: отсутствует локальная версия файла;"
            : $"Файл <{fileFullName}> необходимо перекачать: на сервере файл с другим хэшом;");
        return true;
    }

    /// <param name="isSound">What the body must pass to be kept; by default, being JSON.</param>
    public async Task<RequestResultType> TryDownloadFileAndAddToManifestByLocaleAsync(
        string localeCode, string fileFullName, Predicate<byte[]>? isSound = null)
    {
        // The manifest names are refused here, before a body could be written over one of the
        // lists.
        if (IsMissing(BlankDownloadName, fileFullName) || !IsContentFileName(fileFullName))
            return RequestResultType.None;

        // Entries match in any letter case and files may not, so a listed copy keeps its spelling.
        var localFullName = GetDownloadedFileData(localeCode, fileFullName)?.FullName;
        var result = await TryDownloadFileByLocaleAsync(localeCode, fileFullName, localFullName, isSound: isSound);
        // Recorded after the file is in place, so a failed download leaves the old entry and its
        // hash as they were.
        if (result == RequestResultType.Success)
            await AddFileNameToDownloadedFilesManifest(localeCode, fileFullName);
        return result;
    }

    public async Task AddFileNameToDownloadedFilesManifest(string localeCode, string fileFullName)
    {
        // The entry is the object held in the cached manifest, so setting its hash below changes
        // the list that gets written.
        if (GetDownloadedFileData(localeCode, fileFullName) is not { } entry)
            GetDownloadedFilesManifest(localeCode).Files.Add(entry = new() { Id = fileFullName });
        // Stays empty when the server's list does not name the file.
        var hash = (await GetRemoteFileDataAsync(localeCode, fileFullName))?.Hash ?? "";
        // A file fetched again under the hash already recorded needs no rewrite of the list.
        if (entry.Hash == hash)
            return;

        entry.Hash = hash;
        WriteDownloadedFilesManifest(localeCode);
        log.Log($"Файл <{fileFullName}> добавлен в манифест загруженных файлов;");
    }

    // The manifests share the folder of the downloads, so a server must not be able to name them either.
    private static bool IsContentFileName(string name) =>
        ContentPaths.IsPlainFileName(name)
        && !new[]
        {
            Constants.DownloadedFilesManifestFileFullName,
            Constants.RemoteFilesManifestFileFullName,
            Constants.RemoteFilesManifestHashFileFullName,
        }.Contains(name, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Gives null when a file failure stops the read, and callers choose what that means. Entries
    /// whose names are not plain content names are removed here, so paths built later from an
    /// entry's FullName rest on names that passed the test.
    /// </summary>
    private FilesManifest? ReadManifest(string path)
    {
        var manifest = OnDisk(() => PathExtensions.ReadJsonFile<FilesManifest>(path));
        manifest?.Files.RemoveAll(file => !IsContentFileName(file.FullName));
        return manifest;
    }

    private void DropDownloadedCopy(string localeCode, FilesManifest.FileData entry)
    {
        // The entry goes first and the file last: if the deletion fails, what remains is a file
        // that no entry points to, and it is not loaded.
        GetDownloadedFilesManifest(localeCode).Files.Remove(entry);
        WriteDownloadedFilesManifest(localeCode);
        TryOnDisk(() => PathExtensions.DeleteFileOrDirectoryWithItsMeta(paths.GetDownloadedFilePath(localeCode, entry.FullName)));
    }
}

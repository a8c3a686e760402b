/*
 * Takes a load from the request to the parsed result. LoadAsync discards an unusable downloaded
 * copy, lets RefreshAsync ask the server and fetch the file if its hash differs, reads the
 * downloaded copy again and, without one, turns to the built-in content. ReadIncluded looks there
 * in the packs before the loose files. Manifests and packs are cached per language and shared by
 * all the methods, and the disk work of downloads goes through OnDisk or TryOnDisk, which turn
 * file failures into a plain "no result".
 */
namespace Velquor.Game.Content;

/// <summary>Gives the best copy of a content file: the server's if it is newer and sound, else the one built into the app.</summary>
public sealed partial class BackendFilesLoader(
    ContentPaths paths,
    WebTransfer transfer,
    IReachability network,
    IClock clock,
    Application application,
    LostContent lostContent,
    ILogger<BackendFilesLoader> logger)
{
    private const string BlankFileName = "Передано пустое имя файла!";
    private const string BlankLocaleOrFileName = "Передано пустое имя локали или файла!";

    private readonly LogExtensions log = new(application.IsDevelopment);
    /// <summary>
    /// A null value records that opening gave no pack, so it is not tried again.
    /// </summary>
    private readonly Dictionary<(string Locale, string Pack), IncludedPack?> packs = [];
    /// <summary>
    /// Exceptions compare by reference here, so a damage is taken as already reported when the pack
    /// throws the very same object again.
    /// </summary>
    private readonly HashSet<Exception> reportedDamage = [];
    /// <summary>
    /// Packs that failed to open. Pack returns null for them afterwards without throwing, so
    /// ReadIncluded needs this set to tell a broken pack from an absent one.
    /// </summary>
    private readonly HashSet<(string Locale, string Pack)> damagedPacks = [];

    public bool LogsEnabled => true;

    public bool HasContentServer => paths.HasContentServer;

    /// <summary>
    /// Takes the name without its extension. A blank one gives the default result: no data, and
    /// None for both the source and the request.
    /// </summary>
    public async Task<LoadDataResult<T>> LoadDataFromJsonFileAsync<T>(string localeCode, string? fileName, bool withoutDownloading = false)
        where T : class => IsMissing(BlankFileName, fileName)
            ? default
            : await LoadAsync(localeCode, fileName + Constants.JsonExtension, withoutDownloading, ContentJson.TryRead<T>, IsJsonOf<T>);

    /// <summary>
    /// Neither the server nor a downloaded copy is considered.
    /// </summary>
    public async Task<T?> LoadDataFromIncludedJsonFileAsync<T>(string localeCode, string? fileName) where T : class =>
        IsMissing(BlankFileName, fileName)
            ? null
            : ContentJson.TryRead<T>(await LoadIncludedTextFileAsync(localeCode, fileName + Constants.JsonExtension));

    /// <summary>
    /// Takes the full name with its extension. The text is returned unparsed, yet a download still
    /// has to be JSON to be kept.
    /// </summary>
    public Task<LoadDataResult<string>> LoadTextFileAsync(string localeCode, string fileFullName, bool withoutDownloading = false) =>
        LoadAsync(localeCode, fileFullName, withoutDownloading, text => text, IsJsonOf<object>);

    public async Task<string?> LoadIncludedTextFileAsync(string localeCode, string fileFullName)
    {
        if (IsMissing(BlankLocaleOrFileName, localeCode, fileFullName))
            return null;
        // The entry's own spelling is used for reading, as the requested name may differ in letter
        // case.
        if (await GetIncludedFileDataAsync(localeCode, fileFullName) is { } entry)
            return ReadIncluded(localeCode, entry.FullName);
        // Without a list, finding text is the one sign that the file exists; empty text therefore
        // becomes null, and LoadAsync reports the source as None instead of Included.
        return unlistedLocales.Contains(localeCode) && ReadIncluded(localeCode, fileFullName) is { Length: > 0 } unlisted ? unlisted : null;
    }

    public void DeleteAllDownloadedFiles() => PathExtensions.DeleteFileOrDirectoryWithItsMeta(paths.DownloadedFilesDirectoryPath);

    /// <summary>The test that a download of a <typeparamref name="T"/> must pass before it replaces anything.</summary>
    public static bool IsJsonOf<T>(byte[] body) where T : class => ContentJson.TryRead<T>(Decode(body)) is not null;

    private static string Decode(byte[] body)
    {
        // The reader recognises a byte order mark and leaves it out of the text, which a direct
        // UTF-8 conversion would keep; without a mark it assumes UTF-8.
        using var reader = new StreamReader(new MemoryStream(body));
        return reader.ReadToEnd();
    }

    private async Task<LoadDataResult<T>> LoadAsync<T>(
        string localeCode, string fileFullName, bool withoutDownloading, Func<string?, T?> parse, Predicate<byte[]> isSound)
        where T : class
    {
        if (IsMissing(BlankLocaleOrFileName, localeCode, fileFullName))
            return default;

        // A vanished or damaged copy is dropped first, so that it does not hold back its own replacement.
        ReadDownloadedCopy(localeCode, fileFullName, isSound);
        // Skipping the server still allows an earlier download to be used below.
        var outcome = withoutDownloading ? RequestResultType.None : await RefreshAsync(localeCode, fileFullName, isSound);
        // Read a second time because the refresh may have replaced the copy, or dropped it in
        // favour of the built-in one.
        if (ReadDownloadedCopy(localeCode, fileFullName, isSound) is { } downloaded)
        {
            var source = outcome == RequestResultType.Success ? ReturnedFileSource.DownloadedNow : ReturnedFileSource.DownloadedPreviously;
            return new(parse(Decode(downloaded)), new(source, outcome));
        }

        var included = await LoadIncludedTextFileAsync(localeCode, fileFullName);
        return new(parse(included), new(included is null ? ReturnedFileSource.None : ReturnedFileSource.Included, outcome));
    }

    private async Task<RequestResultType> RefreshAsync(string localeCode, string fileFullName, Predicate<byte[]> isSound)
    {
        // If the server cannot be reached, no manifest is consulted, and the probe's result is
        // passed on as the outcome.
        var probe = await CheckServerIsReachableWithRequestResultAsync(localeCode);
        return probe == RequestResultType.Success && await IsItNecessaryToDownloadFileAsync(localeCode, fileFullName)
            ? await TryDownloadFileAndAddToManifestByLocaleAsync(localeCode, fileFullName, isSound)
            : probe;
    }

    /// <summary>
    /// Gives the bytes if the file is listed, readable and passes the caller's test. Having no
    /// entry is the ordinary case and changes nothing; a listed copy that fails is removed.
    /// </summary>
    private byte[]? ReadDownloadedCopy(string localeCode, string fileFullName, Predicate<byte[]> isSound)
    {
        if (GetDownloadedFileData(localeCode, fileFullName) is not { } entry)
            return null;

        if (OnDisk(() => PathExtensions.ReadBoundedBytes(paths.GetDownloadedFilePath(localeCode, entry.FullName))) is { } body && isSound(body))
            return body;

        // Example: the entry and the server both have hash "b", but the file is damaged. If the
        // entry stayed, the equal hashes would make IsItNecessaryToDownloadFileAsync answer false,
        // and the file would not be fetched again.
        DropDownloadedCopy(localeCode, entry);
        return null;
    }

    // The levels are shipped packed, and the maps and the categories in a pack of their own, so that damage to one costs
    // only what it holds; whatever else the language has, as files. Each damage is said once, naming the damaged pack.
    private string ReadIncluded(string localeCode, string fileFullName)
    {
        var isDamaged = false;
        foreach (var name in IncludedPack.FileNames)
        {
            try
            {
                // Null means that this pack is absent or does not hold the file, so the next one
                // is tried.
                if (Pack(localeCode, name)?.Read(fileFullName) is { } packed)
                    return packed;
            }
            catch (Exception failure) when (failure is InvalidDataException || PathExtensions.IsFileFailure(failure))
            {
                if (reportedDamage.Add(failure))
                    ReportDamage(failure.Message, $"{fileFullName} and the other files of that run cannot be read");
                // The loop goes on after damage, since another pack may still hold the file.
                isDamaged = true;
            }
        }

        // A pack that cannot be opened may have held the file: it is not looked for again among the loose files.
        return isDamaged || damagedPacks.Any(pack => pack.Locale == localeCode)
            ? ""
            : PathExtensions.ReadTextFileFromResources(paths.ResourcesPath, ContentPaths.GetIncludedFilePath(localeCode, fileFullName));
    }

    /// <summary>
    /// Opens a pack on first request and serves it from the cache afterwards. The null stored
    /// before opening stays if Open throws, so later calls find it and skip the attempt.
    /// </summary>
    private IncludedPack? Pack(string localeCode, string name)
    {
        if (!packs.TryGetValue((localeCode, name), out var pack))
        {
            // A damaged pack is reported once, and the language plays on without it.
            packs[(localeCode, name)] = null;
            try
            {
                packs[(localeCode, name)] = pack = IncludedPack.Open(PackPath(localeCode, name));
                // A pack that opened with some damaged entries remains in use for the rest.
                if (pack?.Damage is { } damage)
                    ReportDamage(damage, "the files of those entries cannot be read");
            }
            catch (Exception failure) when (failure is InvalidDataException || PathExtensions.IsFileFailure(failure))
            {
                damagedPacks.Add((localeCode, name));
                ReportDamage(failure.Message, "none of the files it holds can be read");
            }
        }

        return pack;
    }

    private string PackPath(string localeCode, string name) => Path.Combine(paths.ResourcesPath, ContentPaths.GetIncludedFilePath(localeCode, name));

    /// <summary>
    /// Meant for built-in content, which has no replacement to fetch; an unsound download is
    /// dropped without coming through here.
    /// </summary>
    private void ReportDamage(string damage, string cost)
    {
        logger.LogError("The built-in content is damaged: {Damage}; {Cost}", damage, cost);
        lostContent.Report();
    }

    /// <summary>
    /// One blank argument is enough, and the error is logged once however many are blank.
    /// </summary>
    private bool IsMissing(string error, params string?[] arguments)
    {
        var isMissing = arguments.Any(string.IsNullOrWhiteSpace);
        if (isMissing)
            log.LogError(error);
        return isMissing;
    }

    // A full or read-only disk costs the downloads, never the built-in levels.
    private T? OnDisk<T>(Func<T> work)
    {
        // Other exceptions than file failures pass through to the caller, so a programming error
        // is not mistaken for a bad disk.
        try
        {
            return work();
        }
        catch (Exception failure) when (PathExtensions.IsFileFailure(failure))
        {
            log.LogError(failure.Message);
            // The default is null for a file's content and false for the Boolean that TryOnDisk
            // asks for, so both read as "did not work".
            return default;
        }
    }

    /// <summary>
    /// Returning true after the work lets OnDisk's default of false stand for failure.
    /// </summary>
    private bool TryOnDisk(Action work) => OnDisk(() =>
    {
        work();
        return true;
    });
}

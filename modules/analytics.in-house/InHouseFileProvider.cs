using System.Text;

namespace Velquor.Modules.Analytics;

/// <summary>The batch files: events that wait for an upload, one JSON line each. When the store is full its oldest file goes.</summary>
/// <remarks>It keeps no list of its files, so that nothing is out of date after an operation has failed half-way.</remarks>
public sealed partial class InHouseFileProvider(
    InHouseAnalyticsSettings settings,
    InHouseAnalyticsLogger logger,
    ILogger<InHouseFileProvider> dropped,
    Application application,
    IClock clock)
{
    private const string LogTag = nameof(InHouseFileProvider);
    private const string FilePrefix = "eventbatch_";
    private const string FileExtension = ".evb";

    private readonly string basePath = Path.Combine(application.PersistentDataPath, settings.RelativeBatchPath);

    /// <summary>Lines at the front of the store that the server has accepted but that could not yet be removed.</summary>
    /// <remarks>Kept for this run only: after a restart they are uploaded once more, which is better than losing any.</remarks>
    private int acceptedLines;

    /// <summary>Says how many batch files wait from earlier runs. The folder is made by the first spill that needs it.</summary>
    public void Initialize()
    {
        try
        {
            logger.LogDebug("{Tag} Found {Count} files", LogTag, ListFiles().Count);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The start must not wait for a folder that cannot be read now: the first spill tries again.
            logger.LogWarning("{Tag} The folder of the batch files cannot be read: {Reason}", LogTag, failure.Message);
        }
    }

    /// <summary>Appends the events, taking each out of the list once it is safe on disk.</summary>
    public void CacheBatches(List<EventInfo> batches)
    {
        logger.LogDebug("{Tag} Start cache {Count} batches to file", LogTag, batches.Count);
        batches.RemoveAll(IsTooLarge);
        if (batches.Count == 0)
            return;

        Directory.CreateDirectory(basePath);
        if (ListFiles() is [.., var newest] && new FileInfo(newest).Length < settings.MaxBatchSizeBytes)
        {
            logger.LogDebug("{Tag} Found old file to write with path {Path}", LogTag, newest);
            WriteBatchToFile(newest, batches);
        }

        for (var index = 0; batches.Count > 0; index++)
        {
            var path = NameNewFile(ref index);
            DeleteOldestFileIfNeeded();
            logger.LogDebug("{Tag} Create new file to write with path {Path}", LogTag, path);
            WriteBatchToFile(path, batches);
        }
    }

    private static byte[] LineOf(EventInfo info) => Encoding.UTF8.GetBytes(WireJson.Write(info));

    private static string StampOf(string path) => path[..path.LastIndexOf('_')];

    private static int IndexOf(string path) =>
        int.TryParse(path[(path.LastIndexOf('_') + 1)..^FileExtension.Length], CultureInfo.InvariantCulture, out var index) ? index : 0;

    /// <summary>Oldest first, by name: a file's creation time moves whenever it is rewritten.</summary>
    private List<string> ListFiles() => Directory.Exists(basePath)
        ? [.. Directory.EnumerateFiles(basePath, $"{FilePrefix}*{FileExtension}").OrderBy(StampOf, StringComparer.Ordinal).ThenBy(IndexOf)]
        : [];

    /// <summary>Named by the time and by its place among the files of this spill; past any file of an earlier spill in the same millisecond.</summary>
    private string NameNewFile(ref int index)
    {
        var stamp = Path.Combine(basePath, FilePrefix + clock.Now.ToString("yyyy_MM_dd_T_HH_mm_ss_fff", CultureInfo.InvariantCulture));
        if (ListFiles().FindLast(path => StampOf(path) == stamp) is { } twin)
            index = Math.Max(index, IndexOf(twin) + 1);
        return $"{stamp}_{index}{FileExtension}";
    }

    private bool IsTooLarge(EventInfo info)
    {
        if (LineOf(info).Length <= settings.MaxBatchSizeBytes)
            return false;

        // Past the module's switch: an event that will never arrive is worth a line however quiet the module is.
        dropped.LogWarning("{Tag} Dropped the event {Name}: it is larger than a batch file", LogTag, info.EventName);
        return true;
    }

    private void DeleteOldestFileIfNeeded()
    {
        logger.LogDebug("{Tag} Start removing oldest file", LogTag);
        foreach (var oldest in ListFiles().SkipLast(settings.MaxBatchCount - 1))
        {
            logger.LogDebug("{Tag} File for remove {Path}", LogTag, oldest);
            var lines = acceptedLines > 0 ? LinesOf(oldest).Count : 0;
            File.Delete(oldest);
            acceptedLines -= Math.Min(lines, acceptedLines);
        }
    }

    private void WriteBatchToFile(string path, List<EventInfo> batches)
    {
        var written = 0;
        using (var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite))
        {
            EndTornLine(file);
            var size = file.Length;
            logger.LogDebug("{Tag} File size {Size}", LogTag, size);
            foreach (var info in batches)
            {
                var text = WireJson.Write(info);
                var line = Encoding.UTF8.GetBytes(text);
                logger.LogDebug("{Tag} Try write to file {Line} with size {Size}", LogTag, text, line.Length);
                if (size + line.Length > settings.MaxBatchSizeBytes)
                {
                    logger.LogDebug("{Tag} Can't write {Line} because of data size. Will be write on next file", LogTag, text);
                    break;
                }

                size += line.Length;
                file.Write(line);
                file.WriteByte((byte)'\n');
                written++;
            }
        }

        batches.RemoveRange(0, written);
    }

    // A kill in the middle of a write leaves half a line, which must not swallow the next event.
    private static void EndTornLine(FileStream file)
    {
        if (file.Length == 0)
            return;

        file.Seek(-1, SeekOrigin.End);
        if (file.ReadByte() != '\n')
            file.WriteByte((byte)'\n');
    }
}

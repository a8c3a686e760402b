using System.Text.Json;

namespace Velquor.Modules.Analytics;

partial class InHouseFileProvider
{
    /// <summary>Stands for an empty line, and for a file without any line.</summary>
    private const string Placeholder = "Empty";

    /// <summary>As for the game's other stored files. Far above what a batch file is written up to, so that a lowered setting costs no events.</summary>
    private const int MostFileBytes = 8 << 20;

    /// <summary>Reads an unbroken run of lines from the front of the store, until it has so many events.</summary>
    /// <remarks>Lines already accepted by the server are passed over, so that no event is uploaded twice.</remarks>
    public void LoadEventsFromFileToList(int loadEventsCount, List<EventInfo> sendingEvents, List<string> corruptedEvents)
    {
        sendingEvents.Clear();
        if (acceptedLines > 0)
            TryRemoveAccepted();

        var files = ListFiles();
        if (files.Count == 0)
            return;

        logger.LogDebug("{Tag} Start loading {Count} events from file. Files count {Files}", LogTag, loadEventsCount, files.Count);
        var skipped = acceptedLines;
        var visited = 0;
        while (visited < files.Count && sendingEvents.Count < loadEventsCount)
        {
            logger.LogDebug("{Tag} Start loading events from file with index {Index}", LogTag, visited);
            skipped = TryLoadLimitedEventsFromFileToList(files[visited++], skipped, loadEventsCount, sendingEvents, corruptedEvents);
        }

        logger.LogDebug(
            "{Tag} Events loading completed from {Files} files. Events for send {Events}. Corrupted events {Corrupted}",
            LogTag, visited, sendingEvents.Count, corruptedEvents.Count);
    }

    /// <returns>How many accepted lines are still to pass over in the files after this one.</returns>
    private int TryLoadLimitedEventsFromFileToList(
        string path, int skipped, int loadEventsCount, List<EventInfo> sendingEvents, List<string> corruptedEvents)
    {
        logger.LogDebug("{Tag} Start load {Count} events from file with path {Path}", LogTag, loadEventsCount - sendingEvents.Count, path);
        foreach (var line in LinesOf(path))
        {
            if (skipped > 0)
            {
                skipped--;
                continue;
            }

            if (line.Length > 0)
                logger.LogDebug("{Tag} Line from file : {Line}", LogTag, line);
            if (TryRead(line) is { } info)
                sendingEvents.Add(info);
            else
                corruptedEvents.Add(line.Length > 0 ? line : Placeholder);

            if (sendingEvents.Count >= loadEventsCount)
            {
                logger.LogDebug("{Tag} Reached maximum events count. Stopping loading from file.", LogTag);
                break;
            }
        }

        return skipped;
    }

    /// <summary>
    /// Removes the batch's run of lines from the front. False if some could not go, as on a full disk: they are then kept
    /// in mind, passed over by every read and removed once there is room.
    /// </summary>
    public bool RemoveBatchFromFile(SendingBatchesInfo eventBatch)
    {
        acceptedLines += eventBatch.LineCount;
        logger.LogDebug(
            "{Tag} Start remove batch count {Count} from files. Files count {Files}", LogTag, eventBatch.LineCount, ListFiles().Count);
        try
        {
            RemoveAccepted();
            return true;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // Whatever stopped the removal, the lines left are uploaded again later, which costs nothing but a repeat.
            logger.LogError("{Tag} Can't remove batch from file. Error : {Reason}", LogTag, failure.Message);
            return false;
        }
    }

    private void TryRemoveAccepted()
    {
        try
        {
            RemoveAccepted();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            logger.LogDebug("{Tag} Accepted lines still cannot be removed: {Reason}", LogTag, failure.Message);
        }
    }

    /// <summary>Lowers the count as each file goes, so that a failure half-way keeps in mind only what is still there.</summary>
    private void RemoveAccepted()
    {
        foreach (var path in ListFiles().TakeWhile(_ => acceptedLines > 0))
            acceptedLines -= RemoveFirstLines(path, acceptedLines);
        acceptedLines = 0;
    }

    /// <summary>Nothing from a file beyond the cap: it is damaged, and reading it could take the machine's memory.</summary>
    private List<string> LinesOf(string path)
    {
        var cap = Math.Max(settings.MaxBatchSizeBytes, MostFileBytes);
        if (new FileInfo(path).Length > cap)
        {
            SetAside(path, cap);
            return [];
        }

        List<string> lines = [];
        using var reader = new StringReader(BoundedFile.Decode(BoundedFile.ReadAllBytes(path, cap)));
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return lines is [] ? [""] : lines;
    }

    private void SetAside(string path, int cap)
    {
        File.Move(path, path + ".damaged", overwrite: true);

        // Past the module's switch: events that will never arrive are worth a line however quiet the module is.
        dropped.LogWarning("{Tag} {Path} holds more than the {Cap} bytes that a batch file may; it is set aside", LogTag, path, cap);
    }

    /// <returns>How many lines went.</returns>
    private int RemoveFirstLines(string path, int count)
    {
        logger.LogDebug("{Tag} File for remove {Path}", LogTag, path);
        var lines = LinesOf(path);
        foreach (var line in lines.Take(count))
            logger.LogDebug("{Tag} Skipping line : {Line}", LogTag, line);
        if (lines.Count <= count)
        {
            File.Delete(path);
            logger.LogDebug("{Tag} File removed", LogTag);
        }
        else
        {
            foreach (var line in lines.Skip(count))
                logger.LogDebug("{Tag} Copy line : {Line}", LogTag, line);
            AtomicFile.WriteAllText(path, string.Join('\n', lines.Skip(count)) + '\n');
        }

        return Math.Min(count, lines.Count);
    }

    private EventInfo? TryRead(string line)
    {
        if (line.Length == 0)
            return null;

        try
        {
            return WireJson.Read<EventInfo>(line);
        }
        catch (JsonException failure)
        {
            logger.LogError("{Tag} Can't convert caching analytics file to the EventInfo {Reason}", LogTag, failure.Message);
            return null;
        }
    }
}

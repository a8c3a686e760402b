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

        foreach (var line in ListFiles().SelectMany(LinesOf).Skip(acceptedLines))
        {
            if (TryRead(line) is { } info)
                sendingEvents.Add(info);
            else
                corruptedEvents.Add(line.Length > 0 ? line : Placeholder);

            if (sendingEvents.Count >= loadEventsCount)
                break;
        }
    }

    /// <summary>
    /// Removes the batch's run of lines from the front. False if some could not go, as on a full disk: they are then kept
    /// in mind, passed over by every read and removed once there is room.
    /// </summary>
    public bool RemoveBatchFromFile(SendingBatchesInfo eventBatch)
    {
        acceptedLines += eventBatch.LineCount;
        try
        {
            RemoveAccepted();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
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
        var lines = LinesOf(path);
        if (lines.Count <= count)
            File.Delete(path);
        else
            AtomicFile.WriteAllText(path, string.Join('\n', lines.Skip(count)) + '\n');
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

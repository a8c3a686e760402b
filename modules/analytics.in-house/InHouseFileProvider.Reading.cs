using System.Text.Json;

namespace Velquor.Modules.Analytics;

partial class InHouseFileProvider
{
    /// <summary>Stands for an empty line, and for a file without any line.</summary>
    private const string Placeholder = "Empty";

    /// <summary>Reads an unbroken run of lines from the front of the store, until it has so many events.</summary>
    public void LoadEventsFromFileToList(int loadEventsCount, List<EventInfo> sendingEvents, List<string> corruptedEvents)
    {
        sendingEvents.Clear();
        foreach (var line in ListFiles().SelectMany(LinesOf))
        {
            if (TryRead(line) is { } info)
                sendingEvents.Add(info);
            else
                corruptedEvents.Add(line.Length > 0 ? line : Placeholder);

            if (sendingEvents.Count >= loadEventsCount)
                break;
        }
    }

    /// <summary>Removes the batch's run of lines from the front. False if some stay behind, to be uploaded again.</summary>
    public bool RemoveBatchFromFile(SendingBatchesInfo eventBatch)
    {
        try
        {
            var count = eventBatch.LineCount;
            foreach (var path in ListFiles().TakeWhile(_ => count > 0))
                count -= RemoveFirstLines(path, count);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            logger.LogError("{Tag} Can't remove batch from file. Error : {Reason}", LogTag, failure.Message);
            return false;
        }
    }

    private static IEnumerable<string> LinesOf(string path) => File.ReadLines(path).DefaultIfEmpty("");

    /// <returns>How many lines went.</returns>
    private static int RemoveFirstLines(string path, int count)
    {
        var lines = LinesOf(path).ToList();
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

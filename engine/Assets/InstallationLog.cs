using System.Collections.Concurrent;

namespace Velquor.Engine;

/// <summary>
/// Tells of a file of the installation that is missing or damaged, from whichever thread meets it first: the loop's log on
/// its own thread, else the log of the latest host, else kept until a host starts.
/// </summary>
public static class InstallationLog
{
    private static readonly ConcurrentQueue<string> Waiting = new();
    private static ILogger? latest;

    public static void Warn(string message)
    {
        if ((FrameLoop.CurrentOrNull?.Console ?? latest) is { } log)
            log.LogWarning("{Damage}", message);
        else
            Waiting.Enqueue(message);
    }

    internal static void ReportTo(ILogger log)
    {
        latest = log;
        while (Waiting.TryDequeue(out var message))
            log.LogWarning("{Damage}", message);
    }
}

namespace Velquor.Engine;

/// <summary>The engine's log for static code that no container serves. Off the loop's thread it keeps nothing.</summary>
public static class EngineConsole
{
    public static ILogger Logger => FrameLoop.CurrentOrNull?.Console ?? Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;

    public static void LogError(string message) => Logger.LogError("{Message}", message);
}

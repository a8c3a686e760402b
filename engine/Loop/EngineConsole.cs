namespace Velquor.Engine;

/// <summary>The engine's log for static code that no container serves. Off the loop's thread it keeps nothing.</summary>
public static class EngineConsole
{
    public static void LogError(string message) => FrameLoop.CurrentOrNull?.Console.LogError("{Message}", message);
}

namespace Velquor.Game.Content;

/// <summary>The content loader's diagnostics, which only a development build writes, to the engine's console.</summary>
public sealed class LogExtensions(bool isDevelopment)
{
    public void Log(string message) => Write(LogLevel.Information, message);

    public void LogWarning(string message) => Write(LogLevel.Warning, message);

    public void LogError(string message) => Write(LogLevel.Error, message);

    private void Write(LogLevel level, string message)
    {
        if (isDevelopment)
            EngineConsole.Logger.Log(level, "BackendFilesLoader: {Message}", message);
    }
}

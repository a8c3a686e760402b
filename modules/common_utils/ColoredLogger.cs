namespace Velquor.Modules.Common;

/// <summary>Writes colour-tagged lines to the engine's console. The node that a line is about, if given, becomes its scope.</summary>
public static class ColoredLogger
{
    public static void Log(object message, Color color, Node? context = null) => Write(LogLevel.Information, message, color, context);

    public static void LogWarning(object message, Color color, Node? context = null) => Write(LogLevel.Warning, message, color, context);

    public static void LogError(object message, Color color, Node? context = null) => Write(LogLevel.Error, message, color, context);

    private static void Write(LogLevel level, object message, Color color, Node? context)
    {
        var logger = EngineConsole.Logger;
        using var scope = context is null ? null : logger.BeginScope(context.Path);
        var rgb = color.ToSkia();
        logger.Log(level, "<color=#{Color}>{Message}</color>", Convert.ToHexString([rgb.Red, rgb.Green, rgb.Blue]), message);
    }
}

namespace Velquor.Modules.Common;

/// <summary>Writes lines wrapped in a colour tag. The node that a line is about, if given, becomes its scope.</summary>
public sealed class ColoredLogger(ILogger<ColoredLogger> logger)
{
    public void Log(object message, Color color, Node? context = null) => Write(LogLevel.Information, message, color, context);

    public void LogWarning(object message, Color color, Node? context = null) => Write(LogLevel.Warning, message, color, context);

    public void LogError(object message, Color color, Node? context = null) => Write(LogLevel.Error, message, color, context);

    private void Write(LogLevel level, object message, Color color, Node? context)
    {
        using var scope = context is null ? null : logger.BeginScope(context.Path);
        var rgb = color.ToSkia();
        logger.Log(level, "<color=#{Color}>{Message}</color>", Convert.ToHexString([rgb.Red, rgb.Green, rgb.Blue]), message);
    }
}

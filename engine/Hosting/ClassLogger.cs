namespace Velquor.Engine;

/// <summary>The category of a class's logger: its short name, as "LevelController"; a generic one loses its arity mark.</summary>
public static class LoggerCategory
{
    public static string Of(Type type) => type.Name.Split('`')[0];
}

/// <summary>The logger that a class receives, named after the class alone and not by its namespace.</summary>
public sealed class ClassLogger<T>(ILoggerFactory factory) : ILogger<T>
{
    private readonly ILogger inner = factory.CreateLogger(LoggerCategory.Of(typeof(T)));

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => inner.BeginScope(state);

    public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        inner.Log(logLevel, eventId, state, exception, formatter);
}

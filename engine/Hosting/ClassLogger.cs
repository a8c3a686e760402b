namespace Velquor.Engine;

/// <summary>The logger that a class receives, named after the class alone, as "LevelController" and not by its namespace.</summary>
public sealed class ClassLogger<T>(ILoggerFactory factory) : ILogger<T>
{
    private readonly ILogger inner = factory.CreateLogger(CategoryOf(typeof(T)));

    /// <summary>A class's short name; a generic one loses its arity mark, as "Pool" for Pool&lt;T&gt;.</summary>
    public static string CategoryOf(Type type) => type.Name.Split('`')[0];

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => inner.BeginScope(state);

    public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        inner.Log(logLevel, eventId, state, exception, formatter);
}

namespace Velquor.Modules.Common;

/// <summary>The base of a service module's logger, which passes messages on only while the module's verbose switch is on.</summary>
public abstract class ModuleLogger(ILogger inner, Func<bool> isVerbose) : ILogger
{
    protected ModuleLogger(ILogger inner, bool isVerbose)
        : this(inner, () => isVerbose)
    {
    }

    public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => inner.BeginScope(state);

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (isVerbose())
        {
            inner.Log(logLevel, eventId, state, exception, formatter);
        }
    }
}

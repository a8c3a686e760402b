using System.Collections.Concurrent;

namespace Velquor.Engine;

public sealed record LogLine(LogLevel Level, string Category, string Message, Exception? Exception)
{
    public override string ToString() => $"{Level} {Category}: {Message} {Exception}".TrimEnd();
}

/// <summary>Keeps the latest log lines in memory, for a headless run to read back.</summary>
public sealed class MemoryLog : ILoggerFactory
{
    private const int Capacity = 5000;

    private readonly ConcurrentQueue<LogLine> lines = new();

    public IReadOnlyCollection<LogLine> Lines => lines;

    public IEnumerable<LogLine> Errors => lines.Where(line => line.Level >= LogLevel.Error);

    public ILogger CreateLogger(string categoryName) => new Writer(this, categoryName);

    void ILoggerFactory.AddProvider(ILoggerProvider provider) => throw new NotSupportedException("The memory log is its own sink.");

    public void Dispose()
    {
    }

    private sealed class Writer(MemoryLog log, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            log.lines.Enqueue(new LogLine(level, category, formatter(state, exception), exception));
            if (log.lines.Count > Capacity)
                log.lines.TryDequeue(out _);
        }
    }
}

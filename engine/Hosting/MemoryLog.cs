using System.Collections.Concurrent;

namespace Velquor.Engine;

public sealed record LogLine(LogLevel Level, string Category, string Message, Exception? Exception)
{
    public override string ToString() => $"{Level} {Category}: {Message} {Exception}".TrimEnd();
}

/// <summary>
/// Keeps the latest log lines in memory, for a headless run to read back. Errors are kept apart, so that a long run
/// which asserts that none happened still sees one from its start; the window of all lines stays short, so that the
/// log does not grow with the length of a run.
/// </summary>
public sealed class MemoryLog : ILoggerFactory
{
    private const int Capacity = 1000;

    private readonly ConcurrentQueue<LogLine> lines = new();
    private readonly ConcurrentQueue<LogLine> errors = new();

    public IReadOnlyCollection<LogLine> Lines => lines;

    public IEnumerable<LogLine> Errors => errors;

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
            var line = new LogLine(level, category, formatter(state, exception), exception);
            Keep(log.lines, line);
            if (level >= LogLevel.Error)
                Keep(log.errors, line);
        }

        private static void Keep(ConcurrentQueue<LogLine> queue, LogLine line)
        {
            queue.Enqueue(line);
            if (queue.Count > Capacity)
                queue.TryDequeue(out _);
        }
    }
}

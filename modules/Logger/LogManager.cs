using Serilog;
using Serilog.Events;
using Serilog.Extensions.Logging;
using ILogger = Microsoft.Extensions.Logging.ILogger;

namespace Velquor.Modules.Common;

/// <summary>
/// One game's log: every line goes to "Current.log", and to the terminal from the given level up. Dispose it last.
/// </summary>
public sealed class LogManager : IDisposable
{
    public const string LogsFile = "Current.log";
    public const string GlobalCategory = "Global";

    private const string LineLayout = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {SourceContext}: {Message:lj}{NewLine}{Exception}";

    private readonly LogEventLevel terminalLevel;

    /// <param name="terminalFrom">The least level that the terminal shows as well; a player's terminal wants only trouble.</param>
    public LogManager(string persistentDataPath, LogLevel terminalFrom = LogLevel.Trace)
    {
        terminalLevel = LevelOf(terminalFrom);
        PathToLogs = Path.Combine(persistentDataPath, LogsFile);
        var queue = new LoggerConfiguration()
            .MinimumLevel.Verbose()
            .WriteTo.Async(background => background.Sink(new DeferredSink(OpenSinks)))
            .CreateLogger();
        Factory = new SerilogLoggerFactory(queue, dispose: true);
        Logger = GetLogger(GlobalCategory);
    }

    public string PathToLogs { get; }

    /// <summary>What the engine's host is given, and with it every injected logger.</summary>
    public ILoggerFactory Factory { get; }

    public ILogger Logger { get; }

    public ILogger GetLogger(string categoryName) => Factory.CreateLogger(categoryName);

    public ILogger<T> GetLogger<T>() => new ClassLogger<T>(Factory);

    /// <summary>Writes what is still queued and closes the file.</summary>
    public void Dispose() => Factory.Dispose();

    private Serilog.Core.Logger OpenSinks() => new LoggerConfiguration()
        .MinimumLevel.Verbose()
        .WriteTo.Console(terminalLevel, LineLayout, CultureInfo.InvariantCulture, standardErrorFromLevel: LogEventLevel.Verbose)
        .WriteTo.File(
            PathToLogs,
            outputTemplate: LineLayout,
            formatProvider: CultureInfo.InvariantCulture,
            fileSizeLimitBytes: null,
            hooks: new DeletableLogFile())
        .CreateLogger();

    private static LogEventLevel LevelOf(LogLevel level) => level switch
    {
        LogLevel.Trace => LogEventLevel.Verbose,
        LogLevel.Debug => LogEventLevel.Debug,
        LogLevel.Information => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        LogLevel.Error => LogEventLevel.Error,
        _ => LogEventLevel.Fatal,
    };
}

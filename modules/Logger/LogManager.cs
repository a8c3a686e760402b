using Serilog;
using Serilog.Events;
using Serilog.Extensions.Logging;
using ILogger = Microsoft.Extensions.Logging.ILogger;

namespace Velquor.Modules.Common;

/// <summary>
/// One game's log: every line goes to "Current.log", and to the terminal from the given level up. It closes when the
/// application quits, and nothing is written after that; dispose it last all the same.
/// </summary>
public sealed class LogManager : IDisposable
{
    public const string LogsFile = "Current.log";
    public const string GlobalCategory = "Global";

    private const string LineLayout = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {SourceContext}: {Message:lj}{NewLine}{Exception}";

    private readonly LogEventLevel terminalLevel;
    private volatile bool isClosed;

    /// <param name="terminalFrom">The least level that the terminal shows as well; a player's terminal wants only trouble.</param>
    public LogManager(string persistentDataPath, LogLevel terminalFrom = LogLevel.Trace)
    {
        terminalLevel = LevelOf(terminalFrom);
        PathToLogs = Path.Combine(persistentDataPath, LogsFile);
        var queue = new LoggerConfiguration()
            .MinimumLevel.Verbose()
            .Filter.ByExcluding(_ => isClosed)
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

    /// <summary>At the application's quitting notification, writes what is still queued and closes the log.</summary>
    public void CloseAtQuitting(Application application)
    {
        application.Quitting += Close;

        void Close()
        {
            application.Quitting -= Close;
            Dispose();
        }
    }

    /// <summary>Writes what is still queued and closes the file.</summary>
    public void Dispose()
    {
        isClosed = true;
        Factory.Dispose();
    }

    private Serilog.Core.Logger OpenSinks()
    {
        var sinks = new LoggerConfiguration()
            .MinimumLevel.Verbose()
            .WriteTo.Console(terminalLevel, LineLayout, CultureInfo.InvariantCulture, standardErrorFromLevel: LogEventLevel.Verbose);
        if (!CanWrite(PathToLogs))
            return sinks.CreateLogger();

        return sinks.WriteTo.File(
                PathToLogs,
                outputTemplate: LineLayout,
                formatProvider: CultureInfo.InvariantCulture,
                fileSizeLimitBytes: null,
                hooks: new DeletableLogFile())
            .CreateLogger();
    }

    // The file sink would fail in silence at every line: a log that cannot be written is said once, where someone may see it.
    private static bool CanWrite(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"velquor: the log cannot be written to {path} ({failure.Message}); it goes to the terminal alone.");
            return false;
        }
    }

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

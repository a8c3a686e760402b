using Serilog;
using Serilog.Events;
using Serilog.Extensions.Logging;
using ILogger = Microsoft.Extensions.Logging.ILogger;

namespace Velquor.Modules.Common;

/// <summary>One game's log: every line goes both to the console and to "Current.log". Dispose it last.</summary>
public sealed class LogManager : IDisposable
{
    public const string LogsFile = "Current.log";
    public const string GlobalCategory = "Global";

    private const string LineLayout = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {SourceContext}: {Message:lj}{NewLine}{Exception}";

    public LogManager(string persistentDataPath)
    {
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

    /// <summary>
    /// Writes a few lines, on the calling thread, through a log of the same make that keeps nothing. Run on a worker while
    /// the display opens, it readies the code that the game's first lines run on the main thread.
    /// </summary>
    public static void Rehearse()
    {
        var queue = new LoggerConfiguration()
            .MinimumLevel.Verbose()
            .WriteTo.Async(background => background.Sink(new DiscardingSink()))
            .CreateLogger();
        using var factory = new SerilogLoggerFactory(queue, dispose: true);
        var logger = factory.CreateLogger<LogManager>();
        logger.LogDebug("Rehearsed");
        logger.LogInformation("Rehearsed {Count} of {Lines:l}", 2, "lines");
    }

    /// <summary>Writes what is still queued and closes the file.</summary>
    public void Dispose() => Factory.Dispose();

    private Serilog.Core.Logger OpenSinks() => new LoggerConfiguration()
        .MinimumLevel.Verbose()
        .WriteTo.Console(LogEventLevel.Verbose, LineLayout, CultureInfo.InvariantCulture, standardErrorFromLevel: LogEventLevel.Verbose)
        .WriteTo.File(
            PathToLogs,
            outputTemplate: LineLayout,
            formatProvider: CultureInfo.InvariantCulture,
            fileSizeLimitBytes: null,
            hooks: new DeletableLogFile())
        .CreateLogger();
}

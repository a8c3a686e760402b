/*
 * Checks where log lines end up: in the log file, on standard error, or in the log that
 * HeadlessHost collects. Tests of LogManager write into the host's files folder and read
 * Current.log back, while tests of the module loggers look at the category and count of the
 * collected lines. xUnit creates a new instance of the class for each test case, so the host field
 * is not shared between them, and Dispose closes it afterwards.
 */
using Velquor.Modules.Accounts;
using Velquor.Modules.Ads;
using Velquor.Modules.Analytics;
using Velquor.Modules.Tests.Ads;

namespace Velquor.Tests.Common;

public sealed class LoggingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_file_keeps_every_level_of_every_run()
    {
        foreach (var run in new[] { "first", "second" })
        {
            // The manager is disposed at the end of each pass, so the second run opens a file that
            // already has content. It must append, or the first line would be lost.
            using var log = new LogManager(host.Data.FilesPath);
            log.Logger.LogTrace("The {Run} run", run);
        }

        Assert.Collection(
            File.ReadAllLines(Path.Combine(host.Data.FilesPath, "Current.log")),
            line => Assert.EndsWith("Global: The first run", line),
            line => Assert.EndsWith("Global: The second run", line));
    }

    [Theory]
    [InlineData(LogLevel.Trace, LogLevel.Trace, true)]
    [InlineData(LogLevel.Warning, LogLevel.Trace, false)]
    [InlineData(LogLevel.Warning, LogLevel.Debug, false)]
    [InlineData(LogLevel.Warning, LogLevel.Warning, true)]
    [InlineData(LogLevel.Warning, LogLevel.Error, true)]
    public void The_terminal_shows_lines_from_its_level_up_and_the_file_keeps_them_all(
        LogLevel terminalFrom, LogLevel level, bool shown)
    {
        var console = new StringWriter();
        var error = Console.Error;
        // Console.Error belongs to the whole process, so the finally block must put the old writer
        // back even if the logging throws.
        Console.SetError(console);
        try
        {
            // The inner block disposes the manager before the file is read below, so the line has
            // been written out and the file released by then.
            using (var log = new LogManager(host.Data.FilesPath, terminalFrom))
                log.GetLogger<OwlLogger>().Log(level, "Quiet hoot");
        }
        finally
        {
            Console.SetError(error);
        }

        Assert.Equal(shown, console.ToString().Contains("OwlLogger: Quiet hoot", StringComparison.Ordinal));
        // The file holds exactly one line in each case, including those where the terminal level
        // keeps the line off the console.
        Assert.EndsWith("OwlLogger: Quiet hoot", File.ReadAllLines(Path.Combine(host.Data.FilesPath, "Current.log")).Single());
    }

    [Fact]
    public void An_injected_logger_is_named_after_its_class_alone()
    {
        var context = host.Compose(_ => { });
        context.Resolve<ILogger<OwlLogger>>().LogError("Hoot");
        context.Resolve<ILogger<Nest<int>>>().LogError("Cheep");

        // A generic class is named without its type argument or arity mark, and a nested one
        // without its outer class, so Nest<int> logs as plain "Nest".
        Assert.Equal([nameof(OwlLogger), "Nest"], host.Log.Errors.Select(line => line.Category));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_stops_nothing_and_is_said_once_on_standard_error()
    {
        var console = new StringWriter();
        var error = Console.Error;
        Console.SetError(console);
        try
        {
            using var log = new LogManager(host.Data.FilesPath, LogLevel.Error);
            // A folder under the name of the log file makes opening it fail. It has to exist
            // before the first line is written, and its path is known only once the manager has
            // been created.
            Directory.CreateDirectory(log.PathToLogs);
            log.Logger.LogDebug("Lost");
            log.Logger.LogDebug("Lost again");
            Assert.Null(Record.Exception(log.Dispose));
        }
        finally
        {
            Console.SetError(error);
        }

        // The terminal starts at Error, so the two Debug lines do not reach it. What remains is
        // the notice about the file, which must appear once although two writes were lost.
        Assert.Single(console.ToString().Split('\n'), line => line.Contains("Current.log", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_is_written_after_the_application_quits()
    {
        using var log = new LogManager(host.Data.FilesPath);
        log.CloseAtQuitting(host.Application);
        log.Logger.LogInformation("Before");
        host.Close();
        log.Logger.LogInformation("After");
        // Quitting has already closed the log, so this is a further close, and the using
        // declaration adds one more. Each must be harmless, and none may bring back the line
        // logged after quitting.
        log.Dispose();

        Assert.EndsWith("Global: Before", File.ReadAllLines(log.PathToLogs).Single());
    }

    [Theory]
    [InlineData(true, "OwlLogger")]
    [InlineData(false, null)]
    public void A_module_logger_writes_under_its_own_name_while_it_is_verbose(bool isVerbose, string? category)
    {
        var logger = host.Compose(builder =>
        {
            builder.RegisterModule<LoggerInstaller>();
            builder.Construct<OwlLogger>(isVerbose);
        }).Resolve<OwlLogger>();
        logger.LogError("Hoot");

        Assert.Equal(category, host.Log.Errors.SingleOrDefault()?.Category);
        // IsEnabled answers true in both cases, even where the quiet logger drops what it is
        // given. It cannot be used to tell whether a line will be written.
        Assert.True(logger.IsEnabled(LogLevel.Trace));
    }

    [Fact]
    public void The_in_house_and_watchdog_loggers_write_under_the_names_of_what_they_serve()
    {
        new InHouseAnalyticsLogger(host.Log, new InHouseAnalyticsSettings { IsVerboseLogging = true }).LogError("Batch");
        new LoginWatchdogLogger(host.Log, new LoginWatchdogSettings(15) { IsVerboseLogging = true }).LogError("Login");

        // The categories differ from the names of the logger classes, so a filter on the log has
        // to use these strings.
        Assert.Equal(["InHouseAnalyticsElement", "LoginWatchdog"], host.Log.Errors.Select(line => line.Category));
    }

    [Theory]
    [InlineData("{}", 0)]
    [InlineData("""{"ads":{"isVerboseLogging":true},"applovinFloors":{"verbose":true}}""", 2)]
    public void The_ads_loggers_follow_their_settings(string settings, int written)
    {
        using var rig = new AdsRig(settings);
        rig.Context.Resolve<IAdsLogger>().LogTrace("Ads");
        rig.Context.Resolve<ApplovinFloorLogger>().LogTrace("Floors");

        Assert.Equal(written, rig.Host.Log.Lines.Count(line => line.Category is nameof(AdsLogger) or nameof(ApplovinFloorLogger)));
    }

    /// <summary>
    /// Serves as a category name for GetLogger and also as a real module logger, which gets its
    /// verbose flag from Construct.
    /// </summary>
    private sealed class OwlLogger(ILogger inner, bool isVerbose) : ModuleLogger(inner, isVerbose);

    private sealed class Nest<T>;
}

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
            using var log = new LogManager(host.Data.FilesPath, isDevelopment: false);
            log.Logger.LogTrace("The {Run} run", run);
        }

        Assert.Collection(
            File.ReadAllLines(Path.Combine(host.Data.FilesPath, "Current.log")),
            line => Assert.EndsWith("Global: The first run", line),
            line => Assert.EndsWith("Global: The second run", line));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_stops_nothing()
    {
        using var log = new LogManager(host.Data.FilesPath, isDevelopment: false);
        Directory.CreateDirectory(log.PathToLogs);
        log.Logger.LogDebug("Lost");
        Assert.Null(Record.Exception(log.Dispose));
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
        Assert.True(logger.IsEnabled(LogLevel.Trace));
    }

    private sealed class OwlLogger(ILogger inner, bool isVerbose) : ModuleLogger(inner, isVerbose);
}

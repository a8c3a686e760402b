/*
 * Floods the log with 20,000 lines after one error, and checks that the error stays while ordinary
 * lines are dropped.
 */
namespace Velquor.Engine.Tests;

public sealed class MemoryLogTests
{
    [Fact]
    public void An_early_error_outlasts_a_long_run_whose_other_lines_are_forgotten()
    {
        using var log = new MemoryLog();
        var logger = log.CreateLogger("Run");
        logger.LogError("Early");
        for (var line = 0; line < 20_000; line++)
            logger.LogInformation("Line {Number}", line);

        Assert.Equal("Early", Assert.Single(log.Errors).Message);
        // The newest lines must be the ones that are kept.
        Assert.InRange(log.Lines.Count, 1, 5000);
        Assert.Equal("Line 19999", log.Lines.Last().Message);
    }
}

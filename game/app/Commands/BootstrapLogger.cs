namespace Velquor.Game.App;

/// <summary>Numbered, timed lines for finding out where start-up spends its time.</summary>
public sealed class BootstrapLogger(IClock clock, ILogger<BootstrapLogger> logger)
{
    private int number;

    public void Log(string info) => logger.LogInformation("[{Seconds}] {Number}. {Info}", clock.UnscaledTime, number++, info);
}

namespace Velquor.Game.Modes;

/// <summary>Tells when a level's numbers are drawn at random instead of in order of appearance.</summary>
public sealed class ChangeCipherService(LevelReGenConfigProvider configProvider, AnalyticsData analyticsData) : IInitialSequenceStep
{
    private LevelReGenConfig? config;

    public bool IsLevelReGenAvailable => config is { Enable: true } && analyticsData.LevelAmount + 1 >= config.MinLevel;

    public bool IsChangeCipherStartActive => IsLevelReGenAvailable && config is { ChangeCipherStart: true };

    public bool IsChangeCipherRestartActive => IsLevelReGenAvailable && config is { ChangeCipherRestart: true };

    public Task Initialize(CancellationToken cancellationToken)
    {
        config = configProvider.GetConfigInstance();
        return Task.CompletedTask;
    }
}

namespace Velquor.Game.Analytics;

/// <summary>The level being played, be it of the path or a rare, daily or secret one.</summary>
public interface ICurrentLevel
{
    /// <summary>Null until the profile has chosen a level.</summary>
    VelquorTask? Task { get; }

    /// <summary>The level's name in events.</summary>
    string Id => Task is { } task ? $"{task.ParentCategory.Name}/{task.Id}" : AnalyticsConstants.NullValue;
}

/// <summary>Reads the current level from the level path, which does not exist yet when the first events are sent.</summary>
public sealed class CurrentLevel(ReactiveProperty<TaskPathManager?> path) : ICurrentLevel
{
    public VelquorTask? Task => path.Value?.CurrentTask;
}

/// <summary>The stage on screen, for services that outlive a level.</summary>
public sealed class CurrentStage
{
    /// <summary>From 0, and 0 outside a level.</summary>
    public int StageIndex { get; set; }
}

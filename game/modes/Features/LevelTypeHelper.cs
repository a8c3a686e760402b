namespace Velquor.Game.Modes;

/// <summary>Remembers the type of the level that was started last.</summary>
public interface ILevelTypeHelper
{
    LevelType CurrentLevelType { get; }

    void UpdateStartedLevel(LevelType type);

    /// <summary>The name under which analytics reports the type.</summary>
    string GetAnalyticsLevelType();
}

/// <inheritdoc />
public sealed class LevelTypeHelper : ILevelTypeHelper
{
    public LevelType CurrentLevelType { get; set; } = LevelType.Tutorial;

    public void UpdateStartedLevel(LevelType type) => CurrentLevelType = type;

    public string GetAnalyticsLevelType() =>
        CurrentLevelType is LevelType.Basic or LevelType.Hard ? "standard" : CurrentLevelType.ToString();
}

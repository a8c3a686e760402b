namespace Velquor.Game.Level;

// PENDING: only what the level path calls.
public interface IPlayerProfile
{
    PlayerProfileInfo PlayerProfileInfo { get; }
    PlayerProfileSetter PlayerProfileSetter { get; }
    PreferencesStorage PreferencesStorage { get; }
}

public abstract class PlayerProfileInfo
{
    public abstract VelquorTask? CurrentTask { get; }
    public abstract bool IsTemporaryLevel { get; }
    public abstract bool AllTasksCompleted { get; }
}

public abstract class PlayerProfileSetter
{
    public abstract void ResetTemporaryLevel();

    public abstract void SetTask(VelquorTask task, bool temporary, bool rare, bool daily, bool secret);
}

public abstract class PreferencesStorage
{
    public abstract int ActualLevelIndex { get; set; }
}

namespace Velquor.Game.Level;

/// <summary>A level and its kind at the moment of its win; the profile moves on to the next one while the win is still running.</summary>
public sealed record WonLevel(VelquorTask Task, bool IsTutorial, bool IsTemporary, bool IsRare, bool IsDaily, bool IsSecret)
{
    public static WonLevel Of(VelquorTask task, PlayerProfileInfo info) =>
        new(task, task.IsTutorial, info.IsTemporaryLevel, info.IsRareLevel, info.IsDailyLevel, info.IsSecretLevel);
}

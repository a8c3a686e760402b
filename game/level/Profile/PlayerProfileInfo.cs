namespace Velquor.Game.Level;

/// <summary>The profile's live state, for reading.</summary>
public sealed class PlayerProfileInfo(
    Lazy<PlayerProfile> profile, PlayerProfileTaskHandler tasks, PlayerProfileSituation situation, IPreferences preferences)
{
    public VelquorTask? CurrentTask => tasks.CurrentTask;
    public bool IsTemporaryLevel => tasks.IsTemporaryLevel;
    public bool IsRareLevel => tasks.IsRareLevel;
    public bool IsDailyLevel => tasks.IsDailyLevel;
    public bool IsSecretLevel => tasks.IsSecretLevel;
    public bool AllTasksCompleted => tasks.AllTasksCompleted;
    public int HintsCount => profile.Value.HintsCount;
    public int MistakesCheckCount => profile.Value.MistakesCheckCount;
    public string CurrentTaskIdKey => tasks.CurrentTaskIdKey;
    public string GameSituationKey => situation.GameSituationKey;
    public bool NewGame => !preferences.HasKey(CurrentTaskIdKey) && !preferences.HasKey(GameSituationKey);

    /// <summary>Whether a record solves a level's quote: by default the current level, and the record stored under its bare id.</summary>
    public bool CheckCompleteCurrentTask(VelquorTask? task = null, GameSituationDto? record = null) =>
        (task ?? CurrentTask) is { } level && TaskChecker.CheckCompleteTask(level, record ?? situation.LoadGameSituation(level.Id));
}

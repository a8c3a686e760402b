namespace Velquor.Game.Level;

/// <summary>Where the records of half-played levels are stored: one for the chain, and one for each rare level.</summary>
public sealed class PlayerProfileSituation(
    Lazy<PlayerProfile> profile,
    PlayerProfileTaskHandler tasks,
    MigrationConfigProvider migrationConfig,
    StoredJson json,
    IPreferences preferences)
{
    private const string ChainPrefix = "gameSituation";

    private static readonly string[] OldLibraries = ["library_1.2.3", "library_1.3.0", "library_subs_1.4.0"];

    private string libraryId = "";

    /// <summary>The key as last computed: it does not follow the current level by itself.</summary>
    public string GameSituationKey { get; private set; } = "";

    public string ChainKey => ChainPrefix + profile.Value.CurrentDifficulty + libraryId;

    public static string RareKey(string? levelId) => levelId + ProfileKeys.RareLevel;

    public void Init() => libraryId = migrationConfig.GetConfigInstance().LibraryId;

    public void RefreshSituationKey() => GameSituationKey = tasks switch
    {
        { IsTemporaryLevel: false } => ChainKey,
        { IsRareLevel: true } => RareKey(tasks.CurrentTask?.Id),
        _ => tasks.CurrentTask?.Id + libraryId,
    };

    public GameSituationDto? LoadGameSituation(string? key = null)
    {
        RefreshSituationKey();
        return json.Read<GameSituationDto>(key ?? GameSituationKey);
    }

    /// <summary>The current level's record. All chain levels share one key, so a record made for another of them is passed over.</summary>
    public GameSituationDto? LoadCurrentLevel() =>
        LoadGameSituation() is { } record && (record.TaskId is null || record.TaskId == tasks.CurrentTask?.Id) ? record : null;

    /// <summary>Stores under the given key, or else as the current level's record, of which the tutorial has none.</summary>
    public void SaveGameSituation(GameSituationDto record, string? key = null)
    {
        if (key is not null || tasks.CurrentTask is not { IsTutorial: true })
            json.Write(key ?? GameSituationKey, record);
    }

    public void RemoveGameSituation(string? key = null)
    {
        RefreshSituationKey();
        preferences.DeleteKey(key ?? GameSituationKey);
        preferences.Save();
    }

    public void ResetLevelSaving()
    {
        preferences.DeleteKey(GameSituationKey);
        preferences.Save();
    }

    public void ResetLevelSaving(string levelId)
    {
        preferences.DeleteKey(levelId);
        ResetLevelSaving();
    }

    public void DeleteChainSituations() => DeleteOldNotTSituationOnTheLibrary(libraryId);

    public void DeleteOldSituation() => Array.ForEach(OldLibraries, DeleteOldNotTSituationOnTheLibrary);

    public void DeleteAllSituation() => DeleteOldSituation();

    public void DeleteOldNotTSituationOnTheLibrary(string library)
    {
        foreach (var difficulty in Enum.GetValues<GameDifficulty>().Where(difficulty => difficulty != GameDifficulty.None))
            preferences.DeleteKey(ChainPrefix + difficulty + library);
    }
}

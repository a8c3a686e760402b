namespace Velquor.Game.Level;

/// <summary>The levels that the player has passed, the one started last, and the choice of the level to go on with.</summary>
public sealed partial class PlayerProgressHandler(
    Lazy<PlayerProfile> profile,
    PlayerProfileTaskHandler tasks,
    PreferencesStorage storage,
    GameDifficultyController difficulty,
    TaskPathManager path,
    LevelProvider levels,
    StoredJson json,
    IPreferences preferences,
    ILogger<PlayerProgressHandler> logger)
{
    private readonly List<string> endedLevels = [];
    private readonly List<string> rareLevels = [];
    private readonly List<string> likedLevels = [];
    private bool enforceNextLevel;

    public IReadOnlyList<string> IDEndedLevels => endedLevels;
    public IReadOnlyList<string> IDRareLevels => rareLevels;
    public IReadOnlyList<string> IDLikedLevels => likedLevels;

    public Task InitAsync(IPlayerProfile playerProfile)
    {
        path.SetPlayerProfile(playerProfile);
        return UpdateLevelDtoAsync();
    }

    /// <summary>Resume a level at start-up even if none has been passed yet.</summary>
    public void EnforceNextLevel() => enforceNextLevel = true;

    public void SavePassedLevel(string id, bool rare, bool daily)
    {
        var (ids, key) = Passed(rare);
        if (daily || ids.Contains(id))
            return;

        ids.Add(id);
        json.Write(key, ids);
    }

    public void SaveStartedLevel(string id, bool isRare, bool isTemp)
    {
        if (!isTemp || isRare)
            preferences.SetString(ProfileKeys.LastStartedLevelId, id);
        else if (preferences.GetInt(ProfileKeys.LastStartedLevelRare) == 1)
            preferences.DeleteKey(ProfileKeys.LastStartedLevelId); // Without its flag, the rare id would come back as the chain level.
        preferences.SetInt(ProfileKeys.LastStartedLevelRare, isRare ? 1 : 0);
    }

    public void DeleteLastStartedLevelRecord()
    {
        preferences.DeleteKey(ProfileKeys.LastStartedLevelId);
        storage.RemoveValue(ProfileKeys.LastStartedLevelRare);
    }

    public void UpdateHints(int hintsCount, int mistakesCheckCount)
    {
        (profile.Value.HintsCount, profile.Value.MistakesCheckCount) = (hintsCount, mistakesCheckCount);
        preferences.SetInt(ProfileKeys.HintCount, hintsCount);
        preferences.SetInt(ProfileKeys.MistakesCheckCount, mistakesCheckCount);
    }

    public void UpdateLevelProgressData(IEnumerable<string?> ids)
    {
        ReplacePassed(rare: false, ids);
        // The count of wins holds the tutorial's and those of levels won again, which no list holds: a merge never lowers it.
        preferences.SetInt(ProfileKeys.WonLevels, Math.Max(preferences.GetInt(ProfileKeys.WonLevels), endedLevels.Count + TutorialWins));
    }

    public void UpdateRareLevelProgressData(IEnumerable<string?> ids)
    {
        ReplacePassed(rare: true, ids);
        preferences.Save();
    }

    /// <summary>Goes on with the level started last; failing that with the one at the chain position; failing that with any.</summary>
    public async Task UpdateLevelDtoAsync()
    {
        likedLevels.Clear();
        likedLevels.AddRange(ReadIds(ProfileKeys.LikedLevels));
        LoadIdsFromPreferences(isRareLevels: false);
        LoadIdsFromPreferences(isRareLevels: true);
        RebuildTutorialMark();
        storage.TakePositionFromPassedLevelsWhereNoneIsStored();
        RebuildWonCounts();
        if (!enforceNextLevel && (endedLevels.Count == 0 || preferences.GetInt(ProfileKeys.TutorialPassed) != 1))
            return;

        if (!await TryResumeLastStartedAsync() && !await TryResumeChainAsync())
            await path.PrepareNextLevelTaskAsync(isWinPlacement: false);
    }

    /// <summary>The chain position that the passed levels show: the one after the furthest of them.</summary>
    public int ChainPositionOfPassedLevels(IReadOnlyList<LevelMapData.LevelMapElement> map)
    {
        LoadIdsFromPreferences(isRareLevels: false);
        var passed = endedLevels.ToHashSet();
        for (var index = map.Count - 1; index >= 0; index--)
        {
            if (map[index] is { } entry && passed.Contains(entry.Id))
                return index + 1;
        }

        // The first level of the map is the tutorial, which is not counted among the passed levels.
        return preferences.GetInt(ProfileKeys.TutorialPassed) == 1 ? 1 : 0;
    }

    /// <summary>
    /// Whether the id names a level that a list of passed levels can hold: of the rare map for the rare list; of the chain,
    /// or the secret level, for the other. Daily levels are in neither.
    /// </summary>
    public bool IsPassable(string id, bool isRare) => isRare
        ? levels.GetLevelIndexInMap(levels.RareMapLevels, id) >= 0
        : levels.GetLevelIndexInMap(levels.BasicMapLevels, id) >= 0 || levels.GetLevelIndexInMap(levels.DailyGoalsMapLevels, id) >= 0;

    public void LoadIdsFromPreferences(bool isRareLevels)
    {
        var (ids, key) = Passed(isRareLevels);
        if (ids.Count > 0)
            return;

        var stored = json.Read<List<string?>>(key);
        // Each level is passed once: a list that holds one twice has been written by something else.
        ids.AddRange(stored?.OfType<string>().Distinct() ?? []);
        if (stored is null && !isRareLevels && preferences.HasKey(key))
            RebuildPassedChainLevels();
    }

    /// <summary>Forgets the lists without touching the preferences.</summary>
    public void ResetProgress()
    {
        endedLevels.Clear();
        rareLevels.Clear();
        likedLevels.Clear();
    }

    // A damaged list of passed levels would read as a new player's, and a merge with the backend would then lower the
    // count of won levels: the chain position still says which levels of the chain lie behind the player.
    private void RebuildPassedChainLevels()
    {
        var behind = (levels.BasicMapLevels ?? []).Take(storage.ActualLevelIndex).Skip(1).OfType<LevelMapData.LevelMapElement>();
        endedLevels.AddRange(behind.Select(entry => entry.Id));
        json.Write(ProfileKeys.PassedLevels, endedLevels);
        logger.LogWarning("The passed levels are rebuilt from the chain position: {Count} levels", endedLevels.Count);
    }

    // The tutorial comes before every other level of the chain, so passed levels vouch for it; the mark is only ever
    // written as passed, so one that cannot be read was that.
    private void RebuildTutorialMark()
    {
        if (preferences.GetInt(ProfileKeys.TutorialPassed) == 1 || (endedLevels.Count == 0 && !preferences.HasKey(ProfileKeys.TutorialPassed)))
            return;

        preferences.SetInt(ProfileKeys.TutorialPassed, 1);
        logger.LogWarning("The tutorial's mark is rebuilt from {Count} passed levels", endedLevels.Count);
    }

    // A count of won levels that is missing, cannot be read, or is below none, is damaged: every win writes it, so read as
    // none it would lock again what the wins had unlocked. The passed levels and the chain position still say how many
    // levels lie behind the player; where they say none, the count is a new player's, whom no count is written for. The
    // tutorial alone says nothing of a missing count: between its mark and its win being recorded, none is written yet.
    private void RebuildWonCounts()
    {
        var hasWonBeyondTheTutorial = endedLevels.Count + rareLevels.Count > 0 || storage.ActualLevelIndex > 0;
        Rebuild(ProfileKeys.WonLevels, endedLevels.Count + rareLevels.Count + TutorialWins);
        Rebuild(ProfileKeys.WonLevelsExceptRare, endedLevels.Count + TutorialWins);

        void Rebuild(string key, int passed)
        {
            var won = Math.Max(passed, storage.ActualLevelIndex);
            if (preferences.GetInt(key, -1) >= 0 || (!hasWonBeyondTheTutorial && !preferences.HasKey(key)))
                return;

            preferences.SetInt(key, won);
            logger.LogWarning("The count '{Key}' is rebuilt from the passed levels: {Won}", key, won);
        }
    }

    // Every win is counted, the tutorial's too, which is not among the passed levels.
    private int TutorialWins =>
        preferences.GetInt(ProfileKeys.TutorialPassed) == 1 && !endedLevels.Contains(levels.BasicMapLevels?.FirstOrDefault()?.Id ?? "") ? 1 : 0;

    private (List<string> Ids, string Key) Passed(bool rare) =>
        rare ? (rareLevels, ProfileKeys.PassedRareLevels) : (endedLevels, ProfileKeys.PassedLevels);

    private IEnumerable<string> ReadIds(string key) => json.Read<List<string?>>(key)?.OfType<string>() ?? [];

    private void ReplacePassed(bool rare, IEnumerable<string?> newIds)
    {
        var (ids, key) = Passed(rare);
        var received = newIds.ToList();
        ids.Clear();
        foreach (var id in received)
        {
            if (id is null)
                logger.LogError("NULL level id in complete level sequence found");
            else
                ids.Add(id);
        }

        json.Write(key, ids);
        // The chain's list never holds a rare level, so it is the count outside the rare map as it stands; as the count of
        // all wins, it also holds the tutorial's and those of levels won again, which a merge never takes away.
        preferences.SetInt(ProfileKeys.WonLevelsExceptRare, Math.Max(preferences.GetInt(ProfileKeys.WonLevelsExceptRare), endedLevels.Count));
    }
}

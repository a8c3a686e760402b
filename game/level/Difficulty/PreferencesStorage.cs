namespace Velquor.Game.Level;

/// <summary>The preferences with keys that may depend on the difficulty, and the player's position in the basic chain.</summary>
public sealed class PreferencesStorage(
    GameDifficultyController difficulty,
    IPreferences preferences,
    Lazy<LevelProvider> levels,
    Lazy<PlayerProgressHandler> progress,
    ILogger<PreferencesStorage> logger)
{
    private const string PositionKey = "LevelPosition";

    // Older saves kept a position for each difficulty; the first of these keys that exists holds.
    private static readonly string[] PositionKeys =
        [.. new[] { "", "Undefined", "Tutorial", "Normal", "None", "Easy", "Hard", "Insane" }.Select(suffix => PositionKey + suffix)];

    private int? position;

    public int ActualLevelIndex
    {
        get
        {
            position ??= PositionKeys.FirstOrDefault(preferences.HasKey) is { } key ? ReadPosition(key) : 0;
            if (levels.Value.BasicMapLevels is { Count: > 0 } map && position > map.Count)
                position = VouchedOrRepaired(position.Value, map);
            return position.Value;
        }
        set
        {
            if (value == ActualLevelIndex)
                return;

            position = value;
            preferences.SetInt(PositionKey, value);
            preferences.Save();
        }
    }

    /// <summary>Whether the basic chain is marked as exhausted for the current difficulty.</summary>
    public bool HasContentEnded => HasRecordSaved(ProfileKeys.ContentEnded, difficultyDependent: true);

    public bool HasRecordSaved(string key, bool difficultyDependent = false) => preferences.HasKey(Full(key, difficultyDependent));

    public int GetInt(string key, int defaultValue = 0, bool difficultyDependent = false) =>
        preferences.GetInt(Full(key, difficultyDependent), defaultValue);

    /// <summary>Null for a missing or empty text.</summary>
    public string? GetString(string key, bool difficultyDependent = false) =>
        preferences.GetString(Full(key, difficultyDependent)) is { Length: > 0 } text ? text : null;

    public void SetInt(string key, int value, bool difficultyDependent = false) =>
        preferences.SetInt(Full(key, difficultyDependent), value);

    public void SetString(string key, string value, bool difficultyDependent = false) =>
        preferences.SetString(Full(key, difficultyDependent), value);

    public void RemoveValue(string key, bool difficultyDependent = false)
    {
        preferences.DeleteKey(Full(key, difficultyDependent));
        preferences.Save();
    }

    public void MarkContentEnded()
    {
        SetString(ProfileKeys.ContentEnded, "true", difficultyDependent: true);
        preferences.Save();
    }

    public void DeleteActualLevelIndex()
    {
        position = null;
        Array.ForEach(PositionKeys, preferences.DeleteKey);
        preferences.Save();
    }

    /// <summary>
    /// Where no position is stored, passed levels come only from a save that lost it, or from the backend: the next level
    /// noted by the last win, or else the passed levels, still say how far the player has come. A win stores them all at
    /// once, so nothing else leaves passed levels without a position.
    /// </summary>
    public void TakePositionFromPassedLevelsWhereNoneIsStored()
    {
        if (PositionKeys.Any(preferences.HasKey) || levels.Value.BasicMapLevels is not { Count: > 0 } map || progress.Value.IDEndedLevels.Count == 0)
            return;

        var rebuilt = preferences.GetInt(ProfileKeys.CurrentStandardLevel, -1) is var next && next >= 0 && next <= map.Count
            ? next
            : progress.Value.ChainPositionOfPassedLevels(map);
        logger.LogWarning("No chain position is stored; the passed levels give {Position}", rebuilt);
        position = rebuilt;
        preferences.SetInt(PositionKey, rebuilt);
        preferences.Save();
    }

    // Every win also notes the level that comes next, so a damaged position need not cost the chain. Below none, or at the
    // top of the range, where the next win would overflow it, a position is damaged, as one that cannot be read is.
    private int ReadPosition(string key)
    {
        var stored = preferences.GetInt(key, -1);
        if (stored is >= 0 and < int.MaxValue)
            return stored;

        var next = preferences.GetInt(ProfileKeys.CurrentStandardLevel, -1);
        var position = next is >= 0 and < int.MaxValue ? next : 0;
        logger.LogWarning("The stored chain position '{Key}' cannot be a position; the next level that the last win noted gives {Position}", key, position);
        return position;
    }

    // A chain position past the map's end is written where the content had ended: by the migration of older saves, which
    // takes the length that the map had then. The end-of-content mark, or passed levels that reach the end, vouch for it.
    // Nothing else writes one: the file is damaged, and the position believed would end the content and skip the rest of
    // the chain for good; the passed levels still say how far the player has come.
    private int VouchedOrRepaired(int stored, IReadOnlyList<LevelMapData.LevelMapElement> map)
    {
        // Read as the start of the chain meanwhile: passed levels that are damaged too are rebuilt from the position.
        position = 0;
        string[] marks = [ProfileKeys.ContentEnded, ProfileKeys.ContentEnded + GameDifficulty.Undefined, Full(ProfileKeys.ContentEnded, true)];
        var repaired = progress.Value.ChainPositionOfPassedLevels(map);
        if (marks.Any(preferences.HasKey) || repaired == map.Count)
            return stored;

        logger.LogError("The stored chain position {Position} lies beyond the {Count} levels of the map; the passed levels give {Repaired}", stored, map.Count, repaired);
        preferences.SetInt(PositionKey, repaired);
        if (preferences.GetInt(ProfileKeys.CurrentStandardLevel) is var next && (next < 0 || next > map.Count))
            preferences.SetInt(ProfileKeys.CurrentStandardLevel, repaired);
        preferences.Save();
        return repaired;
    }

    private string Full(string key, bool difficultyDependent) =>
        difficultyDependent ? key + difficulty.CurrentDifficulty.CurrentValue : key;
}

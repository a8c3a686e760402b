namespace Velquor.Game.Level;

/// <summary>Deletes a half-played record that was made for other content than the level now has, and never any other record.</summary>
public sealed class LevelHashGuard(Lazy<PlayerProfileSituation> situation, IPreferences preferences, ILogger<LevelHashGuard> logger)
{
    private const string ChainHashKey = "BasicLevelHashCode";
    private const string TemporaryHashKey = "TempLevelHashCode";

    public void CheckChainLevel(VelquorTask level)
    {
        // The tutorial has no record, and a replay of it must not cost the player the one of the chain level.
        if (!level.IsTutorial && ReplaceHash(ChainHashKey, level))
            Discard(situation.Value.ChainKey);
    }

    public void CheckTemporaryLevel(VelquorTask level, bool isRare)
    {
        ReplaceHash(TemporaryHashKey, level);

        // Each rare level has a record of its own, so it needs a hash of its own: the shared one changes with every daily level.
        if (isRare && ReplaceHash(TemporaryHashKey + level.Id, level))
            Discard(PlayerProfileSituation.RareKey(level.Id));
    }

    /// <summary>True when another hash was stored before.</summary>
    private bool ReplaceHash(string key, VelquorTask level)
    {
        var stored = preferences.GetInt(key);
        if (stored == level.LevelHashCode)
            return false;

        preferences.SetInt(key, level.LevelHashCode);
        preferences.Save();
        return stored != 0;
    }

    private void Discard(string recordKey)
    {
        logger.LogInformation("Сброс прогресса на уровне: хэш уровня изменился;");
        situation.Value.RemoveGameSituation(recordKey);
    }
}

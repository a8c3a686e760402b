namespace Velquor.Game.Level;

/// <summary>The levels that were restarted or revived and not won since. Stored, since a restart builds the level anew.</summary>
public sealed class FailedTries(StoredJson json)
{
    public void Add(string levelId) => Change(ids => ids.Add(levelId));

    /// <summary>True when the level was among them.</summary>
    public bool Remove(string levelId) => Change(ids => ids.Remove(levelId));

    private bool Change(Predicate<HashSet<string>> change)
    {
        var ids = json.Read<HashSet<string>>(ProfileKeys.FailedLevels) ?? [];
        var isChanged = change(ids);
        if (isChanged)
            json.Write(ProfileKeys.FailedLevels, ids);
        return isChanged;
    }
}

namespace Velquor.Game.Foundation;

/// <summary>
/// How a booster's balance has changed since the backend last accepted a report. A record that is not a whole number, or
/// that the balance it belongs to cannot have come from, is lost: it counts as no change and is left as it is until a merge
/// with the backend rebuilds it, so that a pack which it held is neither dropped nor sent twice.
/// </summary>
public sealed class UnsentChange(IPreferences preferences, string key)
{
    private bool isUnreadable = preferences.HasKey(key) && preferences.GetInt(key, 0) != preferences.GetInt(key, -1);
    private bool isImplausible;
    // Every change of the balance writes the record, so one that is missing where the balance differs from the backend's
    // was lost too; only which of the two is right cannot be told.
    private bool isMissing = !preferences.HasKey(key);

    /// <summary>None while the record is lost.</summary>
    public int Value => isUnreadable || isImplausible ? 0 : preferences.GetInt(key);

    /// <summary>
    /// Whether the record is lost. The balance less the change is the backend's balance as this device last knew it,
    /// which the backend never lets fall below nothing.
    /// </summary>
    public bool IsLostFor(int balance)
    {
        isImplausible |= (long)balance - preferences.GetInt(key) is < 0 or > int.MaxValue;
        return isUnreadable || isImplausible;
    }

    /// <summary>A lost record takes no part: the rebuilt one will hold this change too, since the balance does.</summary>
    public void Add(int difference)
    {
        if (!isUnreadable && !isImplausible)
            preferences.SetInt(key, (int)Math.Clamp((long)Value + difference, int.MinValue, int.MaxValue));
    }

    /// <summary>
    /// The balance after a merge that gave <paramref name="merged"/>. A lost record keeps the device's balance, and where it
    /// holds a number that the balance cannot have come from, either of the two may be the damaged one: the larger stands.
    /// </summary>
    public int Merge(int balance, int merged)
    {
        if (isMissing && !preferences.HasKey(key) && balance > merged)
        {
            Rebuild(balance - merged);
            return balance;
        }

        if (!IsLostFor(balance))
            return merged;

        var kept = isUnreadable ? balance : (int)Math.Max(balance, Math.Clamp((long)merged + preferences.GetInt(key), 0, int.MaxValue));
        Rebuild(kept - merged);
        return kept;
    }

    public void Rebuild(int change)
    {
        (isUnreadable, isImplausible, isMissing) = (false, false, false);
        preferences.SetInt(key, change);
        preferences.Save();
    }
}

namespace Velquor.Engine;

/// <summary>The player's key-value store. A key that holds another type than the one asked for reads as the default.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// Writes every change since the last save, or none. The host also saves at the end of each frame. A save that fails
    /// keeps the changes, and the next one tries again.
    /// </summary>
    void Save();

    /// <summary>
    /// Whether the store was found damaged at the start, and set aside, or emptied: what it held is gone, but for the values
    /// that could still be read from it.
    /// </summary>
    bool WasFoundDamaged { get; }

    /// <summary>True while changes cannot be written, as on a full disk; a save that goes through clears it.</summary>
    ReadOnlyReactiveProperty<bool> SavingFails { get; }

    /// <summary>Why changes cannot be written, or <see cref="SavingFault.None"/> while they can.</summary>
    ReadOnlyReactiveProperty<SavingFault> SavingFault { get; }
}

/// <summary>What keeps the preferences from being written, as far as the system tells it.</summary>
public enum SavingFault
{
    None,
    DiskFull,
    ReadOnly,

    /// <summary>The data folder was taken away while the game ran, and cannot be made again.</summary>
    FolderGone,

    /// <summary>Another program holds the file, and the changes wait until it lets go.</summary>
    Locked,

    /// <summary>Any other refusal, such as a folder that the player may not write to.</summary>
    Unwritable,
}

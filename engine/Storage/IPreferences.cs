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

    /// <summary>True while changes cannot be written, as on a full disk; a save that goes through clears it.</summary>
    ReadOnlyReactiveProperty<bool> SavingFails { get; }
}

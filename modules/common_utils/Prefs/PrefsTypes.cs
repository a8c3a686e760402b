namespace Velquor.Modules.Common;

/// <summary>A stored whole number.</summary>
public sealed class PrefsInt(IPreferences preferences, string key, int defaultValue = 0)
    : PrefsData<int>(preferences, key, defaultValue)
{
    protected override int GetSavedValue(int defaultValue) => Preferences.GetInt(Key, defaultValue);

    protected override void SaveValue() => Preferences.SetInt(Key, Value);
}

/// <summary>A stored float.</summary>
public sealed class PrefsFloat(IPreferences preferences, string key, float defaultValue = 0)
    : PrefsData<float>(preferences, key, defaultValue)
{
    protected override float GetSavedValue(float defaultValue) => Preferences.GetFloat(Key, defaultValue);

    protected override void SaveValue() => Preferences.SetFloat(Key, Value);

    // By the number's own equality, which no NaN meets.
    protected override bool IsEqual(float value) => Value == value;
}

/// <summary>A flag stored as 1 or 0.</summary>
public sealed class PrefsBool(IPreferences preferences, string key, bool defaultValue = false)
    : PrefsData<bool>(preferences, key, defaultValue)
{
    protected override bool GetSavedValue(bool defaultValue) => Preferences.GetInt(Key, defaultValue ? 1 : 0) == 1;

    protected override void SaveValue() => Preferences.SetInt(Key, Value ? 1 : 0);
}

/// <summary>A stored text.</summary>
public sealed class PrefsString(IPreferences preferences, string key, string defaultValue = "")
    : PrefsData<string>(preferences, key, defaultValue)
{
    protected override string GetSavedValue(string defaultValue) => Preferences.GetString(Key, defaultValue);

    protected override void SaveValue() => Preferences.SetString(Key, Value);
}

/// <summary>A number stored as text with 15 significant digits.</summary>
public sealed class PrefsDouble(IPreferences preferences, string key, float defaultValue = 0)
    : PrefsData<double>(preferences, key, defaultValue)
{
    protected override double GetSavedValue(double defaultValue) =>
        double.TryParse(Preferences.GetString(Key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    protected override void SaveValue() => Preferences.SetString(Key, Value.ToString("G15", CultureInfo.InvariantCulture));

    protected override bool IsEqual(double value) => Value == value;
}

/// <summary>A stored date. The first read of a missing one stores the default, so "now" as a default sticks.</summary>
public sealed class PrefsDate(IPreferences preferences, string key, DateTime defaultValue = default)
    : PrefsData<DateTime>(preferences, key, defaultValue)
{
    protected override DateTime GetSavedValue(DateTime defaultValue) => BinaryDate.ReadOrStore(Preferences, Key, defaultValue);

    protected override void SaveValue() => Preferences.SetString(Key, BinaryDate.Format(Value));
}

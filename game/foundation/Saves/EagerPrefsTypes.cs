// A namespace of their own, outside the global usings: the observable family has the same short names.
namespace Tarnwell.Saves;

/// <summary>A whole number.</summary>
public sealed class PrefsInt(IPreferences preferences, string key, int defaultValue = 0) : EagerPrefs<int>(
    preferences.GetInt(key, defaultValue),
    value => preferences.SetInt(key, value));

/// <summary>A float.</summary>
public sealed class PrefsFloat(IPreferences preferences, string key, float defaultValue = 0) : EagerPrefs<float>(
    preferences.GetFloat(key, defaultValue),
    value => preferences.SetFloat(key, value));

/// <summary>A number that comes back from the store with the precision of a float.</summary>
public sealed class PrefsDouble(IPreferences preferences, string key, double defaultValue = 0) : EagerPrefs<double>(
    preferences.GetFloat(key, (float)defaultValue),
    value => preferences.SetFloat(key, (float)value));

/// <summary>A number stored as text in the device's culture.</summary>
public sealed class PrefsSDouble(IPreferences preferences, string key, double defaultValue = 0) : EagerPrefs<double>(
    double.TryParse(preferences.GetString(key), CultureInfo.CurrentCulture, out var stored) ? stored : defaultValue,
    value => preferences.SetString(key, value.ToString("G15", CultureInfo.CurrentCulture)));

/// <summary>A text.</summary>
public sealed class PrefsString(IPreferences preferences, string key, string defaultValue = "") : EagerPrefs<string>(
    preferences.GetString(key, defaultValue),
    value => preferences.SetString(key, value));

/// <summary>A date; a missing one is stored as its default at once.</summary>
public sealed class PrefsDate(IPreferences preferences, string key, DateTime defaultValue = default) : EagerPrefs<DateTime>(
    BinaryDate.ReadOrStore(preferences, key, defaultValue),
    value => preferences.SetString(key, BinaryDate.Format(value)));

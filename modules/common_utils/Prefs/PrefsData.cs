using System.Runtime.CompilerServices;

namespace Velquor.Modules.Common;

/// <summary>What all stored values share: the record of the keys that they use.</summary>
public abstract class PrefsData
{
    // Kept beside each store, and gone with it, so that games in one process never see each other's keys.
    private static readonly ConditionalWeakTable<IPreferences, HashSet<string>> UsedKeys = [];

    protected PrefsData(IPreferences preferences, string key)
    {
        Preferences = preferences;
        Key = key;
        UsedKeys.GetOrCreateValue(preferences).Add(key);
    }

    protected IPreferences Preferences { get; }

    protected string Key { get; }

    /// <summary>Deletes the entry of every stored value made so far. Those already loaded keep answering from memory.</summary>
    public static void ClearAll(IPreferences preferences) => UsedKeys.GetOrCreateValue(preferences).ForEach(preferences.DeleteKey);
}

/// <summary>One observable value in the preferences, read on first use. Two instances of one key do not see each other's writes.</summary>
public abstract class PrefsData<T>(IPreferences preferences, string key, T defaultValue) : PrefsData(preferences, key)
{
    private ReactiveProperty<T>? property;

    public T Value
    {
        get => Property.Value;
        set
        {
            if (!IsEqual(value))
            {
                // Past the observable value's own equality: the stored value's is the one that decides.
                Property.OnNext(value);
                SaveValue();
            }
        }
    }

    public ReadOnlyReactiveProperty<T> ReactiveValue => Property;

    private ReactiveProperty<T> Property => property ??= new ReactiveProperty<T>(GetSavedValue(defaultValue));

    /// <summary>Replaces the observable value without touching the store.</summary>
    protected void InitProperty(T value) => property = new ReactiveProperty<T>(value);

    protected abstract T GetSavedValue(T defaultValue);

    protected abstract void SaveValue();

    protected virtual bool IsEqual(T value) => EqualityComparer<T>.Default.Equals(Value, value);
}

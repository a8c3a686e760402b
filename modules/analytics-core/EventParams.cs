namespace Velquor.Modules.Analytics;

/// <summary>One event on its way to the core. Its pooled map belongs to it until <see cref="Release"/>; copies share that map.</summary>
public readonly struct EventParams(string eventName)
{
    public string EventName { get; } = eventName;

    public Dictionary<string, object> Params { get; } = DictionaryPool<string, object>.Get();

    /// <summary>The first value given for a key wins.</summary>
    public EventParams Add(string key, object value)
    {
        Params.TryAdd(key, value);
        return this;
    }

    public void Release() => DictionaryPool<string, object>.Return(Params);
}

/*
 * Lends empty dictionaries from one pool per pair of key and value types, and makes a new one when
 * that pool has run out.
 */
namespace Velquor.Modules.Common;

/// <summary>Reusable dictionaries, safe on any thread. Never touch one after returning it.</summary>
public static class DictionaryPool<TKey, TValue>
    where TKey : notnull
{
    private const int DictionaryCapacity = 20;
    private const int PreInitDictionariesCount = 5;

    private static readonly ConcurrentPool<Dictionary<TKey, TValue>> Pool = new(() => new(DictionaryCapacity), PreInitDictionariesCount);

    public static Dictionary<TKey, TValue> Get() => Pool.Get();

    public static void Return(Dictionary<TKey, TValue> dictionary)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        // Must come before the push, after which another thread may already hold the dictionary.
        dictionary.Clear();
        Pool.Return(dictionary);
    }
}

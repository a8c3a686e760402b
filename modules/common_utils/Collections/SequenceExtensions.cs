using System.Diagnostics.CodeAnalysis;

namespace Velquor.Modules.Common;

/// <summary>Operations on sequences that LINQ lacks. This file: those that do their work during the call.</summary>
public static partial class SequenceExtensions
{
    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> source, Action<T> action) => source.ForEach((item, _) => action(item));

    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> source, Action<T, int> action)
    {
        var index = 0;
        foreach (var item in source)
        {
            action(item, index++);
        }

        return source;
    }

    public static void AddRange<T>(this HashSet<T> hashSet, IEnumerable<T> range)
    {
        foreach (var item in range)
        {
            hashSet.Add(item);
        }
    }

    public static void AddRange<T>(this IList<T> list, IEnumerable<T> collection)
    {
        if (list is List<T> growable)
        {
            growable.AddRange(collection);
        }
        else
        {
            // One add at a time, so that nothing is asked of an absent list while there is nothing to add.
            foreach (var item in collection)
            {
                list.Add(item);
            }
        }
    }

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IList<T>? list) => list is null || list.Count == 0;

    /// <summary>Writes the item to every index.</summary>
    public static void Populate<T>(this IList<T> list, T item)
    {
        for (int i = 0, count = list.Count; i < count; i++)
        {
            list[i] = item;
        }
    }

    public static void Sort<T>(this IList<T> list) => list.Sort(Comparer<T>.Default.Compare);

    public static void Sort<T>(this IList<T> list, Comparison<T> comparison)
    {
        if (list is List<T> growable)
        {
            growable.Sort(comparison);
            return;
        }

        var sorted = new List<T>(list);
        sorted.Sort(comparison);
        for (var i = 0; i < list.Count; i++)
        {
            list[i] = sorted[i];
        }
    }
}

/*
 * Edits lists in place and copies them whole, in part or converted. ConvertAll and MakeCopyTo both
 * run through ConvertCopyTo, while FillList clears its list and then relies on AddList. The
 * methods that replace a target's items clear it before reading the source, so source and target
 * must be different lists.
 */
namespace Velquor.Game.Foundation;

/// <summary>Small operations on lists that walk by index and make no query objects. This file: changing and copying.</summary>
public static partial class ListExtensions
{
    public static void AddList<T>(this IList<T> list, IReadOnlyList<T> addition, bool excludeDoubles = false)
    {
        // The count is read before anything is added, so a list can be added to itself: [1, 2]
        // becomes [1, 2, 1, 2] and the loop still ends.
        for (int i = 0, count = addition.Count; i < count; i++)
        {
            // The check sees items added a moment ago, so repeats within the addition are dropped
            // too: [2, 3, 3] added to [1, 2] gives [1, 2, 3].
            if (!excludeDoubles || !list.Contains(addition[i]))
            {
                list.Add(addition[i]);
            }
        }
    }

    /// <summary>Appends the value unless the list holds it; true when it was appended.</summary>
    public static bool AddSingle<T>(this IList<T> list, T value)
    {
        if (list.Contains(value))
        {
            return false;
        }

        list.Add(value);
        return true;
    }

    public static void FillList<T>(this IList<T> list, IReadOnlyList<T> source)
    {
        list.Clear();
        list.AddList(source);
    }

    public static List<TOutput> ConvertAll<TInput, TOutput>(this IReadOnlyList<TInput> list, Func<TInput, TOutput> func)
    {
        var converted = new List<TOutput>(list.Count);
        list.ConvertCopyTo(converted, func);
        return converted;
    }

    /// <summary>Replaces the destination's items by a converted range. A count of 0 means "to the end".</summary>
    public static void ConvertCopyTo<TInput, TOutput>(
        this IReadOnlyList<TInput> source,
        IList<TOutput> destination,
        Func<TInput, TOutput> elementConverter,
        int startIndex = 0,
        int count = 0)
    {
        destination.Clear();
        // The end is exclusive: start 1 and count 2 copy indexes 1 and 2. The range is not
        // clamped, so a count that runs past the source fails in its indexer, after the
        // destination has been cleared and partly filled.
        var end = count == 0 ? source.Count : startIndex + count;
        for (var i = startIndex; i < end; i++)
        {
            destination.Add(elementConverter(source[i]));
        }
    }

    /// <summary>Replaces the destination's items by a range. A count of 0 means "to the end".</summary>
    public static void MakeCopyTo<T>(this IReadOnlyList<T> source, IList<T> destination, int startIndex = 0, int count = 0) =>
        source.ConvertCopyTo(destination, static item => item, startIndex, count);

    public static void TakeWhere<T>(this IReadOnlyList<T> list, Func<T, bool> func, List<T> results)
    {
        results.Clear();
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (func(list[i]))
            {
                results.Add(list[i]);
            }
        }
    }

    public static void ForEach<T>(this IReadOnlyList<T> list, Action<T> action)
    {
        // Items that the action appends are not visited, because the count is fixed here. The
        // action must not shorten the list, or the index runs past its end.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            action(list[i]);
        }
    }

    public static void RemoveFirst<T>(this IList<T> list, Func<T, bool> predicate)
    {
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (predicate(list[i]))
            {
                list.RemoveAt(i);
                // Leaving at once matters: the count is now one too high and later items have
                // moved down.
                return;
            }
        }
    }

    public static void RemoveLastElement<T>(this IList<T> list)
    {
        if (list.Count > 0)
        {
            list.RemoveAt(list.Count - 1);
        }
    }

    public static void RemoveNulls<T>(this IList<T> list)
        where T : class?
    {
        // Walks backwards, so that a removal shifts only items already checked; going forwards
        // would skip the second of two neighbouring nulls.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is null)
            {
                list.RemoveAt(i);
            }
        }
    }
}

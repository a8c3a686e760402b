namespace Velquor.Game.Foundation;

// Lookups. One that finds nothing answers with the element type's default.
public static partial class ListExtensions
{
    public static T? GetElementOrDefault<T>(this IReadOnlyList<T> list, int index, T? defaultValue = default) =>
        index >= 0 && index < list.Count ? list[index] : defaultValue;

    public static T? LastElement<T>(this IReadOnlyList<T> list) => list.GetElementOrDefault(list.Count - 1);

    public static T? FindWhere<T>(this IReadOnlyList<T> list, Func<T, bool> selector) =>
        list.GetElementOrDefault(list.IndexWhere(selector));

    public static T? FindByNamePart<T>(this IReadOnlyList<T> list, Func<T, string> nameGetter, string namePart, bool caseSensitive = false)
    {
        var comparison = caseSensitive ? StringComparison.InvariantCulture : StringComparison.InvariantCultureIgnoreCase;
        return list.FindWhere(item => nameGetter(item).Contains(namePart, comparison));
    }

    public static int FindIndex<T>(this IReadOnlyList<T> list, T value) =>
        list.IndexWhere(item => EqualityComparer<T>.Default.Equals(item, value));

    /// <summary>The first item with the largest value.</summary>
    public static T? FindMax<T>(this IReadOnlyList<T> list, Func<T, float> selector) => list.Largest(selector).Item;

    /// <summary>The first item with the smallest value.</summary>
    public static T? FindMin<T>(this IReadOnlyList<T> list, Func<T, float> selector) => list.FindMinAndWhere(selector, static _ => true);

    /// <summary>The first item with the smallest <paramref name="selector"/> among those that meet the condition.</summary>
    public static T? FindMinAndWhere<T>(this IReadOnlyList<T> list, Func<T, float> selector, Func<T, bool> condition)
    {
        (T? Item, float Value) best = (default, float.MaxValue);
        for (var i = 0; i < list.Count; i++)
        {
            if (condition(list[i]) && selector(list[i]) is var value && (i == 0 || value < best.Value))
            {
                best = (list[i], value);
            }
        }

        return best.Item;
    }

    // On a list these stand in for LINQ's with a float selector, and answer an empty list rather than throw. With a selector
    // of whole numbers the call is ambiguous: name Enumerable.Max or Enumerable.Min there.

    /// <summary>The largest value, or the lowest float for an empty list.</summary>
    public static float Max<T>(this IReadOnlyList<T> list, Func<T, float> func) => list.Largest(func).Value;

    /// <summary>The smallest value, or the largest float for an empty list.</summary>
    public static float Min<T>(this IReadOnlyList<T> list, Func<T, float> func) => -list.Max(item => -func(item));

    /// <summary>The one-based number of the first node that holds the value; the number of nodes when none does.</summary>
    public static int FindNodeNumber<T>(this LinkedList<T> list, T value)
    {
        var number = 0;
        foreach (var item in list)
        {
            number++;
            if (EqualityComparer<T>.Default.Equals(item, value))
            {
                break;
            }
        }

        return number;
    }

    public static LinkedListNode<T>? FindNodeWhere<T>(this LinkedList<T> list, Func<T, bool> predicate)
    {
        var node = list.First;
        while (node is not null && !predicate(node.Value))
        {
            node = node.Next;
        }

        return node;
    }

    internal static int IndexWhere<T>(this IReadOnlyList<T> list, Func<T, bool> predicate)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i]))
            {
                return i;
            }
        }

        return -1;
    }

    private static (T? Item, float Value) Largest<T>(this IReadOnlyList<T> list, Func<T, float> selector)
    {
        (T? Item, float Value) best = (default, float.MinValue);
        for (var i = 0; i < list.Count; i++)
        {
            var value = selector(list[i]);
            if (value > best.Value)
            {
                best = (list[i], value);
            }
        }

        return best;
    }
}

/*
 * Answers questions about a list through the index search in ListExtensions, where -1 means that
 * no item matched.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velquor.Game.Foundation;

/// <summary>Tests over lists and arrays that stop at the first decisive item.</summary>
public static class CollectionExtensions
{
    /// <summary>
    /// An empty list passes, since no item fails the test.
    /// </summary>
    public static bool SimpleAll<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) => list.IndexWhere(item => !predicate(item)) < 0;

    public static bool SimpleAny<T>(this IReadOnlyList<T> source, Func<T, bool> predicate) => source.IndexWhere(predicate) >= 0;

    public static T? SimpleFirstOrDefault<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) => list.FindWhere(predicate);

    public static bool TryGet<T>(this IReadOnlyList<T> list, Func<T, bool> predicate, [MaybeNullWhen(false)] out T item)
    {
        var index = list.IndexWhere(predicate);
        // Index -1 yields the type's default, so only the returned flag tells a found 0 or null
        // from no match.
        item = list.GetElementOrDefault(index);
        return index >= 0;
    }
}

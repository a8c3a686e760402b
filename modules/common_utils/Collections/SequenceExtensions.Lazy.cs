/*
 * Filters, converts and extends sequences while they are being walked. The prepending and
 * appending overloads all narrow down to the forms that take a Func<bool>, which guard the extra
 * items with When and join them to the source with Chain. Since these parts are iterators, a null
 * source or a throwing delegate fails during the walk and not at the call.
 */
using System.Collections;

namespace Velquor.Modules.Common;

// The lazy operations: a call evaluates nothing, and every walk asks its conditions and factories anew.
public static partial class SequenceExtensions
{
    /// <summary>Runs the action on each element just before it is yielded.</summary>
    public static IEnumerable<T> Examine<T>(this IEnumerable<T> source, Action<T> action)
    {
        foreach (var item in source)
        {
            // A consumer that stops early leaves the remaining elements without the action, and a
            // second walk runs it again.
            action(item);
            yield return item;
        }
    }

    public static IEnumerable<T> Convert<T>(this IEnumerable source, Func<object?, T> converter)
    {
        foreach (var item in source)
        {
            yield return converter(item);
        }
    }

    /// <summary>The elements of type T. A walk of its own, even over a sequence of T, and nothing is asked of the source before it.</summary>
    public static IEnumerable<T> FilterCast<T>(this IEnumerable source)
    {
        foreach (var item in source)
        {
            // Null never matches a type pattern, so nulls are dropped too: FilterCast<int> over 1,
            // "a", null, 2 yields 1, 2.
            if (item is T typed)
            {
                yield return typed;
            }
        }
    }

    /// <summary>
    /// In a chain the last call ends up in front: 3 with 2 and then 1 prepended walks as 1, 2, 3.
    /// </summary>
    public static IEnumerable<T> PrependWith<T>(this IEnumerable<T> source, T prepend) => source.PrependIf(true, prepend);

    public static IEnumerable<T> PrependWith<T>(this IEnumerable<T> source, Func<T> prepend) => source.PrependIf(true, prepend);

    public static IEnumerable<T> PrependWith<T>(this IEnumerable<T> source, IEnumerable<T> prepend) => source.PrependIf(true, prepend);

    /// <summary>
    /// The flag is fixed at the call, so wrapping it in a delegate gives each walk the same answer.
    /// </summary>
    public static IEnumerable<T> PrependIf<T>(this IEnumerable<T> source, bool condition, T prepend) =>
        source.PrependIf(() => condition, prepend);

    public static IEnumerable<T> PrependIf<T>(this IEnumerable<T> source, bool condition, Func<T> prepend) =>
        source.PrependIf(() => condition, prepend);

    public static IEnumerable<T> PrependIf<T>(this IEnumerable<T> source, bool condition, IEnumerable<T> prepend) =>
        source.PrependIf(() => condition, prepend);

    /// <summary>
    /// The condition is asked at the first step of the walk, before the source is touched.
    /// </summary>
    public static IEnumerable<T> PrependIf<T>(this IEnumerable<T> source, Func<bool> condition, T prepend) =>
        Chain(When(condition, [prepend]), source);

    /// <summary>
    /// The factory runs only if the condition holds, once per walk, so two walks may yield
    /// different first items.
    /// </summary>
    public static IEnumerable<T> PrependIf<T>(this IEnumerable<T> source, Func<bool> condition, Func<T> prepend) =>
        Chain(When(condition, Produce(prepend)), source);

    public static IEnumerable<T> PrependIf<T>(this IEnumerable<T> source, Func<bool> condition, IEnumerable<T> prepend) =>
        Chain(When(condition, prepend), source);

    /// <summary>
    /// The condition gets the source itself. If it enumerates it, as Any() does, the source is
    /// walked once for the answer and again for the items, which matters for a sequence that is
    /// costly or can be read only once.
    /// </summary>
    public static IEnumerable<T> PrependIf<T>(this IEnumerable<T> source, Func<IEnumerable<T>, bool> condition, T prepend) =>
        source.PrependIf(() => condition(source), prepend);

    public static IEnumerable<T> PrependIf<T>(this IEnumerable<T> source, Func<IEnumerable<T>, bool> condition, Func<T> prepend) =>
        source.PrependIf(() => condition(source), prepend);

    public static IEnumerable<T> PrependIf<T>(this IEnumerable<T> source, Func<IEnumerable<T>, bool> condition, IEnumerable<T> prepend) =>
        source.PrependIf(() => condition(source), prepend);

    public static IEnumerable<T> AppendWith<T>(this IEnumerable<T> source, T append) => source.AppendIf(true, append);

    public static IEnumerable<T> AppendWith<T>(this IEnumerable<T> source, Func<T> append) => source.AppendIf(true, append);

    public static IEnumerable<T> AppendWith<T>(this IEnumerable<T> source, IEnumerable<T> append) => source.AppendIf(true, append);

    public static IEnumerable<T> AppendIf<T>(this IEnumerable<T> source, bool condition, T append) =>
        source.AppendIf(() => condition, append);

    public static IEnumerable<T> AppendIf<T>(this IEnumerable<T> source, bool condition, Func<T> append) =>
        source.AppendIf(() => condition, append);

    public static IEnumerable<T> AppendIf<T>(this IEnumerable<T> source, bool condition, IEnumerable<T> append) =>
        source.AppendIf(() => condition, append);

    /// <summary>
    /// The condition is asked only after the source has run out, so it sees whatever the walk has
    /// changed. A consumer that stops earlier, as First() does on a source with items, never
    /// triggers it.
    /// </summary>
    public static IEnumerable<T> AppendIf<T>(this IEnumerable<T> source, Func<bool> condition, T append) =>
        Chain(source, When(condition, [append]));

    public static IEnumerable<T> AppendIf<T>(this IEnumerable<T> source, Func<bool> condition, Func<T> append) =>
        Chain(source, When(condition, Produce(append)));

    public static IEnumerable<T> AppendIf<T>(this IEnumerable<T> source, Func<bool> condition, IEnumerable<T> append) =>
        Chain(source, When(condition, append));

    /// <summary>
    /// Being an iterator is what delays the condition until Chain reaches this part; an ordinary
    /// method would ask it during the call.
    /// </summary>
    private static IEnumerable<T> When<T>(Func<bool> condition, IEnumerable<T> extra)
    {
        foreach (var item in condition() ? extra : [])
        {
            yield return item;
        }
    }

    /// <summary>
    /// Wraps the factory as a sequence of one item, so that When can skip it without running it.
    /// </summary>
    private static IEnumerable<T> Produce<T>(Func<T> factory)
    {
        yield return factory();
    }

    // A failure in either part releases the cursor that is open and ends the walk: it does not go on with the next part.
    private static IEnumerable<T> Chain<T>(IEnumerable<T> first, IEnumerable<T> second)
    {
        foreach (var item in first)
        {
            yield return item;
        }

        foreach (var item in second)
        {
            yield return item;
        }
    }
}

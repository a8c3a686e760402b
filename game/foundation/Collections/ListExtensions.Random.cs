using System.Numerics;

namespace Velquor.Game.Foundation;

// Draws. The game's generator is passed in so that a seeded game repeats itself.
public static partial class ListExtensions
{
    public static T? GetRandomElement<T>(this IReadOnlyList<T> list, Random random) => list.RandomObject(random);

    /// <summary>
    /// A whole number from 0 to the total weight, both included, picks the first item whose running sum reaches it. So a
    /// draw of 0 takes the first item whatever its weight: it comes up with a chance of (w1 + 1) / (total + 1).
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The weights add up to less than nothing.</exception>
    public static T? GetRandomWithWeight<T>(this IReadOnlyList<T> list, Func<T, int> weightGetter, Random random)
    {
        var total = TotalWeight(list, weightGetter);
        ArgumentOutOfRangeException.ThrowIfNegative(total, nameof(weightGetter));
        return FirstReaching(list, weightGetter, random.Next(0, total + 1));
    }

    /// <summary>A real from 0 up to the total weight picks the first item whose running sum is not below it.</summary>
    public static T? GetRandomWithWeight<T>(this IReadOnlyList<T> list, Func<T, float> weightGetter, Random random) =>
        FirstReaching(list, weightGetter, TotalWeight(list, weightGetter) * random.NextSingle());

    /// <summary>
    /// Swaps two distinct places once per item, with a generator of its own. Unlike <c>Mix</c>, this does not reach every
    /// order, and a list of two comes back as it was.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var count = list.Count;
        var random = new Random();
        for (var i = 0; i < count; i++)
        {
            var first = random.Next(count);
            var second = (first + random.Next(count - 1) + 1) % count;
            (list[first], list[second]) = (list[second], list[first]);
        }
    }

    private static TWeight TotalWeight<T, TWeight>(IReadOnlyList<T> list, Func<T, TWeight> weightOf)
        where TWeight : INumber<TWeight>
    {
        var total = TWeight.Zero;
        for (var i = 0; i < list.Count; i++)
        {
            total += weightOf(list[i]);
        }

        return total;
    }

    private static T? FirstReaching<T, TWeight>(IReadOnlyList<T> list, Func<T, TWeight> weightOf, TWeight draw)
        where TWeight : INumber<TWeight>
    {
        var sum = TWeight.Zero;
        for (var i = 0; i < list.Count; i++)
        {
            sum += weightOf(list[i]);
            if (sum >= draw)
            {
                return list[i];
            }
        }

        return default;
    }
}

namespace Velquor.Game.Foundation;

// Draws. The generator is passed in so that a seeded game repeats itself.
public static partial class ListExtensions
{
    public static T? GetRandomElement<T>(this IReadOnlyList<T> list, Random random) => list.RandomObject(random);

    /// <summary>An item drawn in proportion to its weight; the default when nothing has any weight.</summary>
    public static T? GetRandomWithWeight<T>(this IReadOnlyList<T> list, Func<T, int> weightGetter, Random random)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(list.Sum(weightGetter), nameof(weightGetter));
        return RandomListExtensions.DrawByWeight(list, item => weightGetter(item), random);
    }

    /// <summary>An item drawn in proportion to its weight; the default when nothing has any weight.</summary>
    public static T? GetRandomWithWeight<T>(this IReadOnlyList<T> list, Func<T, float> weightGetter, Random random) =>
        RandomListExtensions.DrawByWeight(list, item => weightGetter(item), random);

    /// <summary>Swaps two distinct places once per item. Unlike <c>Mix</c>, this does not reach every order.</summary>
    public static void Shuffle<T>(this IList<T> list, Random random)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var first = random.Next(count);
            var second = (first + random.Next(count - 1) + 1) % count;
            (list[first], list[second]) = (list[second], list[first]);
        }
    }
}

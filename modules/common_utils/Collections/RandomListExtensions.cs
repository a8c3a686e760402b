using System.Runtime.InteropServices;

namespace Velquor.Modules.Common;

/// <summary>An item that takes part in a weighted draw.</summary>
public interface IWeightRandomInfo
{
    float Weight { get; }
}

/// <summary>Random picks and shuffles. The generator is passed in so that a seeded game repeats itself.</summary>
public static class RandomListExtensions
{
    public static T? RandomObject<T>(this IReadOnlyList<T>? list, Random random) =>
        list is { Count: > 0 } ? list[random.Next(list.Count)] : default;

    public static T? RandomObjectWithWeight<T>(this IReadOnlyList<T> list, Random random)
        where T : IWeightRandomInfo => DrawByWeight(list, static item => item.Weight, random);

    /// <summary>Puts the items in a random order, each order equally likely.</summary>
    public static void Mix<T>(this List<T> list, Random random) =>
        random.Shuffle(CollectionsMarshal.AsSpan(list));

    /// <summary>An item drawn in proportion to its weight; the default only when no item has any weight.</summary>
    public static T? DrawByWeight<T>(IReadOnlyList<T> list, Func<T, double> weightOf, Random random)
    {
        var remaining = random.NextDouble() * list.Sum(item => Math.Max(0, weightOf(item)));
        T? drawn = default;

        // Rounding may leave a remainder after the last item, which then stays drawn.
        for (var i = 0; i < list.Count && remaining >= 0; i++)
        {
            var weight = weightOf(list[i]);
            if (weight > 0)
            {
                drawn = list[i];
                remaining -= weight;
            }
        }

        return drawn;
    }
}

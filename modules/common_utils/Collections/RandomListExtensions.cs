namespace Velquor.Modules.Common;

/// <summary>An item that takes part in a weighted draw.</summary>
public interface IWeightRandomInfo
{
    float Weight { get; }
}

/// <summary>Random picks and shuffles. The generator is passed in so that a seeded game repeats itself.</summary>
public static class RandomListExtensions
{
    // The draws of a real that may reach its upper bound, as the engine's do.
    private const int UnitSteps = 1 << 24;

    public static T? RandomObject<T>(this IReadOnlyList<T>? list, Random random) =>
        list is { Count: > 0 } ? list[random.Next(list.Count)] : default;

    /// <summary>An item of weight 0 is never drawn; the default comes of no weight at all, or a draw of the whole total.</summary>
    public static T? RandomObjectWithWeight<T>(this IReadOnlyList<T> list, Random random)
        where T : IWeightRandomInfo => DrawBelowRunningSum(list, static item => item.Weight, random);

    /// <summary>Puts the items in a random order, each order of distinct items equally likely.</summary>
    public static void Mix<T>(this List<T> list, Random random)
    {
        var left = new List<T>(list);
        list.Clear();
        while (left.Count > 0)
        {
            var picked = left.RandomObject(random)!;
            left.Remove(picked);
            list.Add(picked);
        }
    }

    /// <summary>
    /// A real from 0 to the total weight, both included, picks the first item whose running sum is above it; the default
    /// when none is.
    /// </summary>
    public static T? DrawBelowRunningSum<T>(IReadOnlyList<T> list, Func<T, float> weightOf, Random random)
    {
        var sums = new List<float>(list.Count);
        var total = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            sums.Add(total += weightOf(list[i]));
        }

        var draw = total * random.Next(UnitSteps + 1) / UnitSteps;
        for (var i = 0; i < sums.Count; i++)
        {
            if (sums[i] > draw)
            {
                return list[i];
            }
        }

        return default;
    }
}

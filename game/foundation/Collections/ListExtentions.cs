// Outside the global usings, so that its picks do not compete with the modules' own.
namespace Tarnwell.Misc;

/// <summary>The in-house library's random picks, by the same rules as the modules' own.</summary>
public static class ListExtentions
{
    public static T? RandomObject<T>(this List<T>? list, Random random) => RandomListExtensions.RandomObject(list, random);

    public static void Mix<T>(this List<T> list, Random random) => RandomListExtensions.Mix(list, random);

    /// <summary>An item of weight 0 is never drawn; the default comes of no weight at all, or a draw of the whole total.</summary>
    public static T? RandomObjectWithWeight<T>(this List<T> list, Random random)
        where T : IWeightRandomInfo => RandomListExtensions.DrawBelowRunningSum(list, static item => item.Weight, random);
}

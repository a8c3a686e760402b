namespace Velquor.Driving;

/// <summary>Prints the benchmark's lines: name, value, unit, and the bare window's figure where it has one.</summary>
internal static class Figures
{
    public static void Print(string name, double value, string unit, double? bare = null) => Console.WriteLine(bare is null
        ? FormattableString.Invariant($"{name} {value:0.##} {unit}")
        : FormattableString.Invariant($"{name} {value:0.##} {unit} (bare window {bare:0.##})"));

    public static double Percentile(this IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Round((sorted.Count - 1) * share)];
    }

    public static double Median(this IEnumerable<double> values) => values.Percentile(0.5);
}

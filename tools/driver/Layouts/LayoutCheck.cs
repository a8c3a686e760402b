using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velquor.Driving;

/// <summary>Sweeps the boards of each language under each preset at once, each in a game of its own, and reports in a fixed order.</summary>
internal static class LayoutCheck
{
    /// <returns>What is wrong, by language and preset in the order given.</returns>
    public static List<string> Run(DriverOptions options, IReadOnlyList<LocaleCode> languages, IReadOnlyList<string?> presets, int? sample, int jobs, string? only = null, string? pictures = null)
    {
        var clock = Stopwatch.StartNew();
        var sweeps = languages.SelectMany(language => presets.Select(preset => (Language: language, Preset: preset))).ToList();
        var faults = new ConcurrentDictionary<int, List<string>>();
        var boards = 0;
        Parallel.ForEach(sweeps.Index(), new ParallelOptions { MaxDegreeOfParallelism = jobs }, sweep =>
        {
            var (language, preset) = sweep.Item;
            var name = $"{language} {preset ?? "default"}";
            try
            {
                using var game = Driver.Start(options with { Language = language, Preset = preset });
                var layouts = new LayoutSweep(game) { Only = only, Pictures = pictures };
                faults[sweep.Index] = [.. layouts.Run(sample).Select(fault => $"{name}, {fault}")];
                Interlocked.Add(ref boards, layouts.Boards);
            }
            catch (Exception failure)
            {
                faults[sweep.Index] = [$"{name}: {failure}"];
            }
        });

        var all = sweeps.Index().SelectMany(sweep => faults[sweep.Index]).ToList();
        Console.WriteLine(FormattableString.Invariant(
            $"looked at {boards} boards of {sweeps.Count} languages and presets in {clock.Elapsed.TotalSeconds:0} s: {all.Count} faults"));
        return all;
    }
}

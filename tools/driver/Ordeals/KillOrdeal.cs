using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velquor.Driving;

/// <summary>
/// Kills a playing and buying driver at random moments: the game must start again with
/// every win and pack that it announced.
/// </summary>
internal sealed class KillOrdeal(DriverOptions options)
{
    private const int KillsPerPlayer = 10;

    private static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(1.2);

    /// <returns>What went wrong.</returns>
    public List<string> Run(int kills)
    {
        ConcurrentQueue<string> faults = new();
        var players = Enumerable.Range(0, kills).Chunk(KillsPerPlayer);
        Parallel.ForEach(players, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(Environment.ProcessorCount / 2, 1) }, rounds =>
        {
            var folder = Directory.CreateTempSubdirectory("velquor-").FullName;
            try
            {
                KillRepeatedly(folder, rounds);
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception failure)
            {
                faults.Enqueue($"{folder}: {failure}");
            }
        });
        Console.WriteLine($"killed the game {kills} times");
        return [.. faults];
    }

    private void KillRepeatedly(string folder, int[] rounds)
    {
        var random = new Random(options.Seed + rounds[0]);
        var startUp = LongestPlay;
        foreach (var round in rounds)
        {
            var printed = PlayAndKill(folder, random, duringStartUp: round % 3 == 2, ref startUp);
            using var game = Driver.Start(options with { DataPath = folder, StartTime = TimeProvider.System.GetUtcNow() });
            foreach (var line in printed.Where(line => !StillHolds(line, game)))
                throw game.Stuck($"After kill {round} the game has lost '{line}'");
            game.Host.Close();
        }
    }

    private static bool StillHolds(string printed, Driver game) => printed.Split(' ') switch
    {
        ["won", var id] => game.HasWon(id),
        ["bought", "up", "to", var hints] => game.Hints >= int.Parse(hints, CultureInfo.InvariantCulture),
        _ => false,
    };

    private List<string> PlayAndKill(string folder, Random random, bool duringStartUp, ref TimeSpan startUp)
    {
        string[] preset = options.Preset is { } name ? ["--preset", name] : [];
        string[] arguments = [typeof(Driver).Assembly.Location, "play", "--levels", "1000", "--buy", "--data-dir", folder, .. preset];
        var watch = Stopwatch.StartNew();
        using var player = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var first = duringStartUp ? null : player.StandardOutput.ReadLine();
        if (!duringStartUp)
            startUp = watch.Elapsed;

        if (player.WaitForExit((duringStartUp ? startUp : LongestPlay) * random.NextDouble()))
            throw new DriverException($"The game ended by itself with exit code {player.ExitCode}");

        player.Kill();
        player.WaitForExit();
        return [.. $"{first}\n{player.StandardOutput.ReadToEnd()}".Split('\n',
            StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
    }
}

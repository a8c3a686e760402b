/*
 * Splits the kills into chunks: each chunk is one player with one data folder, and players run in
 * parallel while a player's rounds run in order. A round starts this driver as a child process on
 * the folder, kills it after a random delay and collects the lines it printed. The same folder is
 * then reopened in this process, each line is checked against the reopened game, and the next
 * round plays on from there. A line that no longer holds throws, which ends that player's rounds
 * and becomes a fault.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velquor.Driving;

/// <summary>
/// Kills a playing and buying driver at random moments: the game must start again with
/// every win, daily win and pack that it announced.
/// </summary>
internal sealed class KillOrdeal(DriverOptions options)
{
    private const int KillsPerPlayer = 10;

    private static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(1.2);

    private readonly ConcurrentDictionary<string, int> checkedLines = new();

    /// <returns>What went wrong.</returns>
    public List<string> Run(int kills)
    {
        ConcurrentQueue<string> faults = new();
        // With 25 kills the players get 10, 10 and 5 rounds, starting at rounds 0, 10 and 20. The
        // first round divided by ten is the player's number, so here only the middle player starts
        // before the calendar.
        var players = Enumerable.Range(0, kills).Chunk(KillsPerPlayer);
        var beforeTheCalendar = new Lazy<SavedGame>(BeforeTheCalendar);
        Parallel.ForEach(players, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(Environment.ProcessorCount / 2, 1) }, rounds =>
        {
            // Every other player starts where the daily calendar opens, which a few rounds from the start never reach.
            var folder = rounds[0] / KillsPerPlayer % 2 == 1
                ? beforeTheCalendar.Value.Restore(null)
                : Directory.CreateTempSubdirectory("velquor-").FullName;
            // The folder is deleted only once all its rounds have passed, so a fault from the
            // rounds names a folder that is kept for inspection.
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
        var checks = string.Join(", ", checkedLines.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Value} {pair.Key}"));
        Console.WriteLine($"killed the game {kills} times, and found again what it had announced: {checks}");
        if (checkedLines.IsEmpty)
            faults.Enqueue("the game announced nothing before any kill, so nothing was checked");
        return [.. faults];
    }

    private SavedGame BeforeTheCalendar()
    {
        using var game = Driver.StartBeforeLevel(CalendarMoves.OpeningLevel, options);
        game.Host.Close();
        game.Host.Dispose();
        return SavedGame.Of(game.DataPath, game.Clock.UtcNow);
    }

    private void KillRepeatedly(string folder, int[] rounds)
    {
        var random = new Random(options.Seed + rounds[0]);
        // Used as it is when a player's first round is a start-up kill, as round 20 is (20 % 3 =
        // 2), because no start has been measured yet.
        var startUp = LongestPlay;
        foreach (var round in rounds)
        {
            var printed = PlayAndKill(folder, random, duringStartUp: round % 3 == 2, ref startUp);
            using var game = Driver.Start(options with { DataPath = folder, StartTime = TimeProvider.System.GetUtcNow() });
            foreach (var line in printed)
            {
                if (!StillHolds(line, game))
                    throw game.Stuck($"After kill {round} the game has lost '{line}'");
                checkedLines.AddOrUpdate(Kind(line), 1, (_, count) => count + 1);
            }

            game.Host.Close();
        }
    }

    private static string Kind(string printed) => printed.Split(' ') switch
    {
        ["won", _, "of", _] => "daily wins",
        ["won", _] => "wins",
        _ => "packs",
    };

    /// <summary>
    /// "bought up to 12" holds with 12 or 15 hints, but not with 11. A line of any other shape
    /// counts as lost, so the child may print nothing else.
    /// </summary>
    private static bool StillHolds(string printed, Driver game) => printed.Split(' ') switch
    {
        ["won", var id] => game.HasWon(id),
        ["won", _, "of", var day] => game.HasWonDay(DateTime.Parse(day, CultureInfo.InvariantCulture)),
        ["bought", "up", "to", var hints] => game.Hints >= int.Parse(hints, CultureInfo.InvariantCulture),
        _ => false,
    };

    private List<string> PlayAndKill(string folder, Random random, bool duringStartUp, ref TimeSpan startUp)
    {
        string[] preset = options.Preset is { } name ? ["--preset", name] : [];
        string[] arguments = ["play", "--levels", "1000", "--buy", "--daily", "--data-dir", folder, .. preset];
        var watch = Stopwatch.StartNew();
        using var player = Process.Start(Itself(arguments))!;
        // Blocks until the first line, so that the random delay of an ordinary round begins once
        // play is under way.
        var first = duringStartUp ? null : player.StandardOutput.ReadLine();
        if (!duringStartUp)
            startUp = watch.Elapsed;

        // After a measured start-up of 0.8 s, a draw of 0.5 puts a start-up kill at 0.4 s. An exit
        // within the delay means that the child stopped without being killed.
        if (player.WaitForExit((duringStartUp ? startUp : LongestPlay) * random.NextDouble()))
            throw new DriverException($"The game ended by itself with exit code {player.ExitCode}");

        player.Kill();
        // Kill does not wait for the process to end, and the child must be gone before its folder
        // is opened again.
        player.WaitForExit();
        // Output written before the kill can still be read from the pipe. The first line, already
        // taken, goes back in front; a null one leaves an empty entry, which is dropped.
        return [.. $"{first}\n{player.StandardOutput.ReadToEnd()}".Split('\n',
            StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
    }

    // The driver runs again as it runs now: compiled ahead, or on the runtime that "dotnet" starts.
    private static ProcessStartInfo Itself(string[] arguments)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var isHosted = Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        return isHosted
            ? new ProcessStartInfo(self, [Path.Combine(AppContext.BaseDirectory, "Velquor.Driver.dll"), .. arguments]) { RedirectStandardOutput = true }
            : new ProcessStartInfo(self, arguments) { RedirectStandardOutput = true };
    }
}

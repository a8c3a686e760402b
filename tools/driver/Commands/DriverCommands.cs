/*
 * Turns the driver's arguments into one subcommand, runs it and hands back the process's exit
 * code. Handlers read the shared options and their own from the ParseResult they are given.
 * Commands that play a game pass a callback to Drive, which starts the game, closes it after the
 * callback and lets failures out as exceptions for Run to print. Commands that check many cases
 * gather faults in a list, which Report prints and maps to 0 or 1. Given a folder, Rehearse goes
 * through Drive twice, since its second game must start from what the first one stored.
 */
using System.CommandLine;

namespace Velquor.Driving;

/// <summary>The driver's command line.</summary>
internal sealed class DriverCommands
{
    /// <summary>
    /// Read by Drive and Rehearse alone; the ordeals, Layouts and Gallery build their DriverOptions
    /// without it.
    /// </summary>
    private readonly Option<string> data = new("--data-dir") { Recursive = true, Description = "Without it, a fresh temporary folder." };
    private readonly Option<string> preset = new("--preset") { Recursive = true };
    private readonly Option<string> settings = new("--settings") { Recursive = true };
    /// <summary>
    /// One --language may be followed by several values. Layouts and Gallery go through them all,
    /// while Drive plays in the first.
    /// </summary>
    private readonly Option<LocaleCode[]> language = new("--language") { Recursive = true, AllowMultipleArgumentsPerToken = true };
    /// <summary>
    /// A driver adds the number of its earlier starts to this, so with 1 the first start is seeded
    /// with 1 and a reopened game with 2.
    /// </summary>
    private readonly Option<int> seed = new("--seed") { Recursive = true, DefaultValueFactory = _ => 1 };
    private readonly Option<bool> developer = new("--developer") { Recursive = true };

    public int Run(string[] arguments)
    {
        var root = new RootCommand("Plays Velquor without a window.")
        {
            data, preset, settings, language, seed, developer,
            Play(), Levels(), Layouts(), Monkey(), Damage(), Kills(), Servers(), Gallery(), Rehearse(), Bench(),
        };
        try
        {
            var parsed = root.Parse(arguments);
            // Of several parse errors the first is reported. The library's own exception handler
            // is off so that exceptions reach the catch clauses below; with it on, a
            // LaunchException's exit code would be lost. The null timeout keeps the library from
            // handling Ctrl+C and termination signals itself.
            return parsed.Errors is [var error, ..]
                ? throw new LaunchException(error.Message)
                : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (LaunchException refusal)
        {
            Console.Error.WriteLine($"driver: {refusal.Message}");
            return refusal.ExitCode;
        }
        catch (Exception failure)
        {
            // Unlike a refusal, which prints its message alone, an unexpected failure is printed
            // whole, with its stack trace.
            Console.Error.WriteLine(failure);
            return 1;
        }
    }

    private Command Play()
    {
        var levels = Positive(new Option<int>("--levels") { DefaultValueFactory = _ => 1 });
        Option<bool> buy = new("--buy") { Description = "Buy a pack of hints in each level that has the shop." };
        Option<bool> daily = new("--daily") { Description = "Win the day's level of the monthly calendar whenever it is open." };
        Command command = new("play", "Plays on from where the profile stands until that many more levels are won.") { levels, buy, daily };
        command.SetAction(parsed => Drive(parsed, game =>
        {
            for (var level = 0; level < parsed.GetValue(levels); level++)
            {
                // EnterLevel comes first because the calendar is asked from a board, and WinToday
                // runs only if the day is still open. This win does not count towards --levels, as
                // the round still goes on to WinLevel below.
                if (parsed.GetValue(daily) && game.EnterLevel().CanPlayToday() && game.WinToday() is var (id, day))
                    Console.WriteLine($"won {id} of {day:yyyy-MM-dd}");
                // ChainLevel counts from 1, so this holds from the third level on. CanTap is asked
                // first because BuyPack would wait for a missing Shop button and then throw.
                if (parsed.GetValue(buy) && game.ChainLevel > 2 && game.EnterLevel().CanTap("Shop"))
                    Console.WriteLine($"bought up to {game.BuyPack().Hints}");
                // WinLevel returns once Wins has grown, so the last entry exists and is a level
                // just won.
                Console.WriteLine($"won {game.WinLevel().Wins[^1]}");
            }
        }));
        return command;
    }

    private Command Levels()
    {
        var sample = Positive(new Option<int?>("--sample") { Description = "Only this many of each kind, drawn by the seed." });
        Option<bool> staged = new("--staged") { Description = "Only those with stages or hidden ciphers." };
        Command command = new("levels", "Wins every chain, rare, secret and daily level of the language.") { sample, staged };
        command.SetAction(parsed => Drive(parsed, game =>
        {
            // Counted and checked inside the callback, because Stuck takes its picture from the
            // game while it is still open. A count of 1 fails and 2 passes.
            var won = 0;
            foreach (var id in new LevelSweep(game).Run(parsed.GetValue(sample), parsed.GetValue(staged)))
            {
                Console.WriteLine($"won {id}");
                won++;
            }

            // The first is the tutorial, which every sweep wins.
            if (won < 2)
                throw game.Stuck("No level of the chosen kinds was found to win");
        }));
        return command;
    }

    private Command Layouts()
    {
        var sample = Positive(new Option<int?>("--sample") { Description = "Only this many levels of each kind, drawn by the seed." });
        Option<string> only = new("--only") { Description = "Only the levels whose id holds this." };
        Option<string> pictures = new("--pictures") { Description = "A folder for a picture of each board looked at." };
        Option<int> jobs = new("--jobs") { DefaultValueFactory = _ => Environment.ProcessorCount, Description = "Boards built at once." };
        Command command = new("layouts", "Builds the board of every level of each language, under the default and every shipped preset, "
            + "at each text size and window shape, without playing, and fails where a board cannot be read.") { sample, only, pictures, Positive(jobs) };
        command.SetAction(parsed =>
        {
            // A null and an empty array both mean that no language was chosen, and so stand for
            // every one.
            var languages = parsed.GetValue(language) is { Length: > 0 } chosen ? chosen : Enum.GetValues<LocaleCode>();
            // The null entry is the default, without a named preset. Ordinal sorting keeps the
            // order of the rest the same under any culture of the machine.
            string?[] presets = parsed.GetValue(preset) is { } one ? [one] : [null, .. Platform.Preset.ShippedNames.Order(StringComparer.Ordinal)];
            var options = new DriverOptions { Seed = parsed.GetValue(seed) };
            if (parsed.GetValue(pictures) is { } folder)
                Directory.CreateDirectory(folder);
            return Report(LayoutCheck.Run(options, languages, presets, parsed.GetValue(sample), parsed.GetValue(jobs), parsed.GetValue(only), parsed.GetValue(pictures)));
        });
        return command;
    }

    private Command Monkey()
    {
        var inputs = Positive(new Option<int>("--inputs") { DefaultValueFactory = _ => 1000 });
        Command command = new("monkey", "Makes random inputs, then proves that a level can still be won.") { inputs };
        command.SetAction(parsed => Drive(parsed, game =>
        {
            var monkey = new Monkey(game);
            monkey.Run(parsed.GetValue(inputs));
            // Logged errors are printed but do not change the exit code here; the command fails if
            // something throws.
            foreach (var error in monkey.LoggedErrors)
                Console.WriteLine($"logged {error}");
            Console.WriteLine($"survived {parsed.GetValue(inputs)} inputs and won {game.Wins.Count} levels");
        }));
        return command;
    }

    private Command Damage() => CaseOrdeal(
        "damage", "Damages each preference and file in turn, and proves that play goes on.", "kinds of damage", "preferences, files and kinds of damage",
        (options, sample, only) => new DamageOrdeal(options).Run(sample, only));

    private Command Kills()
    {
        var count = Positive(new Option<int>("--count") { DefaultValueFactory = _ => 200 });
        Command command = new("kills", "Kills 'play' at random moments, and proves that no win and no pack is lost.") { count };
        command.SetAction(parsed => Report(new KillOrdeal(OrdealOptions(parsed)).Run(parsed.GetValue(count))));
        return command;
    }

    private Command Servers() => CaseOrdeal(
        "servers", "Makes a loopback server misbehave on each route in turn, and proves that play goes on.", "routes and behaviours",
        "routes and behaviours", (options, sample, only) => new ServerOrdeal(options).Run(sample, only));

    /// <summary>An ordeal that tries many cases, of which a sample or those with a name may be chosen.</summary>
    private Command CaseOrdeal(string name, string description, string cases, string names, Func<DriverOptions, int?, string?, List<string>> run)
    {
        var sample = Positive(new Option<int?>("--sample") { Description = $"Only this many {cases}, drawn by the seed." });
        Option<string> only = new("--only") { Description = $"Only the {names} whose name holds this." };
        Command command = new(name, description) { sample, only };
        // Options left out arrive as null, for the sample as for the name, so the ordeal must take
        // null for both.
        command.SetAction(parsed => Report(run(OrdealOptions(parsed), parsed.GetValue(sample), parsed.GetValue(only))));
        return command;
    }

    /// <summary>Refuses a count below one: a check that tries nothing proves nothing.</summary>
    private static Option<T> Positive<T>(Option<T> option)
    {
        // Validators run while parsing, so the message lands among the parse errors and Run
        // refuses before any handler starts.
        option.Validators.Add(result =>
        {
            // The pattern unwraps int and int? alike. A null does not match, so leaving out
            // --sample is allowed, while 0 is refused and 1 passes.
            if (result.GetValueOrDefault<T>() is int value && value < 1)
                result.AddError($"{option.Name} must be at least 1.");
        });
        return option;
    }

    /// <summary>
    /// Carries over the preset and the seed alone; the data folder, settings, language and
    /// developer flag do not reach the ordeals.
    /// </summary>
    private DriverOptions OrdealOptions(ParseResult parsed) => new() { Preset = parsed.GetValue(preset), Seed = parsed.GetValue(seed) };

    /// <summary>
    /// Faults go to the error stream, one to a line, and an empty list means success: 0 faults give
    /// 0, while 1 or 20 give 1.
    /// </summary>
    private static int Report(List<string> faults)
    {
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }

    private Command Gallery()
    {
        // Being required, it is a parse error when missing, which is why the handler may treat its
        // value as not null.
        Option<string> output = new("--out") { Required = true };
        Option<string> only = new("--only") { Description = "Only the tours whose name holds this." };
        Command command = new("gallery", "Saves a picture of every screen and popup, and checks their texts.") { output, only };
        command.SetAction(parsed =>
        {
            var languages = parsed.GetValue(language) is { Length: > 0 } chosen ? chosen : Enum.GetValues<LocaleCode>();
            var options = new DriverOptions { Seed = parsed.GetValue(seed) };
            // The namespace is spelled out because a bare Gallery would mean the method of this
            // class.
            return Report(Driving.Gallery.Run(parsed.GetValue(output)!, options, languages, parsed.GetValue(only)));
        });
        return command;
    }

    private static Command Bench()
    {
        Option<string> only = new("--only") { Description = "'window', which needs a display and xdotool, or 'play'." };
        Command command = new("bench", "Measures the game beside a bare window.") { only.AcceptOnlyFromAmong("window", "play") };
        command.SetAction(parsed =>
        {
            // Each test names the other choice, so that leaving out --only runs both: 'play' skips
            // the window bench, 'window' skips this one.
            if (parsed.GetValue(only) != "window")
                PlayBench.Run();
            if (parsed.GetValue(only) != "play")
                new WindowBench().Run();
        });
        return command;
    }

    private Command Rehearse()
    {
        Command command = new("rehearse", "Wins the next level on a copy of the folder and prints the clicks and keys that do so "
            + "in a 540x960 window. The level is first built in the folder itself, so that the window resumes the board rehearsed.");
        command.SetAction(parsed =>
        {
            // Without a folder there is no stored board for a window to resume, so the rehearsal
            // runs straight on a temporary game.
            if (parsed.GetValue(data) is not { } folder)
            {
                Drive(parsed, game => Rehearsal.Run(game, Console.Out));
                return;
            }

            // Locks and gift letters are drawn when a level is first built, so the window and the rehearsal must not
            // each build their own: the board is built and stored here, and both play on from it.
            Drive(parsed, game => game.EnterLevel());
            // Copied only after Drive has returned, when the first game is closed and disposed and
            // its board is in the folder.
            var copy = Path.Combine(Path.GetTempPath(), $"velquor-rehearsal-{Guid.NewGuid():N}");
            Rehearsal.CopyFolder(folder, copy);
            try
            {
                // The copy is passed explicitly and so wins over --data-dir; the rehearsal's win
                // stays out of the user's folder.
                Drive(parsed, game => Rehearsal.Run(game, Console.Out), copy);
            }
            finally
            {
                // A driver deletes only a folder it was not given, so the copy has to be removed
                // here, after Drive has disposed the game that used it, and also when the
                // rehearsal fails.
                Directory.Delete(copy, recursive: true);
            }
        });
        return command;
    }

    private void Drive(ParseResult parsed, Action<Driver> play, string? dataPath = null)
    {
        // A path from the caller comes first, then --data-dir. If both are null, the driver makes
        // a temporary folder and deletes it when disposed.
        dataPath ??= parsed.GetValue(data);
        var settingsFile = parsed.GetValue(settings);
        // Read here just to learn the server hosts for IsRealtime below; the driver gets the
        // file's text and reads it again.
        var servers = ServerSettings.Read(Settings.FromFile(settingsFile));
        // A given folder starts at the system's present time, a fresh one at the stepped clock's
        // own start. One host other than the local ones, backend or content, is enough for
        // real-time stepping, since a real server does not keep pace with simulated time.
        using var game = Driver.Start(new DriverOptions
        {
            DataPath = dataPath,
            Preset = parsed.GetValue(preset),
            Settings = settingsFile is null ? null : File.ReadAllText(settingsFile),
            Language = parsed.GetValue(language)?.FirstOrDefault() ?? LocaleCode.EN,
            Seed = parsed.GetValue(seed),
            IsDeveloper = parsed.GetValue(developer),
            StartTime = dataPath is null ? new SteppedWallClock().UtcNow : TimeProvider.System.GetUtcNow(),
            IsRealtime = servers.BackendUrl.Host != ServerSettings.LocalBackendHost
                || new Uri(servers.Addresses.ContentServerUrl).Host != ServerSettings.LocalWebHost,
        });
        try
        {
            play(game);
            // Reached only if play succeeds; after an exception the game is disposed without being
            // closed first.
            game.Host.Close();
        }
        catch (AggregateException failure)
        {
            // Thrown while the game is still alive, as Stuck saves a screenshot and reads the log.
            // Other exceptions, such as a DriverException, pass through to Run unchanged.
            throw game.Stuck("The game met an unhandled exception", failure);
        }
    }
}

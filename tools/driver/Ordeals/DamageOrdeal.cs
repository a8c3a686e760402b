/*
 * Plays one game to a half-done level, saves its files, and lists cases that each damage one
 * preference or one file. Run draws from those cases and tries them in parallel: a case restores
 * the saved game to a folder, damages it there, starts the game on it, then compares level and
 * hints with those noted before the save. The game must then win a level and keep its hints over a
 * restart. Cases are only descriptions until applied, so Prepare must finish before a case runs.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Velquor.Driving;

/// <summary>
/// Damages each preference and each file of a well-played game in turn: it must start,
/// keep its progress and be winnable.
/// </summary>
internal sealed class DamageOrdeal(DriverOptions options)
{
    private const int PlayedToLevel = 16;
    private const string PreferencesFile = "preferences.db";

    /// <summary>
    /// Each entry maps the stored value to its replacement, and text and numbers are damaged
    /// differently: "truncated" keeps 3 of 7 characters but turns a number into -1. "Of the wrong
    /// shape" swaps an object for a list, while "hollowed" keeps the outer shape and drops the
    /// contents. "Too large" keeps an object parseable: {"a":1} gains a long first member and a
    /// comma, and {} gets no comma because nothing follows.
    /// </summary>
    private static readonly Dictionary<string, Func<object, object>> ValueDamage = new()
    {
        ["emptied"] = _ => "",
        ["truncated"] = value => value is string text ? text[..(text.Length / 2)] : -1,
        ["of the wrong type"] = value => value is string ? 7 : "seven",
        ["of the wrong shape"] = value => value switch { string text => text.StartsWith('{') ? "[null]" : "null", _ => 0.5 },
        ["hollowed"] = value => value switch { string text => text.StartsWith('{') ? "{}" : "[null]", _ => int.MaxValue },
        ["rubbish"] = value => value is string ? "\u0001{]ÿ-99999999999999999999" : int.MinValue,
        ["empty (NULL)"] = _ => DBNull.Value,
        ["raw bytes"] = value => Encoding.UTF8.GetBytes(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
        ["too large"] = value => value is string text && text.StartsWith('{')
            ? $"{{\"junk\":\"{new string('x', 1_100_000)}\"{(text.Length > 2 ? "," : "")}{text[1..]}"
            : new string('9', 1_100_000),
    };

    private static readonly Dictionary<string, Action<string>> FileDamage = new()
    {
        ["emptied"] = path => File.WriteAllBytes(path, []),
        ["truncated"] = path => File.WriteAllBytes(path, File.ReadAllBytes(path).AsSpan(0, (int)new FileInfo(path).Length / 2)),
        ["of the wrong shape"] = path => File.WriteAllText(path, "[null]"),
        ["rubbish"] = path => File.WriteAllBytes(path, Encoding.Latin1.GetBytes(string.Concat(Enumerable.Repeat("\0ÿ{]", 3000)))),
        ["a folder"] = path =>
        {
            // A directory cannot be created while a file holds its name.
            File.Delete(path);
            Directory.CreateDirectory(path);
        },
        ["a link to itself"] = path =>
        {
            // Creating a link fails if the path exists, so the file goes first.
            File.Delete(path);
            File.CreateSymbolicLink(path, path);
        },
    };

    /// <returns>What went wrong.</returns>
    public List<string> Run(int? sample, string? only = null)
    {
        var (saved, level, hints, cases) = Prepare();
        if (only is not null)
            cases = Array.FindAll(cases, damage => damage.ToString().Contains(only, StringComparison.Ordinal));
        // The shuffle follows the filter, so a sample is drawn only from matching cases, and the
        // same seed over the same list draws the same ones.
        new Random(options.Seed).Shuffle(cases);
        ConcurrentQueue<string> faults = new();
        // Null takes every case, and a sample above the count is capped: 500 asked of 120 gives
        // 120.
        var chosen = cases[..Math.Min(sample ?? cases.Length, cases.Length)];
        Parallel.ForEach(chosen, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, damage =>
        {
            var folder = saved.Restore(null);
            try
            {
                // The damage is done before the game starts, so that starting is itself part of
                // the trial.
                damage.Apply(folder);
                using var game = Driver.Start(options with { DataPath = folder, StartTime = saved.Time });
                if (game.EnterLevel().ChainLevel != level)
                    faults.Enqueue($"{damage}: the player is on level {game.ChainLevel}, not {level}");
                // Only a loss counts here; more hints than before is no fault.
                if (game.Hints < hints && !HoldsTheHints(damage))
                    faults.Enqueue($"{damage}: {game.Hints} hints are left of {hints}");
                var won = game.WinLevel().EnterLevel().Hints;
                // After the restart the count must match exactly, so a gain is reported as well as
                // a loss.
                if (game.CloseAndReopen().Hints != won)
                    faults.Enqueue($"{damage}: after a win and a restart {game.Hints} hints are left of {won}");
            }
            catch (Exception failure)
            {
                // Any exception, from the damage itself to the restart, becomes this case's fault
                // and the other cases go on.
                faults.Enqueue($"{damage}: {failure}");
            }
            finally
            {
                // The game is declared inside the try block, so it is disposed before its folder
                // is deleted.
                Directory.Delete(folder, recursive: true);
            }
        });
        Console.WriteLine($"tried {chosen.Length} of {cases.Length} kinds of damage");
        // A filter that matches nothing must not pass for a clean run.
        if (chosen.Length == 0)
            faults.Enqueue($"no kind of damage was tried{(only is null ? "" : $" whose name holds '{only}'")}");
        // Parallel cases finish in no fixed order, so sorting keeps reports comparable.
        return [.. faults.Order(StringComparer.Ordinal)];
    }

    // Until the next win reports it, a pack is known to the backend's sync only by the counter of unsent hints. Where that
    // counter is damaged to a whole number that the balance could have come from, nothing tells it from a true one.
    private static bool HoldsTheHints(Damage damage) =>
        damage.Record is PreferencesFile || damage is { Record: "hints_balance_key", How: "truncated" };

    /// <summary>
    /// The caller disposes the connection. Without pooling, that closes the database file too, so
    /// it can then be replaced or deleted.
    /// </summary>
    private static SqliteConnection OpenPreferences(string folder)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(folder, PreferencesFile)};Pooling=false");
        connection.Open();
        return connection;
    }

    private static List<Damage> DamageToPreferences(string folder)
    {
        using var database = OpenPreferences(folder);
        using var query = new SqliteCommand("SELECT key, value FROM preferences", database);
        using var rows = query.ExecuteReader();
        List<Damage> cases = [];
        while (rows.Read())
        {
            var (key, value) = (rows.GetString(0), rows.GetValue(1));
            // The replacement is computed when the case is applied, so the long texts are not all
            // held in memory at once. Each row yields eleven cases: nine from the table and the
            // two below.
            cases.AddRange(ValueDamage.Select(how => new Damage(key, how.Key, copy => Store(copy, key, how.Value(value)))));
            cases.Add(new Damage(key, "missing", copy => Change(copy, "DELETE FROM preferences WHERE key = $key", key)));
            cases.Add(new Damage(key, "under another case", copy => Change(copy, "UPDATE preferences SET key = upper(key) WHERE key = $key", key)));
        }

        return cases;
    }

    private static void Change(string folder, string sql, string key)
    {
        using var database = OpenPreferences(folder);
        using var change = new SqliteCommand(sql, database);
        change.Parameters.AddWithValue("$key", key);
        change.ExecuteNonQuery();
    }

    /// <summary>
    /// The value's runtime type decides how it is bound: a byte array as a blob, DBNull as NULL.
    /// </summary>
    private static void Store(string folder, string key, object value)
    {
        using var database = OpenPreferences(folder);
        using var update = new SqliteCommand("UPDATE preferences SET value = $value WHERE key = $key", database);
        update.Parameters.AddWithValue("$key", key);
        update.Parameters.AddWithValue("$value", value);
        update.ExecuteNonQuery();
    }

    /// <summary>A player with most features open, a bought pack and a level half done.</summary>
    private (SavedGame Saved, int Level, int Hints, Damage[] Cases) Prepare()
    {
        using var game = Driver.StartInLevel(PlayedToLevel, options).BuyPack().EnterLevel();
        new Solver(game).TryEnterLetter();
        var (level, hints) = (game.ChainLevel, game.Hints);
        // Level and hints are read while the game runs; the host is then closed before its files
        // are saved and its database is read.
        game.Host.Close();
        game.Host.Dispose();

        var saved = SavedGame.Of(game.DataPath, game.Clock.UtcNow);
        // The name uses forward slashes on every platform, so filters and reports read alike,
        // while the path keeps the key as saved.
        var damageToFiles = saved.Files.Keys.SelectMany(file =>
            FileDamage.Select(how => new Damage(file.Replace('\\', '/'), how.Key, copy => how.Value(Path.Combine(copy, file)))));
        return (saved, level, hints, [.. DamageToPreferences(game.DataPath), .. damageToFiles]);
    }

    /// <summary>
    /// Record is a preference's key or a file's relative path, and Apply takes the folder to
    /// damage. The text form, such as "preferences.db truncated", is what the filter searches and
    /// what faults begin with.
    /// </summary>
    private sealed record Damage(string Record, string How, Action<string> Apply)
    {
        public override string ToString() => $"{Record} {How}";
    }
}

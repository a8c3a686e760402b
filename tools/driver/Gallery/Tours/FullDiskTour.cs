using Microsoft.Data.Sqlite;

namespace Velquor.Driving;

/// <summary>
/// The notice that progress cannot be stored: on a disk that refuses every write, where the folder has gone, and while
/// another program holds the file.
/// </summary>
internal sealed class FullDiskTour : Tour
{
    private const string Refusals = """
        CREATE TRIGGER full_insert BEFORE INSERT ON preferences BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;
        CREATE TRIGGER full_update BEFORE UPDATE ON preferences BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;
        """;

    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(3, Options);
        game.Host.Close();
        using (var disk = new SqliteConnection($"Data Source={game.Host.Data.PreferencesPath};Pooling=False"))
        {
            disk.Open();
            using var command = disk.CreateCommand();
            command.CommandText = Refusals;
            command.ExecuteNonQuery();
        }

        game.KillAndReopen().WaitUntil(() => game.Shows("SavingFails.Text"));
        Shoot<SavingFailsNotice>(game, restSeconds: 1,
            expected: line => line.Message.StartsWith("The preferences could not be saved", StringComparison.Ordinal));

        // The longest of the reasons: a folder deleted under the game, with a file now in its place.
        using var gone = Driver.StartInLevel(3, Options);
        Directory.Delete(gone.Host.Data.Root, recursive: true);
        File.WriteAllText(gone.Host.Data.Root, "");
        new Solver(gone).TryEnterLetter();
        gone.WaitUntil(() => gone.Shows("SavingFails.FolderGone"));
        Shoot<SavingFailsNotice>(gone, "FolderGone", restSeconds: 1, expected: line => line.Message.Contains("deleted", StringComparison.Ordinal));
        // Room again, so that the folder is made anew and the walk's end takes it away as usual.
        File.Delete(gone.Host.Data.Root);
        gone.WaitUntil(() => Directory.Exists(gone.Host.Data.Root));

        using var held = Driver.StartInLevel(3, Options);
        using (var other = new SqliteConnection($"Data Source={held.Host.Data.PreferencesPath};Pooling=False"))
        {
            other.Open();
            using var command = other.CreateCommand();
            command.CommandText = "BEGIN EXCLUSIVE; INSERT OR REPLACE INTO preferences VALUES ('other', 1)";
            command.ExecuteNonQuery();
            new Solver(held).TryEnterLetter();
            held.WaitUntil(() => held.Shows("SavingFails.Locked"));
            Shoot<SavingFailsNotice>(held, "Locked", restSeconds: 1);
            command.CommandText = "COMMIT";
            command.ExecuteNonQuery();
        }
    }
}

/*
 * Tests where a game keeps its data: the lock on the folder, its repair after deletion, and the
 * refusal of paths that cannot be used. A headless host opened on DataPath stores its preferences
 * there as it is stepped, and a second host on the same path, opened after the first is disposed,
 * shows what reached the disk. Trying to open a DataFolder while a host runs shows whether the
 * lock holds.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;

namespace Velquor.Engine.Tests;

/// <summary>The data folder taken away under a running game, and paths under which nothing could be stored.</summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets an empty folder.
    /// DataPath lies one level below and does not exist until a test makes it.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velquor-");

    private string DataPath => Path.Combine(folder.FullName, "data");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_second_game_is_refused_in_words_that_name_the_folder_and_may_read_the_language_that_the_first_has_chosen()
    {
        using var host = new HeadlessHost(dataPath: DataPath);
        host.Preferences.SetString("ApplicationLanguage", "IT");
        host.Preferences.SetInt("level", 7);
        // The step writes the changes out. Peek reads the file and not the running host, so
        // without this it would find nothing.
        host.Step();

        var refusal = Assert.Throws<LaunchException>(() => new DataFolder(DataPath));
        Assert.Equal((LaunchRefusal.AlreadyRunning, Path.GetFullPath(DataPath)), (refusal.Telling!.Value.Kind, refusal.Telling.Value.Arguments[0]));
        var preferences = DataFolder.PreferencesIn(DataPath);
        Assert.Equal("IT", SqlitePreferences.Peek(preferences, "ApplicationLanguage"));

        // Only a text is read, and nothing where there is no store to read.
        var damaged = Path.Combine(folder.FullName, "damaged.db");
        File.WriteAllText(damaged, "not a database");
        // Four cases that must give null and not throw: a number, a missing key, a file that does
        // not exist and a file that is no database.
        Assert.All(new[]
        {
            SqlitePreferences.Peek(preferences, "level"), SqlitePreferences.Peek(preferences, "missing"),
            SqlitePreferences.Peek(Path.Combine(folder.FullName, "none.db"), "ApplicationLanguage"), SqlitePreferences.Peek(damaged, "ApplicationLanguage"),
        }, Assert.Null);
    }

    [Fact]
    public void A_folder_deleted_while_the_game_runs_is_made_again_with_everything_and_stays_locked()
    {
        // The host is disposed at the end of this block, which frees the lock. Without that the
        // second host below would be refused.
        using (var host = new HeadlessHost(dataPath: DataPath))
        {
            host.Preferences.SetInt("level", 7);
            host.Step();
            Directory.Delete(DataPath, recursive: true);

            // Level was saved before the folder vanished and won is set after. Both must be in the
            // new folder, so the repair has to write everything and not just the latest change.
            host.Preferences.SetInt("won", 8);
            host.Step();

            Assert.Equal(SavingFault.None, host.Preferences.SavingFault.CurrentValue);
            Assert.True(Directory.Exists(host.Data.FilesPath) && Directory.Exists(host.Data.LocalPath));
            Assert.Contains("already running", Assert.Throws<LaunchException>(() => new DataFolder(DataPath)).Message);
        }

        using var after = new HeadlessHost(dataPath: DataPath);
        Assert.Equal((7, 8), (after.Preferences.GetInt("level"), after.Preferences.GetInt("won")));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_again_is_named_as_the_reason()
    {
        using var host = new HeadlessHost(dataPath: DataPath);
        host.Preferences.SetInt("level", 7);
        host.Step();
        Directory.Delete(DataPath, recursive: true);
        // A plain file now has the folder's name, so the folder cannot be created there.
        File.WriteAllText(DataPath, "in the way");

        host.Preferences.SetInt("won", 8);
        host.Step();

        Assert.Equal(SavingFault.FolderGone, host.Preferences.SavingFault.CurrentValue);
        File.Delete(DataPath);
        // Nothing is set again here: the step alone tries once more and clears the fault as soon
        // as the path is free.
        host.Step();
        Assert.Equal(SavingFault.None, host.Preferences.SavingFault.CurrentValue);
    }

    [Theory]
    [InlineData("a link to itself", "it is a link that leads back to itself")]
    [InlineData("a file", "it is a file, not a folder")]
    public void A_data_folder_that_is_no_folder_is_refused_with_what_is_wrong(string what, string reason)
    {
        if (what == "a file")
            File.WriteAllText(DataPath, "in the way");
        else
            File.CreateSymbolicLink(DataPath, DataPath);

        Assert.Contains(reason, Assert.Throws<LaunchException>(() => new DataFolder(DataPath)).Message);
    }

    [Fact]
    public void A_database_deleted_while_open_is_copied_whole_to_a_new_file()
    {
        var path = Path.Combine(folder.FullName, "local", "store.db");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var connection = Database.Open(path, "CREATE TABLE IF NOT EXISTS rows(value)", NullLogger.Instance);
        Run(connection, "INSERT INTO rows VALUES (1)");
        // The database file loses its name while the connection is open. On Unix an open file
        // stays readable until it is closed, so row 1 can still be copied out.
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);

        // The caller must go on with the connection that is returned, since the one passed in may
        // belong to the deleted file.
        connection = Database.Kept(connection, path, "CREATE TABLE IF NOT EXISTS rows(value)", NullLogger.Instance);
        Run(connection, "INSERT INTO rows VALUES (2)");
        connection.Dispose();

        using var reopened = Database.Open(path, "", NullLogger.Instance);
        using var count = reopened.CreateCommand();
        count.CommandText = "SELECT sum(value) FROM rows";
        // The sum is 1 + 2 = 3 only if the old row was copied and the new one went to the file at
        // the path. SQLite returns integers as long, hence 3L.
        Assert.Equal(3L, count.ExecuteScalar());
    }

    [Theory]
    [InlineData(480, true)]
    [InlineData(481, false)]
    [InlineData(600, false)]
    public void A_path_too_long_to_store_under_is_refused_before_anything_is_written(int length, bool stores)
    {
        // 480 is the longest path accepted, and 481 the first one refused.
        var path = LongPath(length);
        if (!stores)
        {
            var refusal = Assert.Throws<LaunchException>(() => new DataFolder(path));
            Assert.Equal((2, true), (refusal.ExitCode, refusal.Message.Contains("too long", StringComparison.Ordinal)));
            // The refusal has to come before any folder is made, or a useless tree would be left
            // behind.
            Assert.False(Directory.Exists(path));
            return;
        }

        using (var host = new HeadlessHost(dataPath: path))
        {
            host.Preferences.SetInt("level", 7);
            host.Step();
            Assert.False(host.Preferences.SavingFails.CurrentValue);
        }

        using var after = new HeadlessHost(dataPath: path);
        Assert.Equal(7, after.Preferences.GetInt("level"));
    }

    // A path of the given length in bytes, in folders that each stay under the file system's limit for one name.
    private string LongPath(int length)
    {
        // Each round adds a separator and a name of at most 200 characters. With 500 left it adds
        // 201, 201 and then 98. The last name takes all that remains, less its separator. Taking
        // at most left - 3 before that leaves room for one more separator and letter: with 202
        // left, a name of 199 leaves 2, not 1.
        var path = folder.FullName;
        while (length - path.Length is > 0 and var left)
            path = Path.Combine(path, new string('d', left - 1 <= 200 ? left - 1 : Math.Min(200, left - 3)));
        return path;
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

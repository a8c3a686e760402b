/*
 * Checks the stored preferences, the claim on a data folder and the reading of settings against
 * real files in a temporary folder. Many tests follow one path: a host on the folder writes values
 * and is disposed, then a new host on the same folder reads them, so what is compared came from
 * the disk. In between, the file is damaged, altered or locked by raw bytes, by a second SQLite
 * connection or by a link in place of the write-ahead log. The order of disposal matters: pending
 * changes are written as a host closes, and a lock lasts until its connection ends the transaction
 * or closes.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;

namespace Velquor.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every row of a theory starts
    /// with an empty folder of its own.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velquor-");

    private string PreferencesPath => Path.Combine(folder.FullName, "preferences.db");

    /// <summary>
    /// Runs after the test method has returned and its own hosts and connections are disposed; on
    /// Windows a file still open at that point would make the delete fail.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Neither Save nor Step is called here: the values reach the file as the host is disposed at
    /// the end of the method, so a caller can alter or lock the file right after the call.
    /// </summary>
    private void Store(params (string Key, int Value)[] values)
    {
        using var host = new HeadlessHost(dataPath: folder.FullName);
        foreach (var (key, value) in values)
            host.Preferences.SetInt(key, value);
    }

    /// <summary>
    /// Reads through a host of its own, so the value comes from the file and not from the memory of
    /// the host that set it.
    /// </summary>
    private int Stored(string key)
    {
        using var host = new HeadlessHost(dataPath: folder.FullName);
        return host.Preferences.GetInt(key);
    }

    [Fact]
    public void Preferences_survive_a_restart_and_another_type_reads_as_the_default()
    {
        using (var first = new HeadlessHost(dataPath: folder.FullName))
        {
            first.Preferences.SetString("text", "12");
            first.Preferences.SetInt("count", int.MinValue);
            first.Preferences.SetFloat("rate", 2);
            first.Preferences.SetInt("gone", 1);
            first.Preferences.Save();
            // The row is already in the file by now, so the deletion has to be written by the
            // disposal, without a further Save.
            first.Preferences.DeleteKey("gone");
        }

        using var second = new HeadlessHost(dataPath: folder.FullName);
        var stored = second.Preferences;
        Assert.Equal(("12", int.MinValue, 2f, false),
            (stored.GetString("text"), stored.GetInt("count"), stored.GetFloat("rate"), stored.HasKey("gone")));
        // Both keys exist, but with the other type: the text "12" is not parsed into a number, nor
        // the number turned into a text, so each call gives back the default passed to it.
        Assert.Equal((7, "none"), (stored.GetInt("text", 7), stored.GetString("count", "none")));
    }

    [Fact]
    public void A_damaged_database_is_set_aside_and_the_game_stores_again()
    {
        var path = Path.Combine(folder.FullName, "preferences.db");
        // The file exists but is no SQLite database at all, so there is nothing in it to read
        // back.
        File.WriteAllText(path, new string('x', 5000));

        using (var first = new HeadlessHost(dataPath: folder.FullName))
            first.Preferences.SetInt("level", 3);

        using var second = new HeadlessHost(dataPath: folder.FullName);
        Assert.Equal(3, second.Preferences.GetInt("level"));
        // The length of 5000 shows that the bad file was moved to the new name, not emptied or
        // replaced by the new database.
        Assert.Equal(5000, new FileInfo(path + ".damaged").Length);
    }

    /// <summary>
    /// The second argument is the least number of the 300 keys that must come back. With just the
    /// header gone every row is still there, so the range is 300 to 300; with half the file cut
    /// off, at least 50 must be found.
    /// </summary>
    [Theory]
    [InlineData("a damaged header", 300)]
    [InlineData("cut in half", 50)]
    public void The_values_on_the_pages_of_a_damaged_database_that_are_still_whole_are_read_back(string damage, int least)
    {
        using (var first = new HeadlessHost(dataPath: folder.FullName))
        {
            // The length of each value follows from its index, so a row that was pieced together
            // wrongly or given to another key shows up in the comparison below.
            for (var index = 0; index < 300; index++)
                first.Preferences.SetString($"key{index}", $"value {index} {new string('v', index % 90)}");
            first.Preferences.SetInt("level", 16);
            first.Preferences.SetFloat("rate", 0.5f);
        }

        // The host above must be closed by now: the main file alone is read, so the rows have to
        // be in it and no longer in the write-ahead log.
        var bytes = File.ReadAllBytes(PreferencesPath);
        // An SQLite file begins with a header of 100 bytes. Overwriting just those leaves the rows
        // of the first page and of all later pages in place, while cutting the file loses whole
        // pages.
        if (damage == "cut in half")
            bytes = bytes[..(bytes.Length / 2)];
        else
            Array.Fill(bytes, (byte)7, 0, 100);
        File.WriteAllBytes(PreferencesPath, bytes);

        using var host = new HeadlessHost(dataPath: folder.FullName);
        var stored = host.Preferences;
        var back = Enumerable.Range(0, 300).Where(index => stored.HasKey($"key{index}")).ToList();
        Assert.True(stored.WasFoundDamaged);
        Assert.InRange(back.Count, least, 300);
        Assert.All(back, index => Assert.Equal($"value {index} {new string('v', index % 90)}", stored.GetString($"key{index}")));
        // In the cut file these two rows may have been on a lost page, so they are checked for the
        // damaged header alone.
        if (damage != "cut in half")
            Assert.Equal((16, 0.5f), (stored.GetInt("level"), stored.GetFloat("rate")));
    }

    [Fact]
    public void A_save_that_the_database_refuses_writes_nothing_and_is_made_up_later()
    {
        using var host = new HeadlessHost(dataPath: folder.FullName);
        const string Refusal = "CREATE TRIGGER full BEFORE INSERT ON preferences WHEN NEW.key = 'b' BEGIN SELECT RAISE(ABORT, 'full'); END";
        // This has to come before the trigger, which can be made only on a table that exists. The
        // value itself is still pending, as the count of 0 below shows.
        host.Preferences.SetInt("a", 1);
        using var outside = Database.Open(host.Data.PreferencesPath, Refusal, host.Log.CreateLogger("test"));
        host.Preferences.SetInt("b", 2);

        // Three frames with the refused change pending give one error, not one a frame.
        host.Step(3);
        Assert.Single(host.Log.Errors);
        // The trigger refuses just 'b', yet 'a' is missing too: the changes of one save go in
        // together or not at all. SQLite hands integers back as long, hence 0L.
        Assert.Equal(0L, Ask("SELECT count(*) FROM preferences"));

        Ask("DROP TRIGGER full");
        // Nothing is set again here, so both rows come from changes that were kept after the
        // refused save.
        host.Step();
        Assert.Equal(2L, Ask("SELECT count(*) FROM preferences"));

        // Asks over the outside connection, so it sees what is committed to the file and not what
        // the game holds in memory. The result is null for a statement without rows, such as DROP
        // TRIGGER.
        object? Ask(string sql)
        {
            using var command = outside.CreateCommand();
            command.CommandText = sql;
            return command.ExecuteScalar();
        }
    }

    // A link in the place of the write-ahead log into a folder that is not there, as a drive that is not mounted leaves it,
    // fails SQLite where a full disk does, on any machine.
    private void UnmountLog() => File.CreateSymbolicLink(PreferencesPath + "-wal", Path.Combine(folder.FullName, "unmounted", "log"));

    /// <summary>
    /// A file that cannot be opened is not the same as a damaged one: the stored 7 must outlive a
    /// session that could not read it, even though that session set the same key to 1 and ran a
    /// frame.
    /// </summary>
    [Fact]
    public void A_database_that_cannot_be_read_is_never_written_over()
    {
        Store(("level", 7));
        UnmountLog();

        using (var host = new HeadlessHost(dataPath: folder.FullName))
        {
            Assert.True(host.Preferences.SavingFails.CurrentValue);
            host.Preferences.SetInt("level", 1);
            host.Step();
        }

        // The link is removed after the host has closed, so its last attempt to save falls in the
        // time when the file is still out of reach.
        File.Delete(PreferencesPath + "-wal");
        Assert.Equal(7, Stored("level"));
    }

    /// <summary>
    /// Unlike the test above, no database exists yet, so there are no unread values to protect and
    /// the pending changes may be written once the way is clear.
    /// </summary>
    [Fact]
    public void A_database_that_cannot_be_begun_is_begun_once_it_can_and_gets_every_change_made_meanwhile()
    {
        UnmountLog();
        using (var host = new HeadlessHost(dataPath: folder.FullName))
        {
            host.Preferences.SetInt("level", 3);
            host.Step();
            Assert.True(host.Preferences.SavingFails.CurrentValue);

            File.Delete(PreferencesPath + "-wal");
            // One change was made while saving failed and one after the link was gone; both must
            // arrive with the next frame, and the fault must clear.
            host.Preferences.SetInt("hints", 5);
            host.Step();
            Assert.False(host.Preferences.SavingFails.CurrentValue);
        }

        Assert.Equal((3, 5), (Stored("level"), Stored("hints")));
    }

    /// <summary>
    /// Covers a plain text of 2 &lt;&lt; 20 = 2,097,152 characters, which is given up whole, and a
    /// JSON record whose one member of 1,100,000 characters is dropped while its neighbours stay.
    /// </summary>
    [Fact]
    public void A_value_larger_than_any_of_the_game_is_there_but_unreadable_and_a_record_keeps_the_parts_that_fit()
    {
        using (var first = new HeadlessHost(dataPath: folder.FullName))
        {
            first.Preferences.SetString("huge", new string('x', 2 << 20));
            // With two dollar signs a value is filled in between double braces, so the single
            // braces of the JSON stand for themselves.
            first.Preferences.SetString("record", $$"""{"kept":{"count":4},"junk":"{{new string('x', 1_100_000)}}","also":[1]}""");
            first.Preferences.SetInt("level", 7);
        }

        using (var host = new HeadlessHost(dataPath: folder.FullName))
        {
            var stored = host.Preferences;
            // The key is reported as there although each getter falls back to its default, and an
            // ordinary value beside it reads as usual.
            Assert.Equal((true, "", -1, 7), (stored.HasKey("huge"), stored.GetString("huge"), stored.GetInt("huge", -1), stored.GetInt("level")));
            Assert.Equal("""{"kept":{"count":4},"also":[1]}""", stored.GetString("record"));
            Assert.Equal(2, host.Log.Errors.Count());
            stored.DeleteAll();
            Assert.False(stored.HasKey("huge"));
        }

        using var wiped = new HeadlessHost(dataPath: folder.FullName);
        // Opening the oversized rows logged two errors before; none now means that DeleteAll
        // removed the unreadable row from the file as well.
        Assert.Empty(wiped.Log.Errors);
    }

    /// <summary>
    /// Without a unique key the table can hold 'level' twice. Of 3 and then 5 the later row wins,
    /// and the row whose key is NULL belongs to no preference.
    /// </summary>
    [Fact]
    public void A_table_without_its_key_is_rebuilt_with_one_keeping_the_last_row_of_each_key()
    {
        using (var outside = Database.Open(PreferencesPath, "CREATE TABLE preferences(key TEXT, value)", NullLogger.Instance))
        {
            using var command = outside.CreateCommand();
            command.CommandText = "INSERT INTO preferences VALUES ('level', 3), ('hints', 9), ('level', 5), (NULL, 1)";
            command.ExecuteNonQuery();
        }

        using (var host = new HeadlessHost(dataPath: folder.FullName))
        {
            Assert.Equal((5, 9), (host.Preferences.GetInt("level"), host.Preferences.GetInt("hints")));
            Assert.Single(host.Log.Errors);
            // Each round is saved on its own. In a table still without a key, replacing would add
            // a row each time; the joined text below would then show several entries for 'level'
            // instead of the one with 6 + 2 = 8.
            for (var save = 0; save < 3; save++)
            {
                host.Preferences.SetInt("level", 6 + save);
                host.Preferences.Save();
            }
        }

        using var reopened = Database.Open(PreferencesPath, "", NullLogger.Instance);
        using var rows = reopened.CreateCommand();
        rows.CommandText = "SELECT group_concat(key || '=' || value, ' ') FROM (SELECT * FROM preferences ORDER BY key)";
        Assert.Equal("hints=9 level=8", rows.ExecuteScalar());
        Assert.Equal(8, Stored("level"));
    }

    // Another program in the midst of a transaction on the file, as an editor or a backup tool can be, for as long as it likes.
    private SqliteConnection HoldFile(string journal = "WAL", string hold = "BEGIN EXCLUSIVE; INSERT OR REPLACE INTO preferences VALUES ('other', 1)")
    {
        // Without pooling, disposing the connection really closes the file and lets go of its
        // locks; a pooled connection would stay open behind the scenes.
        var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = PreferencesPath, Pooling = false }.ToString());
        other.Open();
        // The journal mode comes first because SQLite does not change it to or from write-ahead
        // inside a transaction. The statement in hold comes last and may leave its transaction
        // open, so the lock stays after this method returns, until the caller commits, rolls back
        // or disposes the connection.
        Execute(other, $"PRAGMA journal_mode={journal}; CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY, value); {hold}");
        return other;
    }

    /// <summary>
    /// Runs the statements in the text one after another; a transaction begun here belongs to the
    /// connection and outlives the command.
    /// </summary>
    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // A write that holds the file whole, and one that holds only the right to write.
    [Theory]
    [InlineData("BEGIN EXCLUSIVE; INSERT OR REPLACE INTO preferences VALUES ('other', 1)")]
    [InlineData("BEGIN IMMEDIATE; INSERT OR REPLACE INTO preferences VALUES ('other', 1)")]
    public void A_file_held_by_another_program_keeps_no_frame_waiting_and_gets_every_change_in_order_once_it_is_free(string hold)
    {
        Store(("level", 1), ("name", 0));
        using (var host = new HeadlessHost(dataPath: folder.FullName))
        {
            // Opens the preferences while the file is still free, so the lock taken next meets the
            // saving and not the first reading.
            _ = host.Preferences;
            using (var other = HoldFile(hold: hold))
            {
                // Each frame's save would wait half a minute for the file, and then give up with an error.
                host.Preferences.SetInt("level", 2);
                host.Step();
                host.Preferences.SetInt("level", 3);
                host.Preferences.DeleteKey("name");
                host.Preferences.SetInt("hints", 5);
                host.Step();
                // The file has been held for just two frames, which is within the delay, so
                // nothing is reported yet.
                Assert.Equal(SavingFault.None, host.Preferences.SavingFault.CurrentValue);

                host.Run(SqlitePreferences.LockNoticeDelay + 1);
                Assert.Equal(SavingFault.Locked, host.Preferences.SavingFault.CurrentValue);
                Assert.Empty(host.Log.Errors);
                // Frees the file with the other program's row in it. No frame follows, so the
                // waiting changes are written as the host closes.
                Execute(other, "COMMIT");
            }
        }

        // The order shows in 'level': 2 was set first and 3 after it, so 3 must remain. The other
        // program's row is left as it was.
        Assert.Equal((3, 5, 1), (Stored("level"), Stored("hints"), Stored("other")));
        using var reopened = new HeadlessHost(dataPath: folder.FullName);
        Assert.False(reopened.Preferences.HasKey("name"));
    }

    // A reader, however long it reads, keeps no write of the game's out of the write-ahead log.
    [Fact]
    public void A_file_that_another_program_only_reads_is_written_at_once()
    {
        Store(("level", 1));
        using var host = new HeadlessHost(dataPath: folder.FullName);
        _ = host.Preferences;
        // The SELECT matters: a plain BEGIN takes no lock, and it is the first read that fixes the
        // reader's view of the file.
        using var other = HoldFile(hold: "BEGIN; SELECT count(*) FROM preferences");

        host.Preferences.SetInt("level", 2);
        host.Run(SqlitePreferences.LockNoticeDelay + 1);

        Assert.Equal(SavingFault.None, host.Preferences.SavingFault.CurrentValue);
        Assert.Empty(host.Log.Errors);
        // A fresh connection is needed, as the one above still sees the file as it was when its
        // transaction first read, with 'level' at 1.
        using var reader = HoldFile(hold: "SELECT 1");
        using var read = reader.CreateCommand();
        read.CommandText = "SELECT value FROM preferences WHERE key = 'level'";
        Assert.Equal("2", Convert.ToString(read.ExecuteScalar(), CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_game_that_ends_while_another_program_holds_the_file_waits_a_while_and_says_what_is_not_stored()
    {
        Store(("level", 1));
        using var other = HoldFile();
        MemoryLog log;
        using (var host = new HeadlessHost(dataPath: folder.FullName))
        {
            // The log is kept in a variable because the error is written while the host is being
            // disposed, after its last use in the block.
            log = host.Log;
            host.Preferences.SetInt("level", 2);
            host.Step();
        }

        Assert.Contains(log.Errors, line => line.Message.Contains("1 changes could not be stored", StringComparison.Ordinal));
        // Rolling back removes the lock and the other program's row; 'level' is still 1, so the
        // change reported as not stored did not slip in.
        Execute(other, "ROLLBACK");
        Assert.Equal(1, Stored("level"));
    }

    // Outside the write-ahead mode another program's write keeps even readers out; so does, in that mode, a program that
    // keeps the file to itself, with no index of the log in shared memory, until it closes.
    [Theory]
    [InlineData("DELETE", "BEGIN EXCLUSIVE; INSERT OR REPLACE INTO preferences VALUES ('other', 1)", "COMMIT")]
    [InlineData("WAL", "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; INSERT OR REPLACE INTO preferences VALUES ('other', 1); COMMIT", "SELECT 1")]
    public void A_file_held_at_the_start_is_waited_for_aside_and_read_whole_once_it_is_free(string journal, string hold, string release)
    {
        Store(("level", 7));
        using var host = new HeadlessHost(dataPath: folder.FullName);
        // The hold is taken before the host opens the preferences, since SQLite cannot leave the
        // write-ahead mode while another connection has the file open.
        using (var other = HoldFile(journal, hold))
        {
            host.OpenPreferencesAside();
            // The release must not come before the opening has met the lock, or the waiting would
            // go untested. The 30 seconds are a limit; the call returns as soon as the condition
            // is true.
            Assert.True(SpinWait.SpinUntil(() => host.IsWaitingForPreferences, TimeSpan.FromSeconds(30)));
            // In the first case COMMIT frees the file. In the second SELECT 1 changes nothing, and
            // the file is freed by closing the connection at the end of this block.
            Execute(other, release);
        }

        Assert.Equal((7, 1), (host.Preferences.GetInt("level"), host.Preferences.GetInt("other")));
        Assert.False(host.Preferences.SavingFails.CurrentValue);
        host.Preferences.SetInt("level", 8);
        host.Step();
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// SQLite keeps a type with each value and not with the column, and even lets NULL and raw
    /// bytes into a text primary key, so an outside editor can leave such rows behind.
    /// </summary>
    [Fact]
    public void Every_kind_of_value_in_either_column_is_read_and_one_of_no_type_of_the_game_is_there_but_unreadable()
    {
        Store(("level", 3));
        using (var outside = Database.Open(PreferencesPath, "", NullLogger.Instance))
        {
            using var command = outside.CreateCommand();
            command.CommandText = """
                INSERT INTO preferences VALUES ('empty', NULL), ('bytes', x'00ff'), ('whole', 5), ('fraction', 2.5), ('text', 't'),
                    (NULL, 1), (x'6b', 2), (7, 3), (1.5, NULL), (x'', x'')
                """;
            command.ExecuteNonQuery();
        }

        using (var host = new HeadlessHost(dataPath: folder.FullName))
        {
            var stored = host.Preferences;
            Assert.Equal((true, -1, "none"), (stored.HasKey("empty"), stored.GetInt("empty", -1), stored.GetString("empty", "none")));
            Assert.Equal((true, 4f, "none"), (stored.HasKey("bytes"), stored.GetFloat("bytes", 4), stored.GetString("bytes", "none")));
            Assert.Equal((3, 5, 2.5f, "t"), (stored.GetInt("level"), stored.GetInt("whole"), stored.GetFloat("fraction"), stored.GetString("text")));
            Assert.Contains(host.Log.Errors, line => line.Message.Contains("'empty' is empty (NULL)", StringComparison.Ordinal));
            Assert.Contains(host.Log.Errors, line => line.Message.Contains("'bytes' is raw bytes", StringComparison.Ordinal));
            // A value that cannot be read does not block its key: the new number replaces it and
            // is read back after a restart.
            stored.SetInt("empty", 8);
        }

        Assert.Equal(8, Stored("empty"));
    }

    /// <summary>
    /// A renamed table or column leaves the rows on their pages, so they must come back. After a
    /// DROP, and more so after VACUUM, which rebuilds the file, no rows are promised, and the test
    /// then asks only for a working new database.
    /// </summary>
    [Theory]
    [InlineData("ALTER TABLE preferences RENAME TO kept", true)]
    [InlineData("ALTER TABLE preferences RENAME COLUMN value TO kept", true)]
    [InlineData("ALTER TABLE preferences RENAME COLUMN key TO kept", true)]
    [InlineData("DROP TABLE preferences", false)]
    [InlineData("DROP TABLE preferences; VACUUM", false)]
    public void A_file_without_the_table_of_preferences_or_its_columns_is_damaged_and_what_its_pages_still_hold_is_read_back(string change, bool holdsRows)
    {
        Store(("level", 3), ("hints", 9));
        using (var outside = Database.Open(PreferencesPath, "", NullLogger.Instance))
        {
            using var command = outside.CreateCommand();
            command.CommandText = change;
            command.ExecuteNonQuery();
        }

        using (var host = new HeadlessHost(dataPath: folder.FullName))
        {
            Assert.True(host.Preferences.WasFoundDamaged);
            if (holdsRows)
                Assert.Equal((3, 9), (host.Preferences.GetInt("level"), host.Preferences.GetInt("hints")));
            host.Preferences.SetInt("level", 4);
        }

        using var reopened = new HeadlessHost(dataPath: folder.FullName);
        // The damage is noticed once: the second start finds the new database in order, with the
        // old file still beside it.
        Assert.Equal((false, 4), (reopened.Preferences.WasFoundDamaged, reopened.Preferences.GetInt("level")));
        Assert.True(File.Exists(PreferencesPath + ".damaged"));
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused()
    {
        // The claim on the folder lasts until this object is disposed, so it has to be alive while
        // the second one is made.
        using var first = new DataFolder(folder.FullName);

        Assert.Contains("already running", Assert.Throws<LaunchException>(() => new DataFolder(folder.FullName)).Message);
    }

    /// <summary>
    /// Laying a file over settings must give a new object. The shipped ones are compared with
    /// freshly made settings to show that the address did not leak into them, and with no file the
    /// very same object comes back.
    /// </summary>
    [Fact]
    public void A_settings_file_laid_over_settings_read_ahead_leaves_those_as_they_were()
    {
        var file = Path.Combine(folder.FullName, "settings.json");
        File.WriteAllText(file, """{"links":{"supportEmail":"help@example.org"}}""");
        var shipped = new Settings();

        var laid = Settings.FromFile(file, shipped);

        Assert.Equal("help@example.org", Links(laid)["supportEmail"]!.GetValue<string>());
        Assert.Equal(Links(new Settings())["supportEmail"]!.GetValue<string>(), Links(shipped)["supportEmail"]!.GetValue<string>());
        Assert.Same(shipped, Settings.FromFile(null, shipped));

        static JsonObject Links(Settings settings) =>
            settings.Section("links", (JsonTypeInfo<JsonObject>)JsonSerializerOptions.Default.GetTypeInfo(typeof(JsonObject)));
    }

    /// <summary>
    /// The four cases fail at successive stages: the text does not parse, its root is not an
    /// object, a name is unknown, a known name has the wrong type. The third differs from the
    /// fourth in its last letters alone, so a misspelt name is refused and not passed over.
    /// </summary>
    [Theory]
    [InlineData("{", "not valid JSON")]
    [InlineData("[]", "JSON object")]
    [InlineData("""{"backend":{"serverURI":""}}""", "no setting 'backend.serverURI'")]
    [InlineData("""{"backend":{"serverUrl":4}}""", "'backend.serverUrl' must be a text")]
    public void Bad_settings_are_refused_with_the_reason(string json, string reason) =>
        Assert.Contains(reason, Assert.Throws<LaunchException>(() => new Settings(json)).Message);
}

using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;

namespace Velquor.Engine;

/// <summary>
/// Preferences held in memory and written to SQLite, one transaction per save. A save that fails keeps its changes for
/// the next, so that a full disk costs nothing once there is room again. A file deleted while the game runs is made
/// again, whole, at the next save. A save never waits for another program that holds the file: its changes wait aside,
/// with every later one, until the file is free.
/// </summary>
public sealed partial class SqlitePreferences : IPreferences, IDisposable
{
    private const int MostValueBytes = 1 << 20;

    // A record beyond the largest value is still read up to this size, so that the parts of it that fit are kept.
    private const int MostRecordBytes = 64 << 20;

    private const string Schema = "CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY, value)";

    private readonly Dictionary<string, object> values = [];
    private readonly HashSet<string> changed = [];
    // Stored, but too large to be any value of the game: present, and read as a value that cannot be read.
    private readonly HashSet<string> unread = [];
    private readonly HashSet<string> misread = [];
    private readonly ILogger logger;
    private readonly string path;
    private readonly ReactiveProperty<bool> savingFails = new();
    private readonly ReactiveProperty<SavingFault> savingFault = new();
    private readonly Action? remakeFolder;
    private SqliteConnection database;
    private bool isStandIn;
    private bool mayOpenLater;
    private bool isAbandoned;
    // A file that held something and lacks the game's table is another program's, or the game's with its table dropped
    // or renamed: damaged, not new. Cleared once it has been told, so that the file begun in its place gets the table.
    private bool mustHoldTable;
    private Dictionary<string, object>? readBack;

    /// <param name="remakeFolder">Makes the folder of the file again, as it was, after it was deleted.</param>
    /// <param name="host">The thread that uses the store, and its clock; without it, news of the writer aside waits for the next save.</param>
    /// <param name="waitOutLock">
    /// Told, while the file is opened, each time that another program holds it; true to go on waiting. Without it a file
    /// that stays locked is stood in for.
    /// </param>
    public SqlitePreferences(string path, ILogger logger, Action? remakeFolder = null, StoreThread? host = null, Func<bool>? waitOutLock = null)
    {
        this.logger = logger;
        this.path = path;
        this.remakeFolder = remakeFolder;
        this.host = host ?? StoreThread.Unhosted;
        // A file that holds nothing may be begun later; one that holds what could not be read must never be written over.
        var heldNothing = IsEmpty(path) && IsEmpty(path + "-wal");
        // Nothing writes a file without its first page; one left empty has lost what it held.
        WasFoundDamaged = File.Exists(path) && heldNothing;
        mustHoldTable = !heldNothing;
        (database, isStandIn) = Database.OpenOrStandIn(path, "", logger, ReadAll, setAside: ReadBackDamaged, waitOutLock);
        mayOpenLater = isStandIn && heldNothing;
        if (isStandIn && !mayOpenLater)
            Fail(Engine.SavingFault.Unwritable);
        else if (!isStandIn && Database.IsReadOnly(database))
            Fail(Database.FaultOfFolder(Path.GetDirectoryName(Path.GetFullPath(path))!));
    }

    /// <summary>
    /// One text of a file that another game may hold, read without writing, waiting or making anything: for what is told
    /// before the game has a store of its own. Null where it is not there to be read.
    /// </summary>
    public static string? Peek(string path, string key)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 1 };
            using var connection = new SqliteConnection(settings.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM preferences WHERE key = $key AND typeof(value) = 'text' AND length(value) < 64";
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteScalar() as string;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    public bool WasFoundDamaged { get; private set; }

    public ReadOnlyReactiveProperty<bool> SavingFails => savingFails;

    public ReadOnlyReactiveProperty<SavingFault> SavingFault => savingFault;

    public bool HasKey(string key) => values.ContainsKey(key) || unread.Contains(key);

    public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key) switch
    {
        null => defaultValue,
        string value => value,
        var other => Misread(key, other, "a text", defaultValue),
    };

    public int GetInt(string key, int defaultValue = 0) => values.GetValueOrDefault(key) switch
    {
        null => defaultValue,
        long value and >= int.MinValue and <= int.MaxValue => (int)value,
        var other => Misread(key, other, "a whole number of the game's range", defaultValue),
    };

    public float GetFloat(string key, float defaultValue = 0) => values.GetValueOrDefault(key) switch
    {
        null => defaultValue,
        double value => (float)value,
        var other => Misread(key, other, "a number", defaultValue),
    };

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, (long)value);

    public void SetFloat(string key, float value) => Set(key, float.IsNaN(value) ? 0d : value);

    public void DeleteKey(string key)
    {
        if (values.Remove(key) | unread.Remove(key))
            changed.Add(key);
    }

    public void DeleteAll()
    {
        changed.UnionWith(values.Keys);
        changed.UnionWith(unread);
        values.Clear();
        unread.Clear();
    }

    public void Save()
    {
        HearWriter();
        if (changed.Count == 0 || isAbandoned)
            return;

        lock (gate)
        {
            // Behind changes that wait aside, a change waits too, so that the file gets them all in the order they came.
            if (IsAside)
            {
                SetAside();
                return;
            }

            if (isStandIn ? !TryOpenFile() : !HasFile())
                return;

            try
            {
                if (!TryWrite(Batch(changed)))
                {
                    SetAside();
                    return;
                }

                changed.Clear();
                Fail(Engine.SavingFault.None);
            }
            catch (SqliteException failure)
            {
                if (!savingFails.Value)
                    logger.LogError(failure, "The preferences could not be saved; the changes are kept for the next save");
                Fail(Database.FaultOf(failure));
            }
        }
    }

    public void Dispose()
    {
        if (isDisposed)
            return;

        Save();
        if (!isAbandoned)
            WaitForWriter(DisposeWait);
        StopWriter();
        database.Dispose();
        savingFails.Dispose();
        savingFault.Dispose();
    }

    /// <summary>Ends as a kill would: what was saved before goes on to the file, nothing set from here on does.</summary>
    internal void Abandon()
    {
        WaitForWriter(AbandonWait);
        isAbandoned = true;
    }

    // A value of another type, or beyond the type's range, is read as absent, as a file edited by hand or by another
    // program may hold. It is told of once, so that the reader's rebuilding of it is not the only trace.
    private T Misread<T>(string key, object stored, string wanted, T defaultValue)
    {
        if (misread.Add(key))
            logger.LogError("The stored value '{Key}' is {Stored}, not {Wanted}, and is read as absent", key, KindOf(stored), wanted);
        return defaultValue;
    }

    // The value itself stays out of the log: it may be a token.
    private static string KindOf(object stored) => stored switch
    {
        string => "a text",
        long => "a whole number",
        double => "a number with a fraction",
        byte[] => "raw bytes",
        _ => "empty (NULL)",
    };

    private void Set(string key, object value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value))
            return;

        unread.Remove(key);
        values[key] = value;
        changed.Add(key);
    }

    private void Fail(SavingFault fault)
    {
        savingFault.Value = fault;
        savingFails.Value = fault != Engine.SavingFault.None;
    }

    // A file deleted while it is open takes every later write into a file that nobody finds again, and so is made anew,
    // with everything that the game holds.
    private bool HasFile()
    {
        if (File.Exists(path))
            return true;

        try
        {
            remakeFolder?.Invoke();
            var file = Database.OpenFile(path, Schema, NullLogger.Instance, read: HasTable, waitsOutLocks: true);
            database.Dispose();
            database = file;
            changed.UnionWith(values.Keys);
            logger.LogWarning("{Path} was deleted while the game ran; everything is stored again in a new file", path);
            return true;
        }
        catch (Exception failure) when (Database.IsStorageFailure(failure))
        {
            if (!savingFails.Value)
                logger.LogError(failure, "{Path} was deleted while the game ran, and cannot be made again", path);
            Fail(Database.FaultOf(failure) is Engine.SavingFault.DiskFull ? Engine.SavingFault.DiskFull : Engine.SavingFault.FolderGone);
            return false;
        }
    }

    // Opens the file that could not even be begun at the start, as on a full disk: what is in memory is then all there is.
    private bool TryOpenFile()
    {
        if (!mayOpenLater)
            return false;

        try
        {
            var file = Database.OpenFile(path, Schema, NullLogger.Instance, read: HasTable, waitsOutLocks: true);
            database.Dispose();
            (database, isStandIn, mayOpenLater) = (file, false, false);
            changed.UnionWith(values.Keys);
            logger.LogInformation("{Path} can be written again", path);
            return true;
        }
        catch (Exception failure) when (Database.IsStorageFailure(failure))
        {
            Fail(Database.FaultOf(failure));
            return false;
        }
    }

    // A schema that a full disk kept from being written fails no statement of its own; the first read finds it missing.
    private static void HasTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM preferences";
        command.ExecuteScalar();
    }

    // A link is measured by what it leads to: one into nothing holds nothing, and one round a loop cannot be told.
    private static bool IsEmpty(string file)
    {
        var info = new FileInfo(file);
        try
        {
            if (info.LinkTarget is not null)
                info = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? info;
        }
        catch (IOException)
        {
            return false;
        }

        return !info.Exists || info.Length == 0;
    }

    private void ReadAll(SqliteConnection connection)
    {
        if (!HoldsTable(connection))
        {
            if (mustHoldTable && connection.DataSource is not ("" or ":memory:"))
            {
                mustHoldTable = false;
                throw new SqliteException("The file holds no table of preferences", 1);
            }

            using var create = connection.CreateCommand();
            create.CommandText = Schema;
            create.ExecuteNonQuery();
        }

        KeyTable(connection);
        values.Clear();
        unread.Clear();
        using var command = connection.CreateCommand();
        // A value far larger than any of the game is damaged. It stays where it is, present but unreadable, so that what
        // reads it rebuilds it as it rebuilds any other damaged value; of a record, the parts that fit are kept. A row may
        // hold any of SQLite's kinds in either column, whatever the table declares: none of them stops the reading.
        command.CommandText = """
            SELECT key, iif(length(CAST(value AS BLOB)) > $most AND (typeof(value) <> 'text' OR length(CAST(value AS BLOB)) > $record), NULL, value),
                coalesce(length(CAST(value AS BLOB)) > $most, 0)
            FROM preferences
            """;
        command.Parameters.AddWithValue("$most", MostValueBytes);
        command.Parameters.AddWithValue("$record", MostRecordBytes);
        using var rows = command.ExecuteReader();
        var foreignKeys = 0;
        while (rows.Read())
        {
            if (rows.GetValue(0) is not string key)
            {
                foreignKeys++;
                continue;
            }

            // An empty value or raw bytes are no value of the game: present, and read as absent by whatever asks for them.
            var value = rows.GetValue(1);
            var isOversized = rows.GetInt64(2) != 0;
            if (!isOversized)
                values[key] = value;
            else if (FittingParts(value as string) is { } parts)
            {
                values[key] = parts;
                logger.LogError("The stored value '{Key}' is larger than any value of the game; the parts of it that fit are kept", key);
            }
            else
            {
                unread.Add(key);
                logger.LogError("The stored value '{Key}' is larger than any value of the game and cannot be read", key);
            }
        }

        if (foreignKeys > 0)
            logger.LogError("{Count} stored rows have no text for a key, and are passed over", foreignKeys);
        foreach (var (key, value) in readBack ?? [])
            Set(key, value);
        readBack = null;
    }

    private static bool HoldsTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT EXISTS(SELECT 1 FROM sqlite_schema WHERE type = 'table' AND name = 'preferences')";
        return Convert.ToBoolean(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    // What the pages of the damaged file still hold goes into the new one, once that is read; what the game rebuilds from
    // it is its own matter.
    private void ReadBackDamaged()
    {
        WasFoundDamaged = true;
        mustHoldTable = false;
        readBack = DamagedPages.Read(path + ".damaged", path + ".damaged-wal");
        logger.LogWarning("{Count} values were read back from the pages of the damaged {Path} that are still whole", readBack.Count, path);
    }

    // The members of a JSON object, in their order, as long as together they fit a value: a member that would not fit is
    // left out, and the owner of the record rebuilds that part as it rebuilds any damaged one.
    private static string? FittingParts(string? text)
    {
        if (text is null || !text.StartsWith('{'))
            return null;

        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;

            using var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer))
            {
                writer.WriteStartObject();
                var room = MostValueBytes - 2L;
                foreach (var member in document.RootElement.EnumerateObject())
                {
                    var size = Encoding.UTF8.GetByteCount(member.Name) + Encoding.UTF8.GetByteCount(member.Value.GetRawText()) + 8;
                    if (size <= room)
                    {
                        member.WriteTo(writer);
                        room -= size;
                    }
                }

                writer.WriteEndObject();
            }

            return buffer.Length <= MostValueBytes ? Encoding.UTF8.GetString(buffer.ToArray()) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // A table of an older or foreign file may lack the key: every save would then add rows instead of replacing them, and
    // the wrong duplicate could be read. It is rebuilt with the key, keeping the row of each key that was written last.
    private void KeyTable(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = """
            SELECT EXISTS(SELECT 1 FROM pragma_table_info('preferences') WHERE name = 'key' AND pk = 1)
                AND (SELECT count(*) FROM pragma_table_info('preferences') WHERE pk > 0) = 1
            OR EXISTS(SELECT 1 FROM pragma_index_list('preferences') AS list WHERE list."unique"
                AND (SELECT group_concat(name) FROM pragma_index_info(list.name)) = 'key')
            """;
        if (Convert.ToBoolean(check.ExecuteScalar(), CultureInfo.InvariantCulture))
            return;

        try
        {
            using var transaction = connection.BeginTransaction();
            using var rebuild = connection.CreateCommand();
            rebuild.CommandText = """
                CREATE TABLE preferences_keyed(key TEXT PRIMARY KEY, value);
                INSERT INTO preferences_keyed(key, value) SELECT key, value FROM preferences
                    WHERE rowid IN (SELECT max(rowid) FROM preferences WHERE key IS NOT NULL GROUP BY key);
                DROP TABLE preferences;
                ALTER TABLE preferences_keyed RENAME TO preferences;
                """;
            rebuild.ExecuteNonQuery();
            transaction.Commit();
            logger.LogError("The preferences table had no key; it is rebuilt with one, keeping the last row written of each key");
        }
        catch (SqliteException failure)
        {
            // Read in the order written, the last row of a key still wins; only the file keeps growing.
            logger.LogError(failure, "The preferences table has no key and cannot be rebuilt with one");
        }
    }

    /// <summary>What each changed key holds now; none for a key deleted.</summary>
    private Dictionary<string, object?> Batch(IEnumerable<string> keys) => keys.ToDictionary(key => key, key => values.GetValueOrDefault(key));
}

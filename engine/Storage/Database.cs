using System.Text;
using Microsoft.Data.Sqlite;

namespace Velquor.Engine;

/// <summary>Opens SQLite files so that a commit survives a kill and a damaged file never stops the game.</summary>
public static class Database
{
    private const int Busy = 5;
    private const int Locked = 6;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int WrongSchema = 1;
    private const int ReadOnly = 8;
    private const int Full = 13;
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const string InMemory = ":memory:";
    // Seconds for which a statement that meets another program's lock tries again: SQLite's own half minute, or, for a
    // caller that waits aside, a second.
    private const int DefaultLockTimeout = 30;
    private const int LockTimeout = 1;

    // Keeps the index of the write-ahead log in the process's memory: on a full disk its shared file cannot be grown,
    // and without it nothing, not even what is stored, could be read.
    private const string Alone = "PRAGMA locking_mode=EXCLUSIVE;";

    /// <summary>
    /// A damaged file is renamed to "*.damaged" and begun anew. One that cannot be opened as usual, as on a full disk, is
    /// opened for this process alone, so that what it holds is read and writes go through once there is room again; one on
    /// a read-only disk is read as it stands; one that cannot be opened at all is stood in for in memory.
    /// </summary>
    /// <param name="read">Reads what the caller needs at once, so that damage deep in the file is found here too.</param>
    public static SqliteConnection Open(string path, string schema, ILogger logger, Action<SqliteConnection>? read = null) =>
        OpenOrStandIn(path, schema, logger, read).Connection;

    /// <returns>The connection, and whether it stands in memory for a file that could not be opened.</returns>
    /// <param name="setAside">Told when the file was found damaged and set aside.</param>
    /// <param name="waitOutLock">
    /// Told each time that another program holds the file, after a moment's wait; true to try again, false to give up, which
    /// ends in <see cref="OperationCanceledException"/>. Without it a file that stays locked is stood in for.
    /// </param>
    public static (SqliteConnection Connection, bool IsStandIn) OpenOrStandIn(
        string path, string schema, ILogger logger, Action<SqliteConnection>? read = null, Action? setAside = null,
        Func<bool>? waitOutLock = null)
    {
        try
        {
            while (true)
            {
                try
                {
                    return (OpenFile(path, schema, logger, read, setAside, waitsOutLocks: waitOutLock is not null), false);
                }
                catch (SqliteException failure) when (IsLocked(failure) && waitOutLock is not null)
                {
                    if (!waitOutLock())
                        throw new OperationCanceledException($"{path} was still held by another program", failure);
                }
            }
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            logger.LogError(failure, "{Path} cannot be opened; nothing of this run will be stored in it", path);
            return (Connect(InMemory, "", schema, read), true);
        }
    }

    /// <summary>Whether the failure is the file system's or SQLite's, which the game outlives, rather than a fault of the code.</summary>
    public static bool IsStorageFailure(Exception failure) => failure is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>Whether another connection, of this program or another, holds a lock that the statement needed.</summary>
    public static bool IsLocked(Exception failure) => failure is SqliteException { SqliteErrorCode: Busy or Locked };

    /// <summary>What the system gave as the reason that a write failed.</summary>
    public static SavingFault FaultOf(Exception failure) => failure switch
    {
        SqliteException { SqliteErrorCode: Full } => SavingFault.DiskFull,
        SqliteException { SqliteErrorCode: ReadOnly } => SavingFault.ReadOnly,
        IOException { HResult: NoSpace } => SavingFault.DiskFull,
        IOException { HResult: ReadOnlyFileSystem } => SavingFault.ReadOnly,
        DirectoryNotFoundException => SavingFault.FolderGone,
        _ => SavingFault.Unwritable,
    };

    /// <summary>Whether the connection only reads, as one to a file on a read-only disk does.</summary>
    public static bool IsReadOnly(SqliteConnection connection) => SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1;

    /// <summary>Why the folder takes no file, as its file system answers a try; a folder that takes one is merely refused.</summary>
    public static SavingFault FaultOfFolder(string folder)
    {
        try
        {
            var trial = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Options = FileOptions.DeleteOnClose };
            File.Open(Path.Combine(folder, $".trial-{Environment.ProcessId}"), trial).Dispose();
            return SavingFault.Unwritable;
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            return FaultOf(failure);
        }
    }

    /// <summary>
    /// The connection to the file at the path, as long as it is there. One that was deleted while it was open would take
    /// every later write into a file that nobody can find again: what it holds is then copied to a new file at the path,
    /// which is opened in its place.
    /// </summary>
    /// <exception cref="Exception">A storage failure: the new file cannot be made; the old connection is kept.</exception>
    public static SqliteConnection Kept(SqliteConnection connection, string path, string schema, ILogger logger)
    {
        if (connection.DataSource is "" or InMemory || File.Exists(path))
            return connection;

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        OwnerOnly.Touch(path);
        using (var copy = connection.CreateCommand())
        {
            copy.CommandText = "VACUUM INTO $path";
            copy.Parameters.AddWithValue("$path", path);
            copy.ExecuteNonQuery();
        }

        var file = Connect(path, "", schema, read: null);
        connection.Dispose();
        logger.LogWarning("{Path} was deleted while the game ran; what it held is stored again in a new file", path);
        return file;
    }

    /// <summary>Opens the file itself, or fails: never a stand-in.</summary>
    /// <param name="setAside">Told when the file was found damaged and set aside, before the one begun in its place is read.</param>
    /// <param name="waitsOutLocks">
    /// Whether the caller waits for another program that holds the file: a statement that meets its lock then gives up after
    /// a second, and the failure is the caller's, rather than a reason to open the file alone or read it as it stands.
    /// </param>
    public static SqliteConnection OpenFile(
        string path, string schema, ILogger logger, Action<SqliteConnection>? read, Action? setAside = null, bool waitsOutLocks = false)
    {
        var lockTimeout = waitsOutLocks ? LockTimeout : DefaultLockTimeout;
        ClearTheWay(path + "-wal", logger);
        ClearTheWay(path + "-shm", logger);
        try
        {
            try
            {
                return Connect(path, "", schema, read, lockTimeout);
            }
            catch (SqliteException damage) when (damage.SqliteErrorCode is Corrupt or NotADatabase or WrongSchema || Directory.Exists(path) || IsLinkLoop(path))
            {
                logger.LogError(damage, "{Path} is damaged and is set aside", path);
                SetAside(path);
                setAside?.Invoke();
                return Connect(path, "", schema, read, lockTimeout);
            }
        }
        // A file that another program holds is neither full nor read-only: opened alone or read as it stands, it would keep
        // this game's progress out of it for the whole run. A caller that waits aside tries again instead.
        catch (Exception failure) when (IsStorageFailure(failure) && File.Exists(path) && !(waitsOutLocks && IsLocked(failure)))
        {
            logger.LogError(failure, "{Path} cannot be opened as usual; it is opened for this game alone", path);
            try
            {
                return Connect(path, Alone, schema, read, lockTimeout);
            }
            catch (Exception again) when (IsStorageFailure(again))
            {
                logger.LogError(again, "{Path} cannot be written; what it holds is read as it stands", path);
                return ConnectReadOnly(path, read);
            }
        }
    }

    private static SqliteConnection Connect(string path, string locking, string schema, Action<SqliteConnection>? read, int lockTimeout = DefaultLockTimeout)
    {
        if (path != InMemory)
            OwnerOnly.Touch(path);

        return Opened(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = lockTimeout }, connection =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"{locking} PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; {schema}";
            command.ExecuteNonQuery();
            read?.Invoke(connection);
        });
    }

    // A file in the write-ahead mode is read on a read-only disk only where its log and index were left beside it; without
    // them nothing was left unmerged, and the file alone, taken as unchanging, holds everything.
    private static SqliteConnection ConnectReadOnly(string path, Action<SqliteConnection>? read)
    {
        try
        {
            return ConnectAsIs(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }, read);
        }
        catch (SqliteException) when (!File.Exists(path + "-wal"))
        {
            return ConnectAsIs(new SqliteConnectionStringBuilder { DataSource = ImmutableUri(path), Pooling = false }, read);
        }
    }

    private static SqliteConnection ConnectAsIs(SqliteConnectionStringBuilder settings, Action<SqliteConnection>? read) =>
        Opened(settings, connection => read?.Invoke(connection));

    /// <summary>Opens and prepares a connection; one that fails on the way is closed again.</summary>
    private static SqliteConnection Opened(SqliteConnectionStringBuilder settings, Action<SqliteConnection> prepare)
    {
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            prepare(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static string ImmutableUri(string path)
    {
        var uri = new StringBuilder("file:");
        foreach (var octet in Encoding.UTF8.GetBytes(Path.GetFullPath(path)))
        {
            if (char.IsAsciiLetterOrDigit((char)octet) || octet is (byte)'/' or (byte)'-' or (byte)'.' or (byte)'_')
                uri.Append((char)octet);
            else
                uri.Append(CultureInfo.InvariantCulture, $"%{octet:X2}");
        }

        return uri.Append("?immutable=1").ToString();
    }

    /// <summary>Whether a link stands at the path that leads to nothing that can be opened: back to itself, or round a loop.</summary>
    public static bool IsLinkLoop(string path)
    {
        var link = new FileInfo(path);
        if (link.LinkTarget is null)
            return false;

        try
        {
            link.ResolveLinkTarget(returnFinalTarget: true);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>A name beside the path that nothing has yet, for what is moved out of the game's way.</summary>
    public static string AsideName(string path)
    {
        var aside = path + ".aside";
        for (var number = 2; File.Exists(aside) || Directory.Exists(aside) || IsLinkLoop(aside); number++)
            aside = $"{path}.aside-{number}";
        return aside;
    }

    // A folder, or a link that leads nowhere, where SQLite keeps the log or the index of a file keeps it from being opened
    // at all, though the file itself is whole. Nothing of the game's can be in either: it is moved aside, not deleted.
    private static void ClearTheWay(string path, ILogger logger)
    {
        if (!Directory.Exists(path) && !IsLinkLoop(path))
            return;

        var aside = AsideName(path);
        try
        {
            if (Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            logger.LogWarning("{Path} was not a file of SQLite's, and kept the save from being opened; it is moved to {Aside}", path, aside);
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            logger.LogError(failure, "{Path} is not a file of SQLite's, and cannot be moved out of the way", path);
        }
    }

    private static void SetAside(string path)
    {
        if (Directory.Exists(path))
            Directory.Move(path, path + ".damaged");
        else
            File.Move(path, path + ".damaged", overwrite: true);

        // The log goes with the file, whose pages it may complete.
        if (File.Exists(path + "-wal"))
            File.Move(path + "-wal", path + ".damaged-wal", overwrite: true);
        File.Delete(path + "-shm");
    }
}

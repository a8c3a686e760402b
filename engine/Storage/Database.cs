using Microsoft.Data.Sqlite;

namespace Velquor.Engine;

/// <summary>Opens SQLite files so that a commit survives a kill and a damaged file never stops the game.</summary>
public static class Database
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int WrongSchema = 1;
    private const string InMemory = ":memory:";

    // Keeps the index of the write-ahead log in the process's memory: on a full disk its shared file cannot be grown,
    // and without it nothing, not even what is stored, could be read.
    private const string Alone = "PRAGMA locking_mode=EXCLUSIVE;";

    /// <summary>
    /// A damaged file is renamed to "*.damaged" and begun anew. One that cannot be opened as usual, as on a full disk, is
    /// opened for this process alone, so that what it holds is read and writes go through once there is room again; one
    /// that cannot be opened at all is stood in for in memory.
    /// </summary>
    /// <param name="read">Reads what the caller needs at once, so that damage deep in the file is found here too.</param>
    public static SqliteConnection Open(string path, string schema, ILogger logger, Action<SqliteConnection>? read = null) =>
        OpenOrStandIn(path, schema, logger, read).Connection;

    /// <returns>The connection, and whether it stands in memory for a file that could not be opened.</returns>
    public static (SqliteConnection Connection, bool IsStandIn) OpenOrStandIn(
        string path, string schema, ILogger logger, Action<SqliteConnection>? read = null)
    {
        try
        {
            return (OpenFile(path, schema, logger, read), false);
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            logger.LogError(failure, "{Path} cannot be opened; nothing of this run will be stored in it", path);
            return (Connect(InMemory, "", schema, read), true);
        }
    }

    /// <summary>Whether the failure is the file system's or SQLite's, which the game outlives, rather than a fault of the code.</summary>
    public static bool IsStorageFailure(Exception failure) => failure is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>Opens the file itself, or fails: never a stand-in.</summary>
    public static SqliteConnection OpenFile(string path, string schema, ILogger logger, Action<SqliteConnection>? read)
    {
        try
        {
            try
            {
                return Connect(path, "", schema, read);
            }
            catch (SqliteException damage) when (damage.SqliteErrorCode is Corrupt or NotADatabase or WrongSchema || Directory.Exists(path))
            {
                logger.LogError(damage, "{Path} is damaged and is set aside", path);
                SetAside(path);
                return Connect(path, "", schema, read);
            }
        }
        catch (Exception failure) when (IsStorageFailure(failure) && File.Exists(path))
        {
            logger.LogError(failure, "{Path} cannot be opened as usual; it is opened for this game alone", path);
            return Connect(path, Alone, schema, read);
        }
    }

    private static SqliteConnection Connect(string path, string locking, string schema, Action<SqliteConnection>? read)
    {
        if (path != InMemory)
            OwnerOnly.Touch(path);

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"{locking} PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; {schema}";
            command.ExecuteNonQuery();
            read?.Invoke(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void SetAside(string path)
    {
        if (Directory.Exists(path))
            Directory.Move(path, path + ".damaged");
        else
            File.Move(path, path + ".damaged", overwrite: true);

        File.Delete(path + "-wal");
        File.Delete(path + "-shm");
    }
}

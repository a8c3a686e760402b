using Microsoft.Data.Sqlite;

namespace Velquor.Engine;

/// <summary>Opens SQLite files so that a commit survives a kill and a damaged file never stops the game.</summary>
public static class Database
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int WrongSchema = 1;
    private const string InMemory = ":memory:";

    /// <summary>
    /// A damaged file is renamed to "*.damaged" and begun anew; one that cannot be opened
    /// at all is stood in for in memory.
    /// </summary>
    /// <param name="read">Reads what the caller needs at once, so that damage deep in the file is found here too.</param>
    public static SqliteConnection Open(string path, string schema, ILogger logger, Action<SqliteConnection>? read = null)
    {
        try
        {
            try
            {
                return Connect(path, schema, read);
            }
            catch (SqliteException damage) when (damage.SqliteErrorCode is Corrupt or NotADatabase or WrongSchema || Directory.Exists(path))
            {
                logger.LogError(damage, "{Path} is damaged and is set aside", path);
                SetAside(path);
                return Connect(path, schema, read);
            }
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            logger.LogError(failure, "{Path} cannot be opened; nothing of this run will be stored in it", path);
            return Connect(InMemory, schema, read);
        }
    }

    private static SqliteConnection Connect(string path, string schema, Action<SqliteConnection>? read)
    {
        if (path != InMemory)
            OwnerOnly.Touch(path);

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; {schema}";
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

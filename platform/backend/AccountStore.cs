/*
 * Keeps each installation's boosters, settings and finished levels in one SQLite file. Open turns
 * an installation token into the account id that the other public methods take, so it comes first.
 * Every statement goes through Command, which asks the Connection property for the database and so
 * notices a deleted file between statements, but not inside a transaction. Reads check the type of
 * the stored numbers and most texts, and leave out or replace what is damaged.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Velquor.Platform;

/// <summary>The local backend's accounts, in SQLite.</summary>
public sealed class AccountStore(
    DataFolder data,
    ServedConfiguration configuration,
    IClock clock,
    ILogger<AccountStore> logger) : IDisposable
{
    /// <summary>
    /// The UNIQUE rule on levels lets AddLevels ignore repeats. It includes is_rare, so one level
    /// id can be stored both as rare and as ordinary.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts(
            id INTEGER PRIMARY KEY, installation_hash TEXT NOT NULL UNIQUE, platform TEXT NOT NULL, version TEXT NOT NULL,
            updated_at TEXT NOT NULL, checks INTEGER NOT NULL, hints INTEGER NOT NULL,
            difficult_levels INTEGER NOT NULL DEFAULT 0, mistakes_checks INTEGER NOT NULL DEFAULT 0,
            font_size TEXT NOT NULL DEFAULT '', locale TEXT NOT NULL DEFAULT '');
        CREATE TABLE IF NOT EXISTS levels(
            account INTEGER NOT NULL, is_rare INTEGER NOT NULL, level TEXT NOT NULL, UNIQUE(account, is_rare, level));
        """;

    private readonly string path = Path.Combine(data.LocalPath, "backend.db");
    private SqliteConnection database = Database.Open(Path.Combine(data.LocalPath, "backend.db"), Schema, logger);
    /// <summary>
    /// Names of columns already reported as damaged. Each is logged once in the life of the store,
    /// whichever account it was found in.
    /// </summary>
    private readonly HashSet<string> unreadable = [];
    /// <summary>
    /// Never cleared: a transaction that has been committed or rolled back has no Connection any
    /// more, and that is what the property tests.
    /// </summary>
    private SqliteTransaction? transaction;
    /// <summary>
    /// Keeps the error to one log entry per loss, though each statement tries again; a success
    /// resets it.
    /// </summary>
    private bool isLost;

    // The file, made again if it was deleted while the game ran; never in the middle of a transaction, which belongs to
    // the connection that began it.
    private SqliteConnection Connection
    {
        get
        {
            if (transaction?.Connection is not null)
                return database;

            try
            {
                // If this throws, the field is not assigned, and the connection held so far is
                // returned below.
                database = Database.Kept(database, path, Schema, logger);
                isLost = false;
            }
            catch (Exception failure) when (Database.IsStorageFailure(failure))
            {
                if (!isLost)
                    logger.LogError(failure, "{Path} was deleted and cannot be made again; the accounts stay in the open file", path);
                isLost = true;
            }

            return database;
        }
    }

    /// <summary>The installation's account. A new one starts with the install amounts, because booster reports are only changes.</summary>
    public long Open(string installationToken, string platform, string version)
    {
        // Only the hash of the token reaches the database, and the same token always leads to the
        // same row.
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(installationToken)));
        // A returning installation changes only its platform, version and time. An account down to
        // 2 hints keeps those 2, whatever the install amount is.
        Execute(
            """
            INSERT INTO accounts(installation_hash, platform, version, updated_at, checks, hints) VALUES($1, $2, $3, $4, $5, $6)
            ON CONFLICT(installation_hash) DO UPDATE SET platform = $2, version = $3, updated_at = $4
            """,
            hash, platform, version, clock.UtcNow.ToString("O"), configuration.ChecksFromInstall, configuration.HintsFromInstall);
        // Looked up by hash, because the statement above may have updated a row instead of
        // inserting one.
        return Query("SELECT id FROM accounts WHERE installation_hash = $1", row => row.GetInt64(0), hash).Single();
    }

    /// <summary>A balance or a level that cannot be read is left out, so that the game keeps its own.</summary>
    public StoredProgress Progress(long id) => Account(
        id,
        "checks, hints",
        row => new StoredProgress(Whole(row, 0, "checks"), Whole(row, 1, "hints"), Levels(id, isRare: false), Levels(id, isRare: true)));

    /// <summary>
    /// Settings have no gap to report, so damage becomes the default: an unreadable switch gives
    /// null, which is not 1 and reads as false, and an unreadable text becomes empty.
    /// </summary>
    public StoredSettings Settings(long id) => Account(
        id,
        "difficult_levels, mistakes_checks, font_size, locale",
        row => new StoredSettings(
            Whole(row, 0, "difficult_levels") == 1, Whole(row, 1, "mistakes_checks") == 1,
            Text(row, 2, "font_size") ?? "", Text(row, 3, "locale") ?? ""));

    /// <summary>
    /// The counts come from the readable levels, so a damaged entry is not counted.
    /// </summary>
    public StoredSummary Summary(long id) => Account(
        id,
        "platform, version, updated_at",
        row => new StoredSummary(
            id, row.GetString(0), row.GetString(1), Levels(id, false).Count, Levels(id, true).Count, row.GetString(2)));

    public void AddLevels(long id, IReadOnlyList<(string Id, bool IsRare)> levels)
    {
        // Held in the field as well, so that the Connection property sees it. If an insert throws,
        // disposal rolls back and none of the levels is kept.
        using var transaction = this.transaction = Connection.BeginTransaction();
        foreach (var level in levels)
            Execute("INSERT OR IGNORE INTO levels(account, is_rare, level) VALUES($1, $2, $3)", id, level.IsRare, level.Id);
        transaction.Commit();
    }

    /// <summary>
    /// Adds the changes and keeps each balance between 0 and int.MaxValue, the range that Whole
    /// accepts. With 3 checks, a change of -5 gives 0, not -2. SQLite adds in 64 bits, so the sum
    /// can pass int.MaxValue before it is cut.
    /// </summary>
    public void ChangeBoosters(long id, int checks, int hints) => Execute(
        "UPDATE accounts SET checks = min(max(checks + $2, 0), $4), hints = min(max(hints + $3, 0), $4) WHERE id = $1",
        id, checks, hints, int.MaxValue);

    public void SetSettings(long id, StoredSettings settings) => Execute(
        "UPDATE accounts SET difficult_levels = $2, mistakes_checks = $3, font_size = $4, locale = $5 WHERE id = $1",
        id, settings.FeatureDifficultLevels, settings.FeatureMistakesChecks, settings.FontSize, settings.Locale);

    /// <summary>Makes the account as new. A change of language asks for this too, so the login stays valid.</summary>
    public void Erase(long id)
    {
        // Levels, boosters and settings are reset together or not at all; SetSettings joins in
        // because it runs on the same connection. The row itself stays, and with it the id and the
        // token's hash.
        using var transaction = this.transaction = Connection.BeginTransaction();
        Execute("DELETE FROM levels WHERE account = $1", id);
        Execute(
            "UPDATE accounts SET checks = $2, hints = $3 WHERE id = $1",
            id, configuration.ChecksFromInstall, configuration.HintsFromInstall);
        SetSettings(id, new StoredSettings(false, false, "", ""));
        transaction.Commit();
    }

    public void Dispose() => database.Dispose();

    /// <summary>
    /// Gives the levels in the order they were added. Text returns null for a damaged entry, and
    /// OfType drops it.
    /// </summary>
    private List<string> Levels(long id, bool isRare) =>
        [.. Query("SELECT level FROM levels WHERE account = $1 AND is_rare = $2 ORDER BY rowid", row => Text(row, 0, "level"), id, isRare)
            .OfType<string>().Distinct()];

    // This store writes only whole numbers and texts: any other value is damage, NULL too, whose type is the column's.
    // SQLite would hand it on as 0, or as the text of its bytes, and the game would take that for the player's.
    private int? Whole(SqliteDataReader row, int column, string name) =>
        !row.IsDBNull(column) && row.GetFieldType(column) == typeof(long) && row.GetInt64(column) is >= int.MinValue and <= int.MaxValue and var value
            ? (int)value
            : SetAside<int?>(name, null);

    /// <summary>
    /// The type is checked for each value, since a SQLite column may hold values of other types
    /// than the declared one.
    /// </summary>
    private string? Text(SqliteDataReader row, int column, string name) =>
        !row.IsDBNull(column) && row.GetFieldType(column) == typeof(string) ? row.GetString(column) : SetAside<string?>(name, null);

    private T SetAside<T>(string name, T replacement)
    {
        if (unreadable.Add(name))
            logger.LogError("{Path}: a stored {Name} cannot be read and is left out of the replies", path, name);
        return replacement;
    }

    /// <summary>
    /// The column list becomes part of the SQL text, so pass only constants. An id without an
    /// account makes Single throw.
    /// </summary>
    private T Account<T>(long id, string columns, Func<SqliteDataReader, T> read) =>
        Query($"SELECT {columns} FROM accounts WHERE id = $1", read, id).Single();

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        // Rows are read in full before the reader closes, so read must return values that do not
        // need it afterwards.
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private void Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, object[] values)
    {
        // CreateCommand also gives the command the connection's open transaction, so callers need
        // not pass it on.
        var command = Connection.CreateCommand();
        command.CommandText = sql;
        // Values are numbered from 1 in the order given: the first is $1, the second $2. A bool is
        // stored as 0 or 1, which is why Settings compares with 1.
        command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter($"${index + 1}", value)));
        return command;
    }
}

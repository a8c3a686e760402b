using Microsoft.Data.Sqlite;

namespace Velquor.Engine;

/// <summary>Preferences held in memory and written to SQLite, one transaction per save.</summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    private const string Schema = "CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY, value)";

    private readonly Dictionary<string, object> values = [];
    private readonly HashSet<string> changed = [];
    private readonly ILogger logger;
    private readonly SqliteConnection database;
    private bool lastSaveFailed;
    private bool isAbandoned;

    public SqlitePreferences(string path, ILogger logger)
    {
        this.logger = logger;
        database = Database.Open(path, Schema, logger, ReadAll);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key) as string ?? defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.GetValueOrDefault(key) is long value and >= int.MinValue and <= int.MaxValue ? (int)value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        values.GetValueOrDefault(key) is double value ? (float)value : defaultValue;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, (long)value);

    public void SetFloat(string key, float value) => Set(key, float.IsNaN(value) ? 0d : value);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            changed.Add(key);
    }

    public void DeleteAll()
    {
        changed.UnionWith(values.Keys);
        values.Clear();
    }

    public void Save()
    {
        if (changed.Count == 0 || isAbandoned)
            return;

        try
        {
            WriteChanges();
            changed.Clear();
            lastSaveFailed = false;
        }
        catch (SqliteException failure)
        {
            if (!lastSaveFailed)
                logger.LogError(failure, "The preferences could not be saved; the changes are kept for the next save");
            lastSaveFailed = true;
        }
    }

    public void Dispose()
    {
        Save();
        database.Dispose();
    }

    internal void Abandon() => isAbandoned = true;

    private void Set(string key, object value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value))
            return;

        values[key] = value;
        changed.Add(key);
    }

    private void ReadAll(SqliteConnection connection)
    {
        values.Clear();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM preferences";
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            if (rows.GetValue(0) is string key && rows.GetValue(1) is (string or long or double) and var value)
                values[key] = value;
        }
    }

    private void WriteChanges()
    {
        using var transaction = database.BeginTransaction();
        foreach (var key in changed)
        {
            using var command = database.CreateCommand();
            command.CommandText = values.TryGetValue(key, out var value)
                ? "INSERT OR REPLACE INTO preferences(key, value) VALUES ($key, $value)"
                : "DELETE FROM preferences WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }
}

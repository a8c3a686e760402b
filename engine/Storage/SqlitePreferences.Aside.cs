using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Velquor.Engine;

/// <summary>The thread that uses a store, and its clock, as a store that works on a thread of its own needs to know them.</summary>
/// <param name="Clock">Seconds, as that thread counts them.</param>
/// <param name="Post">Runs work on that thread, waking it if it sleeps.</param>
public sealed record StoreThread(Func<double> Clock, Action<Action> Post)
{
    /// <summary>For a store used alone: its news waits for its next save, and a lock is never told of.</summary>
    public static StoreThread Unhosted { get; } = new(() => 0, _ => { });
}

// The writer aside: while another program holds the file, as a backup tool or an editor in the midst of a transaction
// does, the changes wait here, the latest of each key, and a thread of their own tries again until they go through.
partial class SqlitePreferences
{
    /// <summary>How long a lock may last before the player is told: another program's own write takes a moment.</summary>
    public const double LockNoticeDelay = 2;

    private const int RetryMilliseconds = 250;
    private static readonly TimeSpan DisposeWait = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan AbandonWait = TimeSpan.FromSeconds(2);

    // Guards everything below, and the connection while either thread writes.
    private readonly object gate = new();
    private readonly StoreThread host;
    private readonly Dictionary<string, object?> aside = [];
    private readonly HashSet<string> handedBack = [];
    private Thread? writer;
    private bool writing;
    private bool stopping;
    private bool isDisposed;

    // Of the store's own thread.
    private double lockedSince = double.NaN;

    /// <summary>Whether changes wait for another program to let go of the file.</summary>
    public bool IsWaitingForFile
    {
        get
        {
            lock (gate)
                return IsAside;
        }
    }

    private bool IsAside => aside.Count > 0 || writing;

    /// <summary>Tells the player at once, as at the end of the game, that changes wait for the file.</summary>
    public void TellOfWaiting()
    {
        if (IsWaitingForFile)
            Fail(Engine.SavingFault.Locked);
    }

    // Under the gate: the changes join those that wait, later values in the place of earlier ones.
    private void SetAside()
    {
        foreach (var (key, value) in Batch(changed))
            aside[key] = value;
        changed.Clear();
        if (double.IsNaN(lockedSince))
        {
            lockedSince = host.Clock();
            logger.LogWarning("{Path} is held by another program; the changes wait until it lets go", path);
        }

        if (writer is null)
        {
            writer = new Thread(WriteAside) { IsBackground = true, Name = "Preferences aside" };
            writer.Start();
        }

        Monitor.PulseAll(gate);
    }

    // On the store's own thread: changes that the writer could not store for another reason than a lock come back to the
    // ordinary save, which tells why; a lock that lasts is told, and its end.
    private void HearWriter()
    {
        if (isDisposed)
            return;

        bool waits, gaveBack;
        lock (gate)
        {
            gaveBack = handedBack.Count > 0;
            changed.UnionWith(handedBack);
            handedBack.Clear();
            waits = IsAside;
        }

        if (waits)
        {
            if (savingFault.Value != Engine.SavingFault.Locked && host.Clock() - lockedSince >= LockNoticeDelay)
                Fail(Engine.SavingFault.Locked);
            return;
        }

        if (double.IsNaN(lockedSince))
            return;

        lockedSince = double.NaN;
        if (!gaveBack)
            logger.LogInformation("{Path} is free again; every change that waited is stored", path);
        if (savingFault.Value == Engine.SavingFault.Locked)
            Fail(Engine.SavingFault.None);
    }

    private void WriteAside()
    {
        while (true)
        {
            Dictionary<string, object?> batch;
            lock (gate)
            {
                while (aside.Count == 0 && !stopping)
                    Monitor.Wait(gate);
                if (stopping)
                    return;

                batch = new(aside);
                aside.Clear();
                writing = true;
            }

            bool written;
            var failed = false;
            try
            {
                written = TryWrite(batch);
            }
            catch (SqliteException)
            {
                (written, failed) = (false, true);
            }

            lock (gate)
            {
                writing = false;
                if (!written)
                {
                    // Changes made meanwhile are later than the batch's, and keep their place.
                    foreach (var (key, value) in batch)
                        aside.TryAdd(key, value);
                }

                if (failed)
                {
                    handedBack.UnionWith(aside.Keys);
                    aside.Clear();
                }

                Monitor.PulseAll(gate);
                if (!written && !failed && !stopping)
                    Monitor.Wait(gate, RetryMilliseconds);
            }

            host.Post(HearWriter);
        }
    }

    private void WaitForWriter(TimeSpan longest)
    {
        var end = Environment.TickCount64 + (long)longest.TotalMilliseconds;
        lock (gate)
        {
            while (IsAside && Environment.TickCount64 < end)
            {
                Monitor.PulseAll(gate);
                Monitor.Wait(gate, (int)Math.Max(end - Environment.TickCount64, 1));
            }

            if (aside.Count > 0)
                logger.LogError("{Count} changes could not be stored: another program held {Path} until the game ended", aside.Count, path);
        }
    }

    private void StopWriter()
    {
        Thread? running;
        lock (gate)
        {
            (stopping, isDisposed, running) = (true, true, writer);
            Monitor.PulseAll(gate);
        }

        // A try never waits on the file, so the writer is out of it at once.
        running?.Join();
    }

    // Writes the batch in one transaction, or, where another program holds the file, nothing: false, at once.
    private bool TryWrite(IReadOnlyDictionary<string, object?> batch)
    {
        var handle = database.Handle!;
        raw.sqlite3_busy_timeout(handle, 0);
        var begun = raw.sqlite3_exec(handle, "BEGIN IMMEDIATE");
        if (begun is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
            return false;
        Check(handle, begun);
        try
        {
            foreach (var (key, value) in batch)
            {
                using var command = database.CreateCommand();
                command.CommandText = value is null
                    ? "DELETE FROM preferences WHERE key = $key"
                    : "INSERT OR REPLACE INTO preferences(key, value) VALUES ($key, $value)";
                command.Parameters.AddWithValue("$key", key);
                command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
                command.ExecuteNonQuery();
            }

            // Outside the write-ahead mode a reader's lock keeps the commit waiting.
            var committed = raw.sqlite3_exec(handle, "COMMIT");
            if (committed is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
            {
                raw.sqlite3_exec(handle, "ROLLBACK");
                return false;
            }

            Check(handle, committed);
            return true;
        }
        catch
        {
            raw.sqlite3_exec(handle, "ROLLBACK");
            throw;
        }
    }

    private static void Check(sqlite3 handle, int result)
    {
        if (result != raw.SQLITE_OK)
            throw new SqliteException(raw.sqlite3_errmsg(handle).utf8_to_string(), result, raw.sqlite3_extended_errcode(handle));
    }
}

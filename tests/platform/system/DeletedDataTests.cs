/*
 * Deletes the data folder under a running host and checks that the call recorder and the account
 * store carry on in fresh files.
 */
using Microsoft.Data.Sqlite;

namespace Velquor.Tests.Platform;

/// <summary>The files of the stand-ins for the outside world, deleted with the data folder while the game runs.</summary>
public sealed class DeletedDataTests
{
    [Fact]
    public void The_record_of_calls_and_the_local_accounts_go_on_in_new_files()
    {
        using var host = new HeadlessHost();
        var context = host.Compose(builder => builder.RegisterModule(new PlatformModule()));
        var recorder = context.Resolve<CallRecorder>();
        var accounts = context.Resolve<AccountStore>();
        var account = accounts.Open("installation", "linux", "1.0");
        recorder.Record("store", "before");
        // Flushing puts the first record out before the folder goes, so the deletion hits a
        // recorder already in use.
        recorder.Flush();

        Directory.Delete(host.Data.Root, recursive: true);
        host.Data.Remake();
        recorder.Record("store", "after");
        accounts.AddLevels(account, [("c001", false)]);
        // Disposing finishes the recorder's output before its file is read.
        recorder.Dispose();

        Assert.Contains("after", File.ReadAllText(recorder.FilePath), StringComparison.Ordinal);
        // Without pooling, closing the connection also releases the database file. The query joins
        // both counts, so "1/1" means the account opened before the deletion exists again beside
        // its new level.
        using var stored = new SqliteConnection($"Data Source={Path.Combine(host.Data.LocalPath, "backend.db")};Pooling=False");
        stored.Open();
        using var count = stored.CreateCommand();
        count.CommandText = "SELECT (SELECT count(*) FROM accounts) || '/' || (SELECT count(*) FROM levels)";
        Assert.Equal("1/1", count.ExecuteScalar());
    }
}

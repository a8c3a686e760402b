/*
 * Checks play while the preferences table refuses every write. Triggers are put into the database
 * file while the game is closed, and the reopened game then meets a real SQLite error whenever it
 * saves. Dropping the triggers stands for room on the disk, after which the held-back progress
 * must be stored.
 */
using Microsoft.Data.Sqlite;

namespace Velquor.Tests.App;

/// <summary>A disk that refuses writes, as a full one does: SQLite's own error, raised by the file itself.</summary>
public sealed class FullDiskTests
{
    /// <summary>
    /// The triggers are part of the database file, so they outlive the connection that makes them
    /// and bind the game's own. Reads still succeed, which lets stored progress load. The test that
    /// frees the disk drops them by these names.
    /// </summary>
    private const string Refusals = """
        CREATE TRIGGER full_insert BEFORE INSERT ON preferences BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;
        CREATE TRIGGER full_update BEFORE UPDATE ON preferences BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;
        CREATE TRIGGER full_delete BEFORE DELETE ON preferences BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;
        """;

    [Fact]
    public void On_a_full_disk_the_stored_progress_plays_on_the_player_is_told_and_wins_are_stored_once_there_is_room()
    {
        using var game = Driver.StartBeforeLevel(4);
        var stored = game.CurrentLevel!.Id;
        game.Host.Close();
        using (var disk = Disk(game))
            Run(disk, Refusals);

        game.KillAndReopen().WaitUntil(() => game.Shows("SavingFails.Text"));
        // The notice goes by itself within ten seconds although saving still fails; entering a
        // level brings it back.
        game.Wait(10);
        Assert.False(game.Shows("SavingFails.Text"));

        game.EnterLevel();
        Assert.True(game.Shows("SavingFails.Text"));
        Assert.Equal(stored, game.CurrentLevel!.Id);
        game.WinLevel();

        using (var disk = Disk(game))
            Run(disk, "DROP TRIGGER full_insert; DROP TRIGGER full_update; DROP TRIGGER full_delete");
        // The triggers were dropped behind the running game's back, so only its own repeated
        // saving can clear the fault.
        game.Wait(0.5);
        Assert.False(game.Host.Preferences.SavingFails.CurrentValue);

        Assert.True(game.KillAndReopen().HasWon(stored));
    }

    [Fact]
    public void The_notice_of_a_full_disk_leaves_the_head_and_the_logo_in_view_and_goes_at_the_next_tap()
    {
        using var game = Driver.StartBeforeLevel(4);
        game.Host.Close();
        using (var disk = Disk(game))
            Run(disk, Refusals);

        game.KillAndReopen().WaitUntil(() => game.Shows("SavingFails.Text"));
        var notice = game.Wait(0.5).Scene.Root.Find("SavingFails")!.FindAll<Box>().First(Driver.IsVisible).WorldRect;
        var head = new[] { "Gear", "Lives", "Shop" }.Select(name => game.Scene.Root.Find(name)!.WorldRect);
        Assert.DoesNotContain(head, button => button.Overlaps(notice));
        var logo = game.Scene.Root.FindAll<LogoView>().Single(logo => Driver.IsVisible(logo) && logo.FindInParents<DefaultMainMenuForm>() is not null);
        Assert.DoesNotContain(logo.Children, tile => tile.WorldRect.Overlaps(notice));

        game.Tap("Gear").Wait(1);
        Assert.False(game.Shows("SavingFails.Text"));
    }

    /// <summary>
    /// The caller owns the open connection. Without pooling, disposing it closes the file at once
    /// instead of keeping a handle beside the game's.
    /// </summary>
    private static SqliteConnection Disk(Driver game)
    {
        var connection = new SqliteConnection($"Data Source={game.Host.Data.PreferencesPath};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>
    /// The text may hold several statements separated by semicolons; all run in the one call.
    /// </summary>
    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

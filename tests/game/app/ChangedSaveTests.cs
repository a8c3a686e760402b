/*
 * Damages the closed game's data in one place and checks that the player loses nothing, or as
 * little as the damage allows. The constructor plays to a known state and records the board, the
 * progress and the menu's texts; a test then changes the preferences, the backend's database or
 * the files around them, reopens the game and compares. xUnit creates a new instance for each
 * case, so the damage from one never reaches another. Many tests then enter the level, win it or
 * reopen once more, because a repair must also last.
 */
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging.Abstractions;
using Velquor.Tests.Level;

namespace Velquor.Tests.App;

/// <summary>
/// A player who has won fifteen levels and left level 16 half played, whose data folder another program changes in one
/// place while the game is closed.
/// </summary>
public sealed partial class ChangedSaveTests : IDisposable
{
    private readonly Driver game = Driver.StartInLevel(16);
    private readonly string board;
    private readonly (int Chain, int Won, int WonOutsideRare, int Passed, int Hints) before;
    private readonly string[] menu;

    /// <summary>
    /// The order matters: the board can be read only inside the level, and the menu's texts are
    /// taken after a plain restart, so they differ from a test's later ones by the damage alone.
    /// </summary>
    public ChangedSaveTests()
    {
        board = game.Enter().Enter().Board();
        before = Progress();
        game.CloseAndReopen().Settle().Wait(1);
        menu = MenuTexts();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The changes cover values that are NULL or a blob, rows that are missing or whose key differs
    /// in case, rows with foreign keys, and readable values that contradict the rest. Of the last
    /// kind, '$[#]' appends further levels to the stored list, and other cases name a level far
    /// from the one being played.
    /// </summary>
    [Theory]
    [InlineData("UPDATE preferences SET value = NULL WHERE key = 'LevelDto'")]
    [InlineData("UPDATE preferences SET value = NULL WHERE key = 'TutorialPassed'")]
    [InlineData("UPDATE preferences SET value = NULL WHERE key = 'hintCount'")]
    [InlineData("UPDATE preferences SET value = NULL WHERE key IN ('WinedLevel', 'LevelPosition', 'LastStartedLevelRare', 'playerSaveData')")]
    [InlineData("UPDATE preferences SET value = x'01' WHERE key IN ('TutorialPassed', 'LevelDto', 'hintCount')")]
    [InlineData("UPDATE preferences SET value = x'01' WHERE key = 'WinedLevel'")]
    [InlineData("DELETE FROM preferences WHERE key = 'TutorialPassed'")]
    [InlineData("UPDATE preferences SET key = 'tutorialpassed' WHERE key = 'TutorialPassed'")]
    [InlineData("DELETE FROM preferences WHERE key IN ('WinedLevel', 'WinedLevelExceptRareLevel')")]
    [InlineData("INSERT INTO preferences VALUES (NULL, 1), (x'54', 2), (3, 3), (2.5, NULL)")]
    [InlineData("UPDATE preferences SET value = json_insert(value, '$[#]', 'c002', '$[#]', 'c003') WHERE key = 'LevelDto'")]
    [InlineData("UPDATE preferences SET value = 'c030' WHERE key = 'LastStartedLevelID'")]
    [InlineData("UPDATE preferences SET value = 'c010' WHERE key = 'LastStartedLevelID'")]
    [InlineData("UPDATE preferences SET value = 1 WHERE key = 'LastStartedLevelRare'")]
    [InlineData("UPDATE preferences SET value = NULL WHERE key IN ('LastStartedLevelID', 'currentTaskIdUndefined')")]
    [InlineData("UPDATE preferences SET value = 'c030' WHERE key = 'currentTaskIdUndefined'")]
    public void A_stored_value_that_cannot_be_read_costs_the_player_nothing(string change)
    {
        game.CloseChangeAndReopen(folder => Run(Path.Combine(folder, "preferences.db"), change)).Settle().Wait(1);

        Assert.Equal(before, Progress());
        // On failure the message lists the texts on screen, which shows where the game ended up
        // instead.
        Assert.True(game.Shows("MainMenu.Button.Continue"), string.Join("|", game.Texts));
        // The menu's cards count what the wins unlocked: the goals, the calendar and the road show what they showed.
        Assert.Empty(menu.Except(MenuTexts()));
        // Holds also for the cases that cleared or removed this key, so the value is worked out
        // again and not merely tolerated as missing.
        Assert.Equal(1, game.Host.Preferences.GetInt(ProfileKeys.TutorialPassed));
        Assert.Equal(board, game.EnterLevel().Board());
        // A further start shows that the restored values were saved and do not change when they
        // are read again.
        game.CloseAndReopen();
        Assert.Equal(before, Progress());
    }

    /// <summary>
    /// Here the file is still a valid database and lacks just the expected table, so opening it
    /// succeeds and the damage has to be noticed by its content.
    /// </summary>
    [Theory]
    [InlineData("DROP TABLE preferences")]
    [InlineData("ALTER TABLE preferences RENAME TO kept")]
    public void A_save_without_the_games_table_is_a_damaged_one_and_what_it_holds_is_read_back(string change)
    {
        game.CloseChangeAndReopen(folder => Run(Path.Combine(folder, "preferences.db"), change)).Settle().Wait(1);

        Assert.Equal(before, Progress());
        Assert.Contains(game.Texts, text => text.StartsWith("Your saved game was damaged. Kept: 15\u00A0levels won and ", StringComparison.Ordinal) && text.EndsWith("Next up: level 16.", StringComparison.Ordinal));
        Assert.Equal(board, game.EnterLevel().Board());
    }

    /// <summary>
    /// A folder, a plain file or a link to itself takes a name that the game needs: SQLite's side
    /// files next to the save, its own folders, or its lock.
    /// </summary>
    [Theory]
    [InlineData("preferences.db-wal", "folder")]
    [InlineData("preferences.db-shm", "folder")]
    [InlineData("preferences.db-wal", "loop")]
    [InlineData("local", "loop")]
    [InlineData("files", "loop")]
    [InlineData("local", "file")]
    [InlineData("lock", "loop")]
    public void What_stands_in_the_way_of_the_games_own_files_is_moved_aside_and_nothing_is_lost(string name, string what)
    {
        game.CloseChangeAndReopen(folder => Block(Path.Combine(folder, name), what)).Settle().Wait(1);

        Assert.Equal((SavingFault.None, before), (game.Host.Preferences.SavingFault.CurrentValue, Progress()));
        Assert.Equal(board, game.EnterLevel().Board());
        // Winning and reopening proves that saving works again: the chain moves from level 16 to
        // 17 and stays there.
        game.WinLevel();
        Assert.Equal(17, game.CloseAndReopen().ChainLevel);
        // What stood in the way is renamed and not deleted, in case it was of value to someone.
        Assert.True(Path.Exists(Path.Combine(game.DataPath, name + ".aside")));
    }

    [Fact]
    public void A_save_that_is_a_link_to_itself_is_a_damaged_one_and_the_backend_gives_back_the_levels()
    {
        game.CloseChangeAndReopen(folder => Block(Path.Combine(folder, "preferences.db"), "loop")).Settle().Wait(1);

        // The save itself is unreadable, so fewer values are compared than elsewhere: the chain
        // stands at 16, with the 15 levels before it passed.
        Assert.Equal((SavingFault.None, 16, 15), (game.Host.Preferences.SavingFault.CurrentValue, game.ChainLevel, Progress().Passed));
        Assert.Equal(before.Hints, game.Hints);
        Assert.Contains(game.Texts, text => text.StartsWith("Your saved game was damaged. Kept: 15\u00A0levels won and ", StringComparison.Ordinal) && text.EndsWith("Next up: level 16.", StringComparison.Ordinal));
        // A player whose levels came back must not be treated as a newcomer and led through the
        // tutorial.
        Assert.False(game.Shows("Tutorial.StepNotification"));
    }

    /// <summary>
    /// The first case rebuilds the table without its constraints, as it must to hold repeated rows;
    /// counted plainly, 15 levels would become 45. The others add ids that match no level, a known
    /// level marked as rare, and bare numbers, none of which may count.
    /// </summary>
    [Theory]
    [InlineData("rows three times", """
        CREATE TABLE copied AS SELECT * FROM levels; DROP TABLE levels;
        CREATE TABLE levels(account INTEGER NOT NULL, is_rare INTEGER NOT NULL, level TEXT NOT NULL);
        INSERT INTO levels SELECT * FROM copied; INSERT INTO levels SELECT * FROM copied; INSERT INTO levels SELECT * FROM copied;
        DROP TABLE copied;
        """)]
    [InlineData("ids of no level", "INSERT INTO levels SELECT id, 0, 'c9999' FROM accounts UNION ALL SELECT id, 0, 'zzz' FROM accounts UNION ALL SELECT id, 1, 'c002' FROM accounts")]
    [InlineData("a number as text", "INSERT INTO levels SELECT id, 0, '16' FROM accounts UNION ALL SELECT id, '1', 17 FROM accounts")]
    public void The_backends_levels_count_each_level_that_exists_once(string damage, string change)
    {
        game.CloseChangeAndReopen(folder => Run(Path.Combine(folder, "local", "backend.db"), change)).Settle().Wait(1);

        // Compared by hand so that the message can name the kind of damage; the SQL alone would be
        // hard to recognise.
        Assert.True(before == Progress(), damage);
        Assert.Empty(game.Profile().PlayerProgressHandler.IDRareLevels);
        Assert.Equal(board, game.EnterLevel().Board());
    }

    /// <summary>
    /// Tables or columns are dropped or renamed while the file stays a valid database, so it is the
    /// queries that would fail and not the opening.
    /// </summary>
    [Theory]
    [InlineData("DROP TABLE levels")]
    [InlineData("DROP TABLE accounts")]
    [InlineData("ALTER TABLE accounts RENAME TO kept; ALTER TABLE levels RENAME TO kept_levels")]
    [InlineData("ALTER TABLE accounts RENAME COLUMN hints TO kept; ALTER TABLE levels RENAME COLUMN level TO kept")]
    public void A_backend_file_without_its_tables_or_columns_costs_the_player_nothing(string change)
    {
        game.CloseChangeAndReopen(folder => Run(Path.Combine(folder, "local", "backend.db"), change)).Settle().Wait(1);

        Assert.Equal(before, Progress());
        Assert.Equal(board, game.EnterLevel().Board());
        // Starts once more, since the first start after the damage may have rebuilt the file and
        // the next has to cope with the result.
        game.CloseAndReopen().Settle().Wait(1);
        Assert.Equal(before, Progress());
    }

    /// <summary>
    /// Gathers the progress from the chain, the preferences, the profile and the hints, so a repair
    /// that mends one and forgets another makes the tuples differ.
    /// </summary>
    private (int Chain, int Won, int WonOutsideRare, int Passed, int Hints) Progress()
    {
        var preferences = game.Host.Preferences;
        return (game.ChainLevel, preferences.GetInt(ProfileKeys.WonLevels), preferences.GetInt(ProfileKeys.WonLevelsExceptRare),
            game.Profile().PlayerProgressHandler.IDEndedLevels.Count, game.Hints);
    }

    // Of the menu, all but the clock of the goals' day, which moves.
    private string[] MenuTexts() => [.. game.Texts.Where(text => !TimeOfDay().IsMatch(text))];

    /// <summary>
    /// Matches a whole text with hours, such as "7:05:09". "7:05" does not match and stays in the
    /// comparison.
    /// </summary>
    [GeneratedRegex(@"^\d+:\d\d:\d\d$")]
    private static partial Regex TimeOfDay();

    /// <summary>
    /// Acts as the other program, through a connection of its own that is closed again before the
    /// game reopens. One text may hold several statements.
    /// </summary>
    private static void Run(string database, string sql)
    {
        using var outside = Database.Open(database, "", NullLogger.Instance);
        using var command = outside.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static void Block(string path, string what)
    {
        // Clears the path first, because a link cannot be created where something exists. Folders
        // need their own call, as File.Delete refuses them, while it accepts a path where nothing
        // is.
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        File.Delete(path);
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "loop":
                // The link points to itself, so the name exists but following it leads nowhere,
                // and opening it fails.
                File.CreateSymbolicLink(path, path);
                break;
            default:
                File.WriteAllText(path, "not the game's");
                break;
        }
    }
}

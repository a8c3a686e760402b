/*
 * Checks that the player's progress survives damaged, outdated or contradictory records, and that
 * difficulties, error totals and win counts follow their rules. Most storage tests start a game at
 * a known level, change its preferences, kill and reopen it, and then compare the position or win
 * the level. Tamper makes such changes through the game's own preferences, while DamageOutside
 * writes SQL values that those could not store. The same Driver serves the reopened game, so
 * services are resolved again after each restart. Positions count from zero, so position 5 is
 * level 6.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging.Abstractions;

namespace Velquor.Tests.Level;

public sealed class ProfileTests
{
    /// <summary>
    /// Turns off progress from the backend, so that a test sees what the local records alone lead
    /// to.
    /// </summary>
    private static readonly DriverOptions WithoutSync = new() { Configs = """{"migrationConfig":{"backendProgressEnable":false}}""" };

    /// <summary>
    /// The cases are broken JSON, valid JSON of the wrong kind, and a JSON null, which parses
    /// without error but gives no object.
    /// </summary>
    [Theory]
    [InlineData("{\"cut off\":[1,")]
    [InlineData("7")]
    [InlineData("null")]
    public void Damaged_records_are_treated_as_absent_and_the_level_can_still_be_won(string damage)
    {
        using var game = Driver.StartBeforeLevel(3);
        string[] keys =
        [
            "playerSaveData", "deviceSaveDataKey", "DifficultyLevelCounters", "WordTotalErrors", ProfileKeys.PassedLevels,
            ProfileKeys.PassedRareLevels, ProfileKeys.LikedLevels, ProfileKeys.FailedLevels, game.Profile().PlayerProfileSituation.ChainKey,
        ];

        Tamper(game, preferences => Array.ForEach(keys, key => preferences.SetString(key, damage))).WinLevel();

        Assert.Equal(4, game.ChainLevel);
    }

    [Fact]
    public void A_stored_rare_level_that_no_longer_exists_gives_way_to_the_chain()
    {
        using var game = Driver.StartBeforeLevel(3);
        var chainLevel = game.CurrentLevel!.Id;

        // The flags claim that a rare level is open, but its id is in no map. The chain level
        // noted above has to be current again.
        Tamper(game, preferences =>
        {
            preferences.DeleteKey(ProfileKeys.PassedLevels);
            preferences.SetInt(ProfileKeys.TemporaryLevel, 1);
            preferences.SetInt(ProfileKeys.RareLevel, 1);
            preferences.SetString(ProfileKeys.TemporaryLevelId, "gone");
        }).EnterLevel();

        Assert.Equal(chainLevel, game.CurrentLevel!.Id);
        Assert.False(game.Profile().PlayerProfileInfo.IsTemporaryLevel);
    }

    [Theory]
    [InlineData(LevelType.Basic, 7)]
    [InlineData(LevelType.Rare, 2)]
    public void An_older_save_gives_its_position_only_if_its_level_is_in_the_chain(LevelType map, int position)
    {
        using var game = Driver.StartBeforeLevel(3);
        var preferences = game.Host.Preferences;
        // Index 7 is taken from either map. A basic level is found in the chain at 7; a rare one
        // is not, so the position stays at 2, that of level 3.
        var stored = game.Resolve<LevelProvider>().GetLevelMapByLevelType(map)![7];
        preferences.SetString("currentTaskIdUndefined", stored.Id);
        preferences.DeleteKey(ProfileKeys.TutorialPassed);
        preferences.DeleteKey(ProfileKeys.TutorialSaveSystem);

        // Called directly on the running game, so the keys changed above are read without a
        // restart.
        game.Host.Await(game.Profile().PlayerProfileTaskHandler.LoadDifficultyDependentDataAsync());

        Assert.Equal(position, game.Profile().PreferencesStorage.ActualLevelIndex);
    }

    [Fact]
    public void A_longer_map_reopens_a_chain_that_had_ended()
    {
        using var game = Driver.StartBeforeLevel(3, WithoutSync);
        var next = game.CurrentLevel!.Id;

        // The chain is marked as ended under a map hash that does not match the present map, which
        // is how a changed map looks to the game.
        Tamper(game, preferences =>
        {
            preferences.SetString("ContentEndedUndefined", "true");
            preferences.SetString(ProfileKeys.MapHash, "1");
        });

        Assert.False(game.Profile().PlayerProfileInfo.AllTasksCompleted);
        Assert.Equal(next, game.CurrentLevel!.Id);
    }

    /// <summary>
    /// The second number is the other record of the position. It agrees, disagrees or is
    /// impossible, and in none of the cases may it win over the list of passed levels.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 1_000_000)]
    [InlineData(1_000_000, 5)]
    [InlineData(int.MaxValue - 1, -1)]
    public void A_chain_position_beyond_the_map_is_taken_from_the_passed_levels_and_never_ends_the_content(int position, int next)
    {
        using var game = Driver.StartBeforeLevel(6, WithoutSync);
        var level = game.CurrentLevel!.Id;

        Tamper(game, preferences =>
        {
            preferences.SetInt("LevelPosition", position);
            preferences.SetInt(ProfileKeys.CurrentStandardLevel, next);
        });

        Assert.Equal((6, false), (game.ChainLevel, game.Profile().PreferencesStorage.HasContentEnded));
        // Settled first so that the screen is up; the texts on show become the failure message.
        Assert.True(game.Settle().Wait(1).Shows("Play level 6"), string.Join("|", game.Texts));
        game.WinLevel();
        Assert.Equal(level, game.Wins[^1]);
        Assert.Equal(7, game.CloseAndReopen().ChainLevel);
    }

    [Theory]
    [InlineData("mark")]
    [InlineData("passed levels")]
    public void The_former_length_that_an_older_save_takes_where_its_content_had_ended_is_kept_past_the_end_of_the_map(string vouch)
    {
        using var game = Driver.StartBeforeLevel(3, WithoutSync);
        var map = game.Resolve<LevelProvider>().BasicMapLevels!;

        Tamper(game, preferences =>
        {
            // Without this mark the migration runs again at the next start, and with the content
            // marked as ended it sets the position to 2600.
            preferences.DeleteKey("MigrateToVer_1_18_2");
            preferences.SetString("ContentEndedUndefined", "true");
        });
        Assert.Equal((2600, 2600), (game.Profile().PreferencesStorage.ActualLevelIndex, game.Host.Preferences.GetInt(ProfileKeys.CurrentStandardLevel)));
        // In this case the ended mark is removed, and a list of passed levels that lacks only the
        // map's first entry has to vouch for the end instead.
        if (vouch == "passed levels")
        {
            Tamper(game, preferences =>
            {
                preferences.DeleteKey("ContentEndedUndefined");
                preferences.SetString(ProfileKeys.PassedLevels, JsonSerializer.Serialize(map.Skip(1).Select(entry => entry!.Id)));
            });
        }

        // A changed hash can reopen an ended chain, but here the position lies past the end of the
        // map and has to stay.
        Tamper(game, preferences => preferences.SetString(ProfileKeys.MapHash, "1"));

        Assert.Equal((2600, true), (game.Profile().PreferencesStorage.ActualLevelIndex, game.Profile().PlayerProfileInfo.AllTasksCompleted));
        Assert.Equal(2600, game.Host.Preferences.GetInt(ProfileKeys.CurrentStandardLevel));
        game.WinLevel();
        Assert.True(game.CloseAndReopen().Profile().PreferencesStorage.HasContentEnded);
    }

    [Theory]
    [InlineData(ProfileKeys.WonLevels, "3000000000")]
    [InlineData(ProfileKeys.WonLevels, "'five'")]
    [InlineData(ProfileKeys.WonLevels, "-4")]
    [InlineData(ProfileKeys.WonLevelsExceptRare, "2.5")]
    [InlineData(ProfileKeys.PassedLevels, "'[\"cut off'")]
    [InlineData(ProfileKeys.PassedLevels, "7")]
    public void A_stored_count_or_list_that_cannot_be_read_is_rebuilt_and_the_wins_count_on(string key, string damage)
    {
        using var game = Driver.StartBeforeLevel(6);
        // A local function, so that each call reads the reopened game: the two stored counts and
        // the number of passed levels, which must all recover together.
        int[] Counts() => [game.Host.Preferences.GetInt(ProfileKeys.WonLevels), game.Host.Preferences.GetInt(ProfileKeys.WonLevelsExceptRare),
            game.Profile().PlayerProgressHandler.IDEndedLevels.Count];
        var before = Counts();
        DamageOutside(game, key, damage);

        Assert.Equal(before, Counts());
        Assert.Contains(game.Host.Log.Lines, line => line.Level >= LogLevel.Warning && line.Message.Contains(key));
        game.WinLevel();
        // Each figure has to rise by exactly one, which fails if a rebuilt count and the list
        // disagree about what was already won.
        Assert.Equal(before.Select(count => count + 1), Counts());
        Assert.Equal(7, game.ChainLevel);
    }

    /// <summary>
    /// The values are SQL expressions. Since hex writes two characters for each byte, 600,000 bytes
    /// become 1,200,000 characters. The json_set case adds a huge field to the existing record and
    /// leaves its other fields in place, so they can be compared afterwards.
    /// </summary>
    [Theory]
    [InlineData("LevelPosition", "hex(zeroblob(600000))")]
    [InlineData(ProfileKeys.CurrentStandardLevel, "zeroblob(1100000)")]
    [InlineData(ProfileKeys.WonLevels, "zeroblob(1100000)")]
    [InlineData(ProfileKeys.TutorialPassed, "hex(zeroblob(600000))")]
    [InlineData(ProfileKeys.PassedLevels, "hex(zeroblob(600000))")]
    [InlineData("playerSaveData", "json_set(value, '$.junk', hex(zeroblob(600000)))")]
    public void A_value_too_large_for_the_game_is_rebuilt_as_any_damaged_one_and_a_record_keeps_its_other_parts(string key, string damage)
    {
        using var game = Driver.StartBeforeLevel(16);
        var before = Progress(game);

        DamageOutside(game, key, damage);

        Assert.Equal(before, Progress(game));
        game.WinLevel();
        Assert.Equal(17, game.CloseAndReopen().ChainLevel);

        static string Progress(Driver game)
        {
            var (profile, preferences) = (game.Profile(), game.Host.Preferences);
            // Missing parts of the profile become empty places in the text, so a lost record shows
            // up as a difference instead of throwing here.
            return string.Join(" ", game.ChainLevel, preferences.GetInt(ProfileKeys.WonLevels), profile.PlayerProgressHandler.IDEndedLevels.Count,
                profile.ModeData?.MistakesTutorialShown, profile.LockersData?.LockersTutorial1Shown,
                profile.DailyChallengeData?.IsDailyChallengeStartEventShown, profile.WinStreakData?.IsTaskForLevelGiven);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_stored_position_that_cannot_be_one_is_taken_from_the_next_level_that_the_last_win_noted_and_said(int position)
    {
        using var game = Driver.StartBeforeLevel(6, WithoutSync);

        Tamper(game, preferences => preferences.SetInt("LevelPosition", position));

        // Neither stored number can be used, and adding one to int.MaxValue would overflow. The
        // level has to come from the note of the last win, and the log has to say so.
        Assert.Equal(6, game.ChainLevel);
        Assert.Contains(game.Host.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("'LevelPosition' cannot be a position", StringComparison.Ordinal));
    }

    [Fact]
    public void The_language_reset_deletes_the_mark_of_the_progress_taken_from_the_backend()
    {
        using var game = Driver.StartBeforeLevel(3);
        // Confirms that the mark is there to begin with; otherwise the last check would pass
        // without any deletion.
        Assert.True(game.Host.Preferences.HasKey(ProgressInitService.StartProgressSetupCompleted));

        game.Profile().PlayerKeyHandler.ResetCommonProgress();

        Assert.False(game.Host.Preferences.HasKey(ProgressInitService.StartProgressSetupCompleted));
    }

    [Fact]
    public void The_position_of_an_older_save_is_read_from_its_difficultys_key()
    {
        using var game = Driver.StartBeforeLevel(3, WithoutSync);

        // With the common key gone, only the keys of the difficulties are left. The expected level
        // is 9 + 1 = 10 from Normal; reading Easy's key would give 5.
        Tamper(game, preferences =>
        {
            preferences.DeleteKey("LevelPosition");
            preferences.SetInt("LevelPositionEasy", 4);
            preferences.SetInt("LevelPositionNormal", 9);
        });

        Assert.Equal(10, game.ChainLevel);
    }

    [Fact]
    public void A_difficulty_opens_after_two_wins_at_the_one_below()
    {
        using var game = Driver.StartBeforeLevel(3);
        var ladder = game.Resolve<GameDifficultyController>();
        ladder.SetDifficulty(GameDifficulty.Easy);

        ladder.FixLevelCompletion();
        // Refused after a single win, so the difficulty stays at Easy. The win that follows is the
        // second at Easy and opens Normal.
        ladder.SetDifficulty(GameDifficulty.Normal);
        Assert.Equal(GameDifficulty.Easy, ladder.CurrentDifficulty.CurrentValue);

        ladder.FixLevelCompletion();
        Assert.True(ladder.IsDifficultyOpened(GameDifficulty.Normal));
        // Only the two calls above count for Easy; the other two entries were there from the start
        // of the game.
        Assert.Equal("""{"Tutorial":1,"Undefined":1,"Easy":2}""", game.Host.Preferences.GetString("DifficultyLevelCounters"));
    }

    /// <summary>
    /// Easy can be played and is kept. Hard has not been opened, and the remaining values, 99 among
    /// them, are no difficulty to go back to, so they end as Undefined.
    /// </summary>
    [Theory]
    [InlineData(GameDifficulty.Easy, GameDifficulty.Easy)]
    [InlineData(GameDifficulty.Hard, GameDifficulty.Undefined)]
    [InlineData(GameDifficulty.Tutorial, GameDifficulty.Undefined)]
    [InlineData(GameDifficulty.None, GameDifficulty.Undefined)]
    [InlineData((GameDifficulty)99, GameDifficulty.Undefined)]
    public void The_tutorial_played_again_is_left_for_the_stored_difficulty_only_if_it_can_be_played(
        GameDifficulty stored, GameDifficulty afterwards)
    {
        using var game = Driver.StartBeforeLevel(3);
        var ladder = game.Resolve<GameDifficultyController>();
        ladder.SetDifficulty(GameDifficulty.Tutorial);
        // Written after the switch to the tutorial, so that nothing stored by that switch can
        // replace it before the completion reads it.
        game.Host.Preferences.SetInt("Difficulty", (int)stored);

        Assert.True(ladder.FixLevelCompletion());
        Assert.Equal(afterwards, ladder.CurrentDifficulty.CurrentValue);
    }

    [Fact]
    public void Error_totals_grow_row_by_row_and_start_again_with_another_level()
    {
        var totals = new WordStorage.WordsErrorsContainer();
        totals.RefreshContainer("a");
        // Rows are added place by place and the list grows to the longest: [1,2] and [1,1,5] give
        // [2,3,5], and [3] makes it [5,3,5]. Naming "a" again keeps the totals; only another level
        // clears them.
        totals.RefreshErrors([1, 2]);
        totals.RefreshErrors([1, 1, 5]);
        totals.RefreshErrors([3]);
        totals.RefreshContainer("a");
        Assert.Equal([5, 3, 5], totals.GetErrors());

        totals.RefreshContainer("b");
        Assert.Empty(totals.GetErrors());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Levels_won_outside_the_rare_map_count_each_chain_level_once_whatever_order_the_merge_comes_in(bool chainFirst)
    {
        using var game = Driver.StartBeforeLevel(3, WithoutSync);
        var progress = game.Profile().PlayerProgressHandler;
        // The null entry must not count, so the chain gives 2 wins.
        Action chain = () => progress.UpdateLevelProgressData(["a", null, "b"]);
        Action rare = () => progress.UpdateRareLevelProgressData(["r1", "r2", "r3", "r4", "r5"]);

        (chainFirst ? chain : rare)();
        (chainFirst ? rare : chain)();
        progress.SavePassedLevel("r6", rare: true, daily: false);
        // Merged once more after r6, so that neither a repeated merge nor a single rare win may
        // shift the count from 2.
        rare();

        Assert.Equal(2, game.Host.Preferences.GetInt(ProfileKeys.WonLevelsExceptRare));
    }

    // Changed by another program while the game runs, and then killed, as a player's editor would leave the file.
    private static void DamageOutside(Driver game, string key, string value)
    {
        game.Wait(1);
        // The block closes this connection before the game is killed and reopened.
        using (var outside = Database.Open(game.Host.Data.PreferencesPath, "", NullLogger.Instance))
        {
            using var command = outside.CreateCommand();
            // The value goes in as SQL text because the cases pass expressions such as
            // zeroblob(...), which a parameter would store as plain text. A string therefore has
            // to bring its own quotes.
            command.CommandText = $"UPDATE preferences SET value = {value} WHERE key = '{key}'";
            // Makes sure the key was there; an update that matched no row would leave the test
            // checking undamaged data.
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        game.KillAndReopen();
    }

    // Killed rather than closed, so that nothing mends the change on the way out.
    private static Driver Tamper(Driver game, Action<IPreferences> change)
    {
        change(game.Host.Preferences);
        // The change has to be saved before the kill, which gives the game no chance to write it
        // later.
        game.Host.Preferences.Save();
        return game.KillAndReopen();
    }
}

/*
 * Checks what a win changes: the list of wins, the chain level and the stored counts, each of
 * which must move once and for the right level. The tests reach the edge cases by raising events,
 * damaging counts, restarting or leaving at an awkward moment, and one class rebuilds a level in
 * place before winning it.
 */
namespace Velquor.Tests.Level;

public sealed class WinTests
{
    [Fact]
    public void A_level_is_won_once_however_often_it_is_reported_solved()
    {
        using var game = Driver.StartInLevel(3);
        var id = game.CurrentLevel!.Id;

        // The level is already won when the solved event is raised again, so a handler that did
        // not remember the win would add a second one.
        game.WinLevel().Resolve<LevelMessenger>().RaiseEvent<DecodedAllWordEvent>();
        game.Wait(2);

        Assert.Equal([id], game.Wins);
        Assert.Equal(4, game.ChainLevel);
        Assert.Equal(3, game.Host.Preferences.GetInt(ProfileKeys.WonLevels));
        Assert.Contains(id, game.Profile().PlayerProgressHandler.IDEndedLevels);
    }

    [Theory]
    [InlineData(int.MinValue, 3)]
    [InlineData(-5, 3)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_damaged_count_of_won_levels_goes_on_from_a_count_that_can_be(int stored, int afterwards)
    {
        using var game = Driver.StartBeforeLevel(3);
        foreach (var key in new[] { ProfileKeys.WonLevels, ProfileKeys.WonLevelsExceptRare })
            game.Host.Preferences.SetInt(key, stored);
        game.Host.Preferences.Save();

        game.KillAndReopen().WinLevel();

        Assert.Equal(
            (afterwards, afterwards),
            (game.Host.Preferences.GetInt(ProfileKeys.WonLevels), game.Host.Preferences.GetInt(ProfileKeys.WonLevelsExceptRare)));
    }

    [Fact]
    public void Winning_a_replayed_level_leaves_the_chain_where_it_was()
    {
        using var game = Driver.StartBeforeLevel(3);
        var next = game.CurrentLevel!.Id;

        game.OpenTemporary(LevelType.Basic, 1).WinLevel().Wait(1);

        Assert.Equal((3, next), (game.ChainLevel, game.CurrentLevel!.Id));
    }

    [Fact]
    public void A_restart_right_after_a_letter_wins_nothing_and_spoils_the_first_try_of_that_level_only()
    {
        using var game = Driver.StartInLevel(3);
        var (empty, results) = (game.Board(), game.Record<WinLevelStatisticEvent>());

        // There is no wait between the letter and the restart, so the restart meets whatever the
        // letter has set going.
        game.Type(game.OpenCells()[0].OriginSymbol).Resolve<LevelController>().RestartLevel();
        game.Wait(5).EnterLevel();
        Assert.Empty(game.Wins);
        Assert.Equal(empty, game.Board());

        game.PlayLevels(2);
        // Level 3 was restarted and reports false; level 4 is fresh and reports true.
        Assert.Equal([false, true], results.Select(result => result.FirstTryWin));
    }

    [Fact]
    public void Leaving_a_level_during_its_win_check_wins_no_other_level()
    {
        using var game = Driver.StartBeforeLevel(3).OpenTemporary(LevelType.DailyChallenge);
        var saves = game.Record<SaveProgressEvent>();
        game.PlayUntil(() => game.OpenCells().Count == 0).WaitUntil(() => saves.Count > 0).Wait(1);

        // The board is full and saved but no win is recorded yet, so the check is still open when
        // the level is left.
        game.Profile().PlayerProfileTaskHandler.ExitFromLevel();
        game.Reenter();

        Assert.Empty(game.Wins);
        Assert.Equal(3, game.ChainLevel);
    }

    [Fact]
    public void After_the_last_level_of_the_map_play_goes_on_with_random_ones()
    {
        using var game = Driver.StartBeforeLevel(3);
        var count = game.Resolve<LevelProvider>().BasicMapLevels!.Count;
        game.Host.Await(game.Resolve<TaskPathManager>().SetLevelAsync(count));

        // The second win comes after a reopen, so play past the map must also survive being stored
        // and loaded.
        game.Reenter().WinLevel().Wait(1).CloseAndReopen().WinLevel();

        Assert.True(game.Profile().PlayerProfileInfo.AllTasksCompleted);
        Assert.Equal(count + 1, game.ChainLevel);
    }
}

public sealed class RebuiltLevelTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("checkmarks")]
    public void A_level_taken_down_and_brought_up_again_in_place_can_be_played_and_won(string? preset)
    {
        using var game = Driver.StartInLevel(20, new() { Preset = preset });
        game.Enter();
        var cells = game.Resolve<KeyStorage>().Keys.Count;
        var bootstrap = game.Resolve<LevelBootstrapMessenger>();

        bootstrap.RaiseEvent<FinishLevelPartsEvent>();
        bootstrap.RaiseEvent<StartLevelPartsEvent>();
        game.Wait(2).EnterLevel();

        // A rebuild that added its cells without clearing the old ones would give a higher count
        // here.
        Assert.Equal(cells, game.Resolve<KeyStorage>().Keys.Count);
        game.WinLevel();
        Assert.Equal(21, game.ChainLevel);
    }
}

/*
 * Checks the counters kept while a level is played: the clock under changes of focus and pause,
 * what a restart keeps, and what a win reports when the stored counters are damaged. The tests act
 * through the host or the level controller and then read StateCounter or the recorded win event.
 */
namespace Velquor.Tests.Level;

public sealed class LevelCounterTests
{
    [Theory]
    [InlineData("", 5)]
    [InlineData("unfocus", 0)]
    [InlineData("pause", 0)]
    [InlineData("unfocus pause resume", 5)]
    [InlineData("unfocus pause focus", 5)]
    [InlineData("unfocus pause focus resume unfocus", 0)]
    public void The_play_clock_follows_whichever_of_focus_and_pause_changed_last(string changes, int seconds)
    {
        using var game = Driver.StartInLevel(3);
        var counter = game.Resolve<StateCounter>();
        // The empty case must yield no change at all. Without the option the split returns one
        // empty string, which would fall to the last branch and take the focus away.
        foreach (var change in changes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (change is "pause" or "resume")
                game.Host.SetPause(change == "pause");
            else
                game.Host.SetFocus(change == "focus");
        }

        var before = counter.SecInGame;
        // The half second keeps the reading clear of a whole-second boundary, so 5 is expected.
        game.Wait(5.5);

        Assert.Equal(seconds, counter.SecInGame - before);
    }

    [Fact]
    public void A_restart_keeps_the_revive_count_plus_one_and_zeroes_the_rest()
    {
        using var game = Driver.StartInLevel(3);
        // A symbol is entered first, so that the zero expected after the restart means something.
        game.Type(game.OpenCells()[0].OriginSymbol).Wait(2);

        game.Resolve<LevelController>().RestartLevel();
        game.Wait(5).EnterLevel();

        var counter = game.Resolve<StateCounter>();
        Assert.Equal((1, 0), (counter.ReviveCount, counter.SymbolEnter));
    }
    [Theory]
    [InlineData("TimeInGame", int.MaxValue)]
    [InlineData("Hints", -5)]
    [InlineData("SymbolEnter", int.MinValue)]
    public void A_damaged_stored_counter_never_reports_a_negative_figure(string key, int stored)
    {
        using var game = Driver.StartBeforeLevel(3);
        game.Host.Preferences.SetInt(key, stored);
        game.Host.Preferences.Save();
        // Recording starts after the reopening, since the subscription is made on the messenger of
        // the running game.
        var reports = game.KillAndReopen().Record<WinLevelStatisticEvent>();

        game.WinLevel();

        var report = Assert.Single(reports);
        Assert.All([report.LevelTime, report.SymbolsEntered, report.HintsUsed], figure => Assert.True(figure >= 0, $"{key}: {report}"));
    }
}

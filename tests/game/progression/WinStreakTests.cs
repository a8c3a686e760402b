namespace Velquor.Game.Tests;

public sealed class WinStreakTests
{
    private static readonly WinStreakStage[] Stages =
    [
        .. new (int Wins, int Letters)[] { (3, 1), (6, 2), (10, 3), (100, 3) }
            .Select(row => new WinStreakStage { LevelsWin = row.Wins, OpenLettersConfig = row.Letters }),
    ];

    [Theory]
    [InlineData(0, 1, null, 0)]
    [InlineData(4, 2, 1, -80)]
    [InlineData(10, 3, 3, -180)]
    [InlineData(100, null, 3, -180)]
    public void Wins_select_the_letters_and_the_arrow(int wins, int? olderLetters, int? newLetters, float angle)
    {
        var older = new WinStreakScale(Stages, IsNewRules: false);

        Assert.Equal(olderLetters, older.StageAt(wins)?.OpenLettersConfig);
        Assert.Equal(newLetters, (older with { IsNewRules = true }).StageAt(wins)?.OpenLettersConfig);
        Assert.Equal(angle, older.ArrowAngle(wins));
    }

    [Theory]
    [InlineData(true, "Button.GotIt", "01:00:00")]
    [InlineData(false, "WinStreak.Start", "01:00")]
    public void A_streak_opens_letters_survives_a_restart_of_the_game_and_expires(bool isNew, string accept, string oneHour)
    {
        var configs = $$$"""{"winStreakConfig":{"minLevel":3,"winStreakTime":3600,"winStreakNew":{{{(isNew ? "true" : "false")}}}}}""";
        using var game = Driver.StartInLevel(3, new() { Configs = configs });
        game.PlayUntil<WinStreakEventPopUp>();
        game.Tap(accept).PlayLevels(3).Wait(1).CloseAndReopen(TimeSpan.FromMinutes(5));

        var streak = game.Resolve<WinStreakService>();
        Assert.Equal((true, 3), (streak.IsEvenActivated, streak.WinStreakData.WinStreakEventCounter));
        Assert.Equal(oneHour, streak.WinStreakTimer.TextOf(3600));
        Assert.True(streak.GetOpenLettersCount() > 0);

        game.StayAway(TimeSpan.FromHours(1)).Wait(2);
        Assert.Equal((false, 0), (streak.IsEvenActivated, streak.GetOpenLettersCount()));
    }
}

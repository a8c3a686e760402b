/*
 * Checks the win streak event: the scale that turns wins into letters and an arrow angle, and the
 * event's life from offer to expiry, under both the older and the newer rules. The scale and the
 * panel's marks are tested on plain values. The other tests begin with EarnStreak, which plays
 * until the event is offered, then accept or decline it and move the clock or reopen the game to
 * see what persists. ExtraLettersOnBoard enters the next level to count the letters the streak has
 * opened there.
 */
using System.Reflection;

namespace Velquor.Game.Tests;

public sealed class WinStreakTests
{
    private static readonly WinStreakStage[] Stages =
    [
        .. new (int Wins, int Letters)[] { (3, 1), (6, 2), (10, 3), (100, 3) }
            .Select(row => new WinStreakStage { LevelsWin = row.Wins, OpenLettersConfig = row.Letters }),
    ];

    /// <summary>
    /// Milestones on each win from the first, and an empty list, keep the earlier answer. The lists
    /// 3, 6 and 1, 3 decide for themselves and overturn it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 6 }, true, false)]
    [InlineData(new[] { 1, 3 }, false, true)]
    [InlineData(new[] { 1, 2, 3 }, true, true)]
    [InlineData(new[] { 1, 2, 3 }, false, false)]
    [InlineData(new int[0], true, true)]
    public void The_panel_draws_its_marks_where_they_tell_something_and_otherwise_as_before(int[] milestones, bool before, bool shows) =>
        Assert.Equal(shows, WinStreakPanel.ShowsMarks(milestones, before));

    /// <summary>
    /// The older rules pick the stage being worked towards, the newer ones the last stage reached:
    /// 4 wins give the 6-win stage or the 3-win stage. At 100 wins nothing lies ahead, hence the
    /// null. The arrow turns 60 degrees for each of the first three stages, so 4 wins, a third of
    /// the way from 3 to 6, give -60 - 20 = -80. It stays between 0 and -180.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, null, 0)]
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
    [InlineData(true, "Button.GotIt", "01:00:00", 1)]
    [InlineData(false, "WinStreak.Start", "01:00", 2)]
    public void A_streak_opens_letters_survives_a_restart_of_the_game_and_expires(bool isNew, string accept, string oneHour, int letters)
    {
        using var game = EarnStreak(isNew);
        // Five minutes away lie well within the hour that the event lasts, so the count of 3 must
        // still stand. The hour away further down ends it.
        game.Tap(accept).PlayLevels(3).Wait(1).CloseAndReopen(TimeSpan.FromMinutes(5));

        var streak = game.Resolve<WinStreakService>();
        Assert.Equal((true, 3), (streak.IsEvenActivated, streak.WinStreakData.WinStreakEventCounter));
        Assert.Equal(oneHour, streak.WinStreakTimer.TextOf(3600));
        Assert.Equal(letters, ExtraLettersOnBoard(game));

        game.StayAway(TimeSpan.FromHours(1)).Wait(2);
        Assert.False(streak.IsEvenActivated);
        Assert.Equal(0, ExtraLettersOnBoard(game.WinLevel().Wait(1).CloseAndReopen()));
    }

    /// <summary>
    /// An event of one hour seen from a day earlier has just under 25 hours left. Only the start of
    /// the text is compared, as the exact second depends on how long the steps took.
    /// </summary>
    [Theory]
    [InlineData(true, "24:59:5")]
    [InlineData(false, "24:59")]
    public void After_the_clock_goes_back_a_day_the_streak_shows_the_hours_left(bool isNew, string shown)
    {
        using var game = EarnStreak(isNew);
        game.Tap(isNew ? "Button.GotIt" : "WinStreak.Start").Wait(1).CloseAndReopen(TimeSpan.FromDays(-1)).Wait(2);

        Assert.True(game.Resolve<WinStreakService>().IsEvenActivated);
        Assert.Contains(game.Texts, text => text.StartsWith(shown, StringComparison.Ordinal));
    }

    [Fact]
    public void A_restart_breaks_the_streak_but_not_the_event_which_ends_while_the_game_is_closed()
    {
        using var game = EarnStreak(isNew: true);
        var streak = game.Tap("Button.GotIt").WinLevel().Wait(1).CloseAndReopen().EnterLevel().Resolve<WinStreakService>();
        Assert.Equal(1, streak.WinStreakData.WinStreakEventCounter);

        // Restarting a level sets the count back from 1 to 0, while the event itself goes on.
        game.Tap("Pause").Tap("Button.Restart").Tap("Pause.Confirm.Restart").Wait(3);

        Assert.Equal((true, 0), (streak.IsEvenActivated, streak.WinStreakData.WinStreakEventCounter));
        Assert.False(game.CloseAndReopen(TimeSpan.FromHours(1)).Resolve<WinStreakService>().IsEvenActivated);
    }

    [Fact]
    public void A_declined_streak_does_not_start_and_is_offered_again_some_days_later()
    {
        using var game = EarnStreak(isNew: false);
        Assert.False(game.Wait(1).Back().Wait(1).Resolve<WinStreakService>().IsEvenActivated);

        // Each step reopens the game one day later, and ToList makes the three steps run here, in
        // order, before anything else is read. Only the third day brings the new task.
        var hasTask = Enumerable.Range(0, 3).Select(_ =>
            game.CloseAndReopen(TimeSpan.FromDays(1)).Resolve<WinStreakService>().WinStreakData.IsTaskForLevelGiven).ToList();

        Assert.Equal([false, false, true], hasTask);
        // Worked out in advance: the wins so far plus those the new task asks for. The offer must
        // come at exactly that number.
        var wins = game.Wins.Count + game.Resolve<WinStreakService>().WinStreakData.WinStreakForLevel;
        game.PlayUntil<WinStreakEventPopUp>();
        Assert.Equal(wins, game.Wins.Count);
    }

    [Fact]
    public void The_win_card_stops_listening_to_the_streak_timer_once_the_event_has_ended()
    {
        using var game = EarnStreak(isNew: true);
        game.Tap("Button.GotIt").WinLevel().Wait(1).EnterLevel();
        var timer = game.Resolve<WinStreakService>().WinStreakTimer;
        // Shows that the card does listen while the event runs; otherwise its absence at the end
        // would prove nothing.
        Assert.Contains(Listeners(timer), target => target is WinPassphrasePopUpForm);

        game.StayAway(TimeSpan.FromHours(1)).Wait(2);

        Assert.DoesNotContain(Listeners(timer), target => target is WinPassphrasePopUpForm);
    }

    [Fact]
    public void Ends_stored_days_beyond_their_length_come_one_length_from_now()
    {
        using var game = EarnStreak(isNew: true);
        game.Tap("Button.GotIt");
        var (profile, now) = (game.Resolve<IPlayerProfile>(), game.Clock.UtcNow.DateTime);
        var data = profile.WinStreakData!;
        (data.EndEventDateTime, data.EndForLevelDateTime, data.EndSessionDateTime) =
            (now.AddDays(400), now.AddDays(400), now.AddDays(400));
        // The dates must be saved before the reopening, which loads the profile again.
        profile.SavePlayerData();

        var service = game.CloseAndReopen().Resolve<WinStreakService>();

        // Ends 400 days ahead are cut to the configured 3600 seconds from now. The lower bound of
        // 3500 allows for the time the reopening takes.
        Assert.InRange(service.WinStreakTimer.GetEventRemainingSecs(), 3500, 3600);
        Assert.InRange(service.WinStreakTimer.GetForLevelRemainingSecs(), 0, 3600);
        Assert.InRange(service.WinStreakData.EndSessionDateTime - game.Clock.UtcNow.DateTime, TimeSpan.Zero, TimeSpan.FromHours(1));
    }

    /// <summary>
    /// An event does not show its subscribers from outside, so this reads the private field that
    /// the compiler gives it under the same name. It works only while the event has no accessors of
    /// its own. With no subscriber the field is null and the result is empty.
    /// </summary>
    private static IEnumerable<object?> Listeners(Countdown timer) =>
        (typeof(Countdown).GetField(nameof(Countdown.OnTimerChanged), BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(timer) as Delegate)?.GetInvocationList().Select(listener => listener.Target) ?? [];

    private static Driver EarnStreak(bool isNew)
    {
        // Three dollar signs mean that only triple braces insert a value, so the braces of the
        // JSON can stand as they are. The flag is spelled out because a bool would be written with
        // a capital letter, which JSON does not accept.
        var configs = $$$"""{"winStreakConfig":{"minLevel":3,"winStreakTime":3600,"winStreakNew":{{{(isNew ? "true" : "false")}}}}}""";
        var game = Driver.StartInLevel(3, new() { Configs = configs });
        game.PlayUntil<WinStreakEventPopUp>();
        // The game is handed over running, with the offer on screen, and the caller has to dispose
        // of it.
        return game;
    }

    /// <summary>The cells that stand open at the start of the next level, beyond those that the level gives everybody.</summary>
    private static int ExtraLettersOnBoard(Driver game)
    {
        var gift = game.EnterLevel().Resolve<OpenLettersService>();
        // Takes away the letters that do not come from the streak: with 3 open cells, a total of 3
        // and 1 from the streak, 3 - (3 - 1) leaves 1.
        return game.Cells().Count(cell => cell.IsForceOpened) - (gift.TotalOpenLettersCount - gift.WinStreakOpenLettersCount);
    }
}

/*
 * Checks how lost lives come back with time, with the game open or closed and with the clock moved
 * either way, and where a price in lives is shown and taken. Lose takes lives through the service,
 * from a full five. Reopening shifts the clock by the given span, after which the profile is
 * resolved anew. HalfHourly sets one life for each 1800 seconds, and the expected counts are
 * worked out from that.
 */
using Velquor.Tests.Level;

namespace Velquor.Game.Tests;

public sealed class LivesTests
{
    private static readonly DriverOptions HalfHourly = new() { Configs = """{"livesConfig":{"lifeRestoreSec":1800}}""" };

    /// <summary>
    /// Each row starts from one life. After 29 minutes none is back, but 31 more make an hour and
    /// two lives, so 3. After 100 minutes three are back, and the full five is the limit. Ten hours
    /// back still holds the next life off half an hour later, while three days back does not.
    /// </summary>
    [Theory]
    [InlineData(-600, 1, 1)]
    [InlineData(-3 * 24 * 60, 1, 2)]
    [InlineData(29, 1, 3)]
    [InlineData(100, 4, 5)]
    [InlineData(100_000, 5, 5)]
    public void Lives_come_back_while_the_game_is_closed_and_a_clock_set_back_takes_none_and_holds_them_back_a_day_at_most(
        int minutesAway, int expected, int halfAnHourLater)
    {
        using var game = Driver.StartBeforeLevel(3, HalfHourly);
        Lose(game, 4);

        game.CloseAndReopen(TimeSpan.FromMinutes(minutesAway));
        Assert.Equal(expected, game.Resolve<IPlayerProfile>().LivesCount);

        game.CloseAndReopen(TimeSpan.FromMinutes(31));
        Assert.Equal(halfAnHourLater, game.Resolve<IPlayerProfile>().LivesCount);
    }

    [Fact]
    public void The_countdown_keeps_its_phase_and_grants_a_life_while_the_menu_is_open()
    {
        using var game = Driver.StartBeforeLevel(3, HalfHourly);
        Lose(game, 4);

        game.StayAway(TimeSpan.FromMinutes(70)).Wait(1);

        var lives = game.Resolve<LivesService>();
        Assert.Equal(3, lives.LivesData.LivesCount);
        // 70 minutes are two lives and ten minutes, which leaves 20 minutes or 1200 seconds. The
        // range allows for the second of waiting.
        Assert.InRange(lives.LivesTimer.GetLifeRemainingSecs(), 1190, 1200);
        Assert.Contains(game.Texts, text => text.StartsWith("19:5", StringComparison.Ordinal));
    }

    [Fact]
    public void When_a_life_comes_back_the_pill_goes_straight_on_to_the_next_one()
    {
        using var game = Driver.StartBeforeLevel(3, new() { Configs = """{"livesConfig":{"lifeRestoreSec":5}}""" });
        Lose(game, 2);

        // Two lost leave three, so the fourth is the first to return. Shortly after it the pill
        // must already count the next five seconds, without resting on zero.
        game.WaitUntil(() => game.Resolve<IPlayerProfile>().LivesCount == 4).Wait(0.3);

        Assert.Contains(game.Texts, text => text is "00:04" or "00:05");
        Assert.DoesNotContain("00:00", game.Texts);
    }

    [Fact]
    public void A_stored_count_below_none_reads_as_none_so_the_next_life_to_come_back_counts()
    {
        using var game = Driver.StartBeforeLevel(3, HalfHourly);
        Lose(game, 1);
        var profile = game.Resolve<IPlayerProfile>();
        // A life was lost beforehand, so a countdown is running. Counting on from -3 would give -2
        // after one interval, not the expected 1.
        profile.LivesData!.LivesCount = -3;
        profile.SavePlayerData();

        game.CloseAndReopen(TimeSpan.FromMinutes(31));

        Assert.Equal(1, game.Resolve<IPlayerProfile>().LivesCount);
    }

    [Fact]
    public void After_the_clock_goes_back_a_day_the_pill_shows_the_hours_left()
    {
        using var game = Driver.StartBeforeLevel(3, HalfHourly);
        Lose(game, 1);

        game.CloseAndReopen(TimeSpan.FromDays(-1)).Wait(1);

        Assert.Equal(4, game.Resolve<IPlayerProfile>().LivesCount);
        // The half hour that was left grows by the 24 hours of the shift, and a second or so later
        // the pill reads just under 24:30:00.
        Assert.Contains(game.Texts, text => text.StartsWith("24:29:", StringComparison.Ordinal));
    }

    [Fact]
    public void An_advert_refills_the_lives_once_and_for_good()
    {
        using var game = Driver.StartBeforeLevel(3, HalfHourly);
        Lose(game, 5);

        // Killing the game after the advert shows that the refill was stored. With no life left,
        // Start leads to the offer and not into the level.
        game.Tap("Start").Tap("Lives.Get").Tap("Advert.Finish").Wait(2).KillAndReopen();

        Assert.Equal(5, game.Resolve<IPlayerProfile>().LivesCount);
    }

    [Fact]
    public void Giving_up_drains_the_lives_until_the_menu_refuses_and_time_brings_the_next_one()
    {
        using var game = Driver.StartBeforeLevel(4, HalfHourly);
        // Each round enters a level and gives it up for one life, so the counts expected after the
        // rounds run from 4 down to 0.
        for (var left = 4; left >= 0; left--)
        {
            game.EnterLevel().MistypeUntil<ReviveMistakesPopUp>();
            game.Tap("Close").Tap("Revive.Leave").WaitFor<DefaultMainMenuForm>();
            Assert.Equal(left, game.Settle().Resolve<IPlayerProfile>().LivesCount);
        }

        // Ten minutes are short of the half hour, so the menu still refuses. The 20 minutes added
        // below complete it and bring one life.
        game.KillAndReopen(TimeSpan.FromMinutes(10)).Tap("Start").WaitFor<NeedMoreLivesPopUp>();
        Assert.True(game.Wait(1).Back().Wait(1).CanTap("Start"));

        game.CloseAndReopen(TimeSpan.FromMinutes(20)).Tap("Start").WaitFor<LevelForm>();
        Assert.Equal(1, game.Resolve<IPlayerProfile>().LivesCount);
    }

    [Fact]
    public void A_daily_level_shows_the_time_to_the_next_life()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar(HalfHourly);
        Lose(game, 1);
        game.EnterDay();

        // The next life is half an hour off, and the level's own clock counts down from ten minutes.
        Assert.Contains(game.Texts, text => text.StartsWith("29:", StringComparison.Ordinal));
    }

    /// <summary>
    /// A price is shown only if it can be taken. With 1 life and a price of 2 the offer of lives
    /// opens and the life is kept. A restart also needs a life to remain: 2 held at a price of 1 go
    /// through, 1 held does not.
    /// </summary>
    [Theory]
    [InlineData("skip", 5, 2, true, 3)]
    [InlineData("skip", 1, 2, false, 1)]
    [InlineData("give up", 1, 2, false, 1)]
    [InlineData("restart", 2, 1, true, 1)]
    [InlineData("restart", 1, 1, false, 1)]
    public void A_price_in_lives_is_shown_exactly_where_it_is_taken_and_a_player_short_of_it_is_offered_more(
        string way, int held, int price, bool isTaken, int left)
    {
        using var game = Driver.StartInLevel(20).Under(null, """{"livesConfig":{"livesPerRestart":""" + price + "}}").EnterLevel();
        var profile = game.Resolve<IPlayerProfile>();
        Lose(game, 1);
        // Replaces the count directly, so the price is weighed against the number in the row and
        // not against the four lives left by the loss.
        profile.LivesCount = held;
        var cost = $"\u2212{price}";

        // The left side of each && runs first and brings up the pop-up, so the price is looked for
        // only once it can be on the screen.
        var isShown = way switch
        {
            "skip" => game.OpenTemporary(LevelType.Rare).Tap<LevelForm>("Skip").Wait(1).Shows(cost),
            "give up" => game.MistypeUntil<ReviveMistakesPopUp>() is not null && game.Tap("Close").Wait(1).Shows(cost),
            _ => game.Tap("Pause").WaitFor<PausePopUpForm>() is not null && game.Wait(0.5).Shows(cost),
        };
        game.Tap(way switch { "skip" => "Button.Skip", "give up" => "Revive.Leave", _ => "Button.Restart" }).Wait(1);
        // A restart may ask for confirmation, so it is given only when the question is there.
        if (game.CanTap("Pause.Confirm.Restart"))
            game.Tap("Pause.Confirm.Restart");

        var isOffered = game.Wait(1).Shows<NeedMoreLivesPopUp>();
        // The offer of more lives must appear exactly when the price was not taken, hence the
        // negated value in the middle.
        Assert.Equal((isTaken, !isTaken, left), (isShown, isOffered, profile.LivesCount));
    }

    /// <summary>
    /// Goes through the service once for each life, as the game does, rather than setting the
    /// count.
    /// </summary>
    private static void Lose(Driver game, int count)
    {
        for (var lost = 0; lost < count; lost++)
        {
            game.Resolve<LivesService>().LoseLife();
        }
    }
}

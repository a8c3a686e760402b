/*
 * Checks the clock of a timed day: when it runs, when it stands, and what follows when it runs
 * out. The tests play the monthly calendar with the TenMinutes configuration and read the
 * remaining time as the "mm:ss" text on the screen. Time passes in three ways: Wait plays on,
 * StayAway leaves the game and comes back, and Clock.Advance moves the clock alone. TimedOut
 * prepares a day whose time has run out and leaves the offer to revive open.
 */
namespace Velquor.Tests.Daily;

public sealed class TimedLevelTests
{
    // A day's clock of ten minutes, which eleven minutes away run out, three more for an advert, and a life for a restart,
    // whatever the shipped configuration holds.
    private static readonly DriverOptions TenMinutes = new()
    {
        Configs = """{"dailyChallengeConfig":{"timeOnLevel":600,"timePerReward":180},"livesConfig":{"livesPerRestart":1}}""",
    };

    [Fact]
    public void The_clock_waits_for_its_explanation_and_for_the_pause()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar(TenMinutes);
        game.Tap("PlayDay").WaitFor<DcTutorialPopup>();
        Assert.Equal("10:00", game.Wait(20).TimeLeft());

        // Back opens the pause, and the text read there must survive an hour away.
        var left = game.EnterLevel().Back().TimeLeft();
        Assert.StartsWith("09:", left, StringComparison.Ordinal);
        Assert.Equal(left, game.StayAway(TimeSpan.FromHours(1)).TimeLeft());
        // The second Back closes the pause. Comparing as text works because minutes and seconds
        // have two digits each. The range includes its upper end, so the next line has to rule out
        // a clock that still stands.
        Assert.InRange(game.Back().Wait(5).TimeLeft(), "09:00", left, StringComparer.Ordinal);
        Assert.NotEqual(left, game.TimeLeft());
    }

    [Fact]
    public void The_clock_stands_in_the_shop_and_runs_again_once_its_gift_is_taken()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar(TenMinutes);
        var left = game.Tap("PlayDay").EnterLevel().Tap("Shop").Wait(1).TimeLeft();
        Assert.Equal(left, game.Wait(5).TimeLeft());

        // Closing the shop is not the end of it: the clock is measured only after the gift and its
        // advert are done, and then three seconds must change it.
        left = game.Tap<InAppShopPopUp>("Close").Tap("GetGift").Tap("Advert.Finish").Wait(3).TimeLeft();
        Assert.NotEqual(left, game.Wait(3).TimeLeft());
    }

    [Fact]
    public void After_a_time_out_an_advert_buys_time_to_win_the_day_but_not_at_the_first_try()
    {
        using var game = TimedOut();
        List<bool> firstTries = [];
        // Subscribed before the win, because the event is not kept for later listeners.
        game.Resolve<LevelMessenger>().Subscribe<WinLevelStatisticEvent>(win => firstTries.Add(win.FirstTryWin));
        Assert.False(game.CanType);
        // The offer is the time added, as the strip writes it, signed so that it does not read as a time of day.
        Assert.Contains("+03:00", game.Texts);
        game.Tap("Revive.SecondChance").Tap("Advert.Finish").Wait(4);
        // 180 seconds were added to a spent clock, so about four seconds later it shows between
        // 02:50 and 02:59.
        Assert.StartsWith("02:5", game.TimeLeft(), StringComparison.Ordinal);
        Assert.Equal(DayStateType.Completed, game.WinDay().Day(10).State);
        Assert.Equal([false], firstTries);
    }

    [Fact]
    public void A_pause_while_bought_time_is_being_added_holds_that_time()
    {
        using var game = TimedOut();

        // Back is pressed as soon as typing is possible again, while the display is still counting
        // up. It therefore differs from 03:00 at first, reaches 03:00 behind the pause and stays
        // there.
        game.Tap("Revive.SecondChance").Tap("Advert.Finish").WaitUntil(() => game.CanType).Back();
        Assert.NotEqual("03:00", game.TimeLeft());
        Assert.Equal("03:00", game.Wait(30).TimeLeft());
        Assert.StartsWith("02:5", game.Back().Wait(3).TimeLeft(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_second_stands_in_the_pause_and_the_shop_and_times_out_only_once_they_close(bool shop)
    {
        using var game = CalendarMoves.StartInMonthlyCalendar(TenMinutes).EnterDay();
        var left = TimeSpan.ParseExact(game.TimeLeft(), @"mm\:ss", CultureInfo.InvariantCulture);
        // Leaves about three seconds: with 09:58 shown, the clock moves on by 09:55. The rest is
        // played, so that the display itself reaches 00:01.
        game.Clock.Advance(left - TimeSpan.FromSeconds(3));
        game.WaitUntil(() => game.TimeLeft() == "00:01", 5);
        game.Clock.Advance(TimeSpan.FromSeconds(1));

        _ = shop ? game.Tap("Shop") : game.Back();
        game.Wait(3);

        // Less than a second was left: it waits behind what stopped it, and the time-out never opens over it.
        Assert.False(game.Shows<ReviveDCPopup>());
        Assert.True(shop ? game.Shows<InAppShopPopUp>() : game.Shows<PausePopUpForm>());
        if (!shop)
        {
            // Closing the pause lets the clock go on, and the time-out has to follow within three
            // seconds.
            game.Back().WaitFor<ReviveDCPopup>(3);
            Assert.False(game.Shows<PausePopUpForm>());
        }
    }

    [Fact]
    public void A_board_solved_in_the_last_second_is_not_timed_out()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar(TenMinutes).EnterDay();
        var wins = game.Wins.Count;
        // The board is solved but the win is not yet counted. This gap is where a time-out could
        // still cut in.
        Assert.Equal(wins, game.PlayUntil(() => game.Cells().All(cell => cell.IsDecoded)).Wins.Count);

        // Eleven minutes exceed the whole clock, so the time is certainly over before the win is
        // counted.
        game.Clock.Advance(TimeSpan.FromMinutes(11));
        Assert.False(game.TryWaitUntil(game.Shows<ReviveDCPopup>, 5));
        Assert.Equal(wins + 1, game.Wins.Count);
    }

    [Fact]
    public void A_restart_costs_a_life_and_gives_the_whole_time_for_the_same_day()
    {
        using var game = TimedOut();
        var lives = game.Resolve<IPlayerProfile>().LivesCount;
        game.Tap<ReviveDCPopup>("Button.Restart").Wait(1).EnterLevel();
        Assert.Equal(lives - 1, game.Resolve<IPlayerProfile>().LivesCount);
        // A fresh clock shows 09 minutes soon after the start, which tells it apart from the three
        // minutes of an advert.
        Assert.StartsWith("09:", game.TimeLeft(), StringComparison.Ordinal);
        Assert.Equal(DayStateType.Completed, game.WinDay().Day(10).State);
    }

    [Fact]
    public void Leaving_without_lives_drops_nothing()
    {
        using var game = TimedOut();
        var level = game.CurrentLevel;
        // The lives are taken away only after the time-out, so that leaving meets a player who
        // cannot pay for it.
        game.Resolve<IPlayerProfile>().LivesCount = 0;
        game.Tap<ReviveDCPopup>("Close").Tap("Revive.Leave").WaitFor<NeedMoreLivesPopUp>();
        // The same level object is still loaded and the profile still counts it as a daily one.
        // Only the later choice, Revive.Later, gives the day up.
        Assert.Same(level, game.CurrentLevel);
        Assert.True(game.Resolve<IPlayerProfile>().PlayerProfileInfo.IsDailyLevel);

        game.Tap<NeedMoreLivesPopUp>("Close").Tap("Revive.Later").WaitFor<DefaultMainMenuForm>();
        Assert.False(game.Resolve<IPlayerProfile>().PlayerProfileInfo.IsDailyLevel);
    }

    [Fact]
    public void The_time_out_swells_once_as_it_opens_and_never_shrinks_below_its_size()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar(TenMinutes).EnterDay().StayAway(TimeSpan.FromMinutes(11));
        // Waits just until the popup exists, so that sampling starts while it is still opening.
        game.WaitUntil(() => game.Shown<ReviveDCPopup>() is not null, 30);
        var card = game.Shown<ReviveDCPopup>()!.Find<PopupFrame>()!.Card;
        List<float> scales = [];
        // 40 samples at steps of 0.02 seconds cover 0.8 seconds. The peak must pass 1.01, which
        // proves that the swelling was seen, and no sample may lie below 1, not even the first.
        for (var step = 0; step < 40; step++)
        {
            scales.Add(card.Scale.X);
            game.Wait(0.02);
        }

        Assert.True(scales.Max() > 1.01f, $"the card reached only {scales.Max()}");
        Assert.True(scales.Min() >= 1f, $"the card shrank to {scales.Min()}");
    }

    /// <summary>
    /// The caller owns the driver and disposes it.
    /// </summary>
    private static Driver TimedOut()
    {
        var game = CalendarMoves.StartInMonthlyCalendar(TenMinutes).EnterDay().StayAway(TimeSpan.FromMinutes(11));
        game.WaitFor<ReviveDCPopup>();
        return game;
    }
}

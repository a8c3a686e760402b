/*
 * Walks the daily challenge through three tours: the monthly calendar, a chest of both reward
 * kinds, and the older calendar. Each picture depends on the state that the taps before it left,
 * so the order of the steps matters. Where a Tap stands inside a Shoot argument, it runs first and
 * the picture shows its result. Past days are not played: they are marked complete through
 * DailyChallengeV2Service, counted from the first of the current month.
 */
namespace Velquor.Driving;

/// <summary>The monthly calendar, from its announcement over a timed level to a completed month.</summary>
internal sealed class MonthlyCalendarTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(CalendarMoves.OpeningLevel, Options);
        Shoot<DcStartEventPopUp>(game);
        game.Tap("Button.Play").ToCalendar().Tap("PlayDay");
        Shoot<DcTutorialPopup>(game, restSeconds: 2);
        // The life is taken through the service, without a mistake on the board.
        game.EnterLevel().Resolve<LivesService>().LoseLife();
        Shoot<DcTimerPanel>(game);
        game.StayAway(TimeSpan.FromHours(1));
        Shoot<ReviveDCPopup>(game);
        Shoot<ReviveDCPopup>(game.Tap<ReviveDCPopup>("Close"), "leave");
        // Cancel leaves the "leave" question, and the second chance is paid for with an advert, so
        // that the level can still be won below.
        game.Tap("Button.Cancel").Tap("Revive.SecondChance").Tap("Advert.Finish");

        CompleteDays(game, 1, 2, 4, 5, 7);
        Shoot<VictoryForm>(game.WinLevel(), "daily", restSeconds: 2);
        game.PlayUntil(game.Shows<DailyChallengeScreen>).ToCalendar().Tap("Day6").Tap("Chest3");
        Shoot<DailyChallengeScreen>(game);
        game.Tap("Chest0");
        Shoot<ChestRewardAnimationPopup>(game, restSeconds: 2.5);
        game.Tap("CloseChest").Tap("PreviousMonth");
        Shoot<DailyChallengeScreen>(game, "earlier");

        // CompleteDays counts from today's month, so these days land there although the calendar
        // was last turned to the previous month.
        CompleteDays(game, 3, 6, 8, 9);
        game.Tap("NextMonth");
        Shoot<DailyChallengeScreen>(game, "tomorrow");
        game.Back().Wait(1);
        Shoot<DailyChallengeBanner>(game);
        // Range takes a start and a count, so this is days 11 to 31. With the two earlier lists,
        // every day but the 10th is named; in a shorter month the surplus days run over into the
        // next one.
        CompleteDays(game, [.. Enumerable.Range(11, 21)]);
        game.OpenCalendar();
        Shoot<DailyChallengeScreen>(game, "completed");
    }

    /// <summary>
    /// Takes days as the calendar shows them, from 1.
    /// </summary>
    private static void CompleteDays(Driver game, params int[] days)
    {
        var month = game.Resolve<DailyDates>().Today.FirstOfMonth();
        // The month starts on its first day, hence the minus one: day 7 adds 6 days and gives the
        // 7th.
        Array.ForEach(days, day => game.Resolve<DailyChallengeV2Service>().MarkDayAsCompleted(month.AddDays(day - 1)));
    }
}

/// <summary>A chest that holds both hints and copy boosters, where the rules have the copy booster.</summary>
internal sealed class MonthlyChestOfBothTour : Tour
{
    protected override void Walk()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar(Options with { Preset = "manual" });
        var month = game.Resolve<DailyDates>().Today.FirstOfMonth();
        // These are offsets, not day numbers: 0 to 4 mark the 1st to the 5th.
        Enumerable.Range(0, 5).ToList().ForEach(day => game.Resolve<DailyChallengeV2Service>().MarkDayAsCompleted(month.AddDays(day)));
        // The calendar is left and opened again after the marking, before its chests are tapped.
        game.Back().Wait(1).OpenCalendar().Tap("Chest1");
        Shoot<DailyChallengeScreen>(game, "both", restSeconds: 0.6);
        Shoot<ChestRewardAnimationPopup>(game.Tap("Chest0"), "both", restSeconds: 2.5);
    }
}

/// <summary>The older calendar with its introductions, where the configuration leads the player into it.</summary>
internal sealed class OlderCalendarTour : Tour
{
    protected override void Walk()
    {
        // The block ends this game before the main one starts three levels later.
        using (var early = Driver.StartBeforeLevel(CalendarMoves.OpeningLevel - 3, Options with { Preset = "classic" }))
            Shoot<DailyChallengeMenuSticker>(early, "locked");

        var forced = Options with { Configs = """{"dailyChallengeConfig":{"dailyForce":true}}""" };
        using var game = CalendarMoves.StartWithOlderCalendar(forced, announced => Shoot<DailyChallengeOpenPopUp>(announced));
        Shoot<DailyChallengeInfoPopUp>(game, restSeconds: 1.5);
        game.Tap<DailyChallengeInfoPopUp>("Button.Play").ToCalendar();
        Shoot<DailyChallengeTutorial>(game, "day");
        game.Tap("NextStep").Wait(1);
        Shoot<DailyChallengeTutorial>(game, "medal");
        game.Tap("NextStep").Wait(1);
        Shoot<DailyChallengeTutorial>(game, "play");
        game.EnterDay().WinDay();
        Shoot<DailyChallengePopUp>(game);
        game.Back().Wait(1);
        Shoot<DailyChallengeMenuSticker>(game);

        // A clock set back before the calendar's first month leaves it without days.
        var beforeFirstMonth = new DateTimeOffset(2026, 12, 1, 12, 0, 0, TimeSpan.Zero);
        // CloseAndReopen is given a difference, not a date: a clock ten days past that noon gives
        // minus ten days.
        Shoot<DailyChallengePopUp>(game.CloseAndReopen(beforeFirstMonth - game.Clock.UtcNow).OpenCalendar(), "coming-soon");
    }
}

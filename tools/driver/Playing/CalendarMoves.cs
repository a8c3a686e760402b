namespace Velquor.Driving;

/// <summary>What a player does in the two daily calendars.</summary>
public static class CalendarMoves
{
    /// <summary>The chain level before which the daily challenge has just opened.</summary>
    public const int OpeningLevel = 8;

    /// <summary>A player who has answered the monthly challenge's announcement and stands in its calendar.</summary>
    public static Driver StartInMonthlyCalendar(DriverOptions? options = null) =>
        Driver.StartBeforeLevel(OpeningLevel, options).Tap<DcStartEventPopUp>("Button.Play").ToCalendar();

    /// <summary>A player who has just been told of the older calendar, and is back in the menu.</summary>
    public static Driver StartWithOlderCalendar(DriverOptions options, Action<Driver>? atAnnouncement = null)
    {
        var game = Driver.StartBeforeLevel(OpeningLevel - 1, options with { Preset = "classic" });
        game.PlayUntil<DailyChallengeOpenPopUp>();
        atAnnouncement?.Invoke(game);
        game.WaitFor<DefaultMainMenuForm>();
        return game.Settle();
    }

    /// <summary>Waits for a calendar to open and come to rest.</summary>
    public static Driver ToCalendar(this Driver game) =>
        game.WaitUntil(() => game.Shows<DailyChallengeScreen>() || game.Shows<DailyChallengePopUp>()).Settle().Wait(2.5);

    public static Driver OpenCalendar(this Driver game) => game.Tap<DefaultMainMenuForm>("OpenCalendar").ToCalendar();

    /// <summary>Presses play, sits through any advert and introduction, and stops on the board.</summary>
    public static Driver EnterDay(this Driver game)
    {
        game.Tap("PlayDay").WaitUntil(() => game.Shows<AdvertCard>() || game.Shows<LevelForm>());
        if (game.Shows<AdvertCard>())
        {
            game.Tap("Advert.Finish");
        }

        return game.WaitUntil(() => game.Shows<LevelForm>() && !game.Shows<DailyChallengeScreen>()).EnterLevel();
    }

    /// <summary>Solves the daily level on the board and follows the win screen back to the calendar.</summary>
    public static Driver WinDay(this Driver game) =>
        game.WinLevel().PlayUntil(() => game.Shows<DailyChallengeScreen>() || game.Shows<DefaultMainMenuForm>()).ToCalendar();

    /// <summary>Whether the monthly calendar, once announced, still offers today's level.</summary>
    public static bool CanPlayToday(this Driver game)
    {
        var calendar = game.Resolve<DailyChallengeV2Service>();
        return calendar is { IsDailyChallengeAvailable: true, IsDailyChallengeLevelReached: true, IsDailyChallengeStartEventShown: true }
            && !calendar.IsDayCompleted(game.Resolve<DailyDates>().Today);
    }

    /// <summary>Leaves the board for the menu, wins today's level in the calendar, and tells its id and day.</summary>
    public static (string Id, DateTime Day) WinToday(this Driver game)
    {
        var today = game.Resolve<DailyDates>().Today;
        game.Tap("Pause").Tap("Button.MainMenu").WaitFor<DefaultMainMenuForm>();
        game.Settle().OpenCalendar().EnterDay().WinDay();
        return (game.Wins[^1], today);
    }

    public static bool HasWonDay(this Driver game, DateTime day) => game.Resolve<DailyChallengeV2Service>().IsDayCompleted(day);

    /// <summary>Taps through both bubbles of the older calendar's tutorial.</summary>
    public static Driver PassCalendarTutorial(this Driver game) => game.Tap("NextStep").Wait(1).Tap("NextStep").Wait(1);
}

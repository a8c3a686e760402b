namespace Velquor.Tests.Daily;

public sealed class EntryMarksTests
{
    // Every way into the monthly calendar: the menu's card, the menu's round button and the board's.
    private const string EveryMonthlyEntry =
        """{"dailyChallengeConfig":{"entryButtons":{"mainSticker":true,"mainButton":true,"gameplay":true}}}""";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_way_into_the_calendar_marks_todays_level_until_it_is_won_on_the_menu_and_on_the_board(bool isMonthly)
    {
        using var game = isMonthly
            ? CalendarMoves.StartInMonthlyCalendar(new() { Configs = EveryMonthlyEntry })
            : CalendarMoves.StartWithOlderCalendar(new DriverOptions());
        if (isMonthly)
            game.Back().WaitFor<DefaultMainMenuForm>();
        game.Settle().Wait(1);
        Assert.Equal(isMonthly ? [true, true] : [true], Marks(game));
        Assert.Equal([true], Marks(game.EnterLevel()));

        game.Tap("Pause").Tap("Button.MainMenu").WaitFor<DefaultMainMenuForm>();
        game.Settle().OpenCalendar();
        if (!isMonthly)
            game.PassCalendarTutorial();
        game.EnterDay().WinDay().Back().WaitFor<DefaultMainMenuForm>();
        Assert.Equal(isMonthly ? [false, false] : [false], Marks(game.Settle().Wait(1)));
        Assert.Equal([false], Marks(game.EnterLevel()));
    }

    /// <summary>Whether each way into the calendar on the screen marks that something waits there.</summary>
    private static List<bool> Marks(Driver game) =>
    [
        .. game.Scene.Root.FindAll<View>()
            .Where(view => view is DailyChallengeBanner or DailyChallengeMenuSticker or DailyChallengeButtonActivator)
            .Select(view => view.Find("OpenCalendar")).OfType<Node>().Where(Driver.IsVisible)
            .Select(entry => entry.Subtree.Any(node => node.Name == "Badge" && Driver.IsVisible(node))),
    ];
}

/*
 * Checks that the entries to the calendar carry a badge while today's level is unsolved and lose
 * it once it is won or marked as done. Marks reads the badges from the scene, one value for each
 * visible entry, so the length of the expected lists also checks how many entries there are. The
 * tests compare it before and after a win, and on both sides of midnight.
 */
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
        // The monthly calendar has two entries on the menu, the card and the round button; the
        // older one has a single entry.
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

    [Fact]
    public void At_midnight_the_menu_shows_the_new_day_and_marks_its_level_without_a_restart()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar(new() { Configs = EveryMonthlyEntry }).ReopenAt("2027-03-31T23:59:40");
        // Solving the 31st first clears the marks, so that marks seen after midnight can only come
        // from the new day.
        game.Resolve<DailyChallengeV2Service>().MarkDayAsCompleted(new DateTime(2027, 3, 31));
        game.Settle().Wait(1);
        Assert.Equal([false, false], Marks(game));
        Assert.True(game.Shows("31") && game.Shows("Days solved: 1/31"), string.Join("|", game.Texts));

        // The game reopened 20 seconds before midnight, so 25 seconds lead into April without a
        // restart.
        game.Wait(25);
        Assert.Equal([true, true], Marks(game));
        Assert.True(game.Shows("Days solved: 0/30"), string.Join("|", game.Texts));
        Assert.Equal("1", game.Shown<DailyChallengeBanner>()!.Find("OpenCalendar")!.FindAll<Label>().First().Text);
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

/*
 * Plays the older calendar through a Driver, which taps, waits and moves the clock, and then reads
 * the result from services, saved preferences or the drawn nodes. Many tests begin with
 * AfterTheFirstDay, which opens the calendar, passes its tutorial and wins the tenth, so the tenth
 * is already complete when their own steps begin. Days gives them the live list of days, while
 * Lines and WonDay read what is drawn. Tests about saving or dates reopen the game and must fetch
 * services again from the driver afterwards. Each test disposes the drivers it starts.
 */
namespace Velquor.Tests.Daily;

public sealed class OlderCalendarTests
{
    [Fact]
    public void Days_are_won_across_a_years_end_and_a_leap_day_and_get_their_levels_in_order()
    {
        using var game = AfterTheFirstDay();
        // The second and third moments are only 70 minutes apart but fall on two dates and in two
        // years, so each must give its own day to win. The last one is a leap day.
        foreach (var moment in new[] { "2027-10-31T01:30", "2027-12-31T23:00", "2028-01-01T00:10", "2028-02-29T12:00" })
        {
            game.ReopenAt(moment).OpenCalendar().EnterDay().WinDay();
            Assert.True(game.Resolve<IDailyChallengeService>().IsTodayLevelCompleted);
        }

        var map = game.CloseAndReopen().Resolve<LevelProvider>().DailyChallengeMapLevels!;
        // The first day and the four moments make five wins, hence Take(5). Comparing the ids in
        // order shows that each new day took the next level of the map, and the reopening before
        // it means that the wins come from the save.
        Assert.Equal(map.Take(5).Select(level => level.Id), Days(game).Where(day => day.IsCompleted).Select(day => day.LevelId));
    }

    [Fact]
    public void The_menu_card_counts_the_levels_to_go_until_the_calendar_opens_and_then_only_names_it()
    {
        using var early = Driver.StartBeforeLevel(CalendarMoves.OpeningLevel - 3, new() { Preset = "classic" });
        var before = Lines(early);
        // The expected number is worked out from the configuration and the won levels, not written
        // down, so the test still holds when the opening level is changed.
        var left = early.Resolve<DailyChallengeConfigProvider>().GetConfigInstance().LevelStart - early.Resolve<IPreferences>().GetInt(ProfileKeys.WonLevels);
        Assert.Contains($"Levels left to unlock: {left}", before);

        using var game = CalendarMoves.StartWithOlderCalendar(new DriverOptions());
        // Once the calendar is open, the card has exactly one visible label fewer: the line that
        // counted the levels is gone.
        Assert.Equal(before.Count - 1, Lines(game).Count);
    }

    [Fact]
    public void The_announcement_of_the_calendar_asks_for_nothing_and_goes_by_itself()
    {
        // The count starts at -1 because the callback fills it in. If the announcement never came,
        // the assertion would fail instead of passing for a popup without buttons.
        var (buttons, isHeld) = (-1, false);
        using var game = CalendarMoves.StartWithOlderCalendar(new DriverOptions(), announced =>
        {
            var popup = announced.Shown<DailyChallengeOpenPopUp>()!;
            buttons = announced.Clickables().Count(button => button.IsWithin(popup));
            // Enter is pressed while the popup is up, and a second later it must still be there: a
            // key does not dismiss it.
            isHeld = announced.Wait(0.3).Press(KeyCommand.Enter).Wait(1).Shows<DailyChallengeOpenPopUp>();
        });

        Assert.Equal((0, true), (buttons, isHeld));
        Assert.True(game.Resolve<IDailyChallengeService>().IsAvailable);
    }

    [Fact]
    public void An_earlier_day_needs_an_advert_and_is_the_one_that_its_win_completes()
    {
        using var game = AfterTheFirstDay();
        game.Tap("Day3").Tap("PlayDay").WaitFor<AdvertCard>();
        game.Tap("Advert.Finish").WaitFor<LevelForm>();
        game.WinDay();
        // The tenth was won in AfterTheFirstDay. The new win must go to the chosen third and not
        // to the current day, and the list stays in date order, so 3 comes before 10.
        Assert.Equal([3, 10], Days(game).Where(day => day.IsCompleted).Select(day => day.DateTime.Day));
    }

    [Fact]
    public void A_day_whose_level_cannot_be_read_gets_the_next_one_that_can_and_no_advert_is_spent_on_it()
    {
        using var game = AfterTheFirstDay();
        var map = game.Resolve<LevelProvider>().DailyChallengeMapLevels!;
        // The first day used map[0], so map[1] is due next. Its real id is kept before it is
        // overwritten in the live map, so that the test can also show that this level was not
        // loaded under its old id.
        var next = map[1].Id;
        map[1].Id = "unreadable";
        game.Tap("Day3").Tap("PlayDay").WaitFor<AdvertCard>();
        game.Tap("Advert.Finish").WaitFor<LevelForm>();

        Assert.Equal(map[2].Id, game.CurrentLevel!.Id);
        Assert.NotEqual(next, game.CurrentLevel.Id);
    }

    /// <summary>
    /// The three saves are JSON that breaks off, a list whose only entry is null, and well-formed
    /// days that run backwards in time and lie years apart. The last one parses, so it takes more
    /// than a parse error to reject it.
    /// </summary>
    [Theory]
    [InlineData("[{\"CurrentStatus\":")]
    [InlineData("[null]")]
    [InlineData("[{\"DateTime\":\"2027-03-01T00:00:00\"},{\"DateTime\":\"2020-01-01T00:00:00\"}]")]
    public void A_damaged_save_gives_a_new_calendar(string stored)
    {
        using var game = Driver.StartBeforeLevel(5, new DriverOptions { Preset = "classic" });
        // The bad text is stored before the game is closed and opened again, so that the next
        // start has to read it. A new calendar then has ten opened days.
        game.Resolve<IPreferences>().SetString(DailyChallengeService.SaveKey, stored);
        Assert.Equal(10, Days(game.CloseAndReopen()).Count(day => day.CurrentStatus == DailyChallengeElementStatus.Opened));
    }

    [Fact]
    public void A_change_of_language_switches_the_calendar_off_until_the_game_starts_again()
    {
        using var game = AfterTheFirstDay().Back().Wait(1);
        game.Resolve<ILocalizationService>().ChangeLocale(LocaleCode.DE);
        game.Tap<LocalizationChangeWarningScreen>("LanguageChange.Apply").Wait(8);
        // The second condition ends the play if the announcement does not come. Without it, the
        // expected outcome of this test would leave the loop with nothing to stop it.
        game.PlayUntil(() => game.Shows<DailyChallengeOpenPopUp>() || game.ChainLevel > CalendarMoves.OpeningLevel);

        Assert.False(game.Shows<DailyChallengeOpenPopUp>());
        Assert.False(game.Resolve<IDailyChallengeService>().GetButtonState(DcConstants.MainStickerPlacement, checkAvailability: false));
        // The saved calendar is deleted too, which is why the day won at the start is no longer
        // complete after the reopening below.
        Assert.False(game.Resolve<IPreferences>().HasKey(DailyChallengeService.SaveKey));

        game.CloseAndReopen();
        Assert.True(game.Resolve<IDailyChallengeService>().GetButtonState(DcConstants.MainStickerPlacement, checkAvailability: false));
        Assert.DoesNotContain(Days(game), day => day.IsCompleted);
    }

    [Fact]
    public void Both_calendars_draw_a_won_day_alike()
    {
        using var older = AfterTheFirstDay();
        using var monthly = CalendarMoves.StartInMonthlyCalendar().EnterDay().WinDay();

        // The two calendars use different cell classes, so WonDay is given the type to search for
        // and returns plain values that can be compared: radius, colours and size.
        Assert.Equal(WonDay<DayCell>(monthly), WonDay<CalendarCellView>(older));
    }

    [Fact]
    public void An_open_day_is_drawn_white_with_a_black_number()
    {
        using var game = CalendarMoves.StartWithOlderCalendar(new DriverOptions()).OpenCalendar().PassCalendarTutorial();
        var selected = game.Shown<CalendarView>()!.SelectedCell;
        // The selected cell is left out, since the rule is about an open day that is not selected.
        // The pattern also passes over cells that have no day at all.
        var open = game.Scene.Root.FindAll<CalendarCellView>()
            .First(cell => cell != selected && cell.DailyChallengeElement is { CurrentStatus: DailyChallengeElementStatus.Opened });
        var number = open.FindAll<Label>().First(label => label.Text == open.CellText);

        // The ground is the nearest Box above the number in the tree, so wrapping the number in
        // another Box would change what is measured here.
        Assert.Equal((Color.White, Color.Black), (number.FindInParents<Box>()!.Color, number.Color));
    }

    [Theory]
    [InlineData(LocaleCode.EN)]
    [InlineData(LocaleCode.FR)]
    [InlineData(LocaleCode.DE)]
    [InlineData(LocaleCode.RU)]
    public void The_tutorials_bubble_about_the_medal_stands_under_it_at_the_popups_width_with_its_words_at_full_size(LocaleCode language)
    {
        using var game = CalendarMoves.StartWithOlderCalendar(new() { Language = language }).OpenCalendar();
        // The bubble about the medal belongs to the tutorial's second step, so the first one is
        // tapped away and the change gets a second to finish.
        game.Tap("NextStep").Wait(1);
        var calendar = game.Shown<CalendarView>()!;
        var title = game.Shown<DailyChallengePopUp>()!.FindAll<Label>().First(label => label.Key == DailyChallengeScreen.DailyChallengeKey);

        var text = game.Scene.Root.FindAll<Label>().Single(label => label.Key == "DailyChallenge.Tutorial.Reward");
        var bubble = text.Parent!.WorldRect;

        Assert.False(new Node[] { calendar.Medal, title }.Any(node => bubble.Overlaps(node.WorldRect)), $"{bubble}");
        // World heights grow upwards, so a top edge lower than the medal's bottom edge puts the
        // bubble under it. The width may fall short of the popup's card by one unit.
        Assert.True(bubble.Top < calendar.Medal.WorldRect.Bottom && bubble.Width >= game.Shown<DailyChallengePopUp>()!.FindAll<PopupFrame>().First().Card.WorldRect.Width - 1);
        // Both corners lie inside the root, so the whole rectangle does.
        Assert.True(game.Scene.Root.WorldRect.Contains(bubble.Min) && game.Scene.Root.WorldRect.Contains(bubble.Max));
        Assert.False(text.Overflows);
        // The fitted size equals the full body size only if the text was not shrunk to fit, which
        // a check for overflow alone would not notice.
        Assert.Equal(Theme.Body.Size, text.FittedFontSize);
    }

    [Theory]
    [InlineData(LocaleCode.EN, "SUN")]
    [InlineData(LocaleCode.PT, "DOM")]
    [InlineData(LocaleCode.DE, "MO")]
    public void The_week_starts_on_the_first_day_of_the_language_as_in_the_monthly_calendar(LocaleCode language, string firstDay)
    {
        using var game = CalendarMoves.StartWithOlderCalendar(new() { Language = language }).OpenCalendar().PassCalendarTutorial();
        var culture = game.Resolve<DailyDates>().Culture;
        // These are the short day names as the header writes them, without the final dot and in
        // capitals: "dom." becomes "DOM". They serve to pick the weekday labels out of all the
        // labels of the view.
        var names = Enumerable.Range(0, 7).Select(day => culture.DateTimeFormat.AbbreviatedDayNames[day].TrimEnd('.').ToUpper(culture)).ToHashSet();

        var weekdays = game.Shown<CalendarView>()!.FindAll<Label>().Where(label => names.Contains(label.Text)).Select(label => label.Text).ToList();

        // The count of seven shows that the whole header was found. Only then does the first label
        // tell which day the week starts on.
        Assert.Equal((7, firstDay), (weekdays.Count, weekdays[0]));
    }

    [Theory]
    [InlineData(LocaleCode.RU, "d MMMM HH:mm", "14 марта 09:30")]
    [InlineData(LocaleCode.EN, DailyChallengeDateView.DayOfMonth, "14")]
    public void The_date_view_writes_the_local_date_and_time_in_the_games_language(LocaleCode language, string format, string shown)
    {
        using var game = Driver.Start(new() { Language = language });
        // With the zone set to UTC, local time equals the time set on the next line, so 09:30 is
        // expected whatever the zone of the machine.
        game.Clock.Zone = TimeZoneInfo.Utc;
        game.Clock.UtcNow = new DateTimeOffset(2027, 3, 14, 9, 30, 0, TimeSpan.Zero);
        var label = new Label(Theme.Body, Theme.Ink);
        label.Attach(new DailyChallengeDateView(format, game.Resolve<DailyDates>())).UpdateDate();

        Assert.Equal(shown, label.Text);
    }

    /// <summary>
    /// A month standing alone in Russian is in the nominative, "март", while a date with a day
    /// needs the genitive, "марта", as in the test of the date view.
    /// </summary>
    [Theory]
    [InlineData(LocaleCode.EN, "March 2027")]
    [InlineData(LocaleCode.RU, "март 2027")]
    public void A_past_month_with_every_day_won_says_so_whichever_month_it_is(LocaleCode language, string header)
    {
        using var game = CalendarMoves.StartWithOlderCalendar(new() { Language = language }).OpenCalendar().PassCalendarTutorial();
        var view = game.Shown<CalendarView>()!;
        // Five full months from December 2026 to April 2027, each day completed. Index 3 is March
        // 2027, which is past when today is 20 April.
        var months = Enumerable.Range(0, 5).Select(index =>
        {
            var first = new DateTime(2026, 12, 1).AddMonths(index);
            List<DailyChallengeElement> days = [.. Enumerable.Range(0, DateTime.DaysInMonth(first.Year, first.Month)).Select(day =>
                new DailyChallengeElement { DateTime = first.AddDays(day), CurrentStatus = DailyChallengeElementStatus.Completed })];
            return new MonthDailyChallengeElement(days, first, index);
        }).ToList();
        List<bool> done = [];
        // The handler is attached before InitializeCalendar, so a signal raised during that call
        // is counted. The single true expected below means one signal, with no day chosen and the
        // month complete.
        view.OnElementSelected += (day, isCompleted) => done.Add(day is null && isCompleted);

        view.InitializeCalendar(months, new DateTime(2027, 4, 20), months[3]);
        game.Settle();

        Assert.Equal([true], done);
        Assert.Contains(view.FindAll<Label>(), label => label.Text == header && !label.IsUpperCase);
    }

    [Theory]
    [InlineData(LocaleCode.EN, "30 December 2026")]
    [InlineData(LocaleCode.DE, "30. Dezember 2026")]
    [InlineData(LocaleCode.FR, "30 décembre 2026")]
    [InlineData(LocaleCode.RU, "30 декабря 2026")]
    public void A_date_is_written_as_its_language_writes_one(LocaleCode language, string shown)
    {
        using var game = Driver.Start(new() { Language = language });
        Assert.Equal(shown, game.Resolve<DailyDates>().Format(new DateTime(2026, 12, 30)));
    }

    [Fact]
    public void A_clock_set_back_before_the_first_month_shows_an_empty_calendar_that_can_be_closed()
    {
        // December 2026 lies before the first month of the calendar, so there is no day to show or
        // select, and the popup must still open and close.
        using var game = AfterTheFirstDay().ReopenAt("2026-12-01T12:00").OpenCalendar();
        Assert.True(game.Shows("DailyChallenge.ComingSoon"));
        Assert.False(game.Tap<DailyChallengePopUp>("Close").Wait(1).Shows<DailyChallengePopUp>());
    }

    [Fact]
    public void A_day_started_before_a_restart_is_completed_by_its_levels_win()
    {
        using var game = AfterTheFirstDay().Tap("Day3").EnterDay();
        var levelId = game.CurrentLevel!.Id;

        // A day passes while the game is closed, so the level's day is neither today nor still
        // selected. A win credited to the current day would show up in the list below.
        game.KillAndReopen(TimeSpan.FromDays(1));
        // The event carries a level id and a placement but no date, so the day to complete has to
        // be found by other means than the event itself.
        game.Resolve<LevelMessenger>().RaiseEvent(new StartDailyChallengeLevelEvent(levelId, PlacementStartLevel.continue_lvl));
        game.Wait(1).WinDay();
        Assert.Equal([3, 10], Days(game).Where(day => day.IsCompleted).Select(day => day.DateTime.Day));
    }

    [Fact]
    public void The_wheel_and_a_swipe_turn_the_month_as_far_as_the_arrows_go()
    {
        using var game = AfterTheFirstDay().ReopenAt("2027-04-10T12:00").OpenCalendar();
        // The eighteenth cell lies well inside the grid, so its centre is a point where both the
        // wheel and a drag start or pass over the calendar.
        var grid = game.Shown<CalendarView>()!.FindAll<CalendarCellView>().ElementAt(17).WorldRect.Center;
        // Half a second lets a turn of the month finish before the header is read. Both months lie
        // in 2027, so the year is enough to find the header label.
        string Month() =>
            game.Wait(0.5).Shown<CalendarView>()!.FindAll<Label>().First(label => label.Text.Contains("2027", StringComparison.Ordinal)).Text;
        var april = Month();

        // April is the current and last month, so turning forwards must change nothing. Turning
        // back then reaches March, and the two drags repeat the way forwards and back, each 400
        // units long.
        game.Host.Wheel(grid, 1);
        Assert.Equal(april, Month());
        game.Host.Wheel(grid, -1);
        var march = Month();
        Assert.NotEqual(april, march);
        game.Host.Drag(grid + new Vector2(200, 0), grid - new Vector2(200, 0));
        Assert.Equal(april, Month());
        game.Host.Drag(grid - new Vector2(200, 0), grid + new Vector2(200, 0));
        Assert.Equal(march, Month());
    }

    [Fact]
    public void A_calendar_open_at_midnight_turns_to_the_new_day()
    {
        using var game = AfterTheFirstDay().ReopenAt("2027-04-30T23:59:40").OpenCalendar();
        // The new date must be absent at first, or its presence after the wait would prove
        // nothing. From 23:59:40, 25 seconds lead to 00:00:05 on 1 May, which is in another month
        // as well.
        Assert.True(game.Shows("30 April 2027") && !game.Shows("1 May 2027"), string.Join("|", game.Texts));

        game.Wait(25);
        Assert.True(game.Shows("1 May 2027"), string.Join("|", game.Texts));
    }

    /// <summary>
    /// Hidden labels are left out, so the number of entries is the number of lines a player sees on
    /// the card.
    /// </summary>
    private static List<string> Lines(Driver game) =>
        [.. game.WaitFor<DailyChallengeMenuSticker>().FindAll<Label>().Where(Driver.IsVisible).Select(label => label.Text)];

    /// <summary>
    /// The caller owns the returned driver and has to dispose it.
    /// </summary>
    private static Driver AfterTheFirstDay() =>
        CalendarMoves.StartWithOlderCalendar(new DriverOptions()).OpenCalendar().PassCalendarTutorial().EnterDay().WinDay();

    /// <summary>The shape and colour of the ground under the tick of a won day.</summary>
    private static (float Radius, Color Ground, Color Tick, Vector2 Size) WonDay<TCell>(Driver game) where TCell : Node
    {
        var check = Icon.Check.ToPicture();
        // The tick is recognised by its picture, and hidden ones are skipped because a cell may
        // hold a tick that it does not show.
        var tick = game.Scene.Root.FindAll<TCell>().SelectMany(cell => cell.FindAll<Image>())
            .First(image => image.Picture == check && Driver.IsVisible(image));
        // Several boxes can lie under the tick, so the last visible one in tree order that
        // contains its centre is taken. Boxes with an alpha of 0.01 or less count as not drawn.
        var ground = game.Scene.Root.FindAll<TCell>().SelectMany(cell => cell.FindAll<Box>())
            .Last(box => Driver.IsVisible(box) && box.Color.A > 0.01f && box.WorldRect.Contains(tick.WorldRect.Center));
        return (ground.Radius, ground.Color, tick.Color, ground.WorldRect.Size);
    }

    /// <summary>
    /// This is the service's own list and not a copy, so it has to be read again after a reopening.
    /// It needs a loaded calendar, since a missing holder throws here.
    /// </summary>
    private static List<DailyChallengeElement> Days(Driver game) =>
        game.Resolve<DailyChallengeService>().DailyChallengeElementsHolder!.DailyChallengeElements;
}

/*
 * Plays the monthly calendar through its screens and checks days, chests, adverts, month changes
 * and the handling of damaged or missing levels. Most tests begin with
 * CalendarMoves.StartInMonthlyCalendar, which opens the calendar on 10 March 2027, and the bare
 * day numbers below rest on that date. From there they move the clock, mark days through
 * DailyChallengeV2Service or replace levels and settings, then open the calendar again and read
 * its cells and texts. Setup has to come before that opening, as the page is examined in the state
 * it then takes.
 */
using Velquor.Tests.Level;

namespace Velquor.Tests.Daily;

public sealed class MonthlyCalendarTests
{
    [Fact]
    public void The_announcement_has_no_close_and_the_back_key_leads_to_the_calendar_once()
    {
        using var game = Driver.StartBeforeLevel(CalendarMoves.OpeningLevel);
        var announcement = game.WaitFor<DcStartEventPopUp>();
        Assert.DoesNotContain(game.Clickables(), button => button.Name == "Close" && button.IsWithin(announcement));

        game.Wait(1).Back().ToCalendar();
        Assert.False(game.Shows<DcStartEventPopUp>());
        // The second half of the rule: once the announcement has led to the calendar, a restart
        // does not bring it back.
        Assert.False(game.CloseAndReopen().Wait(3).Shows<DcStartEventPopUp>());
    }

    [Fact]
    public void Enter_plays_the_chosen_day_as_a_click_on_its_button_does()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar();
        // Waits for both conditions, because the level could already be showing while the calendar
        // is still leaving.
        game.Press(KeyCommand.Enter).WaitUntil(() => game.Shows<LevelForm>() && !game.Shows<DailyChallengeScreen>());

        Assert.Equal(LevelType.DailyChallenge, game.CurrentLevel!.LevelType);
    }

    [Fact]
    public void A_leap_February_played_day_by_day_gives_each_chest_once_and_the_postcard()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar().ReopenAt("2028-02-01T09:00").OpenCalendar();
        // Wins from before this month are skipped below, so the 29 distinct levels counted there
        // were all won in February.
        var levels = game.Wins.Count;
        for (var day = 1; day <= 29; day++)
        {
            Assert.Equal(DayStateType.Highlighted, game.Day(day).State);
            game.EnterDay().WinDay();
            Assert.False(game.CanTap("PlayDay"));
            // No day passes after the 29th; otherwise the calendar would move on to March before
            // the postcard and chests are checked.
            if (day < 29)
            {
                game.StayAway(TimeSpan.FromDays(1));
            }
        }

        Assert.Equal(29, game.Wins.Skip(levels).Distinct().Count());
        Assert.True(game.Wait(3).Shows("dc_screen_body4"));

        var hints = game.Resolve<IPlayerProfile>().HintsCount;
        for (var chest = 0; chest < 4; chest++)
        {
            // The first tap on the closing button does not dismiss the reward, which is still
            // there a second later. The second tap, another second and a half on, does.
            game.Tap($"Chest{chest}").Tap("CloseChest").Wait(1);
            Assert.True(game.Shows<ChestRewardAnimationPopup>());
            game.Wait(1.5).Tap("CloseChest").Wait(1);
        }

        game.KillAndReopen().OpenCalendar();
        Assert.DoesNotContain(game.Clickables(), button => button.Name.StartsWith("Chest", StringComparison.Ordinal));
        // The four chests hold 20 hints together. Reading the count after a kill shows that they
        // were saved, and that no chest is left to give them again.
        Assert.Equal(hints + 20, game.Resolve<IPlayerProfile>().HintsCount);
    }

    /// <summary>
    /// The last number is how many rewards the pop-up shows: hints and copies together give two,
    /// hints alone one, an empty chest none. Kind 3 is the final chest and shows one reward even
    /// when both amounts are zero.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0, 1)]
    [InlineData(0, 2, 3, 2)]
    [InlineData(1, 0, 3, 1)]
    [InlineData(1, 0, 0, 0)]
    [InlineData(2, 0, 0, 0)]
    [InlineData(3, 0, 0, 1)]
    public void A_chest_opens_only_with_something_in_it_but_the_final_one_always(int kind, int hints, int copies, int chests)
    {
        using var game = CalendarMoves.StartInMonthlyCalendar();
        var popup = game.Scene.Root.Find<ChestRewardAnimationPopup>()!;

        popup.PlayAnimation(kind, new Dc2MilestoneMap { HintAmount = hints, BoosterCopyAmount = copies });
        game.Wait(1);

        Assert.Equal(chests, popup.FindAll<ChestReward>().Count(chest => chest.Active));
    }

    [Fact]
    public void A_day_of_last_year_costs_one_whole_advert_and_is_celebrated_on_its_own_page()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar().ReopenAt("2028-01-01T09:00").OpenCalendar();
        Assert.False(game.CanTap("NextMonth"));
        game.Tap("PreviousMonth").Tap("Day31").Tap("PlayDay").WaitFor<AdvertCard>();
        // Going back after half a second breaks the advert off, so the day is not paid for and
        // still shows its price.
        game.Wait(0.5).Back().Tap<LossOfConnectionPopUp>("Button.Continue").Wait(1);
        Assert.True(game.Day(31).IsAdsVisible);

        // This time the advert runs to its end. Killing the game before the level is won shows
        // that the payment is kept by itself.
        game.EnterDay().KillAndReopen().OpenCalendar().Tap("PreviousMonth").Tap("Day31");
        Assert.False(game.Day(31).IsAdsVisible);

        game.EnterDay().WinDay();
        Assert.True(game.Shows("DECEMBER 2027"));
        Assert.Equal(DayStateType.Completed, game.Day(31).State);
        Assert.Equal(DayStateType.Highlighted, game.Tap("NextMonth").Day(1).State);
    }

    [Fact]
    public void The_countdown_to_midnight_knows_of_summer_time_and_opens_the_next_day()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar();
        game.Options = game.Options with { Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin") };
        game.Clock.Zone = game.Options.Zone;
        game.ReopenAt("2027-03-28T00:00");
        // The first 28 days are marked so that today is already solved and the page counts down to
        // the next puzzle instead of offering one.
        new DateTime(2027, 3, 1).DaysOfMonth().Take(28).ToList().ForEach(game.Resolve<DailyChallengeV2Service>().MarkDayAsCompleted);

        // One in the morning of a day that has 23 hours.
        Assert.Contains(game.OpenCalendar().Texts, text => text.StartsWith("Next puzzle in 21:59", StringComparison.Ordinal));
        // Midnight in Berlin is at 22:00 UTC by now, as summer time has begun. This is five
        // seconds before it, and the eight seconds waited next cross it.
        game.Clock.UtcNow = new DateTimeOffset(2027, 3, 28, 21, 59, 55, TimeSpan.Zero);
        Assert.Equal(DayStateType.Highlighted, game.Wait(8).Day(29).State);
        Assert.Equal(DayStateType.Completed, game.EnterDay().WinDay().Day(29).State);
    }

    [Fact]
    public void A_calendar_open_at_midnight_on_the_last_day_turns_to_the_new_month_and_offers_its_first_day()
    {
        // Twenty seconds before midnight, with the 31st still unsolved, so the page has to give up
        // an open day when the month turns.
        using var game = CalendarMoves.StartInMonthlyCalendar().ReopenAt("2027-03-31T23:59:40").OpenCalendar();
        Assert.Equal(DayStateType.Highlighted, game.Day(31).State);

        game.Wait(25);
        Assert.True(game.Shows("APRIL 2027"), string.Join("|", game.Texts));
        Assert.Equal(DayStateType.Highlighted, game.Day(1).State);
        Assert.True(game.Shows("Play day 1"));
    }

    [Fact]
    public void At_every_months_end_of_three_years_the_calendar_opens_on_today_free()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar().Back().Wait(1);
        var wrong = new List<string>();
        foreach (var month in Enumerable.Range(0, 36).Select(months => new DateTime(2026, 1, 1).AddMonths(months)))
        {
            // Takes the 27th and the last day of each month, which makes 72 openings; in February
            // 2028 these are the 27th and the 29th. Failing dates are gathered so that a single
            // run names them all.
            foreach (var today in new[] { month.AddDays(26), month.AddMonths(1).AddDays(-1) })
            {
                game.ReopenAt($"{today:yyyy-MM-dd}T12:00").Settle().OpenCalendar();
                var cell = game.Day(today.Day);
                if (!game.Shows($"{today.ToString("MMMM", CultureInfo.InvariantCulture).ToUpperInvariant()} {today.Year}")
                    || cell.State != DayStateType.Highlighted || cell.IsAdsVisible || !game.Shows($"Play day {today.Day}"))
                    wrong.Add($"{today:yyyy-MM-dd}");
                game.Back().Wait(1);
            }
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void The_badge_follows_this_months_chests_whichever_month_was_viewed_last()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar();
        var service = game.Resolve<DailyChallengeV2Service>();
        // Skipping seven and taking three marks 8, 9 and 10 March, enough for the first chest to
        // wait.
        new DateTime(2027, 3, 1).DaysOfMonth().Skip(7).Take(3).ToList().ForEach(service.MarkDayAsCompleted);
        Assert.True(service.NeedsAttention);

        // After the chest is emptied, February is the last month viewed. The badge and the card
        // must still go by March.
        game.Back().Wait(1).OpenCalendar().Tap("Chest0").Wait(2.5).Back().Wait(1).Tap("PreviousMonth").Back().Wait(1);
        Assert.False(service.NeedsAttention);
        Assert.True(game.Shows("Days solved: 3/31"));
    }

    [Fact]
    public void Days_after_today_stored_as_solved_are_not_solved_and_open_no_chest()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar();
        var data = game.Profile().DailyChallengeData!;
        // Marks 20 to 31 March, all later than today, and the month as a whole, straight in the
        // stored data. Saving before the kill makes the next start read them.
        new DateTime(2027, 3, 1).DaysOfMonth().Skip(19).ToList().ForEach(data.MarkDayAsCompleted);
        data.MarkMonthAsCompleted("2027-03");
        game.Profile().SavePlayerData();

        game.KillAndReopen().Settle().OpenCalendar().Wait(1);

        var service = game.Resolve<DailyChallengeV2Service>();
        Assert.True(game.Shows("Days solved: 0/31"), string.Join("|", game.Texts));
        Assert.Equal((false, false, false), (service.HasClaimableRewards(), service.IsMonthCompleted(new DateTime(2027, 3, 1)), service.IsAnyDayCompleted));
    }

    [Fact]
    public void A_won_day_is_ticked_off_by_its_completion_and_later_shows_its_number_untapped()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar().EnterDay().WinDay();
        static (bool Ticked, bool Numbered, bool Tappable) Looks(DayCell cell) => (
            cell.FindAll<Image>().Any(image => image.Picture == Icon.Check.ToPicture() && Driver.IsVisible(image)),
            cell.FindAll<Label>().Any(label => label.Text == "10" && Driver.IsVisible(label)),
            cell.DayButton.Interactable);

        // Straight after the win the tick stands in place of the number; after reopening the
        // number is back without the tick. The cell cannot be tapped in either case.
        Assert.Equal((true, false, false), Looks(game.Day(10)));
        Assert.Equal((false, true, false), Looks(game.CloseAndReopen().OpenCalendar().Day(10)));
    }

    [Fact]
    public void A_day_beyond_its_months_levels_is_played_all_the_same()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar();
        var levels = game.Resolve<LevelProvider>();
        // Leaves March with four levels, fewer than today's number, so the tenth day has no level
        // of its own and still has to be playable.
        var shortMarch = levels.DailyChallengeMapLevels!.Where(level => level.Month == 3).Take(4).ToList();
        typeof(LevelProvider).GetProperty(nameof(levels.DailyChallengeMapLevels))!.SetValue(levels, shortMarch);
        Assert.Equal(DayStateType.Completed, game.EnterDay().WinDay().Day(10).State);
    }

    [Fact]
    public void A_day_whose_level_cannot_be_read_is_not_offered_and_costs_no_advert()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar();
        var march = game.Resolve<LevelProvider>().DailyChallengeMapLevels!.Where(level => level.Month == 3).ToList();
        // The tenth day has index 9, and the remainder brings it back into range when the month
        // holds fewer levels than days.
        march[9 % march.Count].Id = "unreadable-today";
        game.Back().Wait(1).OpenCalendar().Wait(1);
        Assert.Equal(DayStateType.Future, game.Day(10).State);
        Assert.False(game.CanTap("Day10"));

        game.Tap("Day9");
        // The level is spoiled only after its day has been chosen, so the calendar finds out when
        // play is tapped. It must do so before an advert is shown, and then withdraw the day.
        march[8 % march.Count].Id = "unreadable-earlier";
        game.Tap("PlayDay").Wait(2);
        Assert.False(game.Shows<AdvertCard>());
        Assert.Equal(DayStateType.Future, game.Day(9).State);
        Assert.True(game.Shows<DailyChallengeScreen>());

        march.ForEach(level => level.Id = $"unreadable-{level.Id}");
        game.Back().Wait(1).OpenCalendar().Wait(1);
        Assert.True(game.Shows("DailyChallenge.Unreadable"));
        Assert.False(game.CanTap("PlayDay"));
    }

    [Fact]
    public void A_day_started_before_a_restart_is_completed_by_its_levels_win()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar().EnterDay();
        var levelId = game.CurrentLevel!.Id;
        game.KillAndReopen(TimeSpan.FromDays(1));
        // It is already the 11th when the level of the 10th is continued. The win must go to the
        // day the level was started for and leave today open.
        game.Resolve<LevelMessenger>().RaiseEvent(new StartDailyChallengeLevelEvent(levelId, PlacementStartLevel.continue_lvl));
        game.Wait(1).WinDay();
        Assert.Equal((DayStateType.Completed, DayStateType.Highlighted), (game.Day(10).State, game.Day(11).State));
    }

    [Theory]
    [InlineData(LocaleCode.EN)]
    [InlineData(LocaleCode.DE)]
    [InlineData(LocaleCode.RU)]
    public void The_head_of_a_timed_day_keeps_its_parts_apart_and_its_mistakes_large_enough_to_read(LocaleCode language)
    {
        using var game = CalendarMoves.StartInMonthlyCalendar(new DriverOptions { Language = language }).EnterDay();
        // A lost life puts a mistake into the head, so the marks are measured with one made.
        game.Resolve<LivesService>().LoseLife();
        game.Wait(1);
        var marks = game.Shown<LevelForm>()!.FindAll<MistakesModePanel>().Single(panel => panel.IsActiveInHierarchy)
            .FindAll<Box>().Where(mark => mark.IsActiveInHierarchy && mark.Radius == Box.Round).Select(mark => mark.WorldRect).ToList();
        var head = new[]
        {
            game.Shown<LivesCounter>()!.WorldRect,
            marks.Aggregate((all, mark) => all.Union(mark)),
            game.Shown<DcTimerPanel>()!.WorldRect,
            game.Shown<ChangeFonsSizeForm>()!.Button.WorldRect,
        };

        // Pairing the list with itself shifted by one gives the neighbours from left to right:
        // four parts, three gaps. The order of the list above therefore matters.
        Assert.All(head.Zip(head.Skip(1)), pair => Assert.True(pair.Second.Left - pair.First.Right >= Theme.Gap, $"{pair}"));
        Assert.All(marks, mark => Assert.True(mark.Width >= 36, $"{mark}"));
    }

    [Fact]
    public void A_developer_can_complete_days_and_start_over()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar(new DriverOptions { IsDeveloper = true });
        game.Tap("Complete day").Tap("Complete day");
        Assert.Equal((DayStateType.Completed, DayStateType.Completed), (game.Day(10).State, game.Day(1).State));
        Assert.Equal(DayStateType.Highlighted, game.Tap("Reset data").Day(10).State);
    }

    /// <summary>
    /// 1 March 2027 is a Monday. An English week starts on Sunday, which puts it in the second
    /// cell; a Russian one starts on Monday, which puts it in the first.
    /// </summary>
    [Theory]
    [InlineData(LocaleCode.EN, "MARCH 2027", 1)]
    [InlineData(LocaleCode.RU, "МАРТ 2027", 0)]
    public void The_page_follows_the_language(LocaleCode language, string title, int firstCell)
    {
        using var game = CalendarMoves.StartInMonthlyCalendar(new DriverOptions { Language = language });
        Assert.True(game.Shows(title));
        Assert.Same(game.Shown<DailyChallengeScreen>()!.DayObjects[firstCell], game.Day(1));
        Assert.False(game.CanTap("Day11") || game.CanTap("Complete day"));
    }

    [Fact]
    public void A_chest_gives_all_its_copy_boosters_to_a_player_who_has_had_none()
    {
        const string Chests = """[{"month":3,"levelsWin":1,"hintAmount":1},{"month":3,"levelsWin":2,"boosterCopyAmount":2}]""";
        using var game = CalendarMoves.StartInMonthlyCalendar();
        // In a string opened with two dollar signs a single brace is plain JSON and a double one
        // inserts a value. The spaces between the closing braces keep them from being read as a
        // pair.
        game.Under(null, $$"""{"dailyChallengeConfig":{"dc2MilestoneMap":{{Chests}} } }""");
        new DateTime(2027, 3, 1).DaysOfMonth().Take(2).ToList().ForEach(game.Resolve<DailyChallengeV2Service>().MarkDayAsCompleted);
        var profile = game.Resolve<IPlayerProfile>();

        game.OpenCalendar().Tap("Chest0").Wait(2.5).Tap("CloseChest");
        // -1 stands for a player who has never had this booster, and a chest of hints leaves it
        // so. The next chest must give 2, where simply adding to -1 would give 1.
        Assert.Equal(-1, profile.BoosterCopyData!.BoosterCopyCount);
        game.Tap("Chest1");
        Assert.Equal(2, profile.BoosterCopyData.BoosterCopyCount);
    }

    /// <summary>
    /// Three less two leaves 1. One less two stops at 0, and a player who has had none also ends at
    /// 0 instead of going further below.
    /// </summary>
    [Theory]
    [InlineData(3, -2, 1)]
    [InlineData(1, -2, 0)]
    [InlineData(-1, -2, 0)]
    public void A_chest_of_less_than_none_takes_copy_boosters_away_down_to_none(int owned, int amount, int left)
    {
        var chests = $$"""[{"month":3,"levelsWin":1,"boosterCopyAmount":{{amount}}}]""";
        using var game = CalendarMoves.StartInMonthlyCalendar();
        game.Under(null, $$"""{"dailyChallengeConfig":{"dc2MilestoneMap":{{chests}} } }""");
        game.Resolve<DailyChallengeV2Service>().MarkDayAsCompleted(new DateTime(2027, 3, 1));
        var profile = game.Resolve<IPlayerProfile>();
        profile.BoosterCopyData = owned < 0 ? new BoosterCopyData() : new BoosterCopyData { BoosterCopyCount = owned };

        game.OpenCalendar().Tap("Chest0");

        Assert.Equal(left, profile.BoosterCopyData!.BoosterCopyCount);
    }

    [Fact]
    public void A_day_that_reaches_no_chest_leaves_a_waiting_chest_calling()
    {
        const string Chests = """[{"month":3,"levelsWin":1,"hintAmount":1},{"month":3,"levelsWin":5,"hintAmount":1}]""";
        using var game = CalendarMoves.StartInMonthlyCalendar();
        game.Under(null, $$"""{"dailyChallengeConfig":{"dc2MilestoneMap":{{Chests}} } }""");
        game.Resolve<DailyChallengeV2Service>().MarkDayAsCompleted(new DateTime(2027, 3, 1));
        bool Calls()
        {
            var chest = game.Shown<DailyChallengeScreen>()!.Find("Chest0")!;
            // Watches for up to four seconds, in 40 steps of a tenth, and stops at the first tilt
            // of the chest. The check of the scene is there only to fit the wait into the
            // condition.
            return Enumerable.Range(0, 40).Any(_ => game.Wait(0.1).Scene is not null && chest.Rotation != 0);
        }

        game.OpenCalendar();
        Assert.True(Calls());
        // Brings the solved days to two, between the chests at one and five, so no new chest is
        // reached and the first must go on calling.
        game.EnterDay().WinDay();

        Assert.Equal(2, game.Resolve<DailyChallengeV2Service>().GetCompletedDaysInCurrentMonth(new DateTime(2027, 3, 10)));
        Assert.True(Calls());
    }

    [Fact]
    public void A_month_without_levels_is_coming_soon_and_leads_back_to_one_that_has_some()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar().Back().Wait(1);
        var levels = game.Resolve<LevelProvider>();
        var withoutMarch = levels.DailyChallengeMapLevels!.Where(level => level.Month != 3).ToList();
        typeof(LevelProvider).GetProperty(nameof(levels.DailyChallengeMapLevels))!.SetValue(levels, withoutMarch);

        Assert.True(game.OpenCalendar().Shows("DailyChallenge.ComingSoon"));
        Assert.False(game.CanTap("PlayDay") || game.CanTap("Day1"));
        // The month before still has levels and can be played, and the arrow forward stays usable,
        // so the empty month is no dead end.
        Assert.True(game.Tap("PreviousMonth").Wait(1).CanTap("PlayDay") && game.CanTap("NextMonth"));
    }

    [Fact]
    public void The_wheel_and_a_swipe_turn_the_month_as_far_as_the_arrows_go()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar();
        var grid = game.Day(15).WorldRect.Center;

        // A full turn forward changes nothing, because March is the current month and the last one
        // the arrows reach.
        game.Host.Wheel(grid, 1);
        Assert.True(game.Wait(0.5).Shows("MARCH 2027"));
        // Two half turns add up to one step back, as a finely stepped wheel or touchpad would send
        // them.
        game.Host.Wheel(grid, -0.5f);
        game.Host.Wheel(grid, -0.5f);
        Assert.True(game.Wait(0.5).Shows("FEBRUARY 2027"));
        game.Host.Wheel(grid, 1);
        Assert.True(game.Wait(0.5).Shows("MARCH 2027"));

        game.Host.Drag(grid - new Vector2(200, 0), grid + new Vector2(200, 0));
        Assert.True(game.Wait(0.5).Shows("FEBRUARY 2027"));
        game.Host.Drag(grid + new Vector2(200, 0), grid - new Vector2(200, 0));
        Assert.True(game.Wait(0.5).Shows("MARCH 2027"));
        // A drag of 60 is too short for a swipe; the drags of 400 above turned the page.
        game.Host.Drag(grid, grid + new Vector2(60, 0));
        Assert.True(game.Wait(0.5).Shows("MARCH 2027"));
    }

    [Fact]
    public void The_days_of_a_milestone_not_yet_reached_are_written_in_black()
    {
        using var game = CalendarMoves.StartInMonthlyCalendar();
        // The count is the first label made only of digits. The pattern demands at least one
        // character, since an empty text would pass the digit check too.
        var counts = game.Shown<DailyChallengeRewardPanel>()!.FindAll<DcMilestone>()
            .Select(milestone => milestone.FindAll<Label>().First(label => label.Text is [_, ..] text && text.All(char.IsAsciiDigit)))
            .ToList();

        // Checking the colour of each item in an empty list would succeed, so the list must first
        // be shown to hold something.
        Assert.NotEmpty(counts);
        Assert.All(counts, count => Assert.Equal(Color.Black, count.Color));
    }
}

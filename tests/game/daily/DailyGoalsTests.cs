/*
 * Drives a whole game through Driver to check the daily goals: when a goal day ends, what survives
 * a restart or a changed clock, and how finished goals lead to a secret level. Most tests start
 * the game near a given level, move the clock or alter stored preferences, reopen the game, and
 * then read the services again. That order matters, because the stored values are put to the test
 * by the reopening. The small helpers at the end enter a secret level, read dates and list the
 * goals' counts.
 */
namespace Velquor.Game.Tests.Daily;

public sealed class DailyGoalsTests
{
    private const int FirstLevelWithGoals = 15;

    /// <summary>
    /// With nine seconds left, at 23:59:50, the day still ends the same night; one second later the
    /// end moves to the next night, here across the new year. The February rows do the same across
    /// a leap day: 23:59:59 on the 28th already belongs to the 29th.
    /// </summary>
    [Theory]
    [InlineData("2027-12-31 23:59:50", "2027-12-31 23:59:59")]
    [InlineData("2027-12-31 23:59:51", "2028-01-01 23:59:59")]
    [InlineData("2028-02-28 23:59:59", "2028-02-29 23:59:59")]
    [InlineData("2028-02-29 00:00:00", "2028-02-29 23:59:59")]
    public void A_goal_day_ends_at_midnight_unless_that_is_seconds_away(string now, string end) =>
        Assert.Equal(Date(end), DgService.EndOfGoalDay(Date(now)));

    // In Berlin summer time begins at 02:00 on 28 March 2027, a day of 23 hours, and ends at 03:00 on 31 October, one of 25.
    [Theory]
    [InlineData("2027-03-28 00:59:53", 0, "2027-03-28 21:59:59")]
    [InlineData("2027-03-28 00:59:53", 10, "2027-03-28 21:59:59")]
    [InlineData("2027-10-31 00:59:55", 0, "2027-10-31 22:59:59")]
    [InlineData("2027-10-31 00:59:55", 10, "2027-10-31 22:59:59")]
    public void The_goals_count_down_the_real_time_to_midnight_across_a_change_of_summer_time(string utc, int later, string endUtc)
    {
        using var game = Driver.StartBeforeLevel(FirstLevelWithGoals);
        game.Options = game.Options with { Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin") };
        game.Clock.Zone = game.Options.Zone;
        // The argument is the distance from the clock's present to the wanted moment, so the game
        // reopens at that moment. In March that is 01:59:53 in Berlin, seven seconds before the
        // clocks jump; in October it is 02:59:55, five seconds before they go back. Ten seconds
        // more therefore cross the change.
        game.CloseAndReopen(new DateTimeOffset(Date(utc), TimeSpan.Zero) - game.Clock.UtcNow);
        var timer = game.WaitFor<DgPanel>().Find<DgTimerView>()!.Find<Label>()!;

        game.Clock.Advance(TimeSpan.FromSeconds(later));
        game.Wait(1.05);

        var left = new DateTimeOffset(Date(endUtc), TimeSpan.Zero) - game.Clock.UtcNow;
        // On the March morning 21:00:06 really remain, while subtracting local clock times would
        // give 22:00:06; in October the same mistake would lose an hour. The label shows whole
        // seconds and may lag a little, so it may fall short by up to 1.5 seconds but may not
        // exceed the true remainder.
        Assert.InRange(TimeSpan.ParseExact(timer.Text, @"hh\:mm\:ss", CultureInfo.InvariantCulture), left - TimeSpan.FromSeconds(1.5), left);
    }

    /// <summary>
    /// A goal's count is stored under the name of its type, so two goals of one type on the same
    /// day would share a single stored number.
    /// </summary>
    [Fact]
    public void No_day_of_any_table_has_two_goals_of_one_type() => Assert.All(
        DgData.Tables.GoalsData.Values.SelectMany(table => table), day => Assert.Distinct(day.GoalsInfo.Select(goal => goal.Type)));

    [Fact]
    public void The_locked_goals_say_how_many_levels_are_left_and_are_no_button()
    {
        using var game = Driver.StartBeforeLevel(3);
        var locked = game.WaitFor<DgPanel>().Find("DailyGoals.Locked")!;

        Assert.True(game.Shows("DailyGoals.LevelsToUnlock"));
        // Looks both upwards and downwards, since a button around the locked card would react to a
        // tap just as one inside it would.
        Assert.Null(locked.FindInParents<Button>());
        Assert.Empty(locked.FindAll<Button>());
    }

    [Fact]
    public void Progress_survives_a_restart_and_days_away_start_one_fresh_day()
    {
        using var game = Driver.StartInLevel(FirstLevelWithGoals);
        var before = Counts(game);
        // Without some progress the comparison after the restart would also hold for counts that
        // had been lost and read as zero.
        Assert.Contains(before, count => count > 0);
        Assert.Equal(before, Counts(game.CloseAndReopen()));

        // Three days away move the goals on by one day, from 0 to 1, and not by three.
        var service = game.CloseAndReopen(TimeSpan.FromDays(3)).Resolve<IDgService>();
        Assert.Equal((1, "hard"), (service.CurrentDay, service.Balance));
        Assert.Equal([0, 0, 0], Counts(game));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("rubbish")]
    public void A_lost_end_of_the_goal_day_is_rebuilt_from_its_start_and_the_goals_done_that_day_stay(string? damage)
    {
        using var game = Driver.StartInLevel(FirstLevelWithGoals);
        var service = game.Resolve<IDgService>();
        // The counts are joined into text because tuples compare arrays by reference, which would
        // make equal counts differ. The snapshot has to be taken before the stored end is damaged.
        var before = (string.Join(' ', Counts(game)), service.CurrentDay, service.GoalsEndTime);
        Assert.NotEqual("0 0 0", before.Item1);
        if (damage is null)
            game.Resolve<IPreferences>().DeleteKey(DailyGoalsConstant.GoalsDayEndTime);
        else
            game.Resolve<IPreferences>().SetString(DailyGoalsConstant.GoalsDayEndTime, damage);

        service = game.CloseAndReopen().Resolve<IDgService>();

        Assert.Equal(before, (string.Join(' ', Counts(game)), service.CurrentDay, service.GoalsEndTime));
    }

    [Fact]
    public void A_goal_count_stored_below_none_starts_from_none()
    {
        using var game = Driver.StartInLevel(FirstLevelWithGoals);
        var goal = game.Resolve<IGoalsRecorder>().ProcessedGoals[0];
        // The goal's type is its key in the preferences. The running game is not asked again; the
        // count is read after reopening.
        game.Resolve<IPreferences>().SetInt(goal.Type.ToString(), -7);

        Assert.Equal(0, Counts(game.CloseAndReopen())[0]);
    }

    [Fact]
    public void A_count_of_goals_done_or_a_secret_level_place_stored_below_none_starts_from_none()
    {
        using var game = Driver.StartInLevel(FirstLevelWithGoals);
        var preferences = game.Resolve<IPreferences>();
        preferences.SetInt(DailyGoalsConstant.CompletedDailyGoalsCount, -4);
        preferences.SetInt(DailyGoalsConstant.SecretLevelIndex, -2);

        var service = game.CloseAndReopen().Resolve<IDgService>();
        // A count kept at -4 would become -3 here; 1 proves that counting began at zero.
        service.IncrementCompletedDailyGoalsCount();
        service.OpenSecretLevel(SecretLevelStartPlacement.main);

        Assert.Equal((1, 0), (service.CompletedDailyGoalsCount, game.Resolve<IPreferences>().GetInt(DailyGoalsConstant.SecretLevelIndex)));
    }

    /// <summary>
    /// An hour back leaves the goal day as it was. Ten or 400 days back would leave its old end at
    /// least that far ahead, so the day is closed and the next one begins.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(-24 * 10, 1)]
    [InlineData(-24 * 400, 1)]
    public void A_clock_set_back_by_days_ends_the_goal_day_that_it_left_ahead(int hoursAway, int day)
    {
        using var game = Driver.StartBeforeLevel(FirstLevelWithGoals);
        var service = game.CloseAndReopen(TimeSpan.FromHours(hoursAway)).Resolve<IDgService>();

        Assert.Equal(day, service.CurrentDay);
        Assert.InRange(service.GoalsEndTime - game.Resolve<IClock>().Now, TimeSpan.FromSeconds(1), TimeSpan.FromDays(2));
    }

    [Fact]
    public void The_menu_turns_to_the_next_day_at_midnight()
    {
        using var game = Driver.StartBeforeLevel(FirstLevelWithGoals);
        // Stops five seconds before the goal day ends, so that the six seconds waited below cross
        // the end while the menu stays open.
        game.StayAway(game.Resolve<IDgService>().GoalsEndTime - game.Clock.UtcNow.DateTime - TimeSpan.FromSeconds(5));
        Assert.False(game.Shows("DailyGoals.UseHint"));
        Assert.True(game.Wait(6).Shows("DailyGoals.UseHint"));
    }

    [Fact]
    public void Midnight_while_a_win_shows_its_goals_still_leads_to_the_win_screen()
    {
        using var game = Driver.StartBeforeLevel(FirstLevelWithGoals).CloseAndReopen(TimeSpan.FromDays(1)).WinLevel();
        // Waits until the panel is more than half faded in, so that the day changes while the
        // goals are on show and not before or after.
        game.WaitUntil(() => game.Shown<DgPanel>() is { Alpha: > 0.5f }).Clock.Advance(TimeSpan.FromDays(1));

        Assert.True(game.TryWaitUntil(game.Shows<VictoryForm>, 20));
    }

    [Theory]
    [InlineData("2027-03-10 12:00", "AdventureSeason", 1)]
    [InlineData("2026-12-23 12:00", "ChristmasStory", 0)]
    public void Finishing_the_goals_opens_the_secret_level_of_the_season(string today, string season, int nextSecretIndex)
    {
        using var game = Driver.StartInLevel(12, new() { StartTime = new DateTimeOffset(Date(today), TimeSpan.Zero) });
        EnterSecretLevel(game).WinLevel();

        Assert.Equal(season, game.Resolve<IDgSeasonHandler>().GetSeasonName);
        // An ordinary season plays the first secret level and moves the stored place on to 1. The
        // Christmas season plays the level at index 3 and leaves the place at 0.
        Assert.Equal(game.Resolve<LevelProvider>().DailyGoalsMapLevels![nextSecretIndex == 1 ? 0 : 3].Id, game.Wins[^1]);
        Assert.Equal(nextSecretIndex, game.Resolve<IPreferences>().GetInt(DailyGoalsConstant.SecretLevelIndex));
        Assert.True(game.Resolve<IDgService>().IsSecretLevelPassed);
    }

    [Fact]
    public void A_secret_level_writes_its_clues_in_black_like_every_other_level()
    {
        using var game = EnterSecretLevel(Driver.StartInLevel(12));
        Assert.All(game.Scene.Root.FindAll<UIEncryptedWord>(), clue => Assert.Equal(Color.Black, clue.QuestionText.Color));
    }

    [Fact]
    public void The_day_waits_for_the_secret_level_and_ends_once_it_is_left()
    {
        using var game = EnterSecretLevel(Driver.StartInLevel(12));
        var service = game.StayAway(TimeSpan.FromDays(1)).Resolve<IDgService>();
        // Asking for a new day has no effect while the secret level is open, even a day later: the
        // current day is still 0.
        service.CheckCanStartDailyGoals();
        Assert.Equal(0, game.Wait(1).Resolve<IDgService>().CurrentDay);

        // Leaves the level unsolved. That is enough both to let the next day begin and to use up
        // this secret level, whose place moves on to 1.
        game.Back().Tap("Button.MainMenu").PlayUntil(game.Shows<DefaultMainMenuForm>, solves: false).Wait(1);
        Assert.Equal((1, 1), (service.CurrentDay, game.Resolve<IPreferences>().GetInt(DailyGoalsConstant.SecretLevelIndex)));
    }

    /// <summary>
    /// Days count from zero in whole periods of 24 hours since the start: on 10 March a start on
    /// the 1st gives 9, and one at 18:00 on the 9th still gives 0. The finishing day itself belongs
    /// to the season. A language that is not listed stops the season but not the count, while an
    /// unreadable or impossible date gives -1.
    /// </summary>
    [Theory]
    [InlineData("03/01/2027", "03/10/2027", "EN,DE", 9, true)]
    [InlineData("03/01/2027", "03/09/2027", "EN,DE", -1, false)]
    [InlineData("03/09/2027 18:00", "03/20/2027", "RU", 0, false)]
    [InlineData("soon", "03/20/2027", "EN", -1, false)]
    [InlineData("3/1/2027", "02/30/2027", "EN", -1, false)]
    public void The_holiday_season_runs_between_its_dates_in_its_languages(
        string start, string finish, string languages, int day, bool runs)
    {
        var configs = $$"""
            {"dailyGoalsConfig":
                {"startHolidayEvent": "{{start}}", "finishHolidayEvent": "{{finish}}", "enableEventLocale": "{{languages}}"} }
            """;
        using var game = Driver.Start(new() { Configs = configs });
        var season = game.Resolve<IDgSeasonHandler>();
        Assert.Equal((day, runs), (season.GetEventDayNumber(), season.IsEventEnabled()));
    }

    [Fact]
    public void A_secret_level_that_cannot_be_loaded_does_not_hold_the_day()
    {
        using var game = Driver.StartInLevel(12);
        game.PlayUntil<SecretLevelPopUp>();
        var (levels, service) = (game.Resolve<LevelProvider>(), game.Resolve<IDgService>());
        // The levels vanish only after the pop-up has opened, so the failure is met when its
        // button is tapped.
        typeof(LevelProvider).GetProperty(nameof(levels.DailyGoalsMapLevels))!.SetValue(levels, null);

        game.Tap<SecretLevelPopUp>("Button.Play").Wait(2).StayAway(TimeSpan.FromDays(1));
        service.CheckCanStartDailyGoals();
        Assert.Equal(1, game.Wait(1).Resolve<IDgService>().CurrentDay);
    }

    [Fact]
    public void A_skipped_secret_level_is_not_announced_as_a_secret_level()
    {
        using var game = EnterSecretLevel(Driver.StartInLevel(12));

        game.Tap("Skip").Tap("Button.Skip").WaitFor<VictoryForm>();

        Assert.True(game.Wait(2).Shows("Winscreen.Skipped"));
        Assert.False(game.Shows("DailyGoals.Title.SecretLevel"));
    }

    [Theory]
    [InlineData(LocaleCode.EN)]
    [InlineData(LocaleCode.DE)]
    [InlineData(LocaleCode.RU)]
    public void The_goals_card_offers_the_open_secret_level_in_words_as_large_as_any_button(LocaleCode language)
    {
        using var game = Driver.StartInLevel(12, new() { Language = language });
        game.PlayUntil<SecretLevelPopUp>();

        var play = (KitButton)game.CloseAndReopen().Wait(2).Scene.Root.Find("SecretLevel")!;

        // The fitted size equals the theme's only if the words did not have to shrink, which
        // longer translations could force.
        Assert.Equal(Theme.ButtonText.Size, play.Label.FittedFontSize);
    }

    /// <summary>
    /// Needs a game in which play can go on until the pop-up appears. It hands back the same
    /// driver, so callers can chain on it or keep using their own variable.
    /// </summary>
    private static Driver EnterSecretLevel(Driver game)
    {
        game.PlayUntil<SecretLevelPopUp>();
        return game.Tap<SecretLevelPopUp>("Button.Play").WaitUntil(() => game.CurrentLevel?.LevelType == LevelType.Secret)
            .Wait(2).EnterLevel();
    }

    /// <summary>
    /// The parsed date has no kind, so it can be given a zero offset whatever the zone of the
    /// machine.
    /// </summary>
    private static DateTime Date(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    private static int[] Counts(Driver game) => [.. game.Resolve<IGoalsRecorder>().ProcessedGoals.Select(goal => goal.CurrentCount)];
}

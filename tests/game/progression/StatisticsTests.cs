/*
 * Checks the player's statistics: how wins are counted, how missing figures are estimated, how
 * damaged or inconsistent ones are read, and how they are written on screen. The arithmetic is
 * tested directly on StatisticRecord and on the time formatter, while the rest plays the game
 * through a Driver. Tests of stored data write a value into the preferences, then reopen the game
 * or play on so that it is read, and look at the record or the screen. The first-try percentage of
 * a level and the request for a rating are covered here too.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velquor.Tests.Progression;

public sealed class StatisticsTests
{
    [Fact]
    public void A_player_from_before_the_statistics_gets_an_estimate()
    {
        StatisticRecord record = new() { [GameStatisticType.LevelsCompleted] = 3 };
        // An estimate is refused for a record with no level figure, even at 503 wins, and for one
        // with 3 levels recorded against 13 won. The same record accepts 503.
        Assert.False(new StatisticRecord().FakeStatisticsIfPossible(503));
        Assert.False(record.FakeStatisticsIfPossible(13));
        Assert.True(record.FakeStatisticsIfPossible(503));
        // The figures stand in ascending order of the enum's values, so a type added in the middle
        // shifts those after it. The 219 agrees with 110300 seconds over 503 levels, rounded down.
        Assert.Equal(
            [503, 452, 125, 80, 0, 25, 219, 110300, 13940, 7042, 251, 75, 100],
            Enum.GetValues<GameStatisticType>().Select(type => record[type]));
    }

    /// <summary>
    /// 19 wins hold one whole ten, which gives 2 goals. 29 hold two, for 4 goals and 1 secret
    /// level. 39 hold three, for 6 goals but still 1 secret level, as each of those takes two tens.
    /// </summary>
    [Theory]
    [InlineData(19, 2, 0)]
    [InlineData(29, 4, 1)]
    [InlineData(39, 6, 1)]
    public void The_estimate_counts_goals_and_secret_levels_by_whole_tens_of_levels(int levelsWon, int quests, int secretLevels)
    {
        StatisticRecord record = new() { [GameStatisticType.LevelsCompleted] = 0 };
        Assert.True(record.FakeStatisticsIfPossible(levelsWon));
        Assert.Equal((quests, secretLevels), (record[GameStatisticType.DgQuestCompleted], record[GameStatisticType.DgLevelsCompleted]));
    }

    /// <summary>
    /// Minutes are padded only behind an hour, so 125 reads 2:05 and 3725 reads 1:02:05. Hours do
    /// not roll over into days: 100,000 seconds are 27 hours, 46 minutes and 40 seconds.
    /// </summary>
    [Theory]
    [InlineData(59, "0:59")]
    [InlineData(125, "2:05")]
    [InlineData(3600, "1:00:00")]
    [InlineData(3725, "1:02:05")]
    [InlineData(100_000, "27:46:40")]
    public void Times_read_as_a_clock_with_hours_only_when_there_are_any(int seconds, string text) =>
        Assert.Equal(text, StatisticViewElement.FormatTime(seconds));

    /// <summary>
    /// The second row adds up to 548 seconds over 8 levels, 68.5, and the fraction is dropped. In
    /// the third the total stops at the largest int instead of wrapping round, so the average is
    /// half of that.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 200, 300 }, 200)]
    [InlineData(new[] { 300, 58, 40, 40, 30, 30, 25, 25 }, 68)]
    [InlineData(new[] { int.MaxValue, 60 }, int.MaxValue / 2)]
    public void The_average_is_the_mean_of_every_level_counted(int[] times, int average)
    {
        StatisticRecord record = [];
        record.InitializeValues();
        foreach (var time in times)
            record.CountWin(new(false, time, 0, 0, 0, 0), LevelType.Basic, 0);

        Assert.Equal((times.Length, average), (record[GameStatisticType.LevelsCompleted], record[GameStatisticType.AverageLevelTime]));
        // A total that had overflowed would be negative and fall below the longest single time.
        Assert.True(record[GameStatisticType.TotalPlayTime] >= times.Max());
    }

    [Fact]
    public void A_stored_average_that_disagrees_with_its_totals_shows_their_mean()
    {
        using var game = Driver.StartBeforeLevel(5);
        var preferences = game.Resolve<IPreferences>();
        // The stored average of 37 contradicts the totals: 548 seconds over 8 levels make 68,
        // which the screen must show as 1:08. The total itself has to stay as it was stored.
        var stored = JsonNode.Parse(preferences.GetString("GameStatisticSaveKey"))!.AsObject();
        (stored["LevelsCompleted"], stored["TotalPlayTime"], stored["AverageLevelTime"]) = (8, 548, 37);
        preferences.SetString("GameStatisticSaveKey", stored.ToJsonString());

        game.CloseAndReopen().Tap("Chart").Wait(1);

        Assert.True(game.Shows("1:08"));
        Assert.Equal(548, JsonNode.Parse(preferences.GetString("GameStatisticSaveKey"))!["TotalPlayTime"]!.GetValue<int>());
    }

    [Fact]
    public void Wins_add_up_across_a_restart()
    {
        using var game = Driver.StartInLevel(5);
        // A copy, because the live record goes on counting and would leave nothing to compare
        // with.
        var before = new Dictionary<GameStatisticType, int>(game.Resolve<GameStatisticService>().Record);
        var clues = game.Clues.Count;
        game.Wait(20).WinLevel().Wait(1).CloseAndReopen();

        // Resolves the service on each call, so after the reopening it measures what was stored
        // and loaded again.
        int Gain(GameStatisticType type) => game.Resolve<GameStatisticService>().Record[type] - before[type];
        Assert.Equal((1, 1), (Gain(GameStatisticType.LevelsCompleted), Gain(GameStatisticType.FirstTryCompleted)));
        Assert.Equal(clues, Gain(GameStatisticType.QuestionsAnswered));
        // At least the 20 seconds waited must be counted; the upper bound leaves room for solving
        // the level.
        Assert.InRange(Gain(GameStatisticType.TotalPlayTime), 20, 120);
        Assert.True(game.Tap("Chart").Wait(1).Shows<GameStatisticPopUp>());
        Assert.False(game.Back().Wait(1).Shows<GameStatisticPopUp>());
    }

    [Fact]
    public void Both_times_of_the_statistics_read_as_a_clock_with_no_unit_after_them()
    {
        using var game = Driver.StartBeforeLevel(5);
        game.Tap("Chart").Wait(1);
        Assert.Equal(2, game.Texts.Count(text => Regex.IsMatch(text, @"^\d+(:\d\d){1,2}$")));
        Assert.DoesNotContain(game.Texts, text => Regex.IsMatch(text, @"\d (s|min|h)\b"));
    }

    /// <summary>
    /// A text in place of a number, a number too large for an int and a negative count: each must
    /// read as 0 without touching its neighbours.
    /// </summary>
    [Theory]
    [InlineData("\"many\"")]
    [InlineData("1e40")]
    [InlineData("-4")]
    public void A_damaged_figure_of_the_statistics_costs_only_that_figure(string damaged)
    {
        using var game = Driver.StartBeforeLevel(5);
        var (preferences, before) = (game.Resolve<IPreferences>(), game.Resolve<GameStatisticService>().Record[GameStatisticType.LevelsCompleted]);
        var stored = JsonNode.Parse(preferences.GetString("GameStatisticSaveKey"))!.AsObject();
        stored[nameof(GameStatisticType.HintsUsed)] = JsonNode.Parse(damaged);
        preferences.SetString("GameStatisticSaveKey", stored.ToJsonString());

        var record = game.CloseAndReopen().Resolve<GameStatisticService>().Record;

        // Rules out an empty record, in which the level count would match as 0 even if everything
        // had been lost.
        Assert.True(before > 0);
        Assert.Equal((before, 0), (record[GameStatisticType.LevelsCompleted], record[GameStatisticType.HintsUsed]));
    }

    [Fact]
    public void A_hint_and_a_second_try_are_counted_and_shown_even_after_a_kill()
    {
        using var game = Driver.StartInLevel(4);
        // Fails the level first, so that its later win counts as completed but not as a first try.
        game.MistypeUntil<ReviveMistakesPopUp>();
        game.Tap("Button.Restart").Wait(3).EnterLevel().Tap(game.Shown<KeyboardHintButton>()!).Wait(2);
        game.PlayLevels(2).Wait(1).KillAndReopen().Tap("Chart").Wait(1);

        string Figure(GameStatisticType type) =>
            game.Scene.Root.FindAll<StatisticViewElement>().Single(row => row.Type == type).Figure;
        GameStatisticType[] types =
        [
            GameStatisticType.LevelsCompleted, GameStatisticType.FirstTryCompleted,
            GameStatisticType.HardLevelsCompleted, GameStatisticType.HintsUsed,
        ];
        // Three levels were won before the start and two are played here, making 5. One of those
        // needed a second try, which leaves 4.
        Assert.Equal(["5", "4", "1", "1"], types.Select(Figure));
    }

    /// <summary>
    /// The figure may use a point or a comma, or be followed by a slash and a further number. All
    /// three must show the same percentage.
    /// </summary>
    [Theory]
    [InlineData("67.45")]
    [InlineData("67,45")]
    [InlineData("67.45/12")]
    public void A_level_keeps_its_first_try_figure_whichever_way_it_was_written(string stored)
    {
        using var game = Driver.StartBeforeLevel(5);
        game.Resolve<IPreferences>().SetString(LevelSuccessRateHelper.SaveKey, $"{game.CurrentLevel!.Id}/{stored}");
        // The entry begins with the identifier of the level it belongs to, so it is written for
        // the level about to be played. The play that follows solves nothing and only waits for
        // the popup.
        game.PlayUntil(game.Shows<LevelStatisticInfoPopUp>, solves: false);
        Assert.True(game.Shows("67.45%"));
    }

    /// <summary>
    /// The stored figure has a point in every row; only the display changes. The other three
    /// languages take a comma and a no-break space before the sign, so an ordinary space would fail
    /// the match.
    /// </summary>
    [Theory]
    [InlineData(LocaleCode.EN, "67.45%")]
    [InlineData(LocaleCode.DE, "67,45\u00A0%")]
    [InlineData(LocaleCode.FR, "67,45\u00A0%")]
    [InlineData(LocaleCode.RU, "67,45\u00A0%")]
    public void The_first_try_figure_is_written_as_the_language_writes_a_share(LocaleCode language, string text)
    {
        using var game = Driver.StartBeforeLevel(5, new() { Language = language });
        game.Resolve<IPreferences>().SetString(LevelSuccessRateHelper.SaveKey, $"{game.CurrentLevel!.Id}/67.45");
        game.PlayUntil(game.Shows<LevelStatisticInfoPopUp>, solves: false);
        Assert.True(game.Shows(text));
    }

    /// <summary>
    /// All three parse as numbers but are no percentage. NaN needs care, since every ordering
    /// comparison with it is false and a check for too low or too high lets it pass.
    /// </summary>
    [Theory]
    [InlineData("-50")]
    [InlineData("250")]
    [InlineData("NaN")]
    public void A_first_try_figure_stored_out_of_range_is_drawn_afresh(string stored)
    {
        using var game = Driver.StartBeforeLevel(5);
        var preferences = game.Resolve<IPreferences>();
        preferences.SetString(LevelSuccessRateHelper.SaveKey, $"{game.CurrentLevel!.Id}/{stored}");
        game.EnterLevel().Wait(1);

        var rate = game.Resolve<LevelSuccessRateHelper>().LoadData().Rate;
        Assert.False(game.Shows($"{stored}%"));
        // A redrawn rate lies from 33 up to but not including 80, and 0 is accepted as well.
        Assert.True(rate is 0 or (>= 33 and < 80), $"{rate}");
    }

    [Fact]
    public void The_first_try_figure_stands_above_the_keys_and_leaves_the_clues_the_mistakes_and_the_pause_in_view()
    {
        using var game = Driver.StartBeforeLevel(5);
        game.Resolve<IPreferences>().SetString(LevelSuccessRateHelper.SaveKey, $"{game.CurrentLevel!.Id}/67.45");
        game.PlayUntil(game.Shows<LevelStatisticInfoPopUp>, solves: false);
        var toast = game.Wait(0.5).Shown<LevelStatisticInfoPopUp>()!.Find("SuccessRate")!.WorldRect;
        var head = new[] { game.Shown<MistakesModePanel>()!, game.Shown<LevelForm>()!.Find("Pause")!, game.Shown<LevelForm>()!.Find("Lives")! };

        var board = game.Scene.Root.Find<LevelBoard>()!;
        Assert.DoesNotContain(head, node => node.WorldRect.Overlaps(toast));
        // Heights grow upwards, so the toast must have its lower edge at or above the top of the
        // keys and its upper edge at or below the end of the clues, with half a unit allowed for
        // rounding.
        Assert.InRange(toast.Bottom, board.KeyboardContainer.WorldRect.Top, float.PositiveInfinity);
        Assert.InRange(toast.Top, float.NegativeInfinity, board.Pages.WorldRect.Bottom + 0.5f);

        // Nor is a clue cut in two above it.
        var end = board.Pages.WorldRect.Bottom;
        // A row is cut when it reaches more than half a unit beyond the edge on both sides. Rows
        // wholly above or below it are fine.
        Assert.DoesNotContain(board.ClueList(0).Children.Where(row => row.Active),
            row => row.WorldRect.Top > end + 0.5f && row.WorldRect.Bottom < end - 0.5f);
    }

    [Fact]
    public void A_player_who_has_rated_is_not_asked_again()
    {
        using var game = Driver.StartInLevel(5, new() { Configs = """{"rateUsConfig":{"rateUsStart":4,"rateUsInterval":0}}""" });
        game.PlayUntil<RateUsPopUpForm>();
        // Putting the request off brings it back, which shows that its absence after the rating is
        // due to the rating and not to the schedule.
        game.Tap("Button.Later").PlayUntil<RateUsPopUpForm>();
        game.Tap("RateUs.Rate").WinLevel();
        Assert.False(game.TryWaitUntil(game.Shows<RateUsPopUpForm>, 20));
    }
}

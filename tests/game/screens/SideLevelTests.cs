/*
 * Covers the levels that lie beside the basic chain: random ones behind the roulette, rare, daily
 * and secret ones, and what happens when their data is missing or damaged. The tests drive a game
 * that stands before an early level, and reach inside through resolved services to raise events,
 * swap maps or spoil stored lists. They then compare the level that opened, the events counted and
 * the profile with what was noted beforehand. OfferRareLevel is the shared way to the rare level's
 * pop-up.
 */
namespace Velquor.Game.Tests;

public sealed class SideLevelTests
{
    [Theory]
    [InlineData("A")]
    [InlineData("AB")]
    [InlineData("")]
    [InlineData("ABC")]
    [InlineData("ABCDEFG")]
    public void The_roulette_stops_at_its_target_with_any_number_of_categories(string categories)
    {
        var rows = RouletteForm.DrawRows([.. categories.Select(id => $"{id}")], "A", 12, new Random(1));

        // The target stands in the last row but one, so a row still follows it, and it is there
        // even if the list of categories is empty.
        Assert.Equal("A", rows[^2]);
        // With two categories, A and B, a target that came once would leave nothing but B for the
        // rows before it, so neighbours would have to be equal. From three on, both rules can hold
        // together.
        if (categories.Length >= 3)
        {
            Assert.Single(rows, "A");
            Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        }
    }

    [Fact]
    public void A_random_level_starts_after_the_roulette_unless_that_is_cancelled()
    {
        using var game = Driver.StartBeforeLevel(3);
        game.Resolve<IPreferences>().SetInt(TaskPathManager.ForceRandomLevelKey, 1);

        // The wait after the cancel gives a draw that was still running the time to open its
        // level, which would fail the next check.
        game.Tap("Start").Wait(1).Tap("Button.Cancel").Wait(5);
        Assert.True(game.Shows<DefaultMainMenuForm>());

        game.Tap("Start").WaitFor<RouletteForm>();
        game.WaitFor<LevelForm>();
    }

    [Fact]
    public void The_end_of_the_levels_is_announced_once_and_random_levels_follow()
    {
        using var game = Driver.StartBeforeLevel(3);
        var notices = 0;
        // Goes to the end of the basic map at once instead of playing through it. The subscription
        // comes afterwards, so notices counts from this point on.
        game.Host.Await(game.Resolve<TaskPathManager>().SetLevelAsync(game.Resolve<LevelProvider>().BasicMapLevels!.Count));
        game.Resolve<LevelMessenger>().Subscribe<CallContentEndedScreenEvent>(_ => notices++);

        game.PlayUntil<RouletteForm>();
        // The level is already chosen while the roulette is on show; its id is kept here and
        // compared with the last win, to prove that the drawn level was the one played.
        var drawn = game.CurrentLevel!.Id;
        game.Wait(4).WinLevel().WaitFor<VictoryForm>();

        Assert.True(game.Wait(2).CloseAndReopen().Wait(1).Shows("Random.Title"));
        Assert.True(game.Shows("MainMenu.Button.New"));
        Assert.Equal((1, drawn), (notices, game.Wins[^1]));
    }

    [Fact]
    public void Only_the_first_refusal_of_a_rare_level_is_questioned()
    {
        using var game = Driver.StartBeforeLevel(3);

        // Closing the first offer leads to a question that Button.Skip confirms; the second offer
        // below closes straight away, so the refusal must be remembered between the two.
        OfferRareLevel(game).Tap("Close").Wait(1);
        Assert.True(game.Shows("LevelCard.Skip.Title"));
        Assert.False(game.Tap("Button.Skip").Shows("LevelCard.Skip.Title"));
        Assert.False(game.Wait(1).Shows<DisplayLevelPopUpForm>());

        Assert.False(OfferRareLevel(game).Tap("Close").Wait(1).Shows<DisplayLevelPopUpForm>());
    }

    [Fact]
    public void An_unlocked_rare_level_waits_after_a_restart_and_its_skip_costs_a_life_and_returns_to_the_chain()
    {
        using var game = Driver.StartBeforeLevel(3, new() { Configs = """{"livesConfig":{"livesPerRestart":1}}""" });
        var chainLevel = game.CurrentLevel;
        OfferRareLevel(game).Tap("LevelCard.Unlock").Tap("Advert.Finish").WaitFor<LevelForm>();
        Assert.True(game.Settle().CloseAndReopen().Wait(1).Shows("MainMenu.Rare.Note"));
        // Read inside the rare level, just before the skip, so that the difference of one at the
        // end is the price of the skip alone, as set by livesPerRestart.
        var lives = game.EnterLevel().Resolve<IPlayerProfile>().LivesCount;
        Assert.False(game.CanTap("Pause"));

        game.Tap("Skip").Tap("Button.Skip").Tap("Winscreen.Button.NextLevel").Wait(3).EnterLevel();

        Assert.Equal((chainLevel, lives - 1), (game.CurrentLevel, game.Resolve<IPlayerProfile>().LivesCount));
    }

    [Fact]
    public void Two_requests_start_one_level_and_a_level_that_cannot_be_loaded_blocks_nothing()
    {
        using var game = Driver.StartBeforeLevel(3);
        var (level, map) = (game.Resolve<LevelMessenger>(), game.Resolve<LevelProvider>().BasicMapLevels!);
        var boards = 0;
        game.Wait(1);
        level.Subscribe<PreUIBuiltEvent>(_ => boards++);
        // The id that cannot be found goes first and gets time to fail. If that failure left the
        // game busy, the requests below would open nothing.
        level.RaiseEvent(new UnlockLevelLevelEvent("no such level"));
        game.Wait(5);

        level.RaiseEvent(new UnlockLevelLevelEvent(map[4].Id));
        // Raised with no wait after the first request, so it meets a start already under way. One
        // board and the id of map[4], not map[1], show that it was dropped.
        level.RaiseEvent(new UnlockLevelLevelEvent(map[1].Id));
        game.Wait(8);

        Assert.Equal((1, map[4].Id, LevelType.Hard), (boards, game.CurrentLevel!.Id, game.Resolve<ILevelTypeHelper>().CurrentLevelType));
    }

    [Fact]
    public void An_empty_secret_map_starts_nothing_and_a_daily_level_that_is_missing_is_replaced()
    {
        using var game = Driver.StartBeforeLevel(3);
        var (switcher, levels) = (game.Resolve<SwitcherLevels>(), game.Resolve<LevelProvider>());
        // Reflection lets the test replace a map of the running provider: SetValue also uses a
        // setter that is not public, and would throw if the property had none.
        void SetMap(string name, List<LevelMapData.LevelMapElement> map) => typeof(LevelProvider).GetProperty(name)!.SetValue(levels, map);
        SetMap(nameof(levels.DailyGoalsMapLevels), []);
        // Three real levels stay in the map beside the missing one, so that there is something to
        // replace it with.
        SetMap(nameof(levels.DailyChallengeMapLevels), [.. levels.DailyChallengeMapLevels!.Take(3), new() { Id = "missing" }]);

        switcher.StartSecretLevel(new(0, SecretLevelStartPlacement.main));
        Assert.True(game.Wait(2).CanTap("Start"));

        string? replacement = null;
        switcher.StartDailyChallengeLevel(
            new("missing", PlacementStartLevel.daily_calendar) { OnSetFakeLevelID = id => replacement = id });
        game.WaitFor<LevelForm>();
        // The replacement stays null unless the callback runs, so this checks both that the new id
        // was reported and that it belongs to the level that opened.
        Assert.Equal((replacement, LevelType.DailyChallenge), (game.CurrentLevel!.Id, game.CurrentLevel.LevelType));
    }

    [Fact]
    public void Damaged_lists_of_levels_and_categories_read_as_empty()
    {
        using var game = Driver.StartBeforeLevel(5);
        // The text put under these keys is not valid JSON, so reading any of the lists has to
        // survive a parse error.
        foreach (var key in new[] { "OpenedLevels", "UseHintsBonusLevels", "JsonOpenedCategoriesUndefined" })
        {
            game.Resolve<IPreferences>().SetString(key, "{broken");
        }

        game.CloseAndReopen().PlayUntil<CategoriesForm>();

        // An empty list holds no id, so the check passes for one that was never stored. The
        // category opened during play is then the sole entry of a newly written list, with nothing
        // left of the broken text.
        Assert.True(game.Resolve<SwitcherLevels>().CheckHintsBonusLevel("any"));
        Assert.Equal("""["Animals"]""", game.Resolve<IPreferences>().GetString("JsonOpenedCategoriesUndefined"));
    }

    /// <summary>
    /// Shows the pop-up for the first rare level straight through the UI service, whatever the
    /// game's own conditions for such an offer are. The rare map must not be empty. The same driver
    /// comes back after a short wait, so that calls can be chained.
    /// </summary>
    private static Driver OfferRareLevel(Driver game)
    {
        var levels = game.Resolve<LevelProvider>();
        var rare = game.Host.Await(levels.GetVelquorTaskAsync(levels.RareMapLevels![0].Id))!;
        game.Resolve<IUiService>().ShowScreen<DisplayLevelPopUpForm, DisplayLevelPopUpFormDataContainer>(new(rare) { RareLevel = true });
        return game.Wait(1);
    }
}

/*
 * Covers locked cells, the letters a level gives away, and how both survive a restart, a reopen or
 * a change of rules. Locks are opened by solving the cells that Neighbours finds, and gifts are
 * recognised by IsForceOpened. Several tests start a level under one set of configs and enter it
 * again under another, so that saved cells meet rules they were not made for. Describe turns the
 * state of a game into text that can be compared after the game has been closed.
 */
using System.Globalization;
using System.Text.Json;

namespace Velquor.Game.Tests.Modes;

public sealed class LockAndGiftTests
{
    [Fact]
    public void A_win_while_the_gift_is_announced_takes_the_announcement_away()
    {
        using var game = Driver.StartBeforeLevel(6).Under("classic");
        game.PlayUntil<OpenLettersPopup>();

        // The solved event is raised while the popup is open, so the win and the announcement
        // compete for the screen.
        game.Resolve<LevelMessenger>().RaiseEvent<DecodedAllWordEvent>();

        Assert.False(game.Wait(5).Shows<OpenLettersPopup>());
        game.EnterLevel();
    }

    [Fact]
    public void The_announcement_of_the_letters_counts_them_in_its_title()
    {
        using var game = Driver.StartBeforeLevel(9);
        var popup = game.PlayUntil<OpenLettersPopup>();
        game.Wait(1.8);

        // The number is taken from the visible label itself, so the test holds for any grant: "+1"
        // asks for the singular title, and "+3" for the general one.
        var count = popup.FindAll<Label>().First(label => Driver.IsVisible(label) && label.Text.StartsWith('+')).Text;
        var title = popup.FindAll<PopupFrame>().Single().Title.Key;
        Assert.Equal(count == "+1" ? "OpenLetters.Title.One" : "OpenLetters.Title", title);
    }

    [Fact]
    public void A_double_lock_needs_both_neighbours_and_a_single_lock_one()
    {
        using var game = Driver.StartBeforeLevel(20).Under("manual", """{"cutWordsConfig":{"enable":false}}""").EnterLevel();
        var twice = game.Cells().First(cell => cell.LockerState.LockerType == LockerType.DoubleLocker);
        var once = game.Cells().First(cell => cell.LockerState.LockerType == LockerType.SingleLocker);

        game.Solve(Neighbours(twice)[1]);
        // Solving the neighbour on the right marks that side with 1 and leaves the left at 0, so
        // the cell is still locked.
        Assert.Equal((true, 0, 1), (twice.LockerState.IsBusy, twice.LockerState.LeftSide, twice.LockerState.RightSide));

        game.Solve(Neighbours(twice)[0]).Solve(Neighbours(once)[0]);
        Assert.All([once, twice], cell => Assert.Equal(LockerType.Done, cell.LockerState.LockerType));
    }

    [Fact]
    public void A_cell_that_opens_after_its_number_was_solved_hides_the_number_as_the_other_cells_of_it_do()
    {
        using var game = Driver.StartInLevel(20);
        // The locked cell needs a free partner with the same number, so that the number can be
        // solved while the lock is still closed.
        var locked = game.Cells().First(cell => cell.LockerState.LockerType == LockerType.SingleLocker
            && game.Cells().Any(other => other.Number == cell.Number && !other.LockerState.IsBusy && !other.IsDecoded));
        var solved = game.Cells().First(other => other.Number == locked.Number && !other.LockerState.IsBusy);

        game.Solve(solved);
        // The filter runs as the loop goes, so a neighbour that was filled by the solving of an
        // earlier one is passed over.
        foreach (var neighbour in Neighbours(locked).Where(cell => !cell.IsDecoded))
            game.Solve(neighbour);
        game.Wait(3);

        Assert.Equal(LockerType.Done, locked.LockerState.LockerType);
        Assert.True(locked.IsBlockedKey);
        Assert.All([solved, locked], cell => Assert.False(ShowsNumber(cell), $"cell {cell.ID} shows its solved number"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("manual")]
    public void A_closed_level_comes_back_with_its_counters_locks_and_gifts(string? preset)
    {
        using var game = Driver.StartBeforeLevel(21).Under(preset).EnterLevel();
        // A solved neighbour moves a lock on and a wrong letter moves a counter, so the saved
        // state differs from that of a fresh level.
        game.Solve(Neighbours(game.Cells().First(cell => cell.LockerState.IsBusy))[0]).Mistype().Wait(2);
        // Without a gift on the board the comparison below would say nothing about gifts.
        Assert.Contains(game.Cells(), cell => cell.IsForceOpened);
        var before = Describe(game);

        Assert.Equal(before, Describe(game.CloseAndReopen().EnterLevel()));
    }

    [Theory]
    [InlineData("""{"blockersConfig":{"general":{"enable":false}}}""")]
    [InlineData("""{"featureConfig":{"validationModeEnable":false}}""")]
    public void Saved_locks_do_not_outlast_the_rules_that_open_them(string laterConfigs)
    {
        using var game = Driver.StartBeforeLevel(20).Under("manual").EnterLevel();
        game.Solve(game.Clues[0].Keys.First(cell => !cell.IsDecoded && !cell.LockerState.IsBusy));
        game.Under("manual", laterConfigs).EnterLevel();

        Assert.False(game.Resolve<LockersService>().IsLockersAvailable);
        // The saved locks are still on the cells although the service that handles them is off, so
        // the win below has to get past them.
        Assert.Contains(game.Cells(), cell => cell.LockerState.LockerType != LockerType.None);
        game.WinLevel();
    }

    [Fact]
    public void Gift_letters_go_to_the_cells_that_the_level_names_first()
    {
        using var game = Driver.StartInLevel(4);
        // Sorted because the cells come in board order, which need not be the order of their
        // priorities.
        Assert.Equal([1, 2], game.Cells().Where(cell => cell.IsForceOpened).Select(cell => cell.OpenLettersPriorityNumber).Order());
    }

    [Fact]
    public void A_streak_that_grants_more_letters_than_the_first_stage_has_opens_just_that_stage()
    {
        using var game = Driver.StartBeforeLevel(22);
        const string Stages = """[{"levelsWin":1,"openLettersConfig":500},{"levelsWin":1000,"openLettersConfig":500}]""";
        // Three dollar signs make triple braces the place for a value, so the single and double
        // braces of the JSON stand as plain text.
        game.Under(null, $$$"""{"winStreakConfig":{"winStreakStages":{{{Stages}}} }}""");
        game.PlayUntil(() => game.Clues.Count > 0, solves: false).Wait(6);

        var stages = game.Resolve<KeyStorage>().KeysByStages;
        // A grant of 500 is larger than the first stage, which must be opened completely without
        // any letter spilling over into the second.
        Assert.All(stages[0], cell => Assert.True(cell.IsForceOpened));
        Assert.DoesNotContain(stages[1], cell => cell.IsForceOpened);
        game.WinLevel();
    }

    [Fact]
    public void A_restored_level_whose_grant_grew_opens_only_the_letters_still_missing()
    {
        using var game = Driver.StartBeforeLevel(22).EnterLevel();
        game.Mistype().Wait(2);
        var gift = game.Resolve<OpenLettersService>();
        // The gift letters of the first visit are kept here, so that they can be looked for after
        // the grant has grown.
        var restored = game.Cells().Where(cell => cell.IsForceOpened).ToHashSet();
        Assert.Equal(gift.TotalOpenLettersCount, restored.Count);

        const string Stages = """[{"levelsWin":1,"openLettersConfig":3},{"levelsWin":1000,"openLettersConfig":3}]""";
        game.Under(null, $$$"""{"winStreakConfig":{"winStreakStages":{{{Stages}}} }}""").EnterLevel();

        gift = game.Resolve<OpenLettersService>();
        Assert.True(gift.TotalOpenLettersCount > restored.Count);
        // The total must equal the new grant, not the old and the new added up: with 2 letters
        // back and a grant of 5, 3 more are opened.
        Assert.Equal(gift.TotalOpenLettersCount, game.Cells().Count(cell => cell.IsForceOpened));
        // The first argument is the larger set, so this asks that the cells opened earlier are
        // still among the open ones.
        Assert.Subset(game.Cells().Where(cell => cell.IsForceOpened).Select(cell => cell.ID).ToHashSet(), restored.Select(cell => cell.ID).ToHashSet());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Locks_in_every_word_with_gifts_cut_words_and_ciphers_can_all_be_solved(bool fillsByItself)
    {
        const string Everywhere = """{"minLevel":1,"countWordsPercent":[{"levelType":"Basic","countWordsPercent":50}]}""";
        using var game = Driver.StartBeforeLevel(22);
        // The options set here take effect with the reopen below, not in the game that is already
        // running.
        game.Options = new()
        {
            Configs = $$"""
                {
                    "featureConfig": { "coreAutoInputEnable": {{(fillsByItself ? "true" : "false")}} },
                    "hiddenCipherModeConfig": { "enable": true },
                    "cutWordsConfig": { "enable": true },
                    "blockersConfig": { "lock1": {{Everywhere}}, "lock2": {{Everywhere}} }
                }
                """,
        };

        game.CloseAndReopen().EnterLevel();
        // Makes sure that the configs really placed many locks; with few or none, playing six
        // levels would be no test of them.
        Assert.True(game.Cells().Count(cell => cell.LockerState.IsBusy) > 5);
        game.PlayLevels(6);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Locks_placed_by_the_level_move_at_a_restart_only_if_told_to(bool moves)
    {
        // The bool is written out by hand because C# formats it as "True", which JSON does not
        // accept.
        var rule = $$"""{"manualSequence":true,"changePositionRestart":{{(moves ? "true" : "false")}}}""";
        var configs = $$"""{"openLettersSettingsConfig":{"openLetters":false},"blockersConfig":{"lock1":{{rule}},"lock2":{{rule}} } }""";
        using var game = Driver.StartBeforeLevel(20).Under(null, configs).EnterLevel();
        // A local function, so that the cells are read afresh on each call, before and after the
        // restart.
        List<int> Priorities() => [.. game.Cells().Where(cell => cell.LockerState.IsBusy).Select(cell => cell.LockersPriorityNumber)];
        var before = Priorities();
        // Locks placed by the level have a priority other than 0, so a 0 after the restart means
        // that a lock now sits on a cell the level did not name.
        Assert.True(before.Count > 1 && !before.Contains(0));

        game.Resolve<LevelController>().RestartLevel();
        game.Wait(1).EnterLevel();
        Assert.Equal((before.Count, moves), (Priorities().Count, Priorities().Contains(0)));
    }

    [Fact]
    public void Analytics_names_a_gift_by_its_word_and_its_letter()
    {
        using var game = Driver.StartInLevel(4);
        var words = game.Resolve<WordStorage>();
        using var report = JsonDocument.Parse(game.Resolve<ILevelFacts>().OpenedLetters.Json);

        // In the report W is the index of a word in the given list and L the index of a letter in
        // that word; together they lead back to the cell.
        IEnumerable<UIKey> Named(string list, IEnumerable<IWord> among) => report.RootElement.GetProperty(list).EnumerateArray()
            .Select(place => among.ElementAt(place.GetProperty("W").GetInt32()).Keys[place.GetProperty("L").GetInt32()]);
        // Sets are compared, so the order of the report does not matter, but a cell that is
        // missing or too many does.
        Assert.Equal(
            game.Cells().Where(cell => cell.IsForceOpened).ToHashSet(),
            [.. Named("PhraseAnalyticsOpenedLetters", words.UIPassphraseWords), .. Named("DefinitionsAnalyticsOpenedLetters", game.Clues)]);
    }

    /// <summary>
    /// Looks at what is visible on the cell, since a hidden label may still hold the number.
    /// </summary>
    private static bool ShowsNumber(UIKey cell) =>
        cell.FindAll<Label>().Any(label => Driver.IsVisible(label) && label.Text == cell.Number.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Neighbours are cells of the same word whose IntID differs by 1, so a cell at the end of a
    /// word has one and a cell inside it has two. They come in the order of the word's keys, and
    /// the double lock test relies on the left one being first.
    /// </summary>
    private static List<UIKey> Neighbours(UIKey cell) => [.. cell.ParentWord.Keys.Where(other => Math.Abs(other.IntID - cell.IntID) == 1)];

    /// <summary>
    /// The result is plain text, taken at the time of the call, so it stays as it was when the game
    /// it describes is closed. Lock states are serialized so that both sides of a half-open lock
    /// are compared as well.
    /// </summary>
    private static List<string> Describe(Driver game) =>
    [
        $"{game.Resolve<MovesModeController>().MovesCount} moves, {game.Resolve<MistakesModeController>().MistakesCount} mistakes",
        .. game.Cells().Select(cell =>
            $"{cell.ID} {cell.IsDecoded} {cell.IsForceOpened} {JsonSerializer.Serialize(cell.LockerState)}"),
    ];
}

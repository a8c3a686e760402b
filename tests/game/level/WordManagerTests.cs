/*
 * Covers which cell or clue is selected as a level is filled, checked for mistakes or restored,
 * under the presets that choose in different ways. Most tests start recording an event, act
 * through Driver or raise a level event, and then read the recorded events and the cells. A
 * recorder has to be in place before the action, because its list is what the test waits on or
 * counts.
 */
namespace Velquor.Tests.Level;

public sealed class WordManagerTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("manual")]
    [InlineData("classic")]
    [InlineData("checkmarks")]
    public void Filling_a_clue_moves_on_to_the_next_one_that_needs_letters(string? preset)
    {
        using var game = Driver.StartInLevel(3, new() { Preset = preset });
        var manager = game.Resolve<IBaseWordManager>();
        var first = manager.SelectedWord!;

        game.Solve([first]).Wait(2);

        Assert.True(first.IsDecoded);
        // Assert.Same asks for the very word object that holds the first open cell, not just one
        // with equal content.
        Assert.Same(game.OpenCells()[0].ParentWord, manager.SelectedWord);
    }

    [Theory]
    [InlineData("classic")]
    [InlineData("strict")]
    public void A_full_board_with_a_wrong_letter_is_reported_once(string preset)
    {
        using var game = Driver.StartInLevel(3, new() { Preset = preset });
        var reports = game.Record<ShowMistakesCheckPopupEvent>();

        game.FillWrongly().Wait(1);

        // On a full board the undecoded cells are the wrong ones, so their number is the count to
        // expect. Assert.Single fails on none or on two reports and hands back the one it found.
        Assert.Equal(game.Cells().Count(cell => !cell.IsDecoded), Assert.Single(reports).MistakesCount);
        Assert.Empty(game.Wins);
    }

    [Theory]
    [InlineData("classic", null)]
    [InlineData("strict", null)]
    [InlineData("classic", """{"cutWordsConfig":{"enable":true,"levelTypeCut":[]}}""")]
    public void The_mistakes_check_clears_wrong_letters_and_gives_the_input_back(string preset, string? configs)
    {
        using var game = Driver.StartInLevel(3, new() { Preset = preset, Configs = configs });
        var results = game.Record<ShowMistakesCheckResultPopupEvent>();
        var right = game.OpenCells()[0];
        // OpenCells is asked again after the first cell is solved, so the wrong letter goes into a
        // different, still open cell.
        var wrong = game.Solve(right).OpenCells()[0];
        game.Mistype(wrong);

        game.Resolve<LevelMessenger>().RaiseEvent<ShowMistakesLevelEvent>();
        // The results are awaited before going on, since the check runs over some time after the
        // event is raised.
        game.WaitUntil(() => results.Count > 0).EnterLevel();

        Assert.True(results[0].MistakesCount > 0);
        Assert.True(right.IsBlockedKey);
        Assert.False(wrong.IsFilledUp);
    }

    [Theory]
    [InlineData("classic")]
    [InlineData("strict")]
    public void After_the_mistakes_check_the_first_letter_typed_goes_into_a_cell(string preset)
    {
        using var game = Driver.StartInLevel(3, new() { Preset = preset });
        var results = game.Record<ShowMistakesCheckResultPopupEvent>();
        var right = game.OpenCells()[0];
        var wrong = game.Solve(right).OpenCells()[0];
        // Tapping the solved cell leaves the selection on a cell that the check then blocks.
        // Unless the selection moves on, the next letter has nowhere to go.
        game.Mistype(wrong).Tap(right).Wait(0.5);

        game.Resolve<LevelMessenger>().RaiseEvent<ShowMistakesLevelEvent>();
        game.WaitUntil(() => results.Count > 0).EnterLevel();
        // Counted after the check has cleared the wrong letter; an earlier count would include
        // that letter and hide a newly typed one.
        var filled = game.Cells().Count(cell => cell.IsFilledUp);
        game.Type(wrong.OriginSymbol).Wait(0.5);

        Assert.True(right.IsBlockedKey);
        Assert.True(game.Cells().Count(cell => cell.IsFilledUp) > filled, "the first letter typed after the check went nowhere");
    }

    [Fact]
    public void With_the_skip_button_the_mistakes_check_hides_the_keyboard_twice_and_brings_it_back()
    {
        using var game = Driver.StartInLevel(3, new() { Preset = "strict" });
        var statuses = game.Record<ChangeKeyboardStatusEvent>();
        var results = game.Record<ShowMistakesCheckResultPopupEvent>();
        game.Mistype(game.OpenCells()[0]);

        game.Resolve<LevelMessenger>().RaiseEvent<ShowMistakesLevelEvent>();
        game.WaitUntil(() => results.Count > 0).Wait(1);

        // The pairs are (IsKeyboardOn, ShowKeyboard) in the order they were raised: hidden, hidden
        // again, then shown. A missing or an extra change fails as much as a wrong one.
        Assert.Equal(
            [(false, false), (false, false), (true, true)],
            statuses.Select(status => (status.IsKeyboardOn, status.ShowKeyboard)));
    }

    [Fact]
    public void Selecting_the_last_clue_of_a_long_list_scrolls_it_into_view()
    {
        using var game = Driver.StartInLevel(3);
        game.OpenTemporary(LevelType.Rare);
        var last = game.OpenCells()[^1];
        // Makes sure that the cell is out of reach at first, as otherwise a list that did not
        // scroll would pass.
        Assert.False(game.CanTap(last));

        last.Select();

        Assert.True(game.Wait(0.5).CanTap(last));
    }

    // A board restored with every clue cell given: none can be chosen by the clues' rule, so the quote's first open cell is,
    // and the typed letter lands there instead of vanishing.
    [Theory]
    [InlineData(null)]
    [InlineData("classic")]
    public void A_level_restored_with_every_clue_cell_given_chooses_the_quote_and_takes_the_letter(string? preset)
    {
        using var game = Driver.StartInLevel(5, new() { Preset = preset });
        // The high priority is there to block the clue cells before the level's own handling of
        // the load picks a cell. The subscription lasts until the end of the test, so it is in
        // place when the level is entered again.
        using var giving = game.Resolve<LevelMessenger>().Subscribe<SituationLoadedEvent>(
            _ => game.Clues.SelectMany(row => row.Keys).ToList().ForEach(cell => cell.BlockKey()), highPriority: true);

        game.Reenter().Wait(1);

        var quote = game.Cells().First(cell => cell.IsPhrase && !cell.IsBlockedKey && !cell.IsFilledUp);
        game.Type(quote.OriginSymbol).Wait(1);
        Assert.True(quote.IsFilledUp);
    }

    // The normal manager looks past a locked cell; the one of the check marks selects the first unblocked cell or nothing.
    [Theory]
    [InlineData(null, true)]
    [InlineData("checkmarks", false)]
    public void The_first_selection_passes_a_locked_cell_only_in_normal_play(string? preset, bool selects)
    {
        using var game = Driver.StartInLevel(5, new() { Preset = preset });
        var level = game.Resolve<LevelMessenger>();
        var first = game.Resolve<WordStorage>().UIEncryptedWords.SelectMany(row => row.Keys).First(cell => !cell.IsBlockedKey);
        var selections = game.Record<SelectKeyEvent>();
        // Locked once the level's own parts have looked at the locks, just before the first selection.
        using var locking = level.Subscribe<CheckAllEncryptedWord>(_ => first.SetLock(LockerType.SingleLocker), highPriority: true);
        using var lockingFirst = level.Subscribe<SituationLoadedEvent>(_ => first.SetLock(LockerType.SingleLocker), highPriority: true);

        // Raising the load event again makes the level choose its first cell once more, now with
        // the lock in place.
        level.RaiseEvent<SituationLoadedEvent>();

        // With no preset another cell is chosen, so something is recorded; with the check marks
        // the list stays empty.
        Assert.Equal(selects, selections.Count > 0);
        Assert.DoesNotContain(selections, selection => selection.Key == first);
    }
}

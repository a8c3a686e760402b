/*
 * Plays with the mistakes check, the copy booster and the advert break through the keys and popups
 * a player would use, then compares balances and counters with those read beforehand. Presets and
 * extra configs passed to Under decide which of these features a level has. An advert is ended by
 * tapping its finish button, and what it grants is checked after that.
 */
namespace Velquor.Game.Tests.Modes;

public sealed class BoosterTests
{
    [Fact]
    public void A_check_is_spent_only_when_it_has_something_to_show()
    {
        using var game = Driver.StartBeforeLevel(5).Under("classic").EnterLevel();
        var checks = game.Resolve<IMistakesCheckSystem>();
        var (balance, key) = (checks.HintCount.CurrentValue, game.Shown<KeyboardMistakesCheckButton>()!);

        // The board has no wrong letter yet, so the check reports none and the balance must stay
        // as it was.
        game.Tap(key).WaitUntil(() => game.Shows("MistakesCheck.Result.None")).Tap("Button.Continue");
        Assert.Equal(balance, checks.HintCount.CurrentValue);

        game.Mistype().Tap(key).WaitUntil(() => game.Shows("MistakesCheck.Errors"));
        // The second check finds a mistake and costs one: the stored count is one lower, and the
        // balance of this level goes from 0 to -1.
        Assert.Equal((balance - 1, -1), (game.Resolve<IPlayerProfile>().MistakesCheckCount, checks.HintsLevelBalance));
    }

    [Theory]
    [InlineData("classic", false)]
    [InlineData("classic", true)]
    [InlineData("strict", false)]
    [InlineData("strict", true)]
    public void A_wrong_letter_in_the_quote_or_a_clue_is_a_mistake_to_show(string preset, bool inQuote)
    {
        using var game = Driver.StartBeforeLevel(5).Under(preset).EnterLevel();
        var checks = game.Resolve<IMistakesCheckSystem>();
        var balance = checks.HintCount.CurrentValue;
        // For a clue the cell is null, which leaves the choice of cell to Mistype.
        var cell = inQuote ? game.Cells().First(cell => cell.IsPhrase && !cell.IsDecoded) : null;

        game.Mistype(cell).Tap(game.Shown<KeyboardMistakesCheckButton>()!).WaitUntil(() => game.Shows("MistakesCheck.Errors"));

        Assert.Equal(balance - 1, checks.HintCount.CurrentValue);
    }

    [Fact]
    public void Without_checks_the_key_refills_for_an_advert_and_checks_nothing()
    {
        using var game = Driver.StartBeforeLevel(5).Under("classic").EnterLevel();
        var checks = game.Resolve<IMistakesCheckSystem>();
        // Adding the negative of the balance brings it to exactly zero, whatever the profile
        // started with.
        checks.TryAddHints(-checks.HintCount.CurrentValue);
        game.Mistype().Tap(game.Shown<KeyboardMistakesCheckButton>()!).Tap("Advert.Finish").Wait(3);

        // The advert adds one check and does not spend it, so the wrong letter on the board stays
        // unreported.
        Assert.Equal((1, CheckSystemStatus.Ready), (checks.HintCount.CurrentValue, checks.SystemStatus.CurrentValue));
        Assert.False(game.Shows<MistakesCheckResultPopUp>());
    }

    [Fact]
    public void A_full_wrong_board_offers_a_check_once_in_a_level()
    {
        using var game = Driver.StartBeforeLevel(5).Under("classic").EnterLevel();
        game.FillWrongly().Tap<MistakesCheckPopUp>("Close");
        // A right letter that is not blocked is overwritten with a wrong one, which completes a
        // wrong board a second time in the same level.
        game.Mistype(game.Cells().First(cell => cell.IsDecoded && !cell.IsBlockedKey)).Wait(2);
        Assert.False(game.Shows<MistakesOfferPopUp>());
    }

    [Fact]
    public void Under_strict_rules_the_offered_check_counts_as_a_revive()
    {
        using var game = Driver.StartBeforeLevel(3).Under("strict").EnterLevel();
        game.FillWrongly().Tap<LastMistakesCheckPopUp>("MistakesCheck.Find").Tap("Advert.Finish").Wait(1);
        Assert.Equal(1, game.Resolve<StateCounter>().ReviveCount);
        // Winning afterwards shows that the level can still be played after the revive.
        game.WinLevel();
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void A_copy_fills_the_found_letters_only_and_is_free_in_the_first_levels(int level, int cost)
    {
        using var game = Driver.StartBeforeLevel(level).Under("manual").EnterLevel();
        var (copy, moves) = (game.Resolve<BoosterCopyController>(), game.Resolve<MovesModeController>());
        game.Solve([game.Clues[0]]);
        // Solving one clue finds certain numbers, and these are collected before the copy; the
        // other cells with these numbers are the ones it may fill.
        var found = game.Cells().Where(cell => cell.IsDecoded).Select(cell => cell.Number).ToHashSet();
        var (boosters, movesLeft) = (copy.BoosterCopyCount, moves.MovesCount);

        game.Tap(game.Shown<KeyboardBoosterCopyButton>()!).Wait(1);

        // Compares both ways: a cell with a found number must be blocked, and a cell with any
        // other number must not be.
        Assert.All(game.Cells(), cell => Assert.Equal(found.Contains(cell.Number), cell.IsBlockedKey));
        // Level 4 costs 0 and level 5 costs 1, while the number of moves stays the same in both.
        Assert.Equal((boosters - cost, movesLeft), (copy.BoosterCopyCount, moves.MovesCount));
        Assert.Equal(boosters - cost, game.CloseAndReopen().Resolve<IPlayerProfile>().BoosterCopyData?.BoosterCopyCount);
    }

    [Fact]
    public void A_free_copy_key_with_nothing_left_to_copy_greys_out_without_its_endless_mark()
    {
        using var game = Driver.StartBeforeLevel(4).Under("manual").EnterLevel();
        var key = game.Shown<KeyboardBoosterCopyButton>()!;
        game.Solve([game.Clues[0]]);
        Assert.True(game.Resolve<BoosterCopyController>().IsInfinityBoosterActive());

        game.Tap(key).Wait(1);

        Assert.False(key.Interactor.Interactable);
        // Labels may still exist on the key, so the test looks for one that is visible and has
        // text.
        Assert.DoesNotContain(key.FindAll<Label>(), label => Driver.IsVisible(label) && label.Text.Length > 0);
    }

    [Fact]
    public void While_the_copy_boosters_advert_runs_its_key_keeps_the_advert_mark_beside_a_spinner()
    {
        using var game = Driver.StartBeforeLevel(5).Under("manual").EnterLevel();
        var copy = game.Resolve<BoosterCopyController>();
        // With no boosters left, the tap below leads to an advert instead of a copy.
        copy.BoosterCopyCount = 0;
        copy.OnCopyBoosterCollected();
        game.Solve([game.Clues[0]]);
        var key = game.Shown<KeyboardBoosterCopyButton>()!;

        game.Tap(key).WaitFor<AdvertCard>();

        Assert.True(Driver.IsVisible(key.Find("AdvertMark")!), "the advert mark went while the advert runs");
        // The spinner is told from the key's other images by its Spin component; the same search
        // must find nothing once the advert is over.
        Assert.Contains(key.FindAll<Image>(), image => Driver.IsVisible(image) && image.Get<Spin>() is not null);
        game.Tap("Advert.Finish").Wait(1);
        Assert.DoesNotContain(key.FindAll<Image>(), image => Driver.IsVisible(image) && image.Get<Spin>() is not null);
    }

    [Fact]
    public void An_advert_break_waits_for_its_countdown_and_a_finished_word()
    {
        // Automatic input is switched off so that solving the first clue does not fill letters
        // elsewhere, and the second clue is still there to be finished.
        using var game = Driver.StartBeforeLevel(8).Under("adverts", """{"featureConfig":{"coreAutoInputEnable":false}}""").EnterLevel();
        var counter = game.Resolve<StateCounter>();
        // The long wait lets the countdown run out while no word is being finished, and the
        // counter must still be 0. The next solved clue then brings the break.
        game.Solve([game.Clues[0]]).Wait(125);
        Assert.Equal(0, counter.InGameInter);

        game.Solve([game.Clues[1]]).WaitFor<AdBreakPopup>();
        game.Tap("Advert.Finish").WaitUntil(() => game.CanType);
        Assert.Equal((1, 0), (counter.InGameInter, game.Wins.Count));
    }
}

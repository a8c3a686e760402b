/*
 * Plays levels whose words come in stages and checks how a stage is opened, how its letters reach
 * the quote and how secret numbers and their tips behave. SolveFirstStage starts a game under a
 * preset and solves the rows of stage 0, and StagesOf reads which stage is shown and how far the
 * stages are open. The tests about secret numbers first play on until a board has one. Several
 * tests compare rectangles on the screen, so they wait for the view before they measure.
 */
namespace Velquor.Game.Tests.Modes;

public sealed class StageTests
{
    private const int FirstStagedLevel = 22;

    [Fact]
    public void A_solved_stage_holds_the_keyboard_until_the_next_is_opened_and_that_is_remembered()
    {
        using var game = SolveFirstStage("ciphers");
        Assert.False(game.CanType);

        // Closing the transfer pop-up leaves stage 0 on view, yet stage 1 already counts as open,
        // hence (0, 1).
        game.Tap("NewWords.Free").Tap<TransferPopUp>("Close").Wait(1);
        Assert.Equal((0, 1), StagesOf(game));

        // The second tap finds the stage open, so it goes straight there without asking about the
        // transfer again.
        game.Tap("NewWords.Free").Wait(1);
        Assert.False(game.Shows<TransferPopUp>() || game.Shows<NewWordsPanel>());
        Assert.Equal((1, 1), StagesOf(game));

        game.CloseAndReopen().EnterLevel();
        Assert.Equal((1, 1), StagesOf(game));
        // One entry for each stage: 1 for the solved first stage and 0 for the second, which is
        // shown but not yet solved.
        Assert.Equal([1, 0], game.Resolve<LevelStageController>().CompletedStages);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(3)]
    public void The_transfer_button_shows_the_booster_with_its_count_or_with_the_advert_that_brings_one(int boosters)
    {
        using var game = SolveFirstStage("ciphers");
        game.Tap("NewWords.Free").WaitFor<TransferPopUp>();
        var popup = game.Shown<TransferPopUp>()!;
        // Sets the count on the open pop-up, so each row is tested without earning or spending
        // boosters.
        popup.Init(boosters);
        game.Wait(0.5);

        // Single throws when there is no match or more than one, so a picture drawn twice fails
        // here too. The count is then sought beside that picture, under the same parent.
        var booster = popup.FindAll<Image>().Single(image => image.Picture?.Name == "items/copy");
        var count = booster.Parent!.FindAll<Label>().Single(label => label.Text == $"{boosters}");
        var advert = popup.FindAll<Image>().Where(image => image.Picture == Icon.Video.ToPicture()).Any(Driver.IsVisible);
        // The booster shows in each case. A count of 0 or -1 hides its number and brings the
        // advert, so 0 gives (true, true, false) and 3 gives (true, false, true).
        Assert.Equal((true, boosters <= 0, boosters > 0), (Driver.IsVisible(booster), advert, Driver.IsVisible(count)));
    }

    [Fact]
    public void The_hint_of_a_solved_stage_hides_none_of_its_words_nor_a_key()
    {
        using var game = SolveFirstStage("ciphers");
        game.Wait(1);

        // The parent of the label is measured, so the whole box of the hint counts and not just
        // its text.
        var hint = game.Scene.Root.FindAll<Label>().Single(label => label.Key == "NewWords.Hint" && Driver.IsVisible(label)).Parent!.WorldRect;
        // Each word is cut to the part inside its scroll view. Words scrolled out of sight give an
        // empty rectangle and are dropped, as nothing can cover them.
        var words = game.Scene.Root.FindAll<Label>()
            .Where(label => label.Text.Length > 0 && Driver.IsVisible(label) && label.FindInParents<ScrollView>() is not null)
            .Select(label => label.WorldRect.Intersect(label.FindInParents<ScrollView>()!.WorldRect)).Where(seen => !seen.IsEmpty).ToList();

        // Without a single visible word the overlap check below would pass without testing
        // anything.
        Assert.NotEmpty(words);
        Assert.DoesNotContain(words, seen => seen.Overlaps(hint));
        Assert.DoesNotContain(game.Resolve<IKeyboardModel>().Buttons, key => key.GetButtonTransform.WorldRect.Overlaps(hint));
    }

    [Fact]
    public void The_hint_of_a_solved_stage_over_the_bare_foot_of_its_last_row_leaves_that_row_in_view()
    {
        using var game = SolveFirstStage("ciphers");
        game.Wait(1);

        var board = game.Resolve<LevelBoard>();
        var page = board.Pages.ChildScrollList.ElementAt(board.Pages.CurrentPage);
        var view = page.WorldRect;
        // Heights grow upwards, so a text whose bottom lies under that of the view is cut off. The
        // text itself is measured rather than its label, and one unit is allowed for rounding.
        var hidden = page.Content.Children.Where(row => row.Active).SelectMany(row => row.FindAll<Label>())
            .Where(label => label.Text.Length > 0 && label.IsActiveInHierarchy)
            .Select(label => label.TextRect.Transform(label.WorldMatrix)).Where(text => text.Bottom < view.Bottom - 1);

        Assert.Empty(hidden);
    }

    [Theory]
    [InlineData("ciphers", true, "Transfer.Now", "Advert.Finish")]
    [InlineData("ciphers", false, "Transfer.Without")]
    [InlineData("chain", true)]
    public void Letters_reach_the_quote_only_by_a_transfer(string preset, bool isTransferred, params string[] taps)
    {
        using var game = SolveFirstStage(preset);
        game.Tap("NewWords.Free");
        // The "chain" row has no taps: there the letters must reach the quote without a question
        // being answered.
        Array.ForEach(taps, name => game.Tap(name));
        game.WaitUntil(() => StagesOf(game).Shown == 1 && game.CanType);

        // Only a declined transfer leaves decoded keys behind in stage 0.
        Assert.Equal(!isTransferred, game.Resolve<KeyStorage>().HasDecodedKeysInStageNotTransferredToPhrase(0));
        // Stage 1 must start unsolved, whichever way was taken. Cells that the level itself forced
        // open are the exception.
        Assert.DoesNotContain(game.Resolve<KeyStorage>().KeysByStages[1], cell => cell.IsDecoded && !cell.IsForceOpened);
    }

    [Fact]
    public void The_next_stage_opens_early_for_an_advert_but_not_for_a_swipe()
    {
        using var game = Driver.StartInLevel(FirstStagedLevel);
        var middle = game.Resolve<LevelBoard>().Pages.WorldRect.Center;
        // Only X changes between the two points, so the drag is purely horizontal, from right to
        // left across the pages.
        game.Host.Drag(middle with { X = 900 }, middle with { X = 100 });
        Assert.Equal((0, 0), StagesOf(game.Wait(1)));

        // Nothing is solved yet in this game, so it is the advert alone that opens stage 1.
        game.Tap("NewWords.Advert").Tap("Advert.Finish").Wait(1);
        Assert.Equal(1, StagesOf(game).Open);
    }

    [Fact]
    public void A_number_shows_when_its_word_is_solved_and_a_secret_one_when_a_later_stage_has_it()
    {
        using var game = Driver.StartBeforeLevel(FirstStagedLevel).Under("ciphers");
        // Plays on until the board holds a secret number, so the test does not rely on a certain
        // level having one.
        game.PlayUntil(() => game.CanType && game.Cells().Any(cell => cell.IsCipherSecret)).EnterLevel();
        var secret = game.Cells().First(cell => cell.IsCipherSecret);
        Assert.True(secret.IsCipherLocked);

        game.Solve(game.Resolve<WordStorage>().RowsOfStage(0));
        // Solving the words of its own stage breaks the lock, but the number stays secret until a
        // later stage uses it.
        Assert.Equal((false, true), (secret.IsCipherLocked, secret.IsCipherSecret));
        game.Tap(secret).WaitFor<CipherTip>();
        Assert.False(game.Wait(5.5).Shows<CipherTip>());

        game.Tap("NewWords.Free").Tap("Transfer.Without").Wait(1);
        // Takes a word of stage 1 that contains the same number. Solving that one word is enough
        // to reveal the cell in stage 0.
        game.Solve([game.Resolve<WordStorage>().RowsOfStage(1).First(word => word.Keys.Any(cell => cell.Number == secret.Number))]);
        Assert.False(secret.IsCipherSecret);
    }

    [Fact]
    public void A_tap_on_a_fading_tip_keeps_it_and_starts_its_fade_again()
    {
        using var game = Driver.StartBeforeLevel(FirstStagedLevel).Under("ciphers");
        game.PlayUntil(() => game.CanType && game.Cells().Any(cell => cell.IsCipherSecret)).EnterLevel();
        var secret = game.Cells().First(cell => cell.IsCipherSecret);
        game.Solve(game.Resolve<WordStorage>().RowsOfStage(0));
        game.Tap(secret).WaitFor<CipherTip>();
        game.Wait(0.5);

        // The second tap comes 0.1 seconds into the fade. The tip must still show 0.15 seconds
        // after it and be gone by 0.35 seconds after it, so the fade runs anew from the second
        // tap.
        game.Tap(secret).Wait(0.1).Tap(secret);
        Assert.True(game.Wait(0.15).Shows<CipherTip>());
        Assert.False(game.Wait(0.2).Shows<CipherTip>());
    }

    [Fact]
    public void A_masked_number_turns_into_its_number_at_once_while_its_lock_breaks()
    {
        using var game = Driver.StartBeforeLevel(FirstStagedLevel).Under("ciphers");
        game.PlayUntil(() => game.CanType && game.Cells().Any(cell => cell.IsCipherSecret)).EnterLevel();
        var masked = game.Cells().First(cell => cell is { IsPhrase: false, IsCipherLocked: false, IsCipherSecret: false });
        // Puts an ordinary clue cell into the secret state directly, so the reveal can be tested
        // without solving a later stage.
        masked.PresetCipher(isCipherLocked: false, isCipherSecret: true);

        // No time passes between this call and the checks, so the breaking lock and the number
        // must be visible at the same moment.
        masked.SetCipherSecret(false);

        Assert.Contains(masked.FindAll<CipherLock>(), Driver.IsVisible);
        Assert.Contains(masked.FindAll<Label>(), label => Driver.IsVisible(label) && label.Text == $"{masked.Number}");
    }

    [Fact]
    public void The_tip_of_a_secret_number_in_the_first_clue_hides_none_of_the_quote_and_keeps_off_the_window_edge()
    {
        using var game = Driver.StartBeforeLevel(FirstStagedLevel).Under("ciphers");
        game.PlayUntil(() => game.CanType && game.Cells().Any(cell => cell.IsCipherSecret)).EnterLevel();
        var secret = game.Cells().First(cell => cell.IsCipherSecret);
        game.Solve([secret.ParentWord]).Wait(2).Tap(secret).Wait(0.5);

        var (tip, board) = (game.Shown<CipherTip>()!.Find<Label>()!.Parent!.WorldRect, game.Resolve<LevelBoard>());
        // Checks the premise of the test: the top of the cell lies less than one and a half cell
        // heights under the top of the board. For a cell 60 high that is 90.
        Assert.True(secret.WorldRect.Top > board.Pages.WorldRect.Top - secret.WorldRect.Height * 1.5f, "the cell is in the first row");
        Assert.False(tip.Overlaps(board.QuotePanel.WorldRect));
        // The upper bound takes off the width of the tip, so this one range keeps both its left
        // and its right edge inside the margins, give or take half a unit.
        Assert.InRange(tip.Left, Theme.Margin - 0.5f, game.Scene.Root.Width - Theme.Margin + 0.5f - tip.Width);
    }

    [Fact]
    public void A_continued_level_shows_the_numbers_that_its_words_opened_without_opening_them_again()
    {
        using var game = Driver.StartBeforeLevel(FirstStagedLevel).Under("ciphers");
        game.PlayUntil(() => game.CanType && game.Cells().Any(cell => cell.IsCipherSecret)).EnterLevel();
        game.Solve([game.Resolve<WordStorage>().RowsOfStage(0)[0]]).Wait(2);
        // Created once the word is solved, ahead of the reopening, which must not repeat the
        // vibration for an opened number.
        var calls = new RecordedCalls(game);

        game.CloseAndReopen().EnterLevel();

        Assert.DoesNotContain(game.Resolve<WordStorage>().RowsOfStage(0)[0].Keys, cell => cell.IsCipherLocked);
        Assert.DoesNotContain(calls.To("Vibrator", "Play"), call => (string?)call["preset"] == nameof(HapticType.Success));
    }

    [Theory]
    [InlineData(LocaleCode.EN)]
    [InlineData(LocaleCode.DE)]
    [InlineData(LocaleCode.ES)]
    [InlineData(LocaleCode.FR)]
    [InlineData(LocaleCode.PT)]
    [InlineData(LocaleCode.IT)]
    [InlineData(LocaleCode.RU)]
    public void The_tip_shows_the_secret_mark_as_a_picture_in_every_language(LocaleCode language)
    {
        using var game = Driver.StartBeforeLevel(1, new() { Language = language });
        // The picture takes the place of the question mark, so a translation has to contain a mark
        // that the method can replace.
        var text = CipherTip.WithQuestionMarkPicture(game.Scene.Translate(CipherTip.HiddenCipherPopup));
        Assert.Contains("<sprite=0>", text, StringComparison.Ordinal);
        Assert.DoesNotContain("?", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns the running game with stage 1 not yet shown. The caller owns it and has to dispose
    /// it.
    /// </summary>
    private static Driver SolveFirstStage(string preset)
    {
        var game = Driver.StartBeforeLevel(FirstStagedLevel).Under(preset).EnterLevel();
        return game.Solve(game.Resolve<WordStorage>().RowsOfStage(0));
    }

    /// <summary>
    /// Resolves the controller on each call, so it also reads the right state after the game was
    /// reopened. Both indices count from zero.
    /// </summary>
    private static (int Shown, int Open) StagesOf(Driver game) =>
        (game.Resolve<LevelStageController>().CurrentStageIndex, game.Resolve<LevelStageController>().MaxOpenStageIndex);
}

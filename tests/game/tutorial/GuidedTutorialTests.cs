/*
 * Plays the card-by-card tutorial through a simulated game, started with one of the presets
 * manual, ciphers or chain. Each test starts a Driver of its own, moves on until a named node such
 * as Guide.Type or a counter such as 1/5 shows, then checks what can be tapped, typed, scrolled or
 * seen there. Card names are built from GuideCard values as Guide.{card}, so the enum and the node
 * names must agree. Short waits come before many checks, since the state is read only after the
 * game has run on a little.
 */
namespace Velquor.Game.Tests.Tutorial;

public sealed class GuidedTutorialTests
{
    /// <summary>
    /// Built from the enum, so a new LocaleCode gets a test row without an edit here.
    /// </summary>
    public static TheoryData<LocaleCode> Languages => [.. Enum.GetValues<LocaleCode>()];

    [Theory]
    [InlineData("manual", LocaleCode.EN, 5)]
    [InlineData("manual", LocaleCode.FR, 5)]
    [InlineData("manual", LocaleCode.PT, 5)]
    [InlineData("ciphers", LocaleCode.DE, 6)]
    [InlineData("ciphers", LocaleCode.IT, 6)]
    [InlineData("chain", LocaleCode.ES, 7)]
    [InlineData("chain", LocaleCode.RU, 7)]
    public void Every_card_is_reached_and_the_win_shows_the_gift(string preset, LocaleCode language, int cards)
    {
        using var game = Driver.Start(new() { Preset = preset, Language = language });
        // For five cards the texts awaited are 1/5, 2/5 up to 5/5, so a data row pins both the
        // order and the total of its preset.
        for (var card = 1; card <= cards; card++)
            game.PlayUntil(() => game.Shows($"{card}/{cards}"));

        game.PlayUntil<AnimatedGiftPopUp>();
        Assert.Single(game.Wins);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_letters_that_the_cards_ask_for_can_be_typed_on_a_physical_keyboard(LocaleCode language)
    {
        using var game = Driver.Start(new() { Preset = "ciphers", Language = language });
        // Each pair names a card and the index of the clue that it is about: Guide.Type goes with
        // the first clue, Guide.Ciphers with the third.
        foreach (var (card, clue) in new[] { ("Guide.Type", 0), ("Guide.Ciphers", 2) })
        {
            var cell = game.PlayUntil(() => game.Shows(card)).Clues[clue].Keys[^1];
            // One physical key press has to complete the whole clue and also take the card away.
            // The clue is read again after the wait, so the check sees the state that the press
            // led to.
            Assert.True(game.Press(cell.OriginSymbol[0]).Wait(2).Clues[clue].Keys.All(key => key.IsDecoded) && !game.Shows(card));
        }

        Assert.Equal(2, game.WinLevel().EnterLevel().ChainLevel);
    }

    [Fact]
    public void Closing_the_game_on_any_card_starts_over_and_still_leads_to_the_second_level()
    {
        using var game = Driver.Start(new() { Preset = "chain" });
        // Each reopening must lead back to 1/7, so reaching the next card means going through the
        // earlier ones again.
        foreach (var card in Enum.GetValues<GuideCard>())
            game.PlayUntil(() => game.Shows($"Guide.{card}")).CloseAndReopen().PlayUntil(() => game.Shows("1/7"), solves: false);

        game.WinLevel().EnterLevel();
        Assert.Equal((2, false), (game.ChainLevel, game.Shows<TutorialProvider>()));
    }

    [Fact]
    public void Only_the_key_that_is_pointed_at_works_and_an_idle_player_may_skip_the_rest()
    {
        using var game = Driver.Start(new() { Preset = "manual" });
        // The last cell of the first clue has to be chosen before the card that asks for typing
        // comes up.
        game.Tap("Guide.Next").Tap(game.Clues[0].Keys[^1]).WaitUntil(() => game.Shows("Guide.Type")).Wait(1);
        // The expected list holds a single symbol, so a second tappable key fails the test just as
        // a missing one does.
        Assert.Equal(
            [game.Clues[0].Keys[^1].OriginSymbol],
            game.Resolve<IKeyboardModel>().Buttons.Where(key => game.CanTap(key.Interactor)).Select(key => key.GetKeyChar));

        game.Type(game.Clues[0].Keys[^1].OriginSymbol).WaitUntil(() => game.Shows("Guide.Hint"));
        game.PlayUntil(() => game.Shows("Guide.Final")).Tap("Guide.Next").Wait(1);
        // The button is absent one second after the last card is dismissed. The next line gives it
        // a limit of 300 to appear, and the win must then come from the skip alone.
        Assert.False(game.Shows("Button.Skip"));
        game.WaitUntil(() => game.Shows("Button.Skip"), 300).Tap("Button.Skip").WaitUntil(() => game.Wins.Count == 1);
    }

    [Fact]
    public void Of_a_clue_that_a_card_lights_only_the_cell_it_is_about_takes_a_tap_until_the_cell_is_chosen()
    {
        using var game = Driver.Start(new() { Preset = "ciphers" });
        var clue = game.PlayUntil(() => game.Shows("Guide.Select")).Wait(1).Clues[0];
        // The expected flags are true for the last cell only: a clue of four cells gives false,
        // false, false, true.
        Assert.Equal([.. clue.Keys.Select(cell => cell == clue.Keys[^1])], clue.Keys.Select(cell => game.CanTap(cell)));

        game.Tap(clue.Keys[^1]).WaitUntil(() => game.Shows("Guide.Type")).Wait(1);
        // Once chosen, the cell stops taking taps, as the card now asks for a letter.
        Assert.False(game.CanTap(clue.Keys[^1]));
        // The hint card follows the same rule on the second clue.
        var hinted = game.PlayUntil(() => game.Shows("Guide.Hint")).Wait(1).Clues[1];
        Assert.Equal([.. hinted.Keys.Select(cell => cell == hinted.Keys[^1])], hinted.Keys.Select(cell => game.CanTap(cell)));
    }

    /// <summary>
    /// Times count from the wait that follows the last card. A letter at 4.5 leaves the button due
    /// at 10, while a letter at 8.5 moves it to 13, so whichever count ends later decides.
    /// </summary>
    [Theory]
    [InlineData(4.5, 10)]
    [InlineData(8.5, 13)]
    public void The_skip_shows_once_both_counts_of_whole_seconds_have_run_out(double letterAt, double shownAt)
    {
        using var game = Driver.Start(new() { Preset = "manual" });
        game.PlayUntil(() => game.Shows("Guide.Final")).Tap("Guide.Next").Wait(letterAt);
        var cell = game.Clues[2].Keys[^1];
        // Stops 0.2 before the button is due, and the check after next goes 0.2 past it. With a
        // letter at 4.5 this waits 5.3, to 9.8, and then on to 10.2.
        game.Tap(cell).Type(cell.OriginSymbol).Wait(shownAt - 0.2 - letterAt);
        Assert.False(game.Shows("Button.Skip"));
        Assert.True(game.Wait(0.4).Shows("Button.Skip"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void Closing_the_game_after_the_win_does_not_bring_the_cards_back(double seconds, bool isKilled)
    {
        // The delay runs from the win, so zero ends the game right after it and the later rows let
        // more of what follows the win play first.
        using var game = Driver.Start(new() { Preset = "manual" }).WinLevel().Wait(seconds);

        (isKilled ? game.KillAndReopen() : game.CloseAndReopen()).EnterLevel();
        // Index 1 is the second level of the map, so the player must have moved on and not merely
        // lost the cards.
        Assert.Equal(game.Resolve<LevelProvider>().BasicMapLevels![1].Id, game.CurrentLevel!.Id);
        Assert.False(game.Shows<TutorialProvider>());
    }

    [Fact]
    public void Stray_clicks_and_keys_change_nothing_on_any_card()
    {
        using var game = Driver.Start(new() { Preset = "chain" });
        foreach (var card in Enum.GetValues<GuideCard>())
        {
            game.PlayUntil(() => game.Shows($"Guide.{card}")).Wait(0.5);
            // The target is null on a card without a hand. The number of filled cells is taken
            // before the stray input, to compare with afterwards.
            var (pointed, filled) = (game.Shown<TutorialHand>()?.Target, game.Cells().Count(cell => cell.IsFilledUp));
            // Leaves out nodes whose centre lies in the hand's target and nodes that lie under the
            // Next button, because a tap there could rightly move the card on. Without a target
            // the first condition holds for every node.
            var strays = game.Cells().Concat(game.Resolve<IKeyboardModel>().Buttons.Select(key => key.GetButtonTransform))
                .Where(node => pointed?.WorldRect.Contains(node.WorldRect.Center) != true && !node.WorldRect.Contains(Next(game)));

            // The query is lazy, so the list is made first: otherwise the filter would run between
            // taps, on a board that they may have changed.
            strays.ToList().ForEach(game.Host.Tap);
            game.Press('Q').Press(KeyCommand.Left).Press(KeyCommand.Right).Wait(1);
            Assert.True(game.Shows($"Guide.{card}"), $"{card} was left");
            Assert.Equal(filled, game.Cells().Count(cell => cell.IsFilledUp));
        }

        game.WinLevel();

        static Vector2 Next(Driver game) => game.Scene.Root.Subtree.First(node => node.Name == "Guide.Next").WorldRect.Center;
    }

    [Fact]
    public void While_the_opening_card_is_up_no_selection_moves_a_list_and_from_the_next_card_on_one_does()
    {
        using var game = Driver.Start(new() { Preset = "chain" });
        game.PlayUntil(() => game.Shows("Guide.Chain")).Wait(1);
        var list = game.Clues[0].KeysRoot.FindInParents<ScrollView>()!;
        // The last clue inside the same scroll view as the first, which makes it the one most
        // likely to need scrolling.
        var last = game.Clues.Last(clue => clue.KeysRoot.IsWithin(list));
        var resting = list.Position;
        // Raises the selection event directly, so the test does not depend on whether a card lets
        // the cell be tapped.
        void ChooseLast() => game.Resolve<LevelMessenger>().RaiseEvent(new EncryptedWordDisplayEvent(game.Clues.ToList().IndexOf(last), 0));

        ChooseLast();
        game.Wait(1);
        Assert.Equal(resting, list.Position);

        // The same event is raised again on a later card. This shows that the list can move, and
        // so that its rest under the first card was not for lack of room.
        game.Tap("Guide.Next").PlayUntil(() => game.Shows("Guide.Numbers")).Wait(1);
        ChooseLast();
        game.Wait(1);
        Assert.NotEqual(resting, list.Position);
    }

    [Theory]
    [InlineData(540, 400, 1200)]
    [InlineData(400, 1200, 960)]
    public void The_spotlight_follows_a_resized_window(int widthBefore, int width, int height)
    {
        using var game = Driver.Start(new() { Preset = "chain" });
        foreach (var card in Enum.GetValues<GuideCard>())
        {
            // Set again for every card, because the round before left the window at its second
            // size.
            game.Scene.Resize(widthBefore, 960);
            var overlay = game.PlayUntil(() => game.Shows($"Guide.{card}")).Wait(1).Shown<TutorialOverlay>()!;
            game.Scene.Resize(width, height);
            game.Wait(0.5);

            var lit = overlay.Target!.WorldRect;
            using var shaded = game.Scene.Screenshot();
            // The two screenshots differ only by the overlay, so a pixel that changes between them
            // is one that the overlay shades.
            overlay.Visible = false;
            using var bare = game.Scene.Screenshot();
            overlay.Visible = true;
            // World y grows upwards: 10 above the lower edge is inside the lit area and must be
            // clear, 20 below it must be shaded. The card is in the tuple so that a failure names
            // it.
            Assert.Equal((card, false, true), (card, IsShaded(lit.Bottom + 10), IsShaded(lit.Bottom - 20)));
            Assert.True(lit.Bottom >= game.Resolve<LevelBoard>().Pages.WorldRect.Bottom, $"{card} shows something under the keyboard");

            bool IsShaded(float y)
            {
                var pixel = game.Scene.WorldToScreen(new Vector2(lit.Left + 50, y));
                // Image rows count from the top and screen y from the bottom, hence the
                // subtraction from the height.
                var (column, row) = ((int)pixel.X, height - (int)pixel.Y);
                return shaded.GetPixel(column, row) != bare.GetPixel(column, row);
            }
        }
    }

    [Theory]
    [InlineData(LocaleCode.EN)]
    [InlineData(LocaleCode.DE)]
    [InlineData(LocaleCode.RU)]
    public void The_last_clue_that_a_card_lights_stands_right_above_the_keys_with_no_row_cut_above_it(LocaleCode language)
    {
        using var game = Driver.Start(new() { Preset = "chain", Language = language });
        var lit = game.PlayUntil(() => game.Shows("Guide.Ciphers")).Wait(1).Shown<TutorialOverlay>()!.Target!;
        var list = lit.FindInParents<ScrollView>()!;

        // The gap under the lit clue may be anything from nothing to one Theme.Gap, but the clue
        // may not reach below the list.
        Assert.InRange(lit.WorldRect.Bottom - list.WorldRect.Bottom, 0, Theme.Gap);
        // The scroll position must match the nearest row start within 0.5, or a row would be cut
        // at the top.
        Assert.Equal(list.RowStartNear(list.Position), list.Position, 0.5);
    }

    [Theory]
    [InlineData("chain", LocaleCode.RU)]
    [InlineData("chain", LocaleCode.FR)]
    [InlineData("ciphers", LocaleCode.RU)]
    [InlineData("manual", LocaleCode.RU)]
    public void The_cell_that_the_first_card_names_is_in_view_in_a_quote_too_tall_to_show_whole(string preset, LocaleCode language)
    {
        using var game = Driver.Start(new() { Preset = preset, Language = language });
        game.PlayUntil(() => game.Shows("Guide.Numbers")).Wait(1);
        // The example marker is a child of the cell, so its parent gives the rectangle to check.
        var cell = game.Scene.Root.Subtree.First(node => node.Name == "Guide.Example").Parent!.WorldRect;
        var quote = game.Resolve<LevelBoard>().QuoteScroll.WorldRect;

        Assert.True(cell.Top <= quote.Top + 0.5f && cell.Bottom >= quote.Bottom - 0.5f, $"{cell} is not within {quote}");
    }

    [Fact]
    public void Back_on_a_card_opens_a_pause_that_can_be_worked()
    {
        using var game = Driver.Start(new() { Preset = "manual" }).Tap("Guide.Next").Wait(1).Back();

        game.Tap("Button.MainMenu").WaitFor<DefaultMainMenuForm>();
        // After a visit to the main menu the cards start from the first one, and the level can
        // still be won.
        game.PlayUntil(() => game.Shows("1/5"), solves: false).WinLevel();
    }
}

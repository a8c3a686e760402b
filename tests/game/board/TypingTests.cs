/*
 * Plays levels through Driver and checks what letters, arrows, taps and commands do to the cells,
 * the keyboard and the scrolling lists. A test usually selects an open cell, enters its
 * OriginSymbol or a letter from WrongLetterFor, and reads the cell's state back; "?" is the symbol
 * of an empty cell. The pauses belong to the cases: a short one stays within a mistake's lock or
 * an animation, a long one outlasts it. The preset decides how letters are judged, so tests that
 * depend on this name one. The last tests measure where quote and clues come to rest.
 */
using Velquor.Driving;
using Velquor.Tests.Level;

namespace Velquor.Game.Tests.Board;

public sealed class TypingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_right_letter_fills_its_number_at_once_and_retires_its_key(bool byClick)
    {
        using var game = Driver.StartInLevel(5);
        var cell = game.Select();
        // The letter is sent in lower case and must still arrive as the cell's OriginSymbol.
        game.Type(cell.OriginSymbol.ToLowerInvariant(), byClick);

        // One typed letter fills the cells that share its number, in the clues and in the quote
        // alike, and there is no wait before the check.
        Assert.All(game.Cells().Where(other => other.Number == cell.Number),
            other => Assert.Equal((cell.OriginSymbol, true), (other.Symbol, other.IsBlockedKey)));
        Assert.True(game.Key(cell.OriginSymbol).IsDisabled);
    }

    [Fact]
    public void A_key_can_be_worked_without_the_pointer_unless_it_is_switched_off()
    {
        using var game = Driver.StartInLevel(5);
        var cell = game.Select();
        var key = game.Key(cell.OriginSymbol);

        key.DisableInteraction();
        // This release comes while the key is switched off and must type nothing. The press after
        // it only marks the key as pressed, since the letter is entered on release, so the cell
        // still shows "?" below.
        key.Interactor.OnExternalPointerUp();
        key.EnableInteraction();
        key.Interactor.OnExternalPointerDown();
        Assert.Equal(("?", true), (cell.Symbol, key.Interactor.IsPressed));

        key.Interactor.OnExternalPointerUp();
        Assert.Equal((cell.OriginSymbol, false), (cell.Symbol, key.Interactor.IsPressed));
    }

    [Fact]
    public void A_pointer_that_leaves_a_pressed_key_hides_its_bubble_and_its_release_still_types()
    {
        using var game = Driver.StartInLevel(5);
        var cell = game.Select();
        var key = (KeyboardButtonView)game.Key(cell.OriginSymbol);
        var bubble = key.FindAll<KeyboardButtonOverView>().Single();
        var centre = key.WorldRect.Center;
        // Three key heights below the centre, as Y grows upwards, which is well clear of the key
        // itself.
        var away = centre + new Vector2(0, -3 * key.WorldRect.Height);

        game.Host.Step(input => input.Move(centre));
        game.Host.Step(input => input.Press(centre));
        Assert.True(bubble.Active);
        game.Host.Step(input => input.Move(away));
        Assert.False(bubble.Active);
        // Coming back with the button still held does not bring the bubble back. The press stays
        // with the key all the same, so the release outside it types the letter.
        game.Host.Step(input => input.Move(centre));
        Assert.False(bubble.Active);
        game.Host.Step(input => input.Move(away));
        game.Host.Step(input => input.Release(away));

        Assert.Equal((cell.OriginSymbol, true), (cell.Symbol, cell.IsBlockedKey));
    }

    [Fact]
    public void The_rows_can_ask_for_another_language()
    {
        using var game = Driver.StartInLevel(5);

        game.Scene.Root.FindAll<KeyboardView>().Single().ChangeLanguage(LocaleCode.RU);

        Assert.Equal("Ж", game.Key("Ж").GetKeyChar);
    }

    [Fact]
    public void A_wrong_letter_locks_the_keys_for_a_moment_and_falls_out()
    {
        using var game = Driver.StartInLevel(5);
        var cell = game.Select();
        var wrong = game.WrongLetterFor(cell);
        // The wrong letter stands in the cell for a moment without filling it: Symbol shows it
        // while IsFilledUp stays false.
        game.Type(wrong);
        Assert.False(game.CanType);
        Assert.Equal((wrong, false), (cell.Symbol, cell.IsFilledUp));

        // The wait outlasts the lock, after which the cell is empty and takes the right letter.
        game.Wait(1.1);
        Assert.Equal("?", cell.Symbol);
        game.Type(cell.OriginSymbol);
        Assert.True(cell.IsBlockedKey);
    }

    [Fact]
    public void A_configured_rest_after_a_mistake_of_days_still_gives_the_keys_back_within_seconds()
    {
        // The configured delay is far longer than the six seconds allowed below, so the test
        // passes only if the game limits it.
        using var game = Driver.StartBeforeLevel(5).Under(null, """{"mistakeKeyboardBlockConfig":{"delayAfterMistake":1000000}}""")
            .EnterLevel();
        var cell = game.Select();
        game.Type(game.WrongLetterFor(cell));
        Assert.False(game.CanType);

        Assert.True(game.TryWaitUntil(() => game.CanType, 6));
        game.Type(cell.OriginSymbol);
        Assert.True(cell.IsBlockedKey);
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.12)]
    public void A_letter_struck_while_the_keys_are_locked_by_a_mistake_is_ignored(double pause)
    {
        using var game = Driver.StartInLevel(5);
        var cell = game.Select();
        var wrong = game.WrongLetterFor(cell);

        // Press is used for both letters with only the given pause between them, so the second one
        // falls within the lock left by the first.
        game.Press(wrong[0]).Wait(pause).Press(cell.OriginSymbol[0]);
        Assert.Equal(wrong, cell.Symbol);

        // After the lock has ended the cell must be empty, which shows that the second letter was
        // dropped and not kept for later.
        game.Wait(1.5);
        Assert.Equal(("?", false), (cell.Symbol, cell.IsBlockedKey));
    }

    [Fact]
    public void Letters_struck_while_a_solved_word_hops_are_ignored()
    {
        using var game = Driver.StartInLevel(5, new() { Preset = "checkmarks" });
        var word = game.Clues[0];
        game.Select(word.Keys.First(cell => !cell.IsFilledUp));
        var entered = game.Record<ChangeSymbolEvent>();

        // The filter runs as the loop advances, so a cell already filled by an earlier letter of
        // the same number is skipped and not typed again.
        foreach (var cell in word.Keys.Where(cell => !cell.IsFilledUp))
            game.Press(cell.OriginSymbol[0]).Wait(0.12);
        var solved = entered.Count;
        // This Q falls into the hop of the word just solved, and no event may follow even after
        // two seconds. The same key pressed again afterwards has to be recorded, which proves that
        // the keyboard was only closed for a while.
        game.Press('Q').Wait(2);
        Assert.Equal(solved, entered.Count);

        game.Press('Q');
        Assert.Equal(["Q"], entered.Skip(solved).Select(entry => entry.Symbol));
    }

    [Fact]
    public void A_letter_struck_behind_the_last_mistake_does_not_land_under_the_revive_offer()
    {
        using var game = Driver.StartInLevel(5);
        var mode = game.Resolve<MistakesModeController>();
        // Uses up the mistakes until one is left, waiting out the lock after each so that the next
        // wrong letter is accepted.
        while (mode.MistakesCount > 1)
            game.Mistype().Wait(1.5);

        var cell = game.OpenClueCells().First();
        game.Select(cell);
        // The wrong letter spends the last mistake, and the right one follows 0.05 seconds later,
        // before the offer has come up. The check is made two seconds after the offer appears, so
        // that a late letter would be seen.
        game.Press(game.WrongLetterFor(cell)[0]).Wait(0.05).Press(cell.OriginSymbol[0]);

        game.WaitFor<ReviveMistakesPopUp>();
        game.Wait(2);
        Assert.NotEqual(cell.OriginSymbol, cell.Symbol);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Erasing_a_cell_of_a_given_letters_number_leaves_the_given_letter(bool typedFirst)
    {
        using var game = Driver.StartInLevel(2, new() { Preset = "classic" }).Wait(3);
        // Pairs a given letter that is not locked in with an open clue cell of the same number.
        // First throws if the level has no such pair, so the level and preset used here must
        // provide one.
        var (given, other) = game.Cells().Where(cell => cell.IsForceOpened && !cell.IsBlockedKey)
            .SelectMany(given => game.OpenClueCells().Where(other => other.Number == given.Number).Select(other => (given, other))).First();
        var cell = game.Select(other);
        // Typing may move the selection on, so the cell is selected again before it is erased.
        if (typedFirst)
            game.Press(given.OriginSymbol[0]).Select(cell);

        game.Press(KeyCommand.Erase).Wait(0.5);

        // The erase empties the typed cell only, although both cells have one number.
        Assert.Equal((given.OriginSymbol, true), (given.Symbol, given.IsDecoded));
        Assert.Equal("?", cell.Symbol);
    }

    [Fact]
    public void A_given_letter_typed_over_is_put_right_by_its_letter_typed_elsewhere()
    {
        using var game = Driver.StartInLevel(2, new() { Preset = "classic" }).Wait(3);
        var (given, other) = game.Cells().Where(cell => cell.IsForceOpened && !cell.IsBlockedKey)
            .SelectMany(given => game.OpenClueCells().Where(other => other.Number == given.Number).Select(other => (given, other))).First();
        game.Select(given);
        // Unlike a locked cell, a given one accepts a wrong letter on top. The right letter typed
        // in the other cell must then reach both.
        game.Press(game.WrongLetterFor(given)[0]).Wait(0.5);

        game.Select(other);
        game.Press(given.OriginSymbol[0]).Wait(0.5);

        Assert.Equal((given.OriginSymbol, true), (given.Symbol, given.IsDecoded));
        Assert.Equal(given.OriginSymbol, other.Symbol);
    }

    [Fact]
    public void A_clue_whose_wrong_letter_is_put_right_by_another_clue_is_judged_again()
    {
        using var game = Driver.StartInLevel(2, new() { Preset = "checkmarks" }).Wait(3);
        // Both cells must lie in clues, and in different ones, since the test needs one clue to
        // put the other right.
        var (given, other) = game.Cells().Where(cell => cell is { IsForceOpened: true, IsBlockedKey: false, IsPhrase: false })
            .SelectMany(given => game.OpenClueCells().Where(other => other.Number == given.Number && other.ParentWord != given.ParentWord)
                .Select(other => (given, other))).First();
        var (solvedClue, judgedClue) = (given.ParentWord, other.ParentWord);

        // The given letter keeps the wrong one out of its own cell, so the two cells of one number differ for a while.
        game.Select(other);
        game.Press(game.WrongLetterFor(other)[0]).Wait(0.5);
        // Fills the rest of this clue while its one wrong letter stays, so the clue is complete
        // but not solved. Completing the other clue then has to replace that letter and have this
        // clue judged again.
        foreach (var cell in judgedClue.Keys.Where(cell => cell != other && !cell.IsDecoded))
            game.Solve(cell);
        foreach (var cell in solvedClue.Keys.Where(cell => !cell.IsDecoded))
            game.Solve(cell);
        game.Wait(2);

        Assert.True(solvedClue.IsDecoded);
        Assert.Equal((given.OriginSymbol, true), (other.Symbol, judgedClue.IsDecoded));
    }

    [Fact]
    public void A_right_letter_typed_while_a_wrong_one_fades_stays()
    {
        using var game = Driver.StartInLevel(5);
        var cell = game.Select();
        // Both letters go to the same cell, the right one while the wrong one is on its way out.
        // The three seconds give the fade time to end, so a clearing that came late would empty
        // the cell and fail the test.
        game.Type(game.WrongLetterFor(cell) + cell.OriginSymbol).Wait(3);
        Assert.Equal(cell.OriginSymbol, cell.Symbol);
    }

    [Fact]
    public void A_rejected_letter_comes_back_as_an_empty_cell()
    {
        using var game = Driver.StartInLevel(5);
        var cell = game.Select();
        // The game is closed straight after the wrong letter, before the cell has been emptied on
        // the screen.
        game.Type(game.WrongLetterFor(cell)).CloseAndReopen().EnterLevel();

        // The cell is looked up by its ID, as the one selected earlier belongs to the board before
        // the restart.
        var restored = game.Cells().Single(other => other.ID == cell.ID);
        Assert.Equal(("?", false), (restored.Symbol, restored.IsFilledUp));
    }

    [Fact]
    public void The_end_of_a_mistakes_lock_leaves_a_switched_off_keyboard_off()
    {
        using var game = Driver.StartInLevel(5);
        var cell = game.Select();
        game.Type(game.WrongLetterFor(cell));
        // The keyboard is switched off while the mistake's lock still holds. When the lock ends
        // during the two seconds below, it must not switch the keys on again.
        game.Resolve<LevelMessenger>().RaiseEvent(new ChangeKeyboardStatusEvent(IsKeyboardOn: false, ShowKeyboard: true));
        game.Wait(2).Press(cell.OriginSymbol[0]);
        Assert.False(cell.IsFilledUp);
    }

    [Fact]
    public void The_end_of_a_mistakes_lock_does_not_let_a_grey_copy_key_spend_a_booster()
    {
        using var game = Driver.StartBeforeLevel(10).Under("manual").EnterLevel();
        var booster = game.Resolve<BoosterCopyController>();
        var key = game.Key("^").Interactor;
        booster.UseBoosterCopy(freeUse: true);
        // The count is taken after the free use, so that only the tap at the end could change it.
        // At this point the key is in view but cannot be pressed.
        var count = booster.BoosterCopyCount;
        Assert.Equal((true, false), (key.IsActiveInHierarchy, key.Interactable));

        game.Mistype().Wait(2).Host.Tap(key);
        Assert.Equal(count, booster.BoosterCopyCount);
    }

    [Fact]
    public void The_arrows_wrap_round_the_word_and_typed_punctuation_is_no_command()
    {
        using var game = Driver.StartInLevel(5);
        var first = game.Select();
        // The last cell of the word that can still take a letter, which is where Left must lead
        // from the first one.
        var last = first.ParentWord.Keys.Last(cell => !cell.IsBlockedKey && !cell.LockerState.IsBusy);
        var hints = game.Hints();
        // The hint key is found under "!", so typing that sign could be mistaken for asking for a
        // hint. The equal hint count shows that it was not.
        game.Press(KeyCommand.Left).Press(')').Press('!').Type(last.OriginSymbol);
        Assert.Equal((true, hints), (last.IsBlockedKey, game.Hints()));
    }

    [Theory]
    [InlineData(KeyCommand.Left)]
    [InlineData(KeyCommand.Right)]
    public void An_arrow_buzzes_once_the_carriage_has_moved(KeyCommand arrow)
    {
        var haptics = new HapticLog();
        using var game = Driver.StartInLevel(5, new() { Overrides = builder => builder.RegisterInstance<IHapticProvider>(haptics) });
        game.Select();
        // The move is written to the same list as the haptics, which makes their order visible.
        game.Resolve<KeyManager>().OnSelectedKeyChanged += _ => haptics.Played.Add("moved");
        // Selecting the cell may have left entries of its own, so the list starts empty before the
        // arrow.
        haptics.Played.Clear();

        game.Press(arrow);
        // The list is read from the first "moved" onwards, and exactly one buzz has to follow it.
        Assert.Equal(["moved", nameof(HapticType.SoftImpact)], haptics.Played.SkipWhile(played => played != "moved"));
    }

    [Fact]
    public void A_hint_costs_one_even_on_a_double_click_and_nothing_on_a_locked_cell()
    {
        using var game = Driver.StartInLevel(5);
        var hints = game.Hints();
        var cell = game.Select();
        game.Host.Tap(game.Key("!").Interactor);
        // The second tap comes with no wait after the first and must not be charged: the balance
        // falls by one, not two.
        game.Host.Tap(game.Key("!").Interactor);
        Assert.Equal((true, hints - 1), (cell.IsBlockedKey, game.Hints()));

        var locked = game.Wait(2).Select();
        // Locked after it was selected, so the hint is aimed at a cell that cannot take it.
        // Neither the cell nor the balance may change.
        locked.SetLock(LockerType.SingleLocker);
        game.Tap(game.Key("!").Interactor);
        Assert.Equal((false, hints - 1), (locked.IsFilledUp, game.Hints()));
    }

    [Fact]
    public void A_double_lock_takes_letters_only_when_both_sides_are_open()
    {
        using var game = Driver.StartInLevel(5);
        var cell = game.Select();
        cell.SetLock(LockerType.DoubleLocker);
        cell.OpenDoubleLock(isLeftSide: true);
        // Opening the left side twice must not count as opening both, so the letter is still
        // refused until the right side is opened too.
        cell.OpenDoubleLock(isLeftSide: true);
        cell.ChangeSymbol(cell.OriginSymbol);
        Assert.False(cell.IsFilledUp);

        cell.OpenDoubleLock(isLeftSide: false);
        cell.ChangeSymbol(cell.OriginSymbol);
        Assert.True(cell.IsBlockedKey);
    }

    [Theory]
    [InlineData(LockerType.SingleLocker)]
    [InlineData(LockerType.DoubleLocker)]
    public void A_lock_that_opens_after_its_number_was_found_shows_the_letter(LockerType lockerType)
    {
        using var game = Driver.StartInLevel(5);
        // Listed before the lock is set, so that the cell to be locked is still among the open
        // ones.
        var open = game.OpenClueCells().ToList();
        // The cell to lock needs an open cell on both sides, each with a number other than its
        // own, so the first and last cells of a word drop out. Its number must also occur in
        // another clue, where it can be found while this cell is locked.
        var (locked, found) = open.Where(cell => Beside(cell).Count == 2 && Beside(cell).All(near => open.Contains(near) && near.Number != cell.Number))
            .SelectMany(cell => open.Where(other => other.Number == cell.Number && other.ParentWord != cell.ParentWord).Select(other => (cell, other)))
            .First();
        locked.SetLock(lockerType);

        game.Select(found);
        game.Press(found.OriginSymbol[0]).Wait(1);
        // The letter is known by now, yet the locked cell keeps it back and still shows "?".
        Assert.Equal(("?", true), (locked.Symbol, found.IsBlockedKey));
        // Solving the two neighbours opens either kind of lock. The letter must then appear
        // without being typed, and its key is retired.
        foreach (var near in Beside(locked))
        {
            game.Select(near);
            game.Press(near.OriginSymbol[0]).Wait(1);
        }

        Assert.Equal((locked.OriginSymbol, true, true), (locked.Symbol, locked.IsBlockedKey, game.Key(found.OriginSymbol).IsDisabled));

        static List<UIKey> Beside(UIKey cell)
        {
            var keys = cell.ParentWord.Keys.ToList();
            var at = keys.IndexOf(cell);
            // In a word of five cells, place 2 gives places 1 and 3, while place 0 gives only
            // place 1.
            return [.. keys.Where((_, place) => Math.Abs(place - at) == 1)];
        }
    }

    [Theory]
    [InlineData(LocaleCode.EN)]
    [InlineData(LocaleCode.RU)]
    public void Undo_and_erase_wear_the_tint_of_the_tray_in_a_long_row_as_in_a_short_one(LocaleCode language)
    {
        using var game = Driver.StartInLevel(5, new() { Preset = "classic", Language = language }).Wait(1);

        Assert.DoesNotContain(Inspection.FaultsOn(game), fault => fault.Contains("another hue than its tray", StringComparison.Ordinal));
    }

    [Fact]
    public void Undo_goes_back_over_erases_and_letters_but_never_over_a_hint()
    {
        using var game = Driver.StartInLevel(5, new() { Preset = "classic" });
        var cell = game.Select();
        var wrong = game.WrongLetterFor(cell);
        // The letter and the erase below are two separate steps to undo. The cell is selected
        // again in between, so that the erase hits the same one.
        game.Type(wrong).Select(cell);
        game.Press(KeyCommand.Erase);
        Assert.Equal("?", cell.Symbol);

        // A different number keeps the hint from filling the first cell as well.
        var hinted = game.Select(game.OpenClueCells().First(other => other.Number != cell.Number));
        // The hint came last, but undo passes over it and takes back the erase, so the wrong
        // letter returns.
        game.Tap(game.Key("!").Interactor).Wait(1).Press(KeyCommand.Undo);
        Assert.Equal(wrong, cell.Symbol);

        // The first undo removes the wrong letter. The second has no typed step left and must
        // leave the hinted letter alone.
        game.Press(KeyCommand.Undo).Press(KeyCommand.Undo);
        Assert.Equal(("?", hinted.OriginSymbol), (cell.Symbol, hinted.Symbol));
    }

    [Fact]
    public void The_mistakes_check_takes_wrong_letters_out_and_locks_right_ones_in()
    {
        using var game = Driver.StartInLevel(5, new() { Preset = "classic" });
        var right = game.Select();
        game.Type(right.OriginSymbol);
        // With this preset a wrong letter stays until it is checked, so one right and one wrong
        // letter can stand in the same word.
        var wrong = game.Select(right.ParentWord.Keys.First(cell => !cell.IsFilledUp && !cell.IsDecoded));
        game.Type(game.WrongLetterFor(wrong)).Tap(game.Key("@").Interactor).WaitUntil(() => right.IsBlockedKey && !wrong.IsFilledUp);
        Assert.Equal("?", wrong.Symbol);
    }

    [Fact]
    public void A_sweep_lends_the_keys_room_to_the_clues_and_its_skip_gives_the_keyboard_back_with_the_wrong_letters_gone()
    {
        using var game = Driver.StartInLevel(5, new() { Preset = "strict" });
        // One cell from each of three clues, so the sweep has wrong letters to remove in several
        // places.
        var typed = game.OpenClueCells().DistinctBy(cell => cell.ParentWord).Take(3).ToList();
        // The argument is evaluated first, so each cell is selected before its wrong letter is
        // typed.
        typed.ForEach(cell => game.Type(game.WrongLetterFor(game.Select(cell))));
        var clues = game.Scene.Root.Find<LevelBoard>()!.Pages;
        // The height during play is the measure for both checks: at least two key heights more
        // during the sweep, and the same again after the skip.
        var playing = clues.Height;

        game.Tap(game.Key("@").Interactor).WaitUntil(() => game.CanTap("Button.Skip"));
        Assert.InRange(clues.Height, playing + 2 * BoardStyle.KeyHeight, float.PositiveInfinity);
        game.Tap<StateBottomContainerForm>("Button.Skip");

        game.WaitUntil(() => game.Shows<KeyboardContext>(), timeoutSeconds: 2);
        Assert.All(typed, cell => Assert.Equal("?", cell.Symbol));
        Assert.Equal(playing, clues.Height, 0.5f);
    }

    [Theory]
    [InlineData(LocaleCode.ES, "checkmarks")]
    [InlineData(LocaleCode.FR, "classic")]
    [InlineData(LocaleCode.PT, "strict")]
    [InlineData(LocaleCode.IT, null)]
    public void Levels_with_accents_are_won_on_plain_keys_in_every_way_of_judging(LocaleCode language, string? preset)
    {
        using var game = Driver.StartInLevel(2, new() { Language = language, Preset = preset });
        // Plays on until an open cell holds a letter beyond 'Z', which an accented capital such as
        // É is. Without this the level could be won and no accent tried.
        game.PlayUntil(() => game.CanType && game.Cells().Any(cell => cell.OriginSymbol[0] > 'Z'));
        // Read before the win, so that the last entry in Wins can be compared with the level that
        // was played.
        var level = game.CurrentLevel!.Id;
        Assert.Equal(level, game.WinLevel().Wins[^1]);
    }

    [Theory]
    [InlineData("Ё", 'е', "Е")]
    [InlineData("Ё", 'ё', "Е")]
    [InlineData("Ъ", 'ъ', "Ь")]
    public void Russian_letters_without_a_key_are_typed_with_their_partners(string origin, char typed, string key)
    {
        using var game = Driver.StartInLevel(2, new() { Language = LocaleCode.RU });
        // The cell is made by hand under the number 99, so the test does not need a level that
        // contains the letter.
        var cell = game.Resolve<UIKey.Factory>().Create(new UITemplateStorage().WordKey, new Node(), new UIKey.Settings(99, origin));
        Assert.Same(game.Key(key).Interactor, game.KeyFor(typed));

        // The key's letter is put in, but the cell must show its own: Е typed into a cell for Ё
        // reads Ё.
        cell.ChangeSymbol(key);
        game.Resolve<IKeyboardContext>().ValidateAllKeyButtons(origin, fromSave: true);
        Assert.Equal((origin, true, true), (cell.Symbol, cell.IsBlockedKey, game.Key(key).IsDisabled));
    }

    [Fact]
    public void The_enlarged_zone_catches_a_near_click_but_never_a_physical_key()
    {
        using var game = Driver.StartInLevel(5, new() { Preset = "manual" });
        var cell = game.Select();
        var expected = game.Key(cell.OriginSymbol);
        // The nearest key still in use, which is where the enlarged zone is most likely to take a
        // tap meant for another key.
        var neighbour = game.Resolve<IKeyboardModel>().NormalButtons.Values.Where(key => key != expected && !key.IsDisabled)
            .MinBy(key => Vector2.Distance(key.GetButtonPosition, expected.GetButtonPosition))!;
        // A point at 0.52 of the way is just past the middle, on the neighbour's side, and still
        // belongs to the expected key.
        Assert.Same(expected.Interactor, game.Scene.HitTest(Vector2.Lerp(expected.GetButtonPosition, neighbour.GetButtonPosition, 0.52f)));

        // At three times its size the expected key covers the neighbour's centre. A letter typed
        // by name must not be decided by what lies under that point.
        expected.Interactor.Scale = new Vector2(3);
        game.Type(neighbour.GetKeyChar);
        Assert.Equal(neighbour.GetKeyChar, cell.Symbol);
    }

    [Theory]
    [InlineData(LocaleCode.EN, 0)]
    [InlineData(LocaleCode.DE, 1)]
    [InlineData(LocaleCode.RU, 2)]
    public void Every_cell_is_on_the_screen_or_can_be_scrolled_to(LocaleCode language, int fontSize)
    {
        using var game = Driver.StartBeforeLevel(5, new() { Language = language });
        game.Resolve<IPreferences>().SetInt("FontSize", fontSize);
        game.EnterLevel();
        // Scrolling may be needed to reach a cell vertically, but its left and right edges must
        // lie within 0 and 1080.
        Assert.All(game.Cells(), cell => Assert.True(game.ScrollTo(cell) && cell.WorldRect is { Left: >= 0, Right: <= 1080 }, cell.ID));
    }

    [Fact]
    public void A_quote_taller_than_its_window_comes_to_rest_with_no_line_cut_at_the_top()
    {
        var day = new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero);
        using var game = CalendarMoves.StartInMonthlyCalendar(new() { Language = LocaleCode.RU, StartTime = day }).EnterDay();
        var quote = game.Resolve<LevelBoard>().QuoteScroll;
        var cells = game.Cells().Where(cell => cell.IsPhrase && !cell.IsDecoded).ToList();
        // A quote that fits would pass the loop below without testing anything, so the chosen day
        // has to have one that scrolls.
        Assert.True(quote.Range > 0, "the day's quote fits its window, so nothing here scrolls");

        // Every third cell, at index 0, 3, 6 and so on, covers the quote in fewer steps.
        foreach (var cell in cells.Where((_, index) => index % 3 == 0))
        {
            game.ScrollTo(cell);
            game.Select(cell);
            var top = quote.WorldRect.Max.Y;
            // A cell is cut at the top when it reaches more than one unit above the edge and more
            // than one unit below it.
            Assert.DoesNotContain(cells, other => other.WorldRect.Max.Y > top + 1 && other.WorldRect.Min.Y < top - 1);
        }
    }

    [Fact]
    public void Until_the_board_has_settled_each_choice_of_a_clue_waits_for_it_on_its_own()
    {
        using var game = Driver.StartBeforeLevel(10);
        game.Resolve<IPreferences>().SetInt("FontSize", 2);
        game.EnterLevel().Wait(1);
        var list = game.Clues[0].KeysRoot.FindInParents<ScrollView>()!;
        var scroller = list.Get<ScrollViewController>()!;
        // The clues may be spread over several lists, so the last one inside this list is taken,
        // not the last of the level.
        var last = game.Clues.ToList().FindLastIndex(clue => clue.KeysRoot.IsWithin(list));
        Assert.True(list.Range > 0, "the clues fit their window, so nothing here scrolls");

        // As on a board just built: the last clue is chosen, and the first a moment later.
        scroller.DisposeStatePart();
        scroller.InitStatePart();
        var level = game.Resolve<LevelMessenger>();
        level.RaiseEvent(new EncryptedWordDisplayEvent(last, 0));
        // The last clue is chosen at 0 seconds and the first at 0.3. At 0.7 the half second of the
        // first choice is over but that of the second, due at 0.8, is not, so the list must have
        // moved down. One second later it must be back at 0.
        game.Wait(0.3);
        level.RaiseEvent(new EncryptedWordDisplayEvent(0, 0));
        game.Wait(0.4);
        Assert.True(list.Position > 1, "the first choice did not wait its own half second and then move the list");
        game.Wait(1);
        Assert.Equal(0, list.Position, 0.5);
    }

    [Theory]
    [InlineData(LocaleCode.EN)]
    [InlineData(LocaleCode.DE)]
    [InlineData(LocaleCode.RU)]
    public void A_clue_chosen_in_a_short_list_comes_to_rest_with_no_row_cut_at_the_top(LocaleCode language)
    {
        using var game = Driver.StartBeforeLevel(10, new() { Language = language });
        game.Resolve<IPreferences>().SetInt("FontSize", 2);
        game.EnterLevel();
        var list = game.Clues[0].KeysRoot.FindInParents<ScrollView>()!;
        Assert.True(list.Range > 0, "the clues fit their window, so nothing here scrolls");

        // From the last up, so that each choice is a new one, which is what moves the list.
        foreach (var clue in game.Clues.Where(clue => clue.KeysRoot.IsWithin(list) && clue.Keys.Any(cell => !cell.IsFilledUp && !cell.IsBlockedKey)).Reverse())
        {
            // Takes the first cell of the clue that still accepts a letter; clues without one are
            // left out by the loop's filter.
            game.Select(clue.Keys.First(cell => !cell.IsFilledUp && !cell.IsBlockedKey));
            game.Wait(1);
            // At its very end a list stands where its length puts it, which need not be the top of a row.
            var top = list.WorldRect.Max.Y;
            // Either the list is at its end, within half a unit, or no row may cross its top edge
            // by more than one unit.
            Assert.True(list.Position >= list.Range - 0.5f || !list.Content.Children.Any(row => row.WorldRect.Max.Y > top + 1 && row.WorldRect.Min.Y < top - 1),
                $"clue {game.Clues.ToList().IndexOf(clue)}, with the list at {list.Position} of {list.Range}");
        }
    }

    [Theory]
    [InlineData(LocaleCode.DE, 10, 2)]
    [InlineData(LocaleCode.EN, 10, 2)]
    [InlineData(LocaleCode.RU, 10, 1)]
    [InlineData(LocaleCode.EN, 5, 0)]
    public void A_tall_quote_leaves_three_whole_clue_rows_in_view_at_every_text_size(LocaleCode language, int level, int fontSize)
    {
        using var game = Driver.StartBeforeLevel(level, new() { Language = language });
        game.Resolve<IPreferences>().SetInt("FontSize", fontSize);
        var board = game.EnterLevel().Wait(0.5).Resolve<LevelBoard>();

        var window = board.Pages.WorldRect;
        // The first three active rows in the first stage's list; inactive ones take no part in the
        // count.
        var rows = board.ClueList(0).Children.Where(row => row.Active).Take(3).ToList();
        Assert.Equal(3, rows.Count);
        // Y grows upwards, so a row is whole at the bottom when its Min.Y is not below that of the
        // window, give or take one unit.
        Assert.All(rows, row => Assert.True(row.WorldRect.Min.Y >= window.Min.Y - 1, $"a row ends at {row.WorldRect.Min.Y}, below {window.Min.Y}"));
    }
}

/*
 * Plays the tutorial in which an animated hand points at one element after another until the first
 * level is won. Most tests start a Driver, tap Button.Continue and loop: wait until the hand
 * points at something or the level is won, check, then follow the hand. Follow does this for a
 * fixed number of clicks, and those counts hold for the English level alone. The last part of the
 * class tests the building blocks directly: locks on elements, duplicate ids, the pointer and the
 * blinking row, the latter two on a bare HeadlessHost.
 */
namespace Velquor.Tests.Tutorial;

public sealed class ScriptedTutorialTests
{
    // The quote, the clue, F O U R, T I A L (one T fills both of its cells), D G, the quote's cell and E.
    private const int ClicksInEnglish = 14;

    /// <summary>
    /// Gives two rows per language, one that follows the hand by tapping and one by key.
    /// </summary>
    public static IEnumerable<object[]> Ways =>
        Enum.GetValues<LocaleCode>().SelectMany(language => new object[][] { [language, false], [language, true] });

    [Theory]
    [MemberData(nameof(Ways))]
    public void Following_the_hand_wins_the_level_and_leads_on_to_the_next(LocaleCode language, bool byKey)
    {
        using var game = Driver.Start(new() { Language = language }).Tap("Button.Continue");
        // The wait accepts a win as well as a pointer, since after the last step no pointer comes
        // and waiting for one alone would not end.
        while (game.WaitUntil(() => game.PointedAt() is not null || game.Wins.Count > 0).Wins.Count == 0)
            game.FollowPointer(byKey);

        Assert.True(game.EnterLevel().Shows<LevelStateFacade>());
        Assert.Equal(2, game.ChainLevel);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Theory]
    [InlineData(LocaleCode.EN)]
    [InlineData(LocaleCode.DE)]
    [InlineData(LocaleCode.RU)]
    public void The_finger_tip_rests_on_the_middle_of_what_the_hand_points_at_and_nearer_it_than_any_other_cell(LocaleCode language)
    {
        using var game = Driver.Start(new() { Language = language }).Tap("Button.Continue");
        while (game.WaitUntil(() => game.PointedAt() is not null || game.Wins.Count > 0).Wins.Count == 0)
        {
            var (pointer, target) = (game.Shown<AnimatedPointer>()!, game.PointedAt()!);
            var (tip, area) = (pointer.WorldPosition, AnimatedPointer.AreaOf(pointer.Target!));
            var off = tip - area.Center;
            // An inset of -1 widens the area by one unit on each side, which allows for a tip
            // right on the edge.
            Assert.True(area.Inset(new Edges(-1, -1)).Contains(tip), $"the tip at {tip} is off {target.GetType().Name} at {area}");
            // The tip may be far from the middle on one axis but not on both. In an area of 100 by
            // 100, an offset of 40 and 10 passes, while 40 and 40 counts as a corner.
            Assert.True(Math.Abs(off.X) <= 0.3f * area.Width || Math.Abs(off.Y) <= 0.3f * area.Height, $"the tip at {tip} is at a corner of {area}");
            // Only cells are compared with their neighbours; for other targets the two checks
            // above suffice.
            if (target is UIKey cell)
                Assert.Same(cell, game.Cells().MinBy(other => Vector2.Distance(other.LetterRect.Center, tip)));
            game.FollowPointer();
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_tap_where_the_finger_tip_rests_reaches_what_the_hand_points_at_and_wins_the_level(LocaleCode language)
    {
        using var game = Driver.Start(new() { Language = language }).Tap("Button.Continue");
        while (game.WaitUntil(() => game.PointedAt() is not null || game.Wins.Count > 0).Wins.Count == 0)
        {
            // Both are read before the tap, because the hand may have moved on afterwards.
            var (tip, target) = (game.Shown<AnimatedPointer>()!.WorldPosition, game.PointedAt()!);
            // Taps the bare position, not the node, so whatever lies on top at the tip receives
            // it. The loop can end only with a win, so no assertion is needed after it.
            game.Host.Tap(tip);

            // Taken, what it pointed at is locked again at once.
            Assert.True(game.TryWaitUntil(() => game.PointedAt() != target, 2), $"a tap at the tip {tip} missed {target.GetType().Name} at {target.WorldRect}");
        }
    }

    public static TheoryData<LocaleCode> Languages => [.. Enum.GetValues<LocaleCode>()];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hand_asks_for_each_letter_once_even_where_one_key_fills_two_cells(bool byKey)
    {
        // The click on the quote is followed before recording starts, so it is missing from the
        // expected text.
        using var game = Driver.Start().Tap("Button.Continue").FollowPointer();
        List<string> pointed = [];
        while (game.WaitUntil(() => game.PointedAt() is not null || game.Wins.Count > 0).Wins.Count == 0)
        {
            // Keyboard ids lose their prefix, so that button_F is recorded as F; other ids stay
            // whole.
            pointed.Add(game.PointedAt()!.Get<TutorialUiElement>()!.Id.Replace("button_", "", StringComparison.Ordinal));
            game.FollowPointer(byKey);
        }

        // These 13 entries and the quote's click before them make up the 14 of ClicksInEnglish. T
        // occurs once, although it fills two cells.
        Assert.Equal("word_four F O U R T I A L D G phraseKey_drifted_6 E", string.Join(' ', pointed));
    }

    [Fact]
    public void A_letter_typed_before_its_cell_is_tapped_does_nothing()
    {
        // Twelve clicks leave two to do: the tap on the quote's cell and the letter E.
        using var game = Follow(Driver.Start().Tap("Button.Continue"), ClicksInEnglish - 2);
        var cell = game.WaitUntil(() => game.PointedAt() is not null).PointedAt()!;
        Assert.Equal("phraseKey_drifted_6", cell.Get<TutorialUiElement>()!.Id);

        game.Press('E').Wait(1);
        Assert.Empty(game.Wins);
        Assert.Same(cell, game.PointedAt());
        // The same letter wins once the cell has been tapped, so the earlier press failed because
        // of its timing and not its value.
        game.FollowPointer().FollowPointer(byKey: true).WaitUntil(() => game.Wins.Count == 1);
    }

    [Theory]
    [InlineData(LocaleCode.EN)]
    [InlineData(LocaleCode.DE)]
    public void Of_the_board_only_what_the_hand_points_at_takes_a_tap_or_a_key(LocaleCode language)
    {
        // Two clicks take the script past the quote and the clue, so the hand now points at a
        // keyboard key; the cast below relies on that.
        using var game = Driver.Start(new() { Language = language }).Wait(0.5).Tap("Button.Continue").FollowPointer().FollowPointer();
        var pointed = game.WaitUntil(() => game.PointedAt() is not null).PointedAt()!;
        var letters = game.Clue(0);

        game.Host.Tap(game.Clues[1].Keys[0]);
        Assert.Same(pointed, game.Wait(1).PointedAt());

        // A wrong letter that reached the board would raise this event, so an empty list shows
        // that the input was stopped before it was judged.
        List<string> mistakes = [];
        using var heard = game.Resolve<LevelMessenger>().Subscribe<UIKeyMistakeEvent>(mistake => mistakes.Add(mistake.Symbol));
        // Takes the first letter that is not the one pointed at. If the hand points at F, that is
        // E.
        var other = "EMOQX".First(letter => letter != ((IKeyboardButton)pointed).GetKeyChar[0]);
        // Tries the wrong letter both as a physical key and as a tap on the on-screen key.
        game.Press(other).Host.Tap(game.KeyFor(other));
        Assert.Empty(mistakes);
        Assert.Equal(letters, game.Wait(0.5).Clue(0));
        Assert.Same(pointed, game.PointedAt());
    }

    [Fact]
    public void A_key_struck_before_the_hand_has_reached_it_does_nothing()
    {
        using var game = Driver.Start().Tap("Button.Continue").FollowPointer().FollowPointer();
        // An animating pointer without a target is still on its way, which is the moment when the
        // key must not count yet.
        game.WaitUntil(() => game.Shown<AnimatedPointer>() is { Target: null } && game.Shown<AnimatedPointer>()!.IsAnimating()).Press('F');
        Assert.Equal("????", game.Wait(0.5).Clue(0));

        // The same letter is accepted after the hand has arrived, which shows that the first press
        // was dropped and not kept for later.
        game.FollowPointer(byKey: true).Wait(0.5);
        Assert.StartsWith("F", game.Clue(0), StringComparison.Ordinal);
    }

    [Fact]
    public void The_pointer_is_a_hand_only_over_what_the_hand_points_at()
    {
        using var game = Driver.Start().Tap("Button.Continue");
        var pointed = game.WaitUntil(() => game.PointedAt() is not null).PointedAt()!;
        // Tests the target itself, a cell of another clue, and the F key, which the script needs
        // later but not yet.
        foreach (var (place, isHand) in new[] { (pointed.WorldRect.Center, true), (game.Clues[1].Keys[0].WorldRect.Center, false), (game.KeyFor('F').WorldRect.Center, false) })
        {
            // Moves the mouse without pressing, so the script stays at its step for all three
            // places.
            game.Host.Step(input => input.Move(place));
            Assert.Equal(isHand, game.Scene.Input.IsOverClickable);
        }
    }

    [Fact]
    public void Keys_struck_twice_in_one_frame_do_not_put_the_board_ahead_of_the_script()
    {
        using var game = Driver.Start().Tap("Button.Continue");
        while (game.WaitUntil(() => game.PointedAt() is not null || game.Wins.Count > 0).Wins.Count == 0)
        {
            // Both strikes go into one step, so the second arrives before the game has had a frame
            // to react to the first. Steps that do not ask for a key are followed as usual.
            if (game.PointedAt() is IKeyboardButton key)
                game.Host.Step(input => Array.ForEach([key.GetKeyChar[0], key.GetKeyChar[0]], letter => input.Strike(letter)));
            else
                game.FollowPointer();
        }

        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void An_idle_player_may_skip_it_for_good()
    {
        using var game = Driver.Start().Tap("Button.Continue").Wait(5);
        // Five seconds after the start the skip cannot be tapped yet.
        Assert.False(game.CanTap("Tutorial.Skip"));

        Assert.True(game.Tap("Tutorial.Skip").EnterLevel().Shows<LevelStateFacade>());
        // Back at the main menu after a restart, the game must have stored the skip and not just
        // closed the tutorial.
        Assert.True(game.CloseAndReopen().Shows<MainMenuStateFacade>());
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("classic", true)]
    public void Closing_the_game_at_any_step_starts_the_script_over_on_an_empty_board(string? preset, bool isKilled)
    {
        using var game = Driver.Start(new() { Preset = preset });
        // Covers 0 to 13 clicks, so the game is closed before the first step, after each later
        // one, and with only the winning click left.
        for (var clicks = 0; clicks < ClicksInEnglish; clicks++)
        {
            Follow(game.Tap("Button.Continue"), clicks).Wait(0.2);
            Reopen(game, isKilled).WaitUntil(() => game.Shows("Tutorial.StepTitle"));
            // No letter from the abandoned run may remain, because the script begins again at its
            // first step and counts on an empty board.
            Assert.DoesNotContain(game.Cells(), cell => cell.IsFilledUp);
        }

        Follow(game.Tap("Button.Continue"), ClicksInEnglish).WaitUntil(() => game.Wins.Count == 1);
        Assert.Equal(2, game.EnterLevel().ChainLevel);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0.5, false)]
    [InlineData(2, true)]
    [InlineData(6, false)]
    public void Closing_the_game_during_the_win_leaves_a_way_to_the_second_level(double seconds, bool isKilled)
    {
        // All 14 clicks are done, so the delay counts from the move that wins; the rows close the
        // game at different moments of what follows.
        using var game = Follow(Driver.Start().Tap("Button.Continue"), ClicksInEnglish).Wait(seconds);

        // Both conditions are needed: a level must be on screen and also be ready for typing.
        Reopen(game, isKilled).PlayUntil(() => game.Shows<LevelStateFacade>() && game.CanType);
        Assert.Equal(game.Resolve<LevelProvider>().BasicMapLevels![1].Id, game.CurrentLevel!.Id);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void The_hand_and_the_shades_follow_a_resized_window()
    {
        using var game = Driver.Start().Tap("Button.Continue");
        var board = game.Resolve<LevelBoard>();
        for (var click = 0; click < ClicksInEnglish; click++)
        {
            var hand = game.WaitUntil(() => game.PointedAt() is not null).Shown<AnimatedPointer>()!;
            // The width alternates between 400 and 1200, so each step after the first begins in
            // the width that the step before left and then changes.
            game.Scene.Resize(click % 2 == 0 ? 400 : 1200, 1000);
            // A single step is all that the layout gets, so the hand and the shades have to follow
            // at once.
            game.Host.Step();

            // The first two bleeding boxes are compared in order with the quote panel and the clue
            // pages, so their order in the tree matters.
            var shades = game.Shown<TutorialForegroundController>()!.FindAll<Box>().Where(box => box.Bleeds);
            Assert.Equal([board.QuotePanel.WorldRect, board.Pages.WorldRect], shades.Take(2).Select(shade => shade.WorldRect), AreAlike);

            // The finger tip touches what it points at, just inside its edge.
            var pointed = AnimatedPointer.AreaOf(hand.Target!);
            // The tip must lie in the area grown by one, but outside its core. For an area of 90
            // by 60 the inset is 20, and the core that the tip must avoid is 50 by 20.
            Assert.True(pointed.Inset(-1).Contains(hand.WorldPosition) && !pointed.Inset(Math.Min(pointed.Width, pointed.Height) / 3).Contains(hand.WorldPosition));
            game.FollowPointer();
        }

        game.WaitUntil(() => game.Wins.Count == 1);

        // Adds the distance of the centres to the difference in height and allows less than one
        // unit in total; widths are not compared.
        static bool AreAlike(Rect one, Rect other) => Vector2.Distance(one.Center, other.Center) + Math.Abs(one.Height - other.Height) < 1;
    }

    [Theory]
    [InlineData(LocaleCode.DE)]
    [InlineData(LocaleCode.RU)]
    public void The_hand_stays_whole_in_a_small_window_over_every_key_of_the_bottom_row_too(LocaleCode language)
    {
        using var game = Driver.Start(new() { Language = language }).Tap("Button.Continue");
        // Resized before the first step, so every target of the level is met in the small window.
        game.Scene.Resize(540, 960);
        while (game.WaitUntil(() => game.PointedAt() is not null || game.Wins.Count > 0).Wins.Count == 0)
        {
            var (hand, window) = (game.Shown<AnimatedPointer>()!.WorldRect, game.Scene.Root.WorldRect);
            // Subtracting the visible part from the whole leaves what sticks out on each axis, and
            // less than 0.1 is taken as rounding.
            Assert.True(hand.Size - hand.Intersect(window).Size is { X: < 0.1f, Y: < 0.1f }, $"{hand} {window} {game.Shown<AnimatedPointer>()!.Rotation}");
            game.FollowPointer();
        }
    }

    [Fact]
    public void The_tutorials_win_asks_for_no_advert()
    {
        // The setting turns the advert before a win on, for otherwise its absence would prove
        // nothing.
        using var game = Driver.Start(new() { Preset = "adverts", Configs = """{"adsConfig":{"interBeforeWinEnable":true}}""" });
        var calls = new Velquor.Game.Tests.RecordedCalls(game);
        // Waits for the next-level button, so the calls are examined only after the win has run
        // its course.
        Follow(game.Tap("Button.Continue"), ClicksInEnglish).WaitUntil(() => game.CanTap("Winscreen.Button.NextLevel"));

        Assert.DoesNotContain(calls.To("Firebase", "LogEvent"), sent => (string?)sent["name"] == "ad_interstitial_failed");
        Assert.Empty(calls.To("Mediation", "ShowAd"));
    }

    [Fact]
    public void A_lock_holds_the_elements_inside_and_spares_those_that_come_later()
    {
        using var game = Driver.Start();
        game.WaitUntil(() => game.Shows("Button.Continue"));
        var (context, elements) = (game.Resolve<Context>(), game.Resolve<UiElementsManager>());
        // The later button goes to the top left corner, where it does not cover the two centred
        // ones; a tap on either would otherwise land on it.
        Button Add(Node parent, string id, float side) => parent.Add(new Button().Square(side).At(id == "later" ? Anchor.TopLeft : Anchor.Center))
            .With(button => button.Attach(context.Create<TutorialUiElement>(new TutorialUiElementIdSource(id))));
        // The sizes matter: inner fills only the middle 200 of the 600, so outer has a rim where
        // it can be tapped by itself.
        var outer = Add(game.Scene.Root.Add(new Node().Stretch().OnLayer(Layers.Popups + 50)), "outer", 600);
        var inner = Add(outer, "inner", 200);
        List<string> clicks = [];
        using var heard = game.Resolve<TutorialMessenger>().Subscribe<UiElementClickedEvent>(click => clicks.Add(click.ElementId));
        game.Wait(0.1);

        elements.LockAllElements();
        // Locks inner by its id as well, on top of the general lock.
        elements.LockUiElement("inner");
        // Added after the lock was set, and the only one of the three that may report a click.
        var later = Add(game.Scene.Root.Add(new Node().Stretch().OnLayer(Layers.Popups + 60)), "later", 100);
        game.Wait(0.1);
        foreach (var node in new Node[] { inner, outer, later })
            game.Host.Tap(node);
        Assert.Equal(["later"], clicks);

        // Lifting the lock through inner's id must be enough for outer to report clicks again too.
        elements.UnlockUiElement("inner");
        clicks.Clear();
        game.Host.Tap(inner);
        // A point 20 in from the corner is on outer but well clear of inner, which starts 200 in.
        game.Host.Tap(outer.WorldRect.Min + new Vector2(20, 20));
        Assert.Equal(["inner", "outer"], clicks);
    }

    [Fact]
    public void A_second_element_of_an_id_is_logged_with_the_first_and_leaves_it_in_place()
    {
        using var game = Driver.Start();
        game.WaitUntil(() => game.Shows("Button.Continue"));
        var (context, elements) = (game.Resolve<Context>(), game.Resolve<UiElementsManager>());
        // Two buttons carry the same id and differ in name, so the log and the lookup can show
        // which one was kept.
        var views = new[] { "First", "Second" }.Select(name => game.Scene.Root.Add(new Button().Named(name).Square(100))
            .With(button => button.Attach(context.Create<TutorialUiElement>(new TutorialUiElementIdSource("twice"))))).ToList();
        game.Wait(0.1);

        var errors = game.Host.Log.Errors.Select(line => line.Message).ToList();
        Assert.Equal(2, errors.Count);
        // The first line names the element that already holds the id and the second reports the
        // duplicate, so the order of the two is part of the check.
        Assert.StartsWith("twice on ", errors[0], StringComparison.Ordinal);
        Assert.EndsWith("First", errors[0], StringComparison.Ordinal);
        Assert.Equal("Duplicate UiBlocker identifier: twice,", errors[1]);
        Assert.Same(views[0].Get<TutorialUiElement>(), elements.GetElement("twice"));
    }

    [Fact]
    public void The_hands_tapping_stops_with_its_token_and_a_hide_leaves_it_hidden_at_its_own_size()
    {
        // A bare host is enough here, as the pointer needs a scene and time but no level.
        using var host = new HeadlessHost();
        var pointer = host.Scene.Root.Add(new AnimatedPointer());
        var spot = new Spot(new Vector2(540, 960));
        using (var step = new CancellationTokenSource())
        {
            pointer.ShowClickOn(spot, step.Token);
            host.Run(0.2);
            // Cancelled in the middle of a tap, when the hand is drawn smaller than its full size.
            step.Cancel();
        }

        var stopped = pointer.Scale;
        host.Run(0.1);
        // A scale below one shows that the tap was under way; the unchanged scale after another
        // 0.1 shows that nothing animates it any longer.
        Assert.True(stopped.X < 1);
        Assert.Equal(stopped, pointer.Scale);

        pointer.ShowClickOn(spot, CancellationToken.None);
        host.Run(0.2);
        // Hide is called without cancelling a token, so it must itself stop the tapping and
        // restore the full size.
        pointer.Hide();
        Assert.Equal((Vector2.One, false), (pointer.Scale, pointer.Active));
    }

    [Fact]
    public void A_blinking_row_comes_to_rest_by_itself_or_at_once_when_switched_off()
    {
        using var host = new HeadlessHost();
        var blink = new BlinkSequence();
        Node[] row = [.. Enumerable.Range(0, 4).Select(_ => new Node().Using(new SequenceElement()))];
        host.Scene.Root.Add(new Node(row).Using(blink));

        var wave = blink.Activate();
        host.Run(0.85);
        // At 0.85 the last of the four nodes is close to zero scale, so the wave has reached the
        // end of the row but is not over.
        Assert.Equal(0, row[^1].Scale.X, 0.1);
        // The wave must finish by itself within another 0.3, and the row must then be back at full
        // size.
        host.Await(wave, 0.3);
        Assert.All(row, node => Assert.Equal(Vector2.One, node.Scale));

        var again = blink.Activate();
        host.Run(0.3);
        Assert.Contains(row, node => node.Scale != Vector2.One);
        // Switching off completes at once, and so does the task of the running wave; no frame
        // passes before the row is checked.
        Assert.True(blink.Deactivate().IsCompletedSuccessfully);
        Assert.True(again.IsCompletedSuccessfully);
        Assert.All(row, node => Assert.Equal(Vector2.One, node.Scale));
    }

    /// <summary>The library is read when the script reaches the clues: a setting that arrives during the welcome counts.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_older_library_has_a_script_of_its_own_that_follows_the_level_it_is_given(bool arrivesDuringWelcome)
    {
        // In one case the setting is there from the start. In the other it is set below, after the
        // start but before Button.Continue is tapped.
        using var game = arrivesDuringWelcome
            ? Driver.Start()
            : Driver.Start(new() { Configs = """{"migrationConfig":{"libraryId":"library_1.2.3"}}""" });
        game.Resolve<MigrationConfigProvider>().GetConfigInstance().LibraryId = "library_1.2.3";
        var hasOwnText = false;
        game.Tap("Button.Continue");
        while (game.WaitUntil(() => game.PointedAt() is not null || game.Wins.Count > 0).Wins.Count == 0)
        {
            // Accumulated over the steps, because the text need not be on screen at more than one
            // of them.
            hasOwnText |= game.Shows("step4");
            game.FollowPointer();
        }

        Assert.True(hasOwnText);
        Assert.Equal(2, game.EnterLevel().ChainLevel);
    }

    [Fact]
    public void Back_does_not_lead_out_of_the_tutorial()
    {
        // One click has been made when Back is pressed, so the tutorial is under way.
        using var game = Driver.Start().Tap("Button.Continue").FollowPointer().Back().Wait(1);
        Assert.False(game.CanTap("Button.MainMenu"));

        // The 13 clicks that remain still win, so Back neither moved the script nor reset it.
        Follow(game, ClicksInEnglish - 1).WaitUntil(() => game.Wins.Count == 1);
    }

    /// <summary>
    /// Taps through the given number of steps and returns the same game, so that calls can be
    /// chained; zero clicks leave it as it is.
    /// </summary>
    private static Driver Follow(Driver game, int clicks)
    {
        for (var click = 0; click < clicks; click++)
            game.FollowPointer();
        return game;
    }

    private static Driver Reopen(Driver game, bool isKilled) => isKilled ? game.KillAndReopen() : game.CloseAndReopen();

    /// <summary>
    /// The least that the pointer can be aimed at: a fixed position and an id, with activation that
    /// completes at once and changes nothing.
    /// </summary>
    private sealed record Spot(Vector2 MainPosition) : ITutorialUiElement
    {
        public string Id => "spot";

        public bool RaycastTarget { get; set; }

        public Task Activate() => Task.CompletedTask;

        public Task Deactivate() => Task.CompletedTask;

        public void SetActive(bool active)
        {
        }
    }
}

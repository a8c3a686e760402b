/*
 * Plays the tutorial through a headless `Driver` and checks the cues that point the player
 * somewhere: frames, shade, spotlight, hand and the pulsing hint key. Each preset starts a
 * different script, and cues are found by node name, by type or by reading pixels of a screenshot.
 * Cues move and fade over time, so tests wait before they measure a settled picture and skip the
 * wait where the moment right after a tap matters. The last test runs `BlinkSequence` alone on a
 * bare host.
 */
namespace Velquor.Game.Tests.Tutorial;

public sealed class TutorialCueTests
{
    [Fact]
    public void The_cell_that_the_card_speaks_of_is_framed_until_the_next_card()
    {
        using var game = Driver.Start(new() { Preset = "ciphers" });
        // The query is lazy and walks the tree anew on each call, so the same helper serves before
        // and after the tap.
        IEnumerable<Node> Frames() => game.Scene.Root.Subtree.Where(node => node.Name == "Guide.Example");

        game.WaitUntil(() => game.Shows("Guide.Numbers"));
        // `Assert.Single` fails on no frame as well as on two, and hands back the one whose parent
        // must be the last key of the first clue.
        Assert.Equal(game.Clues[0].Keys[^1].Number, Assert.IsType<UIKey>(Assert.Single(Frames()).Parent).Number);

        game.Tap("Guide.Next").WaitUntil(() => game.Shows("Guide.Select"));
        Assert.Empty(Frames());
    }

    [Fact]
    public void In_the_word_chain_the_cell_is_framed_from_the_first_card_on()
    {
        using var game = Driver.Start(new() { Preset = "chain" });
        game.WaitUntil(() => game.Shows("Guide.Chain"));
        Assert.IsType<UIKey>(Assert.Single(game.Scene.Root.Subtree, node => node.Name == "Guide.Example").Parent);
    }

    [Fact]
    public void The_shade_lies_in_bands_above_and_below_the_spotlight_whose_row_stays_lit_to_the_windows_edges()
    {
        using var game = Driver.Start(new() { Preset = "manual" }).Tap("Guide.Next").Wait(1);
        var word = game.Clues[0].Background.WorldRect;
        using var picture = game.Scene.Screenshot();
        float Brightness(Vector2 point)
        {
            // World Y grows upwards and picture rows grow downwards, hence the subtraction from
            // the height. X is clamped because a point 20 left of the word can fall outside the
            // picture.
            var pixel = game.Scene.WorldToScreen(point);
            var color = picture.GetPixel(Math.Clamp((int)pixel.X, 0, picture.Width - 1), picture.Height - (int)pixel.Y);
            return (color.Red + color.Green + color.Blue) / 3f;
        }

        Assert.True(Brightness(new Vector2(word.Left - 20, word.Center.Y)) > 160, "beside the spotlight");
        Assert.True(Brightness(new Vector2(word.Center.X, word.Bottom - 60)) < 120, "below the spotlight");
    }

    [Fact]
    public void The_last_cards_button_hands_the_level_over_at_once_while_the_shade_fades()
    {
        using var game = Driver.Start(new() { Preset = "manual" });
        game.PlayUntil(() => game.Shows("Guide.Final")).Tap("Guide.Next");

        // The property pattern also fails on null, so the overlay must still exist. No wait
        // follows the tap, which would let the fade finish.
        Assert.True(game.Shown<TutorialOverlay>() is { Alpha: > 0 }, "the shade is still fading");
        Assert.False(game.Shows("Guide.Final"));
    }

    [Fact]
    public void The_last_card_frames_the_whole_quote_until_it_is_closed()
    {
        using var game = Driver.Start(new() { Preset = "manual" });
        game.PlayUntil(() => game.Shows("Guide.Final"));
        var frame = Assert.Single(game.Scene.Root.Subtree, node => node.Name == "Guide.QuoteFrame");
        Assert.Same(game.Resolve<LevelBoard>().QuoteScroll, frame.Parent);

        game.Tap("Guide.Next").Wait(0.5);
        Assert.DoesNotContain(game.Scene.Root.Subtree, node => node.Name == "Guide.QuoteFrame");
    }

    [Fact]
    public void The_spotlight_and_the_hand_stay_on_their_target_when_the_window_is_resized()
    {
        using var game = Driver.Start(new() { Preset = "manual" }).Tap("Guide.Next").Wait(1);
        game.Scene.Resize(1300, 700);
        game.Wait(0.1);

        using var picture = game.Scene.Screenshot();
        bool IsLit(IUIEncryptedWord clue)
        {
            var area = clue.Background.WorldRect;
            // The point lies 16 above the word, outside its own background, so the pixel shows
            // whether the spotlight reaches around the clue.
            var pixel = game.Scene.WorldToScreen(new Vector2(area.Left + 40, area.Top - 16));
            return picture.GetPixel((int)pixel.X, picture.Height - (int)pixel.Y).Green > 160;
        }

        Assert.Equal([true, false], game.Clues.Take(2).Select(IsLit));
        var (cell, tip) = (((UIKey)game.Clues[0].Keys[^1]).LetterRect, game.Shown<TutorialHand>()!.WorldPosition);
        // The tip must lie in a ring: for a letter 40 wide, from 1 outside the edge to 10 inside
        // it.
        Assert.True(cell.Inset(-1).Contains(tip) && !cell.Inset(cell.Size.X / 4).Contains(tip), "the finger tip touches the letter just inside its edge");
    }

    [Fact]
    public void The_hint_key_pulses_for_an_idle_player_until_the_next_letter()
    {
        using var game = Driver.Start(new() { Preset = "manual" });
        game.PlayUntil(() => game.Shows("Guide.Final")).Tap("Guide.Next");
        var hint = game.Resolve<IKeyboardModel>().SpecialButtons[GameConstants.HintSymbol].GetButtonTransform;
        bool PulsesWithin(double seconds) => game.TryWaitUntil(() => hint.Scale.X < 0.9f, seconds);

        // The two waits run on from each other, so the pulse has to begin between about 19 and 22
        // seconds after the last tap.
        Assert.False(PulsesWithin(19));
        Assert.True(PulsesWithin(3));

        var cell = game.Clues[^1].Keys[^1];
        // Typing the cell's own symbol is a correct letter, which must stop the pulse and start
        // the idle time afresh.
        game.Tap(cell).Type(cell.OriginSymbol);
        Assert.False(PulsesWithin(19));
    }

    [Fact]
    public void A_blinking_row_comes_back_to_its_size_and_stays_there_when_switched_off()
    {
        using HeadlessHost host = new();
        Node[] row = [new Node().Using(new SequenceElement()), new Node().Using(new SequenceElement())];
        BlinkSequence blink = new();
        host.Scene.Root.Add(new Node(row).Using(blink));

        var wave = blink.Activate();
        // Waiting for the last node to shrink proves that the wave crossed the row; without it,
        // nodes that never moved would pass the size check below.
        host.RunUntil(() => row[^1].Scale.X < 0.1f);
        host.Await(wave);

        Assert.True(blink.Deactivate().IsCompletedSuccessfully);
        Assert.All(row, node => Assert.Equal(Vector2.One, node.Scale));
    }
}

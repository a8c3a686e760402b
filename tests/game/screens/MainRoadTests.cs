/*
 * Plays the way from the menu through levels to the win screen and on, and asserts what the player
 * meets there: resumed boards, hard levels, category rewards, verdict marks, lives and quitting.
 * Each test starts its own game through Driver, at a chosen level and sometimes with a preset or a
 * config override, and disposes of it at the end. Steps are taps, typed symbols, raised events or
 * direct handler calls. Waits stand between them and the assertions, since screens and effects
 * need game time to come up.
 */
namespace Velquor.Game.Tests;

public sealed class MainRoadTests
{
    [Fact]
    public void The_menu_offers_a_new_level_and_then_the_half_played_one()
    {
        using var game = Driver.StartBeforeLevel(3);
        Assert.True(game.Wait(1).Shows("Play level 3"));

        game.EnterLevel().Type(game.Clues[0].Keys[0].OriginSymbol);
        // Read after typing, so it holds the half-played clue. Equality at the end shows that the
        // symbol survived the trip through the menu.
        var typed = game.Clue(0);
        game.Tap("Pause").Tap("Button.MainMenu").Tap("MainMenu.Button.Continue").EnterLevel();

        Assert.Equal(typed, game.Clue(0));
    }

    [Fact]
    public void The_last_level_of_a_run_is_announced_as_hard_and_leads_to_the_next_category()
    {
        using var game = Driver.StartInLevel(4);
        game.WinLevel().WaitFor<VictoryForm>();
        // The win of level 4 leads to the hard level's own play button. Level 5 is thus the last
        // of its run, and level 6 opens the next category.
        game.Wait(1).Tap("HardLevels.Button.Play").EnterLevel();
        Assert.Equal(LevelType.Hard, game.Resolve<ILevelTypeHelper>().CurrentLevelType);

        game.WinLevel().WaitFor<VictoryForm>();
        Assert.False(game.Wait(1).CanTap("Button.MainMenu"));
        game.Tap("Button.Continue").WaitFor<CategoriesForm>();
        Assert.True(game.Wait(2).Shows("Animals"));

        game.Tap("Winscreen.Button.NextLevel").EnterLevel();
        Assert.Equal(("Animals", 6), (game.CurrentLevel!.ParentCategory.Name, game.ChainLevel));
    }

    [Fact]
    public void The_card_of_a_won_hard_level_says_so_before_its_title_fades_in()
    {
        using var game = Driver.StartInLevel(5);
        // Stops as soon as the card itself is opaque, which catches the moment when the subtitle
        // is at 1 and the title banner still at 0.
        game.WinLevel().WaitUntil(() => game.Shown<WinPassphrasePopUpForm>() is { } card && card.Alpha > 0.99f);
        var head = game.Shown<WinPassphrasePopUpForm>()!.Find<WinHeadline>()!;
        // Multiplies the alphas along the lineage, because an opaque node under a transparent
        // parent is still unseen: 1 * 0 gives 0.
        static float Seen(Node node) => node.Lineage.Aggregate(1f, (alpha, each) => alpha * each.Alpha);

        var subtitle = head.FindAll<Label>().Single(label => label.Key == "HardLevels.Header.HardLevel");
        Assert.Equal((1f, 0f), (Seen(subtitle), Seen(head.TitleBanner)));
    }

    [Fact]
    public void Without_the_category_bar_the_last_level_of_a_run_still_leads_on()
    {
        using var game = Driver.StartInLevel(5, new() { Configs = """{"featureConfig":{"categoryBarEnable":false}}""" });
        game.WinLevel().WaitFor<VictoryForm>();

        game.Wait(1).Tap("Winscreen.Button.NextLevel").WaitUntil(() => !game.Shows<VictoryForm>()).EnterLevel();

        Assert.Equal(6, game.ChainLevel);
    }

    [Fact]
    public void A_category_reward_is_granted_once_and_the_buttons_come_back_after_it()
    {
        using var game = Driver.StartInLevel(5, new() { Configs = """{"featureConfig":{"categoryRewardEnable":true}}""" });
        var profile = game.Resolve<IPlayerProfile>();
        // Worked out before the win, so a reward granted twice would overshoot it by one
        // HintsPerCategory.
        var expected = profile.HintsCount + game.Resolve<BoostersConfigProvider>().GetConfigInstance().HintsPerCategory;

        game.PlayUntil<CategoriesForm>();
        // The button is locked when the categories screen comes up and must be free three seconds
        // later, with the hints added by then.
        Assert.False(game.CanTap("Winscreen.Button.NextLevel"));

        Assert.True(game.Wait(3).CanTap("Winscreen.Button.NextLevel"));
        Assert.Equal(expected, profile.HintsCount);
    }

    [Fact]
    public void Hard_levels_are_explained_at_the_first_one_only()
    {
        using var game = Driver.StartBeforeLevel(5);
        game.Tap("Start").WaitFor<HardStatesTutorial>();

        // Reopening between the two starts makes this a test of what was stored, not of what one
        // session remembers.
        game.Settle().Tap("Button.GotIt").CloseAndReopen().Tap("Start").WaitFor<LevelForm>();

        Assert.False(game.Wait(2).Shows<HardStatesTutorial>());
    }

    [Fact]
    public void A_verdict_that_comes_during_a_flash_is_shown_after_it()
    {
        using var game = Driver.StartInLevel(2, new() { Preset = "checkmarks" });
        var (level, verdict) = (game.Resolve<LevelMessenger>(), game.WaitFor<WordHintedForm>());

        // Both events are raised with no game time between them, so the verdict arrives while the
        // flash is running and has to be held back until it ends.
        level.RaiseEvent(new DisplayHintsEncryptedWordLevelEvent(IsDynamicHints: true, TypeHintWord.Decoded));
        level.RaiseEvent(new DisplayHintsEncryptedWordLevelEvent(IsDynamicHints: false, TypeHintWord.NotDecoded));
        Assert.Equal(TypeHintWord.None, verdict.Shown);

        game.Wait(2);
        Assert.Equal(TypeHintWord.NotDecoded, verdict.Shown);
    }

    // Level 59 ends in an eleven-letter clue, which at the largest size once pushed the mark out of its row.
    [Theory]
    [InlineData(6, 0)]
    [InlineData(59, 2)]
    public void The_verdict_stands_before_the_cells_of_the_clue_it_judges_and_outlives_the_rows(int level, int fontSize)
    {
        using var game = Driver.StartBeforeLevel(level, new() { Preset = "checkmarks" });
        // Stored before the level is entered, so that the rows are built at this size.
        game.Resolve<IPreferences>().SetInt(ProfileKeys.FontSize, fontSize);
        game.EnterLevel();
        // The clue with the most cells leaves the least room for the mark.
        var (row, verdict) = (game.Clues.OfType<UIEncryptedWord>().MaxBy(clue => clue.Keys.Count)!, game.WaitFor<WordHintedForm>());
        // One wrong cell and the rest solved fills the row, which is what brings up a NotDecoded
        // verdict.
        game.Mistype(row.Keys[0]);
        foreach (var cell in row.Keys.Skip(1))
            game.Solve(cell);

        game.Wait(0.5);
        var (mark, cells) = (verdict.WorldRect, row.KeysRoot.WorldRect);
        Assert.Equal(TypeHintWord.NotDecoded, verdict.Shown);
        Assert.Same(row, verdict.Parent);
        // The mark has to end left of the first cell, at most WideGap away. Below, its left edge
        // must also keep half the row's padding.
        Assert.InRange(cells.Left - mark.Right, 0, Theme.WideGap);
        Assert.Equal(cells.Center.Y, mark.Center.Y, 1);
        Assert.InRange(mark.Left, row.WorldRect.Left + BoardStyle.RowPadding / 2, cells.Left);

        // The verdict is a child of the row at this point, so clearing the board must not destroy
        // it along with the rows.
        game.Shown<LevelBoard>()!.Clear();
        Assert.False(verdict.IsDestroyed);
    }

    [Fact]
    public void Start_pressed_twice_starts_one_level()
    {
        using var game = Driver.StartBeforeLevel(3);
        var boards = 0;
        // Subscribed before the presses, so that no board goes uncounted.
        game.Wait(1).Resolve<LevelMessenger>().Subscribe<PreUIBuiltEvent>(_ => boards++);
        var menu = game.Shown<DefaultMainMenuForm>()!;

        // The handler is called directly and twice in a row, so the second call comes before any
        // game time has passed.
        menu.StartButtonClickHandler();
        menu.StartButtonClickHandler();

        game.Wait(8);
        Assert.Equal(1, boards);
    }

    [Fact]
    public void Without_a_life_start_offers_more_instead_of_the_level()
    {
        using var game = Driver.StartBeforeLevel(3);
        game.Resolve<IPlayerProfile>().LivesCount = 0;

        game.Tap("Start").WaitFor<NeedMoreLivesPopUp>();

        // Looked at two seconds later, so that a level start still running behind the popup would
        // show.
        Assert.True(game.Wait(2).Shows<DefaultMainMenuForm>());
    }

    [Fact]
    public void Back_in_the_menu_asks_before_quitting()
    {
        using var game = Driver.StartBeforeLevel(3);
        Assert.True(game.Back().Shows<QuitGamePopUp>());
        // The second back closes the question without quitting, and the third one below opens it
        // again.
        Assert.False(game.Wait(0.5).Back().Shows<QuitGamePopUp>());
        var application = game.Resolve<Application>();
        Assert.False(application.IsQuitRequested);

        game.Wait(0.5).Back().Tap("Quit.Leave");

        Assert.True(application.IsQuitRequested);
    }
}

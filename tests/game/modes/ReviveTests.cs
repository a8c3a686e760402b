/*
 * Plays levels until the budget of mistakes or moves is spent, then checks what the revive offer
 * grants, what leaving or restarting costs and what stays intact. Each test starts its own game
 * through the Driver and disposes it at the end. Without a preset the level counts mistakes, and
 * the "manual" preset makes it count moves. The level controllers hold the budget, while the
 * player profile and the streak service hold what giving up may cost.
 */
namespace Velquor.Game.Tests.Modes;

public sealed class ReviveTests
{
    [Fact]
    public void Each_wrong_letter_costs_one_mistake_and_an_advert_gives_some_back()
    {
        using var game = Driver.StartInLevel(5);
        var mode = game.Resolve<MistakesModeController>();
        // One letter is solved before the first mistake, so the last check can tell that the
        // revive keeps solved letters.
        game.Solve(game.Clues[0].Keys[0]).Mistype();
        Assert.Equal(mode.StartLevelValue - 1, mode.MistakesCount);

        game.MistypeUntil<ReviveMistakesPopUp>();
        game.Tap("Revive.SecondChance").Tap("Advert.Finish").WaitUntil(() => game.CanType);
        // The offer opens at a budget of zero, so after the advert the count equals the grant
        // itself, with nothing left over to add.
        Assert.Equal(mode.ReviveCount, mode.MistakesCount);
        Assert.True(game.Clues[0].Keys[0].IsDecoded);
    }

    [Fact]
    public void An_advert_that_is_closed_early_grants_nothing_and_leaves_the_offer_open()
    {
        using var game = Driver.StartInLevel(5);
        game.MistypeUntil<ReviveMistakesPopUp>();
        game.Tap("Revive.SecondChance").WaitFor<AdvertCard>();
        // Going back leaves the advert before its end. The connection message then covers the
        // offer, and must be continued before the second chance can be tapped again.
        game.Back().WaitFor<LossOfConnectionPopUp>();
        game.Tap<LossOfConnectionPopUp>("Button.Continue").WaitUntil(() => game.CanTap("Revive.SecondChance"));
        Assert.Equal(0, game.Resolve<MistakesModeController>().MistakesCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_moves_offer_puts_what_it_grants_on_its_button(bool isMoves)
    {
        // Both branches end inside level 5. The moves branch applies its preset before it enters,
        // so that the level starts with a budget of moves.
        using var game = isMoves ? Driver.StartBeforeLevel(5).Under("manual").EnterLevel() : Driver.StartInLevel(5);
        if (isMoves)
            game.MistypeUntil<RevivePopUp>();
        else
            game.MistypeUntil<ReviveMistakesPopUp>();

        // ReviveOfferPopUp matches either of the two pop-ups. Labels that are not active in the
        // hierarchy are left out, so an amount on a hidden label does not count as shown.
        var shown = game.Shown<ReviveOfferPopUp>()!.FindAll<Label>().Where(label => label.IsActiveInHierarchy).Select(label => label.Text);
        if (isMoves)
            Assert.Contains($"+{game.Resolve<MovesModeController>().GetReviveValue()}", shown);
        else
            Assert.DoesNotContain(shown, text => text.StartsWith('+'));
    }

    [Fact]
    public void The_moves_revive_grants_a_move_for_each_letter_left()
    {
        using var game = Driver.StartBeforeLevel(5).Under("manual").EnterLevel();
        var mode = game.Resolve<MovesModeController>();
        // The budget grows with the board: 40 cells would start with 50 moves.
        Assert.Equal(game.Cells().Count + 10, mode.MovesCount);

        game.MistypeUntil<RevivePopUp>();
        game.Tap("Revive.SecondChance").Tap("Advert.Finish").WaitUntil(() => game.CanType);
        // The mistypes decoded nothing, so the grant equals the cells still open. With 40 open
        // cells it is 40 moves, just enough for play without a mistake.
        Assert.Equal(game.Cells().Count(cell => !cell.IsDecoded), mode.MovesCount);

        // The loop ends at a second offer or at a win, so the check for a single win fails if the
        // granted moves run out first.
        game.PlayUntil(() => game.Shows<RevivePopUp>() || game.Wins.Count > 0);
        Assert.Single(game.Wins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_budget_that_starts_empty_asks_for_the_revive_at_once(bool isMoves)
    {
        // The moves budget also counts the cells of the board, so its setting lies far enough
        // below zero to outweigh them. The mistakes budget needs only a plain zero.
        using var game = isMoves
            ? Driver.StartBeforeLevel(5).Under("manual", """{"movesModeConfig":{"startLevelValue":-100000}}""")
            : Driver.StartBeforeLevel(5).Under(null, """{"mistakesModeConfig":{"startLevelValue":0}}""");
        int Left() => isMoves ? game.Resolve<MovesModeController>().MovesCount : game.Resolve<MistakesModeController>().MistakesCount;
        // The second condition stops the loop when the level can be played with something left, so
        // a missing offer fails at the next check.
        game.PlayUntil(() => game.Shows<ReviveOfferPopUp>() || (game.CanType && Left() > 0), solves: false);
        Assert.True(isMoves ? game.Shows<RevivePopUp>() : game.Shows<ReviveMistakesPopUp>());
        // For moves this also shows that a budget set below zero reads as zero and not as a
        // negative count.
        Assert.Equal(0, Left());

        // The player takes the second chance, past any introduction that opens over it.
        game.PlayUntil(() => game.CanType && Left() > 0, solves: false);
        // The moves grant is worked out from the board after the revive. That gives the right
        // number because nothing was solved or spent in between.
        var granted = isMoves ? game.Cells().Count(cell => !cell.IsDecoded) : game.Resolve<MistakesModeController>().ReviveCount;
        Assert.Equal(granted, Left());
    }

    [Theory]
    [InlineData(20)]
    [InlineData(1_000_000)]
    public void A_budget_beyond_the_room_of_the_header_shows_the_marks_that_fit_and_plays_on(int budget)
    {
        // Doubled braces stand for single ones in an interpolated string, so a budget of 20 gives
        // {"mistakesModeConfig":{"startLevelValue":20}}.
        using var game = Driver.StartBeforeLevel(5).Under(null, $"{{\"mistakesModeConfig\":{{\"startLevelValue\":{budget}}}}}").EnterLevel();
        var mode = game.Resolve<MistakesModeController>();
        int Marks() => game.Shown<MistakesModePanel>()!.FindAll<Overlay>().Count(mark => mark.IsActiveInHierarchy);

        Assert.Equal(5, Marks());
        game.Mistype();
        // One mistake takes 20 down to 19, which is still more than the five marks, so the row
        // must not lose one.
        Assert.Equal((budget - 1, 5), (mode.MistakesCount, Marks()));
    }

    [Theory]
    [InlineData(null, true, 1)]
    [InlineData(null, false, 1)]
    [InlineData("manual", true, 0)]
    [InlineData("manual", false, 0)]
    public void Restarting_and_leaving_drop_the_letters_and_cost_a_life_only_after_mistakes(string? preset, bool restarts, int cost)
    {
        using var game = Driver.StartBeforeLevel(5).Under(preset).EnterLevel();
        var profile = game.Resolve<IPlayerProfile>();
        var lives = profile.LivesCount;
        // A letter is solved first, as the check for empty cells at the end would otherwise have
        // nothing to find.
        game.Solve(game.Clues[0].Keys[0]).MistypeUntil<ReviveOfferPopUp>();

        // A restart takes one tap here, while leaving takes a close and a confirmation and goes by
        // way of the main menu.
        if (restarts)
            game.Tap<ReviveOfferPopUp>("Button.Restart").Wait(1);
        else
            game.Tap<ReviveOfferPopUp>("Close").Tap("Revive.Leave").WaitFor<DefaultMainMenuForm>();

        game.EnterLevel();
        Assert.Equal(lives - cost, profile.LivesCount);
        Assert.DoesNotContain(game.Cells(), cell => cell.IsFilledUp);
    }

    [Fact]
    public void Giving_up_without_a_life_to_pay_keeps_the_level_and_the_streak()
    {
        using var game = Driver.StartInLevel(20);
        var (profile, streak) = (game.Resolve<IPlayerProfile>(), game.Resolve<WinStreakService>());
        var wins = streak.WinStreakData.WinStreakEventCounter;
        // Guards the later comparison: with a streak of zero, an unchanged counter would prove
        // nothing.
        Assert.True(wins > 0);
        game.MistypeUntil<ReviveMistakesPopUp>();
        // The lives are emptied only once the offer is open, so the level can still be entered and
        // only the leaving cannot be paid for.
        profile.LivesCount = 0;

        game.Tap<ReviveMistakesPopUp>("Close").Tap("Revive.Leave").WaitFor<NeedMoreLivesPopUp>();
        Assert.Equal(wins, streak.WinStreakData.WinStreakEventCounter);

        // Retraces the way out: close the offer of lives, cancel the question about leaving, then
        // take the second chance. The win moves the chain from 20 to 21, so the level was kept.
        game.Tap<NeedMoreLivesPopUp>("Close").Tap("Button.Cancel").Tap("Revive.SecondChance").Tap("Advert.Finish").WinLevel();
        Assert.Equal(21, game.ChainLevel);
    }

    [Fact]
    public void A_price_in_lives_is_asked_only_while_the_player_can_pay_it()
    {
        using var game = Driver.StartInLevel(20);
        game.MistypeUntil<ReviveMistakesPopUp>();
        // The price is written with the minus sign U+2212 and not with a hyphen, so a search for
        // "-1" would not match.
        Assert.True(game.Tap<ReviveMistakesPopUp>("Close").Wait(1).Shows("\u22121"));

        // The question is closed before the lives are drained and opened again after, so it is
        // built anew for a player who has none.
        game.Tap("Button.Cancel").Wait(1);
        while (game.Resolve<IPlayerProfile>().LivesCount > 0)
            game.Resolve<LivesService>().LoseLife();
        Assert.False(game.Tap<ReviveMistakesPopUp>("Close").Wait(1).Shows("\u22121"));
        Assert.True(game.CanTap("Revive.Leave"));
    }

    [Fact]
    public void During_a_streak_a_restart_asks_first()
    {
        using var game = Driver.StartInLevel(20);
        var streak = game.Resolve<WinStreakService>();
        game.MistypeUntil<ReviveMistakesPopUp>();
        game.Tap<ReviveMistakesPopUp>("Button.Restart").Wait(1);
        // The first tap only asks: the streak must still be above zero here. The second tap on the
        // button of the same name goes through and clears it.
        Assert.True(game.Shows("Revive.RestartQuestion") && streak.WinStreakData.WinStreakEventCounter > 0);

        game.Tap<ReviveMistakesPopUp>("Button.Restart").Wait(1);
        Assert.Equal(0, streak.WinStreakData.WinStreakEventCounter);
    }

    [Fact]
    public void Without_a_life_or_an_advert_the_menu_is_still_reached_and_the_level_waits()
    {
        using var game = Driver.StartInLevel(20);
        var (profile, streak) = (game.Resolve<IPlayerProfile>(), game.Resolve<WinStreakService>());
        var wins = streak.WinStreakData.WinStreakEventCounter;
        // At this level the first key can be decoded already or held by a locker, so the first one
        // that is neither is taken.
        game.Solve(game.Clues[0].Keys.First(cell => !cell.IsDecoded && !cell.LockerState.IsBusy)).MistypeUntil<ReviveMistakesPopUp>();
        var solved = game.Cells().Count(cell => cell.IsDecoded);
        // While lives are left the question has no way to postpone. It appears below, once they
        // are gone.
        Assert.False(game.Tap<ReviveMistakesPopUp>("Close").Wait(1).CanTap("Revive.Later"));

        while (profile.LivesCount > 0)
            game.Resolve<LivesService>().LoseLife();
        game.Tap("Button.Cancel").Tap<ReviveMistakesPopUp>("Close").Tap("Revive.Later").WaitFor<DefaultMainMenuForm>();
        Assert.Equal((0, wins), (profile.LivesCount, streak.WinStreakData.WinStreakEventCounter));

        // The spent budget outlives the restart of the game, so the revive offer comes back, over
        // a board with as many solved cells as before.
        game.KillAndReopen(TimeSpan.FromMinutes(3)).PlayUntil(game.Shows<ReviveMistakesPopUp>, solves: false);
        Assert.Equal(solved, game.Cells().Count(cell => cell.IsDecoded));
    }

    [Fact]
    public void Giving_up_a_rare_level_skips_it_for_one_life()
    {
        using var game = Driver.StartBeforeLevel(5);
        var (profile, rare) = (game.Resolve<IPlayerProfile>(), game.Resolve<LevelProvider>().RareMapLevels![0].Id);
        var lives = profile.LivesCount;
        // Starts the rare level directly by its id, without the menu, while the chain stays at
        // level 5.
        game.Resolve<SwitcherLevels>().StartLevel(rare, rareLevel: true, false, false, PlacementStartLevel.main);
        game.WaitFor<LevelForm>();

        game.EnterLevel().MistypeUntil<ReviveMistakesPopUp>();
        game.Tap<ReviveMistakesPopUp>("Close").Tap("Revive.Leave").Wait(1).EnterLevel();
        // The life is paid once, the chain has not moved, and the level entered after leaving is
        // an ordinary one again.
        Assert.Equal((lives - 1, 5, false), (profile.LivesCount, game.ChainLevel, profile.PlayerProfileInfo.IsRareLevel));
    }
}

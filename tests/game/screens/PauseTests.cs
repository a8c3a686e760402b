/*
 * Checks what the pause popup does to a running level: the restart and its price in lives, the way
 * to the menu, and the back key. The tests set up the lives through LivesService or the profile,
 * act by taps, back presses or direct calls, and then compare lives, raised events and visible
 * screens. PauseEvents reads the recorded analytics calls, for the case where a further pause
 * would leave no other trace.
 */
namespace Velquor.Game.Tests;

public sealed class PauseTests
{
    [Fact]
    public void A_restart_empties_the_board_and_costs_one_life_however_often_it_is_pressed()
    {
        using var game = Driver.StartInLevel(3);
        var (untouched, lives) = (game.Clue(0), game.Resolve<IPlayerProfile>().LivesCount);
        // Fills a cell so that the restart has something to empty. Clue 0 must afterwards equal
        // the copy taken before this.
        game.Type(game.Clues[0].Keys.First(cell => !cell.IsFilledUp).OriginSymbol);
        var pause = game.Tap("Pause").WaitFor<PausePopUpForm>();

        // Called twice without game time between, so a second charge would leave lives - 2 instead
        // of lives - 1.
        pause.Restart();
        pause.Restart();

        game.Wait(3).EnterLevel();
        Assert.Equal((untouched, lives - 1), (game.Clue(0), game.Resolve<IPlayerProfile>().LivesCount));
    }

    [Fact]
    public void A_restart_that_the_last_life_cannot_pay_shows_the_video_in_place_of_the_price_before_it_is_pressed()
    {
        using var game = Driver.StartInLevel(3);
        game.Resolve<LivesService>().LoseLife();
        var pause = game.Tap("Pause").WaitFor<PausePopUpForm>();
        var cost = pause.FindAll<LifeCost>().First(Driver.IsVisible);
        // A local function, so each call reads the nodes afresh. It gives the text of visible
        // labels and the picture name of visible images, and skips empty labels.
        string[] Shown() => [.. cost.FindAll<Node>().Where(node => node is Image or Label { Text.Length: > 0 } && Driver.IsVisible(node))
            .Select(node => node is Label label ? label.Text : ((Image)node).Picture?.Name ?? "")];
        Assert.Contains("\u22121", Shown());

        game.Resolve<IPlayerProfile>().LivesCount = 1;
        // The popup is closed and opened again to pick up the new life count, while the same
        // LifeCost node is read before and after.
        game.Back().Wait(0.5).Tap("Pause").Wait(0.5);
        Assert.Equal([Icon.Video.ToPicture().Name], Shown());
    }

    [Fact]
    public void The_last_life_is_not_spent_on_a_restart_that_an_advert_paid_for()
    {
        using var game = Driver.StartInLevel(3);
        var profile = game.Resolve<IPlayerProfile>();
        var restarts = 0;
        game.Resolve<LevelMessenger>().Subscribe<LevelRestartEvent>(_ => restarts++);
        game.Resolve<LivesService>().LoseLife();
        profile.LivesCount = 1;

        var offer = game.Tap("Pause").Tap("Button.Restart").WaitFor<NeedMoreLivesPopUp>();
        // The offer alone must restart nothing. The event comes only once the advert has finished,
        // and the one life is still there.
        Assert.Equal(0, restarts);
        game.Tap(offer.FindAll<KitButton>().First(button => button.Tone == Theme.Action)).Tap("Advert.Finish").Wait(3);

        Assert.Equal((1, 1), (restarts, profile.LivesCount));
    }

    [Fact]
    public void Back_closes_the_pause_and_lets_the_daily_clock_run_again()
    {
        using var game = Driver.StartBeforeLevel(22);
        game.PlayUntil(() => game.CanTap("Start"), solves: false).Tap(game.Shown<DailyChallengeBanner>()!.Find<Button>()!);
        var calendar = game.WaitFor<DailyChallengeScreen>();
        game.Wait(2).Tap(calendar.FindAll<KitButton>().Last(button => button.Tone == Theme.Daily && game.CanTap(button)));
        var clock = game.Wait(3).EnterLevel().WaitFor<DcTimerPanel>().Find<Label>()!;

        // This back opens the pause. Two readings three seconds apart show the clock standing
        // still, and the next back must set it going.
        game.Back().Wait(1);
        var paused = clock.Text;
        game.Wait(3);
        Assert.Equal(paused, clock.Text);
        game.Back().Wait(3);

        Assert.NotEqual(paused, clock.Text);
    }

    [Fact]
    public void Back_while_the_level_is_being_left_neither_continues_it_nor_pauses_it_again()
    {
        using var game = Driver.StartInLevel(3);
        game.Tap("Pause").WaitFor<PausePopUpForm>();
        // Opening the pause may already have logged events, so only those added after this count
        // are judged.
        var before = PauseEvents(game).Count;

        game.Tap("Button.MainMenu").Back().Back().Wait(4);

        Assert.Empty(PauseEvents(game).Skip(before));
        Assert.True(game.Shows<DefaultMainMenuForm>());
    }

    [Fact]
    public void Back_on_the_win_screen_offers_no_restart_of_the_level_just_won()
    {
        using var game = Driver.StartInLevel(3);
        var lives = game.Resolve<IPlayerProfile>().LivesCount;
        game.PlayUntil<VictoryForm>();
        game.Wait(3);

        game.Back().Wait(1);

        // Back leaves the win screen as its menu button does, never through a pause that restarts the level.
        Assert.False(game.Shows<PausePopUpForm>());
        Assert.True(game.HasWon("c003"));
        Assert.Equal(lives, game.Resolve<IPlayerProfile>().LivesCount);
    }

    /// <summary>
    /// Gives the names of the Firebase events whose placement is pause_menu. Calls without
    /// parameters or placement compare as null and drop out.
    /// </summary>
    private static List<string?> PauseEvents(Driver game) =>
    [
        .. from call in RecordedCalls.To(game.Resolve<CallRecorder>(), "Firebase", "LogEvent")
           where (string?)call["parameters"]?["placement"] == "pause_menu"
           select (string?)call["name"],
    ];
}

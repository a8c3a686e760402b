/*
 * Guards the stretch between the last letter and the win screen. One test fills the board, then
 * sends keys and taps until VictoryForm appears, while counters on the level's events, a list of
 * pop-ups seen and the earlier hints and lives tell whether anything got through. The other checks
 * the input that must still work there, the skip button, by counting the event it raises.
 */
namespace Velquor.Game.Tests;

/// <summary>Once the last letter is in, the level is won: no key or click may pause it, restart it, leave it or spend on it.</summary>
public sealed class WinInputTests
{
    private static readonly KeyStroke[] Keys =
        [KeyCommand.Back, KeyCommand.Enter, '!', KeyCommand.Left, KeyCommand.Right, KeyCommand.Erase, KeyCommand.Undo, 'E', '@', '^'];

    [Theory]
    [InlineData(null)]
    [InlineData("classic")]
    [InlineData("checkmarks")]
    [InlineData("strict")]
    [InlineData("manual")]
    [InlineData("ciphers")]
    [InlineData("chain")]
    [InlineData("adverts")]
    public void Keys_and_the_heads_buttons_do_nothing_from_the_last_letter_to_the_win_screen(string? preset)
    {
        using var game = Driver.StartInLevel(3).Under(preset).EnterLevel();
        var (profile, level) = (game.Resolve<IPlayerProfile>(), game.Resolve<LevelMessenger>());
        var (hints, lives, id) = (profile.HintsCount, profile.LivesCount, game.CurrentLevel!.Id);
        var head = game.Shown<LevelForm>()!;
        var buttons = new[] { head.Find(nameof(Icon.Pause))!, head.Find(nameof(Icon.Font))! };
        var (pauses, restarts, shown) = (0, 0, new List<string>());
        level.Subscribe<CallPausePopUpEvent>(_ => pauses++);
        level.Subscribe<LevelRestartEvent>(_ => restarts++);

        game.PlayUntil(() => game.Cells().All(cell => cell.IsFilledUp));
        // The limit of 400 steps keeps a win that never arrives from hanging the test; WaitFor
        // below then reports it.
        for (var step = 0; step < 400 && !game.Shows<VictoryForm>(); step++)
        {
            // Steps 3, 11 and 19 tap Pause, 7 and 15 tap Font, and the others press a key. A key
            // that falls on a tap comes round later: Left, at index 3, is passed over at step 3
            // and pressed at step 13, so 20 steps reach all ten keys.
            if (step % 4 == 3)
                game.Host.Tap(buttons[step / 4 % buttons.Length]);
            else
                game.Press(Keys[step % Keys.Length]);
            game.Wait(0.1);
            // Keeps the number of the step, so that a failure tells when a pop-up stood open.
            if (game.Shows<PausePopUpForm>() || game.Shows("FontSize.Normal") || game.Shows<InAppShopPopUp>())
                shown.Add($"{step}");
        }

        game.WaitFor<VictoryForm>();
        Assert.Equal((0, 0, "", hints, lives), (pauses, restarts, string.Join(",", shown), profile.HintsCount, profile.LivesCount));
        Assert.True(game.HasWon(id));
    }

    [Fact]
    public void The_skip_of_the_sweep_over_a_solved_board_still_hurries_the_win()
    {
        using var game = Driver.StartInLevel(5, new() { Preset = "strict" });
        var hurried = 0;
        game.Resolve<LevelMessenger>().Subscribe<CompleteHintsAnimationEvent>(_ => hurried++);
        // Solves one unfilled cell at a time until none is left; the limit ends the loop if a cell
        // never fills.
        for (var tries = 0; tries < 300 && game.Cells().FirstOrDefault(cell => !cell.IsFilledUp) is { } empty; tries++)
            game.Solve(empty);

        game.WaitUntil(() => game.CanTap("Button.Skip")).Tap("Button.Skip");

        Assert.Equal(1, hurried);
        game.WaitFor<VictoryForm>();
    }
}

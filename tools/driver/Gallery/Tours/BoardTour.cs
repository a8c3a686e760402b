/*
 * Photographs the letter board in a fresh game per picture, first in three font sizes at level 10,
 * then under three presets at level 5. Walk only lists the variants. Show starts the game, enters
 * letters through a Solver, shoots, and disposes its driver on return, so no state passes between
 * variants.
 */
namespace Velquor.Driving;

/// <summary>The board in its three font sizes, and in each way of playing, with a few letters on it.</summary>
internal sealed class BoardTour : Tour
{
    protected override void Walk()
    {
        Show("small", Options, level: 10);
        Show("medium", Options, level: 10, fontSize: 1);
        Show("large", Options, level: 10, fontSize: 2);
        foreach (var preset in new[] { "classic", "manual", "chain" })
            Show(preset, Options with { Preset = preset }, level: 5);
    }

    private void Show(string variant, DriverOptions options, int level, int fontSize = 0)
    {
        using var game = Driver.StartBeforeLevel(level, options);
        // Stored before EnterLevel, so that the size is already there when the board opens.
        game.Resolve<IPreferences>().SetInt("FontSize", fontSize);
        var solver = new Solver(game.EnterLevel());
        for (var letter = 0; letter < 5; letter++)
        {
            solver.TryEnterLetter();
            game.Wait(1);
        }

        Shoot<LevelBoard>(game, variant, restSeconds: 2);
        // Only the "large" call passes 2, so the two win screens are taken once and the presets
        // stop at the board.
        if (fontSize == 2)
        {
            game.PlayUntil<WinPassphrasePopUpForm>();
            Shoot<WinPassphrasePopUpForm>(WhenWinCardIsWhole(game), variant, restSeconds: 0.3);
            game.PlayUntil<VictoryForm>();
            Shoot<VictoryForm>(game, variant, restSeconds: 3);
        }
    }
}

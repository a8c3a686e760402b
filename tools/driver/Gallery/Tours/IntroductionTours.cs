/*
 * Brings up one-time notices by playing on until each appears, with configuration that sets when
 * some of them are due. PlayUntil carries the game from one notice to the next, so the order of
 * the calls has to follow the order in which the game shows them. The second tour needs two games,
 * as the moves and mistakes introductions are taken under different presets.
 */
namespace Velquor.Driving;

/// <summary>The statistics, the first-try toast and the request for a rating.</summary>
internal sealed class StatisticsTour : Tour
{
    private const string Configs =
        """{"generalConfig":{"difficultyPopupEnableTypes":["Basic"]},"rateUsConfig":{"rateUsStart":4,"rateUsInterval":9}}""";

    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(5, Options with { Configs = Configs });
        game.Tap("Chart");
        Shoot<GameStatisticPopUp>(game);
        game.Back().PlayUntil<RateUsPopUpForm>();
        Shoot<RateUsPopUpForm>(game);
        game.PlayUntil<LevelStatisticInfoPopUp>();
        Shoot<LevelStatisticInfoPopUp>(game);
    }
}

/// <summary>The introductions of the two modes and of rare levels, and a rare level's win.</summary>
internal sealed class IntroductionTour : Tour
{
    protected override void Walk()
    {
        // The block form disposes the manual game before the second one starts.
        using (var moves = Driver.Start(Options with { Preset = "manual" }))
        {
            moves.PlayUntil<MovesModeTutorialPopUp>();
            Shoot<MovesModeTutorialPopUp>(moves);
        }

        using var game = Driver.Start(Options with { Configs = """{"rareLevelsConfig":{"rareLevelsStartLevel":5}}""" });
        game.PlayUntil<MistakesModeTutorialPopUp>();
        Shoot<MistakesModeTutorialPopUp>(game);
        game.PlayUntil<CategoriesForm>();
        // The rare level is unlocked by an advert, which has to be finished before its
        // introduction can be shot.
        game.Tap("LevelCard.Unlock").Tap("Advert.Finish");
        Shoot<RareStateTutorialPopUp>(game, restSeconds: 2);
        Shoot<VictoryForm>(game.EnterLevel().WinLevel(), "rare", restSeconds: 2);
    }
}

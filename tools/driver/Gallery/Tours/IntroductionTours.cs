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
        game.Back().PlayUntil<LevelStatisticInfoPopUp>();
        Shoot<LevelStatisticInfoPopUp>(game);
        game.PlayUntil<RateUsPopUpForm>();
        Shoot<RateUsPopUpForm>(game);
    }
}

namespace Velquor.Driving;

/// <summary>A day's goals from the locked panel to the secret level, in play and solved.</summary>
internal sealed class GoalsTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(10, Options);
        Shoot<DgPanel>(game, "locked");
        game.PlayUntil(() => game.Resolve<IGoalsRecorder>().ProcessedGoals.Any(goal => goal.OldCount > 0));
        Shoot<DgPanel>(WhenWinCardIsWhole(game), "progress", restSeconds: 0.3);
        game.PlayUntil<SecretLevelPopUp>();
        Shoot<SecretLevelPopUp>(game);
        Shoot<DgPanel>(game.CloseAndReopen(), "complete");
        Shoot<LevelBoard>(game.Tap("SecretLevel").Wait(2), "secret");
        Shoot<VictoryForm>(game.WinLevel(), "secret");
        Shoot<DgPanel>(game.Wait(1).CloseAndReopen(), "passed");
    }
}

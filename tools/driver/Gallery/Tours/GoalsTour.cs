namespace Velquor.Driving;

/// <summary>A day's goals from the locked panel to the solved secret level.</summary>
internal sealed class GoalsTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(10, Options);
        Shoot<DgPanel>(game, "locked");
        game.PlayUntil(() => game.Resolve<IGoalsRecorder>().ProcessedGoals.Any(goal => goal.OldCount > 0));
        Shoot<DgPanel>(game, "progress", restSeconds: 1.5);
        game.PlayUntil<SecretLevelPopUp>();
        Shoot<SecretLevelPopUp>(game);
        Shoot<DgPanel>(game.CloseAndReopen(), "complete");
        Shoot<VictoryForm>(game.Tap("SecretLevel").Wait(2).WinLevel(), "secret");
        Shoot<DgPanel>(game.Wait(1).CloseAndReopen(), "passed");
    }
}

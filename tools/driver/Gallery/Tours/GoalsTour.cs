namespace Velquor.Driving;

/// <summary>A day's goals from the locked panel to the secret level, in play and solved.</summary>
internal sealed class GoalsTour : Tour
{
    private const int SameLevelInEveryLanguage = 16;

    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(10, Options);
        Shoot<DgPanel>(game, "locked");
        game.PlayUntil(() => game.Resolve<IGoalsRecorder>().ProcessedGoals.Any(goal => goal.OldCount > 0));
        Shoot<DgPanel>(WhenWinCardIsWhole(game), "progress", restSeconds: 0.3);
        game.PlayUntil<SecretLevelPopUp>();
        Shoot<SecretLevelPopUp>(game);
        // Each language's words meet the goals after a different number of levels: the panel is drawn on one level
        // in every language, so that they can be laid side by side.
        game.PlayUntil(() => game.ChainLevel >= SameLevelInEveryLanguage);
        Shoot<DgPanel>(game.CloseAndReopen(), "complete");
        Shoot<LevelBoard>(game.Tap("SecretLevel").Wait(2), "secret");
        Shoot<VictoryForm>(game.WinLevel(), "secret");
        Shoot<DgPanel>(game.Wait(1).CloseAndReopen(), "passed");
    }
}

namespace Velquor.Driving;

/// <summary>A player who knows the answers: solves a board when there is one, and otherwise presses what leads on.</summary>
internal sealed class AutoPlayer(Driver game, bool solves)
{
    /// <summary>Seconds of game time without a win after which the game counts as stuck.</summary>
    private const double Patience = 600;

    private const int MostWins = 700;

    private readonly Solver solver = new(game);
    private readonly Wayfinder wayfinder = new(game);

    public void PlayUntil(Func<bool> goal)
    {
        var firstWin = game.Wins.Count;
        var (wins, waited) = (firstWin, 0.0);
        while (!goal())
        {
            if (game.Wins.Count > wins)
            {
                (wins, waited) = (game.Wins.Count, 0);
                wayfinder.Forget();
            }

            if (wins - firstWin > MostWins)
                throw game.Stuck($"Won {MostWins} levels, and what was waited for never came");

            if (waited > Patience)
                throw game.Stuck($"No progress in level {game.CurrentLevel?.Id}");

            if (game.Host.Application.IsQuitRequested)
                game.CloseAndReopen();

            var before = game.Host.Loop.UnscaledTime;
            Move(goal);
            waited += game.Host.Loop.UnscaledTime - before;
        }
    }

    private void Move(Func<bool> goal)
    {
        if (game.Shows<TutorialNotifier>() && !game.Shows<PopupFrame>())
        {
            if (game.TryWaitUntil(() => game.PointedAt() is not null || goal(), 0.5) && !goal())
                game.FollowPointer();
            return;
        }

        if (game.Shown<TutorialHand>()?.Target is { } pointedAt && game.CanTap(pointedAt))
        {
            game.Host.Tap(pointedAt);
            game.TryWaitUntil(goal, 0.5);
            return;
        }

        if (game.CanType)
        {
            if (!solves || !solver.TryEnterLetter())
                game.TryWaitUntil(goal, 0.25);
            return;
        }

        // A keyboard is often only locked for a moment, and a popup needs one to come to rest.
        if (!game.TryWaitUntil(goal, 0.4) && !game.CanType)
            wayfinder.PressOn();
    }
}

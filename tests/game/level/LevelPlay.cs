namespace Velquor.Tests.Level;

/// <summary>The moves that the level's tests are made of.</summary>
internal static class LevelPlay
{
    public static IPlayerProfile Profile(this Driver game) => game.Resolve<IPlayerProfile>();

    public static List<UIKey> OpenCells(this Driver game) => [.. game.Clues.SelectMany(clue => clue.Keys).Where(cell => !cell.IsFilledUp)];

    public static string Board(this Driver game) => string.Join(' ', game.Clues.Select((_, index) => game.Clue(index)));

    /// <summary>Puts the right letter into the first empty cell of the clues.</summary>
    public static Driver Enter(this Driver game) => game.Solve(game.OpenCells()[0]).Wait(0.5);

    public static List<TEvent> Record<TEvent>(this Driver game) where TEvent : ILevelEvent
    {
        List<TEvent> heard = [];
        game.Resolve<LevelMessenger>().Subscribe<TEvent>(heard.Add);
        return heard;
    }

    /// <summary>Opens a level outside the chain from wherever the player is, as its card or calendar would.</summary>
    public static Driver OpenTemporary(this Driver game, LevelType type, int index = 0)
    {
        var levels = game.Resolve<LevelProvider>();
        var task = game.Host.Await(levels.GetVelquorTaskAsync(levels.GetLevelMapByLevelType(type)![index].Id))!;
        game.Profile().PlayerProfileSetter.SetTask(task, true, type == LevelType.Rare, type == LevelType.DailyChallenge, false);
        return game.Reenter();
    }

    public static Driver ReturnToChain(this Driver game)
    {
        game.Profile().PlayerProfileSetter.ResetTemporaryLevel();
        return game.Reenter();
    }

    public static Driver Reenter(this Driver game)
    {
        game.Resolve<IChangeRootStateNotifier>().RequestCoreGame();
        return game.Wait(0.1).Settle().EnterLevel();
    }
}

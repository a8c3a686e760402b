namespace Velquor.Driving;

/// <summary>Goes to the shipped levels of the game's language one after another, and wins each.</summary>
public sealed class LevelSweep(Driver game)
{
    /// <summary>A chain level by which every mode has been introduced.</summary>
    private const int SeasonedLevel = 25;

    private static readonly LevelType[] Kinds = [LevelType.Basic, LevelType.Rare, LevelType.Secret, LevelType.DailyChallenge];

    private LevelProvider Levels => game.Resolve<LevelProvider>();

    /// <summary>Yields the id of each level once it is won.</summary>
    /// <param name="sample">How many levels of each map, drawn by the seed; null for all.</param>
    /// <param name="stagedOnly">Only the levels with several stages or hidden ciphers.</param>
    public IEnumerable<string> Run(int? sample, bool stagedOnly)
    {
        // The tutorial cannot be jumped to or from.
        yield return game.WinLevel().Wins[^1];

        var random = new Random(game.Options.Seed);
        foreach (var kind in Kinds)
        {
            var entries = Levels.GetLevelMapByLevelType(kind)!.Select(entry => entry.Id).Index()
                .Skip(kind == LevelType.Basic ? 1 : 0)
                .Where(entry => !stagedOnly || IsStaged(entry.Item))
                .ToArray();
            random.Shuffle(entries);
            foreach (var (index, id) in entries.Take(sample ?? entries.Length).Order())
            {
                Win(kind, index, id);
                yield return id;
            }
        }
    }

    private bool IsStaged(string id) =>
        game.Host.Await(Levels.GetVelquorTaskAsync(id)) is not { LevelSettings: { NumStages: <= 1, IsHiddenCiphersOn: false } };

    private void Win(LevelType kind, int index, string id)
    {
        game.PlayUntil(() => game.CanType, solves: false);
        if (game.CurrentLevel?.Id != id)
        {
            var board = game.Scene.Root.Find<StateFacade>();
            Start(kind, index, id);
            game.PlayUntil(() => game.Scene.Root.Find<StateFacade>() != board && game.CanType, solves: false);
        }

        if (game.WinLevel().Wins[^1] != id)
            throw game.Stuck($"Level {game.Wins[^1]} was won in place of {id}");
    }

    private void Start(LevelType kind, int index, string id)
    {
        var switcher = game.Resolve<SwitcherLevels>();
        CountAsWon(kind == LevelType.Basic ? index : SeasonedLevel);
        switch (kind)
        {
            case LevelType.Rare:
                switcher.UnlockRareLevel(id);
                break;
            case LevelType.Secret:
                switcher.StartSecretLevel(new StartSecretLevelEvent(index, SecretLevelStartPlacement.main));
                break;
            case LevelType.DailyChallenge:
                switcher.StartDailyChallengeLevel(new StartDailyChallengeLevelEvent(id, PlacementStartLevel.main));
                break;
            default:
                // The switcher would replay it, without the modes that a level has in the chain.
                game.Host.Await(game.Resolve<TaskPathManager>().SetLevelAsync(index + 1));
                game.Resolve<IChangeRootStateNotifier>().RequestCoreGame();
                break;
        }
    }

    /// <summary>The modes open by the number of levels won.</summary>
    private void CountAsWon(int levels)
    {
        var preferences = game.Resolve<IPreferences>();
        foreach (var key in (string[])[ProfileKeys.WonLevels, ProfileKeys.WonLevelsExceptRare, ProfileKeys.CurrentStandardLevel])
            preferences.SetInt(key, Math.Max(levels, preferences.GetInt(key)));
    }
}

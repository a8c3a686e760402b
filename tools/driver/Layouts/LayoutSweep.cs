namespace Velquor.Driving;

/// <summary>
/// Builds the board of every level of the game's language, at each text size and at the window's two extreme shapes,
/// without playing it, and tells what on it cannot be read.
/// </summary>
public sealed class LayoutSweep(Driver game)
{
    /// <summary>The player's text sizes, from the smallest.</summary>
    public static readonly int[] TextSizes = [0, 1, 2];

    /// <summary>
    /// The canvas keeps its width, so a window changes the board only by its shape: the widest window there may be, 8192 by
    /// 200, gives the board its least height, and the tallest, 200 by 8192, its greatest.
    /// </summary>
    public static readonly (int Width, int Height)[] Windows = [(8192, 200), (200, 8192)];

    // The first hard level's word of what it is, which would hide its board.
    private const string HardLevelPrompt = "Button.GotIt";

    private static readonly LevelType[] Kinds = [LevelType.Basic, LevelType.Rare, LevelType.Secret, LevelType.DailyChallenge];

    /// <summary>Only the levels whose id holds this.</summary>
    public string? Only { get; init; }

    /// <summary>Where a picture of each board looked at is saved, if anywhere.</summary>
    public string? Pictures { get; init; }

    /// <summary>How many boards were looked at.</summary>
    public int Boards { get; private set; }

    /// <param name="sample">How many levels of each map, drawn by the seed; null for all.</param>
    /// <returns>Each fault, after the level and the configuration that show it.</returns>
    public IEnumerable<string> Run(int? sample)
    {
        // The tutorial is built as it first shows, since it can be reached only so.
        game.PlayUntil(() => game.CanType, solves: false);
        foreach (var fault in Look($"{game.CurrentLevel?.Id ?? "the tutorial"} as it first shows", mayScroll: game.CurrentLevel is { IsTutorial: false }))
            yield return fault;

        game.WinLevel().EnterLevel();
        var levels = game.Resolve<LevelProvider>();
        var random = new Random(game.Options.Seed);
        foreach (var kind in Kinds)
        {
            var entries = levels.GetLevelMapByLevelType(kind)!.Select(entry => entry.Id).Skip(kind == LevelType.Basic ? 1 : 0)
                .Where(id => id.Contains(Only ?? "", StringComparison.Ordinal)).ToArray();
            if (sample is { } count)
            {
                random.Shuffle(entries);
                entries = [.. entries.Take(count)];
            }

            foreach (var fault in entries.SelectMany(id => TextSizes.SelectMany(size => FaultsOf(id, kind, size))))
                yield return fault;
        }
    }

    /// <summary>Builds one level's board on the board that is up, and looks at it in each window.</summary>
    public IEnumerable<string> FaultsOf(string id, LevelType kind, int textSize)
    {
        Build(id, kind, textSize);
        return Look(FormattableString.Invariant($"{id} at text size {textSize}"));
    }

    private void Build(string id, LevelType kind, int textSize)
    {
        var task = game.Host.Await(game.Resolve<LevelProvider>().GetVelquorTaskAsync(id)) ?? throw game.Stuck($"The level {id} did not load");
        game.Resolve<IPreferences>().SetInt(ProfileKeys.FontSize, textSize);
        game.Resolve<PlayerProfileSetter>().SetTask(task, temporary: true,
            rare: kind == LevelType.Rare, daily: kind == LevelType.DailyChallenge, secret: kind == LevelType.Secret);

        // As the developer's panel rebuilds a board: the level's parts come down and up again on the level now set.
        var built = false;
        using var listening = game.Resolve<LevelMessenger>().Subscribe<UIBuiltEvent>(_ => built = true);
        var bootstrap = game.Resolve<LevelBootstrapMessenger>();
        bootstrap.RaiseEvent<FinishLevelPartsEvent>();
        bootstrap.RaiseEvent<StartLevelPartsEvent>();
        game.WaitUntil(() => built, 10, $"the board of {id}");
    }

    private IEnumerable<string> Look(string what, bool mayScroll = true)
    {
        var board = game.Scene.Root.FindAll<LevelBoard>().Single(Driver.IsVisible);
        List<string> faults = [];
        foreach (var (width, height) in Windows)
        {
            game.Scene.Resize(width, height);
            game.Host.Step();
            Boards++;
            if (Pictures is not null)
                Picture(board, what, width, height);
            faults.AddRange(BoardFaults.FaultsOn(board, mayScroll).Select(fault => FormattableString.Invariant($"{what} in a {width}x{height} window: {fault}")));
        }

        return faults;
    }

    /// <summary>The board on the same canvas, at half its size, so that it can be looked at.</summary>
    private void Picture(LevelBoard board, string what, int width, int height)
    {
        // The clue rows fade in one after another: the picture shows them as they will stand, with no prompt over them.
        foreach (var row in board.Subtree.OfType<UIEncryptedWord>())
            row.Alpha = 1;
        if (game.CanTap(HardLevelPrompt))
            game.Tap(HardLevelPrompt).Host.Run(1);
        var canvas = game.Scene.Root.SizeDelta;
        game.Scene.Resize(540, (int)MathF.Round(540 * canvas.Y / canvas.X));
        game.Scene.LayOut();
        game.Scene.SavePng(Path.Combine(Pictures!, FormattableString.Invariant(
            $"{game.Options.Language}-{game.Options.Preset ?? "default"}-{what.Replace(' ', '-')}-{width}x{height}.png")));
        game.Scene.Resize(width, height);
        board.Scene?.LayOut();
    }
}

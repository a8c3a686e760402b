using System.Collections.Concurrent;

namespace Velquor.Driving;

// The board, and the road from level to level.
public sealed partial class Driver
{
    private static readonly ConcurrentDictionary<(DriverOptions Options, int Level), Lazy<SavedGame>> SavedGames = new();

    public VelquorTask? CurrentLevel => application.Resolve<IPlayerProfile>().PlayerProfileInfo.CurrentTask;

    /// <summary>The number of the chain level that is up next, from 1, which is the tutorial.</summary>
    public int ChainLevel => application.Resolve<IPlayerProfile>().PreferencesStorage.ActualLevelIndex + 1;

    public int Hints => application.Resolve<IPlayerProfile>().HintsCount;

    /// <summary>The clue words of every stage.</summary>
    public IReadOnlyList<IUIEncryptedWord> Clues => application.Resolve<WordStorage>().UIEncryptedWords;

    /// <summary>Whether a letter typed now would reach the board.</summary>
    public bool CanType =>
        !IsInTransition && application.Resolve<GeneralInputService>().IsInput.CurrentValue && LetterKeys.Any(key => CanTap(key.Interactor));

    private IEnumerable<KeyboardButtonNormalView> LetterKeys => Scene.Root.FindAll<KeyboardButtonNormalView>();

    /// <summary>
    /// A player in the menu with this chain level up next. The road there is really played,
    /// once per process, and then copied.
    /// </summary>
    public static Driver StartBeforeLevel(int level, DriverOptions? options = null)
    {
        options ??= new DriverOptions();
        var road = options with { DataPath = null, Overrides = null, Settings = null, IsRealtime = false, IsDeveloper = false };
        var saved = SavedGames.GetOrAdd((road, level), _ => new Lazy<SavedGame>(() => PlayTo(level, road))).Value;
        return new Driver(options with { StartTime = saved.Time }, saved.Restore(options.DataPath)).Open();
    }

    /// <summary>A player on the board of this chain level, with every introduction closed.</summary>
    public static Driver StartInLevel(int level, DriverOptions? options = null) => StartBeforeLevel(level, options).EnterLevel();

    /// <summary>What a clue word shows, with "?" for an empty cell.</summary>
    public string Clue(int index) => string.Concat(Clues[index].Keys.Select(cell => cell.IsFilledUp ? cell.Symbol : "?"));

    /// <summary>Types on the physical keyboard, or with <paramref name="byClick"/> on the screen's.</summary>
    public Driver Type(string letters, bool byClick = false)
    {
        foreach (var letter in letters)
        {
            WaitUntil(() => CanType);
            if (byClick)
                Tap(KeyFor(letter));
            else
                Press(letter);
        }

        return this;
    }

    /// <summary>Goes on, through whatever is in the way, until a board takes letters.</summary>
    public Driver EnterLevel() => PlayUntil(() => CanType && !TryWaitUntil(() => !CanType, 3.5), solves: false);

    /// <summary>Solves the board, or the next one, and stops as soon as the win is stored.</summary>
    public Driver WinLevel() => PlayLevels(1);

    public Driver PlayLevels(int count)
    {
        var goal = Wins.Count + count;
        return PlayUntil(() => Wins.Count >= goal);
    }

    /// <summary>Plays on until a screen or popup appears, and leaves it open.</summary>
    public T PlayUntil<T>() where T : Behaviour => PlayUntil(Shows<T>).Shown<T>()!;

    /// <param name="solves">Off, the player only works through menus and popups and types nothing.</param>
    public Driver PlayUntil(Func<bool> goal, bool solves = true)
    {
        new AutoPlayer(this, solves).PlayUntil(goal);
        return this;
    }

    /// <summary>Buys a pack from wherever the shop's button is in reach, and stops as soon as its hints are stored.</summary>
    public Driver BuyPack()
    {
        var before = Hints;
        return Tap("Shop").Tap("Buy").Tap("Store.Confirm").WaitUntil(() => Hints > before);
    }

    /// <summary>Whether the stored progress counts the level as won. A daily level is stored by its day, which this cannot check.</summary>
    public bool HasWon(string levelId)
    {
        var (profile, levels) = (application.Resolve<IPlayerProfile>(), application.Resolve<LevelProvider>());
        return levels.GetLevelIndexInMap(levels.BasicMapLevels, levelId) is >= 0 and var index
            ? index < profile.PreferencesStorage.ActualLevelIndex
            : profile.PlayerProgressHandler.IDEndedLevels.Concat(profile.PlayerProgressHandler.IDRareLevels).Contains(levelId)
                || levels.GetLevelTypeByID(levelId) == LevelType.DailyChallenge;
    }

    /// <summary>The on-screen key that types a letter, accented or not.</summary>
    public Node KeyFor(char letter)
    {
        var keys = LetterKeys.Select(key => key.Interactor).ToList();
        return ((KeyStroke)letter).Readings()
            .Select(reading => keys.Find(key => key.Hotkey?.Invoke(reading) == true)).OfType<Node>().First();
    }

    private static SavedGame PlayTo(int level, DriverOptions options)
    {
        const int Stride = 5;
        using var game = level > Stride ? StartBeforeLevel((level - 1) / Stride * Stride, options) : Start(options);
        game.PlayUntil(() => game.ChainLevel >= level).Wait(1).Host.Close();
        game.Host.Dispose();
        return SavedGame.Of(game.DataPath, game.Clock.UtcNow);
    }
}

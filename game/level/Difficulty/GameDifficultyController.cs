namespace Velquor.Game.Level;

/// <summary>The current difficulty, and the wins that open the next ones.</summary>
public sealed class GameDifficultyController(IPreferences preferences, StoredJson json, ILogger<GameDifficultyController> logger)
{
    public const int MinLevelsToOpenDifficulty = 2;

    private const string DifficultyKey = "Difficulty";
    private const string CountersKey = "DifficultyLevelCounters";

    private readonly ReactiveProperty<GameDifficulty> current = new(GameDifficulty.None);
    private Dictionary<GameDifficulty, int> wins = [];

    public ReadOnlyReactiveProperty<GameDifficulty> CurrentDifficulty => current;

    public void Init()
    {
        var hasChainLevel = preferences.HasKey(PlayerKeyHandler.GetProgressPrefsKey(GameDifficulty.Undefined));
        current.Value = hasChainLevel ? GameDifficulty.Undefined : GameDifficulty.Tutorial;
        InitCounters();
    }

    public void InitCounters() => wins = json.Read<Dictionary<GameDifficulty, int>>(CountersKey) ?? [];

    public bool IsDifficultyOpened(GameDifficulty difficulty) =>
        difficulty is GameDifficulty.Tutorial or GameDifficulty.Undefined or GameDifficulty.Easy
        || wins.GetValueOrDefault(difficulty - 1) >= MinLevelsToOpenDifficulty;

    public void SetDifficulty(GameDifficulty difficulty)
    {
        if (!IsDifficultyOpened(difficulty))
        {
            logger.LogError("GameDifficultyController: cannot set difficulty '{Difficulty}' as current. It is not opened yet.", difficulty);
            return;
        }

        if (difficulty != GameDifficulty.Tutorial)
            preferences.SetInt(DifficultyKey, (int)difficulty);
        current.Value = difficulty;
    }

    /// <summary>
    /// Goes back to the difficulty last chosen. A stored one that names the tutorial, none, no difficulty at all or one that
    /// is not open would keep the player in the tutorial, so the ordinary game is taken instead.
    /// </summary>
    public void ExitFromTutorial()
    {
        var stored = (GameDifficulty)preferences.GetInt(DifficultyKey, (int)GameDifficulty.Undefined);
        var isPlayable = Enum.IsDefined(stored) && stored is not (GameDifficulty.Tutorial or GameDifficulty.None) && IsDifficultyOpened(stored);
        SetDifficulty(isPlayable ? stored : GameDifficulty.Undefined);
    }

    /// <summary>Counts a win. True when that ended the tutorial difficulty.</summary>
    public bool FixLevelCompletion()
    {
        wins[current.Value] = wins.GetValueOrDefault(current.Value) + 1;
        json.Write(CountersKey, wins);
        if (current.Value != GameDifficulty.Tutorial)
            return false;

        ExitFromTutorial();
        return true;
    }
}

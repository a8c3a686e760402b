/*
 * Budgets the letter taps of a level while the moves mode is active. InitStatePart has to load the
 * configurations before InitMovesCount works out the opening budget. SetMovesCount stores a new
 * count, tells the listeners and, at zero, raises the revive event unless the goal is already
 * reached.
 */
namespace Velquor.Game.Modes;

/// <summary>Gives a level a budget of letter taps, and asks for the revive popup when it is spent with words left.</summary>
public sealed class MovesModeController(
    WordStorage words,
    WordChecker checker,
    KeyStorage keys,
    LevelMessenger level,
    ModeService modes,
    AnalyticsData analyticsData,
    MovesModeConfigProvider configProvider,
    FeatureConfigProvider featureProvider) : IStatePart
{
    private MovesModeConfig config = new();
    private FeatureFlagConfig features = new();

    public event Action<int>? OnMovesCountChanged;

    /// <summary>
    /// Clamped at zero, so a decrement at 0 stays at 0 and SetMovesCount checks the goal again.
    /// </summary>
    public int MovesCount { get; set => field = Math.Max(value, 0); }

    public bool ReviveFlexibleSystem => config.ReviveFlexibleSystem;

    /// <summary>
    /// LevelAmount + 1 is compared, so a MinLevel of 5 turns the mode on from a LevelAmount of 4.
    /// </summary>
    public bool IsMovesModeActive =>
        features.ValidationModeEnable && modes.CurrentMode == ModeType.Moves && analyticsData.LevelAmount + 1 >= config.MinLevel;

    private bool IsGoalReached => checker.CheckDecodedAllWords(words.Words)
        || (features is { CoreLevelGoalQuoteOnly: true, CoreAutoInputEnable: false }
            && checker.CheckAllPhraseWordsAreDecoded(words.UIPassphraseWords));

    public void InitStatePart() => (config, features) = (configProvider.GetConfigInstance(), featureProvider.GetConfigInstance());

    public void DisposeStatePart()
    {
    }

    public void InitMovesCount()
    {
        if (!IsMovesModeActive)
            return;

        if (!modes.MovesTutorialShown)
        {
            level.RaiseEvent<MovesModeTutorialPopupEvent>();
            modes.MovesTutorialShown = true;
        }

        // With auto input the budget counts distinct letters, otherwise every key. For 12 keys
        // with 7 distinct letters and a StartLevelValue of 5, that is 12 or 17 moves.
        var tapsNeeded = features.CoreAutoInputEnable ? keys.GetUniqLettersCount(onlyNotDecoded: false) : keys.Keys.Count;
        SetMovesCount(tapsNeeded + config.StartLevelValue);
    }

    public void SetMovesCount(int count)
    {
        if (!IsMovesModeActive)
            return;

        MovesCount = count;
        OnMovesCountChanged?.Invoke(MovesCount);
        if (MovesCount == 0 && !IsGoalReached)
            level.RaiseEvent<ShowRevivePopupEvent>();
    }

    /// <summary>Called after the letter is on the board, so that the last move can be the winning one.</summary>
    public void DecrementMovesCountAndCheckWin() => SetMovesCount(MovesCount - 1);

    public int GetReviveValue()
    {
        var tapsNeeded = features.CoreAutoInputEnable ? keys.GetUniqLettersCount(onlyNotDecoded: true) : keys.GetNotDecodedLettersCount();
        // The flexible system only ever raises the grant: a ReviveValue of 5 with 8 letters open
        // gives 8, with 3 open it stays 5.
        return Math.Max(config.ReviveValue, ReviveFlexibleSystem ? tapsNeeded : 0);
    }
}

using static Velquor.Game.Progression.GameStatisticType;

namespace Velquor.Game.Progression;

/// <summary>The counts of the statistics, and the arithmetic on them.</summary>
public sealed class StatisticRecord : Dictionary<GameStatisticType, int>
{
    /// <summary>A record that is no further behind the levels won than this is believed.</summary>
    private const int TrustedGap = 10;

    /// <summary>Gives 0 to whatever has not been counted yet.</summary>
    public void InitializeValues() => Array.ForEach(Enum.GetValues<GameStatisticType>(), type => TryAdd(type, 0));

    /// <summary>Takes out the figures below zero, which no count or time can be, and names them.</summary>
    public IReadOnlyList<GameStatisticType> DropNegative()
    {
        var negative = Keys.Where(type => this[type] < 0).ToList();
        negative.ForEach(type => Remove(type));
        return negative;
    }

    public void CountWin(WinLevelStatisticEvent win, LevelType levelType, int goalsCompleted)
    {
        Raise(LevelsCompleted, 1);
        Raise(FirstTryCompleted, win.FirstTryWin ? 1 : 0);
        Raise(TotalPlayTime, win.LevelTime);
        Raise(SymbolsEntered, win.SymbolsEntered);
        Raise(QuestionsAnswered, win.QuestionsAnswered);
        Raise(HintsUsed, win.HintsUsed);
        Raise(CheckMistakesUsed, win.CheckMistakesUsed);
        this[DgQuestCompleted] = goalsCompleted;
        if (CounterOf(levelType) is { } counter)
        {
            Raise(counter, 1);
        }

        TakeAverageLevelTime();
    }

    /// <summary>The mean time of the levels counted, from the totals that the screen shows beside it.</summary>
    /// <remarks>
    /// Halving the sum of the last average and the new time gave the last few levels nearly all the weight: eight wins in
    /// 9:08 showed 0:37. A record without totals keeps the average that it holds.
    /// </remarks>
    public void TakeAverageLevelTime()
    {
        if (this.GetValueOrDefault(LevelsCompleted) > 0 && this.GetValueOrDefault(TotalPlayTime) > 0)
        {
            this[AverageLevelTime] = this[TotalPlayTime] / this[LevelsCompleted];
        }
    }

    /// <summary>Fills in an estimate for a player who won many levels that were never counted, and says whether it did.</summary>
    public bool FakeStatisticsIfPossible(int levelsWon)
    {
        if (Count == 0 || levelsWon - this.GetValueOrDefault(LevelsCompleted) <= TrustedGap)
        {
            return false;
        }

        InitializeValues();
        (GameStatisticType Type, float PerLevel)[] shares =
        [
            (LevelsCompleted, 1), (FirstTryCompleted, 0.9f), (HardLevelsCompleted, 0.25f), (RareLevelsCompleted, 0.16f),
            (QuestionsAnswered, 14), (HintsUsed, 0.5f), (CheckMistakesUsed, 0.15f),
        ];
        Array.ForEach(shares, share => this[share.Type] = (int)(levelsWon * share.PerLevel));

        // Goals and secret levels come with every whole ten of levels.
        this[DgQuestCompleted] = levelsWon / 10 * 2;
        this[DgLevelsCompleted] = (int)(levelsWon / 10 * 0.5f);
        this[TotalPlayTime] = GetCalculatedStatisticsResult(hard: 220, rare: 290, daily: 230, secret: 200, standard: 200);
        this[AverageLevelTime] = levelsWon == 0 ? 0 : this[TotalPlayTime] / levelsWon;
        this[SymbolsEntered] = GetCalculatedStatisticsResult(hard: 30, rare: 33, daily: 26, secret: 29, standard: 25);
        return true;
    }

    /// <summary>The levels of every kind but the standard one.</summary>
    public int GetTotalLevels() =>
        this[HardLevelsCompleted] + this[RareLevelsCompleted] + this[DcLevelsCompleted] + this[DgLevelsCompleted];

    /// <summary>A total over all levels, from what one level of each kind takes.</summary>
    public int GetCalculatedStatisticsResult(int hard, int rare, int daily, int secret, int standard) =>
        standard * Math.Abs(this[LevelsCompleted] - GetTotalLevels())
        + hard * this[HardLevelsCompleted] + rare * this[RareLevelsCompleted]
        + daily * this[DcLevelsCompleted] + secret * this[DgLevelsCompleted];

    // A figure edited up to the top of its range stays there rather than turning negative.
    private void Raise(GameStatisticType type, int value) => this[type] = int.CreateSaturating((long)this[type] + value);

    private static GameStatisticType? CounterOf(LevelType type) => type switch
    {
        LevelType.Hard => HardLevelsCompleted,
        LevelType.Rare => RareLevelsCompleted,
        LevelType.DailyChallenge => DcLevelsCompleted,
        LevelType.Secret => DgLevelsCompleted,
        _ => null,
    };
}

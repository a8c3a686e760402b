/*
 * Keeps one StatisticRecord in memory and in storage. Initialize loads and repairs it before
 * listening for wins; each win then changes the record and writes it back at once.
 * ShowStatisticPopUp hands the same record to the screen, after filling in an estimate if the
 * record lags far behind the levels won.
 */
namespace Velquor.Game.Progression;

/// <summary>Counts every win into the stored statistics, and opens their screen.</summary>
public sealed class GameStatisticService(
    FeatureConfigProvider features,
    LevelMessenger level,
    StoredJson storage,
    IPreferences preferences,
    AnalyticsData analyticsData,
    Lazy<LevelSuccessRateHelper> successRate,
    Lazy<ILevelTypeHelper> levelType,
    Lazy<IGameFeaturesHelper> featuresHelper,
    Lazy<IDgService> dailyGoals,
    Lazy<IUiService> screens,
    Lazy<AdditionalAnalytics> analytics,
    ILogger<GameStatisticService> logger) : IGameStatisticService, IInitialSequenceStep, IDisposable
{
    private const string SaveKey = "GameStatisticSaveKey";

    private readonly PartLifetime lifetime = new(level);
    /// <summary>
    /// Seconds of the last win, kept in memory only: it reads 0 until a level is won in this
    /// session.
    /// </summary>
    private int levelPlayTime;

    public StatisticRecord Record { get; private set; } = [];

    public bool IsStatisticEnabled { get; private set; }

    public LevelSuccessRateHelper LevelSuccessRateHelper => successRate.Value;

    public Task Initialize(CancellationToken cancellationToken)
    {
        Load();
        lifetime.On<WinLevelStatisticEvent>(CountWin);
        lifetime.On<ChangeLanguageEvent>(ClearData);
        IsStatisticEnabled = features.GetConfigInstance().StatisticsEnable;
        screens.Value.PreloadScreenAsync<GameStatisticPopUp>();
        return Task.CompletedTask;
    }

    public void Dispose() => lifetime.End();

    public string GetFormatLevelPlayTime() => TimeText.MinutesAndSeconds(levelPlayTime);

    public void ShowStatisticPopUp(string placement)
    {
        if (IsStatisticEnabled)
        {
            CatchUpWithTheWins();
            analytics.Value.SendStatisticsShowEvent(placement);
            var data = new GameStatisticPopUp.ViewData(Record, featuresHelper.Value, CloseStatisticPopUp);
            screens.Value.ShowScreen<GameStatisticPopUp, GameStatisticPopUp.ViewData>(data);
        }
    }

    public void CloseStatisticPopUp() => screens.Value.HideScreen<GameStatisticPopUp>();

    /// <summary>
    /// Negative figures go first, so that a dropped level count is taken as 0 by the estimate.
    /// Zeros are filled in after it, because FakeStatisticsIfPossible refuses an empty record; once
    /// filled, that record can get its estimate when the screen opens.
    /// </summary>
    public void Load()
    {
        Record = storage.ReadParts<StatisticRecord>(SaveKey) ?? [];
        foreach (var type in Record.DropNegative())
            logger.LogError("The figure '{Figure}' of the stored statistics is below zero and is ignored", type);

        CatchUpWithTheWins();
        Record.InitializeValues();
        Record.TakeAverageLevelTime();
    }

    public void Save() => storage.Write(SaveKey, Record);

    // Also when the screen opens: the wins may have come back after the start, from the backend, to a save that was
    // damaged and had lost its statistics.
    private void CatchUpWithTheWins()
    {
        // With 40 levels counted, 50 won is within the trusted gap and 51 brings an estimate. That
        // sets the count to 51, so the next call changes nothing.
        if (Record.FakeStatisticsIfPossible(analyticsData.LevelAmount))
        {
            preferences.SetInt(DailyGoalsConstant.CompletedDailyGoalsCount, Record[GameStatisticType.DgQuestCompleted]);
            Save();
        }
    }

    public void ClearData()
    {
        Record.Clear();
        Record.InitializeValues();
    }

    /// <summary>
    /// StatisticRecord adds to entries that must already exist; Load and ClearData ensure this
    /// through InitializeValues.
    /// </summary>
    private void CountWin(WinLevelStatisticEvent win)
    {
        Record.CountWin(win, levelType.Value.CurrentLevelType, dailyGoals.Value.CompletedDailyGoalsCount);
        levelPlayTime = win.LevelTime;
        Save();
    }
}

using Keys = Velquor.Game.Daily.DailyGoalsConstant;

namespace Velquor.Game.Daily;

/// <inheritdoc cref="IDgService"/>
public sealed class DgService(
    GoalDayDataContainer tables,
    IDgSeasonHandler season,
    LevelMessenger level,
    ILocalizationService localization,
    DailyGoalsConfigProvider configProvider,
    Lazy<LevelProvider> levels,
    IPreferences preferences,
    IClock clock,
    ILogger<DgService> logger) : IDgService, IInitialSequenceStep
{
    private readonly PrefsInt day = new(preferences, Keys.LastGameDay, -1);
    private readonly PrefsInt completedCount = new(preferences, Keys.CompletedDailyGoalsCount, 0);
    private readonly PrefsDate lastRollOver = new(preferences, Keys.LastGameOpenTime, default);
    private readonly PrefsDate endTime = new(preferences, Keys.GoalsDayEndTime, default);
    private readonly PrefsBool secretPassed = new(preferences, Keys.SecretLevelPassed, false);
    private readonly PrefsBool secretOffered = new(preferences, Keys.SecretPopupShowed, false);
    private readonly PrefsBool secretOpened = new(preferences, Keys.IsSecretLevelOpened, false);
    private readonly PrefsInt secretIndex = new(preferences, Keys.SecretLevelIndex, 0);
    private readonly PrefsString segment = new(preferences, Keys.SegmentedBalance, "");
    // Two days, and a day more for a move across the time zones.
    private static readonly TimeSpan LongestGoalDay = TimeSpan.FromDays(3);

    private DailyGoalsConfig? config;
    private IReadOnlyList<GoalDayData>? table;
    private bool hasStarted;
    private bool isRollOverBlocked;
    private bool isRollOverPending;

    public event Action? FillCurrentGoals;

    public event Action? ResetCurrentGoals;

    public int CurrentDay => day.Value;
    public int CompletedDailyGoalsCount => Math.Max(completedCount.Value, 0);
    public int LevelsToUnlock => (config?.LevelStart ?? 0) - LevelsWon;
    public GoalDayData? CurrentGoals { get; private set; }
    public DateTime GoalsEndTime => endTime.Value;
    public string Balance =>
        new[] { segment.Value, config?.Balance }.FirstOrDefault(name => !string.IsNullOrEmpty(name)) ?? Keys.EasyBalance;
    public bool IsDailyGoalsEnabled => IsDailyGoalsAvailable && LevelsToUnlock <= 0;
    public bool IsDailyGoalsAvailable => config is { Enable: true } && localization.IsDailyGoalsEnable;
    public bool IsSecretLevelOpened => secretOpened.Value;
    public bool IsSecretLevelPassed => secretPassed.Value;
    public bool IsSecretPopUpShowed => secretOffered.Value;

    private int LevelsWon => preferences.GetInt(ProfileKeys.WonLevels);

    /// <summary>The last second of the day; in its last nine seconds, that of the next.</summary>
    public static DateTime EndOfGoalDay(DateTime now) => now.AddSeconds(9).Date.AddDays(1).AddSeconds(-1);

    public Task Initialize(CancellationToken cancellationToken)
    {
        config = configProvider.GetConfigInstance();
        level.Subscribe<ChangeLanguageEvent>(ResetDgData);
        RebuildEndOfDay();
        ChooseTable();
        CheckCanStartDailyGoals();
        return Task.CompletedTask;
    }

    public void CheckCanStartDailyGoals()
    {
        // A goal day lasts a day at most. An end more than three days off was set by a clock since moved back, or is
        // damaged, and would hold the goals until then, for ever if damaged: that day is over.
        var left = clock.Until(GoalsEndTime);
        var isDayRunning = left > TimeSpan.FromSeconds(1) && left <= LongestGoalDay;
        if (!IsDailyGoalsEnabled || (isDayRunning && hasStarted))
            return;

        hasStarted = true;
        season.UpdateEventStatus();
        if (isDayRunning)
            FillGoals();
        else if (!isRollOverPending)
            RollOver().Forget();
    }

    public void AddNewDayTransitionBlock() => isRollOverBlocked = true;

    public void RemoveNewDayTransitionBlock() => isRollOverBlocked = false;

    public void IncrementCompletedDailyGoalsCount() => completedCount.Value = CompletedDailyGoalsCount + 1;

    public void OpenSecretLevel(SecretLevelStartPlacement placement)
    {
        // A damaged index below the map's start would hold the player on its first level.
        if (secretIndex.Value < 0 || secretIndex.Value >= levels.Value.DailyGoalsMapLevels?.Count)
            secretIndex.Value = 0;

        level.RaiseEvent(new StartSecretLevelEvent(season.IsEventEnabled() ? season.GetEventDayNumber() : secretIndex.Value, placement));
        preferences.Save();
    }

    public void SetSecretLevelIsOpen() => secretOpened.Value = true;

    public void SetSecretLevelPopUpShowed()
    {
        secretOffered.Value = true;
        preferences.Save();
    }

    public void SetSecretLevelPassed()
    {
        secretPassed.Value = true;
        AdvanceSecretLevel();
        preferences.Save();
    }

    // The end of the goal day is only ever written with its start, as the end of that start's day. One that is lost while
    // the start is kept would end a day that has not ended, and the goals done in it with it.
    private void RebuildEndOfDay()
    {
        if (endTime.Value != default || lastRollOver.Value == default)
            return;

        endTime.Value = EndOfGoalDay(lastRollOver.Value);
        logger.LogWarning("The end of the goal day is rebuilt from its start: {End}", endTime.Value);
    }

    private async Task RollOver()
    {
        isRollOverPending = true;
        await clock.WaitUntil(() => !isRollOverBlocked);
        isRollOverPending = false;
        ResetCurrentGoals?.Invoke();
        (lastRollOver.Value, endTime.Value) = (clock.Now, EndOfGoalDay(clock.Now));
        if (IsSecretLevelOpened && !IsSecretLevelPassed)
            AdvanceSecretLevel();

        ClearSecretFlags();
        day.Value++;
        ChooseTable();
        FillGoals();
        preferences.Save();
    }

    private void FillGoals()
    {
        CurrentGoals = table![Math.Max(CurrentDay, 0) % table.Count];
        FillCurrentGoals?.Invoke();
    }

    private void ChooseTable()
    {
        if (!TrySetSegmentation() && table is not null)
            return;

        logger.LogDebug("Setted balance: {Balance}", Balance);
        table = tables.GoalsData.GetValueOrDefault(Balance) ?? tables.GoalsData[Keys.EasyBalance];
    }

    /// <summary>On the second goal day the player is sorted, once, by the levels won so far.</summary>
    private bool TrySetSegmentation()
    {
        if (config is not { LevelSegment.Count: > 0 } || CurrentDay <= 0)
        {
            segment.Value = "";
            return false;
        }

        if (!string.IsNullOrEmpty(segment.Value) || CurrentDay != 1)
            return false;

        segment.Value = config.LevelSegment.LastOrDefault(entry => LevelsWon >= entry.Key)?.Value ?? "";
        logger.LogDebug("Segmented balance: {Balance}", segment.Value);
        return true;
    }

    // In the holiday season the date picks the level, and the everyday ones wait.
    private void AdvanceSecretLevel()
    {
        if (!season.IsEventEnabled())
            secretIndex.Value++;
    }

    private void ClearSecretFlags() => (secretPassed.Value, secretOffered.Value, secretOpened.Value) = (false, false, false);

    private void ResetDgData(ChangeLanguageEvent change)
    {
        ResetCurrentGoals?.Invoke();
        (day.Value, completedCount.Value, secretIndex.Value) = (-1, 0, 0);
        lastRollOver.Value = endTime.Value = default;
        ClearSecretFlags();
        CheckCanStartDailyGoals();
    }
}

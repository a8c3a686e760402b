namespace Velquor.Game.Daily;

/// <summary>The monthly daily challenge: whether it is open, which days are done, and the month that the calendar shows.</summary>
public sealed partial class DailyChallengeV2Service(
    DailyChallengeConfigProvider configs,
    LevelProvider levels,
    IPlayerProfile profile,
    ILocalizationService localization,
    AnalyticsData analyticsData,
    DailyDates dates,
    Lazy<BootstrapManager> bootstrap,
    Lazy<InLevelAnalytics> analytics,
    Lazy<HintSystem> hints) : IInitialSequenceStep
{
    private DailyChallengeConfig? config;
    private bool isInited;

    /// <summary>A day was completed, or a chest claimed.</summary>
    public event Action? OnProgressUpdated;

    public DailyChallengeConfig DailyChallengeConfig => config ?? configs.GetConfigInstance();

    /// <summary>Read through the profile every time, since a progress reset drops it.</summary>
    public DailyChallengeData DailyChallengeData => profile.DailyChallengeData ??= new DailyChallengeData();

    public CultureInfo Culture => dates.Culture;

    public bool IsDailyChallengeAvailable =>
        DailyChallengeConfig is { Enable: true, Dc2Enable: true }
        && localization.IsDailyChallengeEnable
        && levels.DailyChallengeMapLevels is { Count: > 0 };

    public int LevelStart => DailyChallengeConfig.LevelStart;

    public int LevelsToOpen => LevelStart - analyticsData.LevelAmount;

    public bool IsDailyChallengeLevelReached => LevelsToOpen <= 0;

    public bool IsAnyDayCompleted => profile.DailyChallengeData?.IsAnyDayCompletedBy(dates.Today) == true;

    /// <summary>Today's level is still to be played, or a chest waits. Asking unlocks today.</summary>
    public bool NeedsAttention => GetUncompletedDay() != default || HasClaimableRewards();

    public bool IsTutorialShown
    {
        get => DailyChallengeData.IsTutorialShown;
        set
        {
            DailyChallengeData.IsTutorialShown = value;
            SaveProgress();
        }
    }

    public bool IsDailyChallengeStartEventShown
    {
        get => DailyChallengeData.IsDailyChallengeStartEventShown;
        set
        {
            DailyChallengeData.IsDailyChallengeStartEventShown = value;
            SaveProgress();
        }
    }

    public Task Initialize(CancellationToken cancellationToken)
    {
        config = configs.GetConfigInstance();
        bootstrap.Value.OnUsualFlowInited += Init;
        return Task.CompletedTask;
    }

    public void Init()
    {
        if (isInited || !IsDailyChallengeAvailable)
        {
            return;
        }

        profile.DailyChallengeData ??= new DailyChallengeData();
        ResetCurrentDate();
        isInited = true;
    }

    public void ResetInitedState() => isInited = false;

    // A day is solved only on or before today: a later one stored as solved comes from a damaged save, and would open chests.
    public bool IsDayCompleted(DateTime date) => date.Date <= dates.Today && DailyChallengeData.IsDayCompleted(date);

    /// <summary>Whether the day can be played without an advert.</summary>
    public bool IsAdWatched(DateTime date) => !DailyChallengeConfig.PreviousReward || DailyChallengeData.IsAdWatched(date);

    public bool IsMonthCompleted(DateTime date) => DailyChallengeData.IsMonthCompleted(date) && date.DaysOfMonth().Last() <= dates.Today;

    public int GetCompletedDaysInCurrentMonth(DateTime date) => date.DaysOfMonth().Count(IsDayCompleted);

    /// <summary>Today, which is thereby unlocked for good, while it can be played; otherwise the empty date.</summary>
    public DateTime GetUncompletedDay()
    {
        var today = dates.Today;
        if (!IsThereAnyMonth(today.Month) || IsDayCompleted(today))
        {
            return default;
        }

        MarkAdWatched(today);
        return today;
    }

    public void MarkDayAsCompleted(DateTime date)
    {
        if (date != default)
        {
            DailyChallengeData.MarkDayAsCompleted(date);
            PublishProgress();
        }
    }

    public void MarkAdWatched(DateTime date)
    {
        if (date != default && !DailyChallengeData.IsAdWatched(date))
        {
            DailyChallengeData.MarkAdWatched(date);
            SaveProgress();
        }
    }

    public void CheatRefreshData()
    {
        profile.DailyChallengeData = new DailyChallengeData();
        ResetCurrentDate();
        SaveProgress();
    }

    public void SaveProgress() => profile.SavePlayerData();

    private void PublishProgress()
    {
        OnProgressUpdated?.Invoke();
        SaveProgress();
    }
}

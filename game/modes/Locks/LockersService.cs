/*
 * Decides from the configuration and the player's progress whether locks are available, and how
 * many of each kind the current level gets. Initialize must run first, since it reads the
 * configuration and subscribes to the level's events. LockersController then calls SetLockersCount
 * before it reads the totals, and RestoreRestartState once it has placed the locks. Each
 * CorrectSymbolEnteredEvent goes to OpenLockBeside, which opens a lock next to the solved cell.
 */
namespace Velquor.Game.Modes;

/// <summary>Knows from when on each kind of cell lock exists and how many a level gets, and opens them as letters are found.</summary>
public sealed partial class LockersService(
    LevelMessenger level,
    IPlayerProfile profile,
    WordStorage words,
    LevelProvider levels,
    AnalyticsData analyticsData,
    FeatureConfigProvider featureProvider,
    BlockersConfigProvider configProvider) : IInitialSequenceStep, IDisposable
{
    /// <summary>Only longer words than this get a lock.</summary>
    public const int MinWordLength = 2;

    private readonly PartLifetime lifetime = new(level);
    private BlockersConfig config = new();

    public int TotalLocker1Count { get; private set; }

    public int TotalLocker2Count { get; private set; }

    public int TotalLockerCount => TotalLocker1Count + TotalLocker2Count;

    /// <summary>The level had locks and was restarted.</summary>
    public bool IsRestart { get; private set; }

    public LettersAnalyticsData LockerAnalyticsData { get; } = new();

    /// <summary>Locks open on letters that are judged right as they are typed, so they cannot work without that.</summary>
    public bool AreLettersJudged { get; private set; }

    /// <summary>
    /// The general level gates both kinds: with a general MinLevel of 10 and one of 5 for Lock1,
    /// single locks still wait for 10.
    /// </summary>
    public bool IsLockersAvailable => AreLettersJudged && config.General.Enable && HasReached(config.General.MinLevel);

    public bool IsLock1Available => IsLockersAvailable && HasReached(config.Lock1.MinLevel);

    public bool IsLock2Available => IsLockersAvailable && HasReached(config.Lock2.MinLevel);

    public bool IsLock1Manual => config.Lock1.ManualSequence;

    public bool IsLock2Manual => config.Lock2.ManualSequence;

    public bool ChangePositionRestartLock1 => config.Lock1.ChangePositionRestart;

    public bool ChangePositionRestartLock2 => config.Lock2.ChangePositionRestart;

    public bool IsTutorial1Shown
    {
        get => Data.LockersTutorial1Shown == 1;
        set
        {
            // An unchanged value returns here, so the profile is saved only when the flag really
            // flips.
            if (IsTutorial1Shown == value)
                return;

            Data.LockersTutorial1Shown = value ? 1 : 0;
            profile.SavePlayerData();
        }
    }

    public bool IsTutorial2Shown
    {
        get => Data.LockersTutorial2Shown == 1;
        set
        {
            if (IsTutorial2Shown == value)
                return;

            Data.LockersTutorial2Shown = value ? 1 : 0;
            profile.SavePlayerData();
        }
    }

    private LockersData Data => profile.LockersData ??= new LockersData();

    private VelquorTask? CurrentTask => profile.PlayerProfileInfo.CurrentTask;

    public Task Initialize(CancellationToken cancellationToken)
    {
        Configure();
        // Drops the earlier subscriptions, so that running this again does not handle one letter
        // twice.
        lifetime.End();
        lifetime.On<CorrectSymbolEnteredEvent>(entry => OpenLockBeside(entry.Key));
        // The totals still come from the last SetLockersCount, and the |= keeps a restart noted
        // until RestoreRestartState clears it.
        lifetime.On<LevelRestartEvent>(() => IsRestart |= TotalLockerCount > 0);
        lifetime.On<ChangeLanguageEvent>(Configure);
        return Task.CompletedTask;
    }

    public void Dispose() => lifetime.End();

    public void RestoreRestartState() => IsRestart = false;

    /// <summary>The words that are long enough for a lock.</summary>
    public List<IWord> GetWords(bool exceptLocks) =>
        [.. words.Words.Where(word => word.Keys.Count > MinWordLength && !(exceptLocks && word.Keys.Any(key => key.LockerState.IsBusy)))];

    public void SetLockersCount()
    {
        // Without a map entry for the current task both counts become 0, even where a percentage
        // is configured.
        var entry = GetLevelMapElements()?.FirstOrDefault(element => element.Id == CurrentTask?.Id);
        TotalLocker1Count = entry is not null && IsLock1Available
            ? GetLockCount(entry.IsManualLock1, entry.Lock1Count, config.Lock1.CountWordsPercent)
            : 0;
        TotalLocker2Count = entry is not null && IsLock2Available
            ? GetLockCount(entry.IsManualLock2, entry.Lock2Count, config.Lock2.CountWordsPercent)
            : 0;
    }

    /// <summary>
    /// Having no current task falls to the last case, the basic map.
    /// </summary>
    public IReadOnlyList<LevelMapData.LevelMapElement>? GetLevelMapElements() => CurrentTask?.LevelType switch
    {
        LevelType.Rare => levels.RareMapLevels,
        LevelType.DailyChallenge => levels.DailyChallengeMapLevels,
        LevelType.Secret => levels.DailyGoalsMapLevels,
        _ => levels.BasicMapLevels,
    };

    public int GetLockCount(bool isManualLock, int lockCount, IReadOnlyDictionary<LevelType, float> countWordsPercent) =>
        isManualLock ? lockCount : GetPercentageLockCount(countWordsPercent);

    /// <summary>
    /// The cast drops the fraction: 25 percent of 10 long words is 2.5 and gives 2, while 20
    /// percent of 4 gives 0. A level type missing from the table counts as 0 percent.
    /// </summary>
    public int GetPercentageLockCount(IReadOnlyDictionary<LevelType, float> countWordsPercent) =>
        CurrentTask is { } task ? (int)(countWordsPercent.GetValueOrDefault(task.LevelType) * GetWords(exceptLocks: false).Count / 100) : 0;

    /// <summary>
    /// With a minLevel of 5 this holds from a LevelAmount of 4 on.
    /// </summary>
    private bool HasReached(int minLevel) => analyticsData.LevelAmount + 1 >= minLevel;

    private void Configure()
    {
        AreLettersJudged = featureProvider.GetConfigInstance().ValidationModeEnable;
        config = configProvider.GetConfigInstance();
        profile.LockersData ??= new LockersData();
    }
}

namespace Velquor.Game.Progression;

/// <summary>Rations restarts and skips. Lives come back with the wall clock, also while the game is closed.</summary>
public sealed class LivesService(
    IPlayerProfile profile,
    LivesConfigProvider configProvider,
    LevelMessenger level,
    ProjectMessenger project,
    Lazy<IUiService> ui,
    IClock clock) : IInitialSequenceStep, IDisposable
{
    private static readonly TimeSpan LongestClockSetBack = TimeSpan.FromDays(1);

    private readonly PartLifetime lifetime = new(level);
    private LivesConfig config = new() { Enable = false };

    public event Action? OnLivesCountChanged;

    public LivesTimer LivesTimer { get; } = new(profile, clock);

    /// <summary>Lives that are never more than none would keep every level closed for good: a configuration that says so is taken as no lives at all.</summary>
    public bool FeatureEnabled => config is { Enable: true, LivesFull: > 0 };

    public bool LivesFull => LivesData.LivesCount >= config.LivesFull;

    /// <summary>A player who has no record yet, or whose progress was reset, has all lives.</summary>
    public LivesData LivesData => profile.LivesData ??= new LivesData { LivesCount = configProvider.GetConfigInstance().LivesFull };

    public string CurrentTimer => LivesTimer.GetEventTimer();

    /// <summary>The lives that one restart, skip or level given up takes.</summary>
    public int Price => config.LivesPerRestart;

    /// <summary>
    /// Whether this way out is paid for now, with the whole price. A player who holds less is offered more lives instead,
    /// and is shown no price: a price in lives is taken exactly where it is shown.
    /// </summary>
    public bool TakesPrice(LifeSpending spending) => FeatureEnabled && LivesData.LivesCount >= LivesNeededFor(spending);

    public Task Initialize(CancellationToken cancellationToken)
    {
        Reinitialize();
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        lifetime.End();
        LivesTimer.Dispose();
    }

    public void LoseLife()
    {
        var wasFull = LivesFull;
        profile.LivesCount = LivesData.LivesCount - config.LivesPerRestart;
        if (!LivesFull && (wasFull || LivesData.NextLifeRecoveryTime < clock.UtcNow))
        {
            LivesData.NextLifeRecoveryTime = clock.UtcNow.AddSeconds(config.LifeRestoreSec);
            TryStartTimer();
        }

        Publish();
    }

    public void AddLifeByTime() => Add(1);

    public void AddLifeByRewarded() => Add(config.LivesPerReward);

    /// <summary>False when nothing is missing or the countdown runs already.</summary>
    public bool TryStartTimer()
    {
        if (!FeatureEnabled || LivesFull || LivesTimer.IsTimerStarted)
        {
            return false;
        }

        LivesTimer.StartTimer();
        return true;
    }

    /// <summary>True when there is no life to start a level with; more are then offered.</summary>
    public bool TryShowNeedMoreLifePopup(bool inGame)
    {
        if (!FeatureEnabled || LivesData.LivesCount > 0)
        {
            return false;
        }

        ShowNeedMoreLifePopup(inGame, false, null);
        return true;
    }

    /// <param name="fakeLivesVisualMode">The advert pays for a restart instead of giving lives.</param>
    public void ShowNeedMoreLifePopup(bool inGame, bool fakeLivesVisualMode, Action? onRewardedShowed) =>
        ui.Value.ShowScreen<NeedMoreLivesPopUp, NeedMoreLivesPopUpData>(
            new(config.LivesPerReward, inGame, fakeLivesVisualMode, onRewardedShowed));

    // A restart leaves a life to play on: it asks for two at least, and for its whole price.
    private int LivesNeededFor(LifeSpending spending) => spending == LifeSpending.Restart ? Math.Max(2, Price) : Price;

    private void Reinitialize()
    {
        Dispose();
        config = configProvider.GetConfigInstance();
        profile.LivesData = LivesData;

        // A damaged record may hold fewer lives than none: the next ones to come back would be swallowed by the debt. Nor
        // can it hold more than a full count, or what an advert gives to one who had too few for a restart.
        profile.LivesCount = Math.Min(LivesData.LivesCount, Math.Max(config.LivesFull, config.LivesPerRestart - 1 + config.LivesPerReward));
        if (!FeatureEnabled)
        {
            return;
        }

        LivesTimer.OnTimerChanged += OnTimerChanged;
        lifetime.AtEnd(() => LivesTimer.OnTimerChanged -= OnTimerChanged);
        lifetime.On<ChangeLanguageEvent>(Reinitialize);
        lifetime.Add(project.Subscribe<PlayerDataResetEvent>(_ => Reinitialize()));
        SyncLivesAndTime();
    }

    private void OnTimerChanged(string timeLeft, bool isActive)
    {
        if (!isActive)
        {
            SyncLivesAndTime();
            TryStartTimer();
        }
    }

    /// <summary>Grants every life that has come due; the countdown to the next one keeps its phase.</summary>
    /// <remarks>Counted at once rather than one life at a time, so that many lives due cost no more than one.</remarks>
    private void SyncLivesAndTime()
    {
        // A clock set back delays the next life by as much, but by a day at most: a moment further off was set by a clock
        // since moved back by days, or is damaged, and would keep the lives from coming back until then.
        var next = clock.UtcNow.AddSeconds(config.LifeRestoreSec);
        if (!LivesFull && LivesData.NextLifeRecoveryTime > next.Add(LongestClockSetBack))
        {
            LivesData.NextLifeRecoveryTime = next;
        }

        var (due, nextRecovery) = DueLives();
        if (due > 0)
        {
            LivesData.NextLifeRecoveryTime = nextRecovery;
            Add(due);
        }

        profile.SavePlayerData();
    }

    // A life is due while its countdown shows no whole second left; each one granted moves the next a restore period on.
    private (int Count, DateTime NextRecovery) DueLives()
    {
        var missing = (long)config.LivesFull - LivesData.LivesCount;
        DateTime next = LivesData.NextLifeRecoveryTime;
        var late = (clock.UtcNow - next).Ticks + TimeSpan.TicksPerSecond;
        if (missing <= 0 || late <= 0)
            return (0, next);

        var period = config.LifeRestoreSec * TimeSpan.TicksPerSecond;
        var due = period <= 0 ? missing : Math.Min(missing, (late + period - 1) / period);
        return ((int)due, period <= 0 ? next : next.AddTicks(due * period));
    }

    private void Add(int count)
    {
        profile.LivesCount = LivesData.LivesCount + count;
        if (LivesFull)
        {
            LivesData.NextLifeRecoveryTime = clock.UtcNow;
        }

        Publish();
    }

    private void Publish()
    {
        profile.SavePlayerData();
        OnLivesCountChanged?.Invoke();
    }
}

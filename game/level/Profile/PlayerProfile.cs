namespace Velquor.Game.Level;

/// <inheritdoc cref="IPlayerProfile"/>
public sealed partial class PlayerProfile(
    PreferencesStorage storage,
    GameDifficultyController difficulty,
    PlayerProfileTaskHandler tasks,
    PlayerProgressHandler progress,
    PlayerProfileSituation situation,
    PlayerProfileMigration migration,
    PlayerKeyHandler keyHandler,
    PlayerProfileInfo info,
    PlayerProfileSetter setter,
    ReactiveProperty<IPlayerProfile?> holder,
    BoostersConfigProvider boosters,
    StoredJson json,
    IPreferences preferences,
    IClock clock) : IPlayerProfile, IInitialSequenceStep, IDisposable
{
    private DateTime sessionStartTime = clock.UtcNow;
    private IDisposable? difficultySubscription;
    private Task difficultyLoad = Task.CompletedTask;

    // The balances' defaults as the configuration stood at the start: a later reload of the balances keeps to them.
    private BoostersConfig boostersConfig = new();

    public int BuildNumber { get; private set; }
    public int DaysInGame { get; private set; }
    public bool IsZeroDay => DaysInGame <= 0;
    public TimeSpan CurrentSessionTime => clock.UtcNow - sessionStartTime;

    /// <summary>The difficulty whose level was loaded last.</summary>
    public GameDifficulty CurrentDifficulty { get; set; }

    public PlayerKeyHandler PlayerKeyHandler => keyHandler;
    public PreferencesStorage PreferencesStorage => storage;
    public PlayerProfileInfo PlayerProfileInfo => info;
    public PlayerProfileSetter PlayerProfileSetter => setter;
    public PlayerProfileSituation PlayerProfileSituation => situation;
    public PlayerProfileTaskHandler PlayerProfileTaskHandler => tasks;
    public PlayerProgressHandler PlayerProgressHandler => progress;
    public PlayerProfileMigration ProfileMigration => migration;

    public Task Initialize(CancellationToken cancellationToken)
    {
        boostersConfig = boosters.GetConfigInstance();
        BuildNumber = BuildInfoProvider.LoadBuildInfo()?.BuildNumber ?? 0;
        // A first start stored in the future (the clock was set back) is the first day, never a negative count of days.
        DaysInGame = Math.Max((clock.Now - new PrefsDate(preferences, "DayZero", clock.Now).Value).Days, 0);
        ResetHints();
        LoadRecords();
        return Task.CompletedTask;
    }

    public async Task InitAsync()
    {
        sessionStartTime = clock.UtcNow;
        keyHandler.Init();
        situation.Init();
        migration.Init();
        await progress.InitAsync(this);
        await tasks.InitializeTemporaryTaskAsync();
        await StartDifficultyAsync();
        holder.Value = this;
    }

    public Task PerformMigrationAsync() => migration.PerformMigrationAsync();

    public void Dispose()
    {
        difficultySubscription?.Dispose();
        preferences.Save();
    }

    // After a change of language the difficulty may be the same while its level is not, so the load never depends on a change.
    private async Task StartDifficultyAsync()
    {
        difficultySubscription?.Dispose();
        difficulty.Init();
        var firstLoad = QueueLoad(difficulty.CurrentDifficulty.CurrentValue);
        difficultySubscription = difficulty.CurrentDifficulty.Skip(1).Subscribe(next => QueueLoad(next).Forget());
        await firstLoad;
    }

    private Task QueueLoad(GameDifficulty next) => difficultyLoad = OnDifficultyChangedAsync(next, after: difficultyLoad);

    private async Task OnDifficultyChangedAsync(GameDifficulty next, Task after)
    {
        await Task.WhenAny(after);
        CurrentDifficulty = next;
        tasks.RefreshDifficultyKeys();
        await (next == GameDifficulty.Tutorial ? tasks.SetupTutorialData() : tasks.LoadDifficultyDependentDataAsync());
        situation.RefreshSituationKey();
    }
}

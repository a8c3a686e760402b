/*
 * Holds the calendar's days in memory and decides when they exist. InitDailyChallenge is called
 * from many entry points and does nothing until the configuration, the language, the level path
 * and the map all allow it; then it reads or creates the days. UpdateValues runs before state is
 * shown or asked for, and either moves the calendar to a new date or deletes it when it is no
 * longer allowed. The holder doubles as the on switch: while it is null, Days is empty and
 * SaveProgress writes nothing.
 */
namespace Velquor.Game.Daily;

/// <summary>Owns the older calendar: loads it, keeps it up to the date and stores it.</summary>
public sealed partial class DailyChallengeService(
    DailyChallengeConfigProvider configs,
    FeatureConfigProvider featureConfigs,
    LevelProvider levels,
    LevelMessenger level,
    ILocalizationService localization,
    ReactiveProperty<TaskPathManager?> path,
    IPreferences preferences,
    StoredJson storage,
    StartedDay startedDay,
    DailyDates dates,
    DayChange dayChange,
    IClock clock,
    Lazy<ILevelTypeHelper> levelType,
    Lazy<IUiService> screens,
    Lazy<LevelAdverts> adverts,
    Lazy<DailyChallengeAnalytics> analytics) : IDailyChallengeService, IInitialSequenceStep, IDisposable
{
    public const string SaveKey = "Daily_challenge_save_key";
    public const string TutorialSaveKey = "Daily_challenge_tutorial_save_key";

    private const int MonthsKeptAhead = 2;

    /// <summary>
    /// Collects the subscriptions made in Initialize. It ends on Dispose and also in
    /// DeleteProgress, after which the calendar no longer reacts to those events.
    /// </summary>
    private readonly PartLifetime lifetime = new(level);
    private DailyChallengeConfig config = new();
    private int completedLevelsCount;
    /// <summary>
    /// Set by DeleteProgress and not cleared again, so InitDailyChallenge cannot bring the calendar
    /// back in the same run.
    /// </summary>
    private bool isSwitchedOff;

    public DateTime CurrentDate { get; private set; }

    /// <summary>None while the feature is off.</summary>
    public DailyChallengeElementsHolder? DailyChallengeElementsHolder { get; private set; }

    public bool IsForceMode { get; private set; }

    public bool IsHardInputActive { get; private set; }

    public bool IsNewLevelAvailable { get; private set; }

    public bool IsTodayLevelCompleted => Today?.IsCompleted == true;

    public bool NeedsAttention => IsAvailable && !IsTodayLevelCompleted;

    // The levels still to win, in the words of every other lock on the menu: a share of wins beside a count of levels
    // left read as two counts of the same thing.
    public string GetFormattedLevelsToOpen => completedLevelsCount >= config.LevelStart
        ? ""
        : CountedForms.Format(localization.GetTranslatedTextByKey("dc_banner_locked"), [config.LevelStart - completedLevelsCount]);

    /// <summary>
    /// Says that the calendar is loaded, whereas IsAllowed says that it may be. UpdateValues acts
    /// on the difference between the two.
    /// </summary>
    private bool IsEnabled => DailyChallengeElementsHolder is not null;

    private bool IsAllowed => config is { Enable: true, Dc2Enable: false } && localization.IsDailyChallengeEnable;

    private DailyChallengeElement? Today => DailyChallengeElementsHolder?.TodayDailyChallengeElement;

    /// <summary>
    /// The holder's days, or a new empty list while there is no holder; what is added to that one
    /// is lost.
    /// </summary>
    private List<DailyChallengeElement> Days => DailyChallengeElementsHolder?.DailyChallengeElements ?? [];

    public Task Initialize(CancellationToken cancellationToken)
    {
        config = configs.GetConfigInstance();
        // Setup needs a current task outside the tutorial, which may not exist yet, so each change
        // of the path tries again.
        lifetime.Add(path.Subscribe(_ => InitDailyChallenge()));
        lifetime.On<UIBuiltEvent>(UpdateValues);
        lifetime.On<LevelWinEvent>(() => RecordResult(DailyChallengeElementStatus.Completed));
        lifetime.On<SkipLevelLevelEvent>(() => RecordResult(DailyChallengeElementStatus.Played));
        lifetime.On<ShowDailyChallengePopUpLevelEvent>(request => ShowDailyPopUpWithSelectedMonth(request).Forget());
        lifetime.On<ChangeLanguageEvent>(DeleteProgress);
        dayChange.OnDayChanged += OnDayChanged;
        lifetime.AtEnd(() => dayChange.OnDayChanged -= OnDayChanged);
        return Task.CompletedTask;
    }

    public void Dispose() => lifetime.End();

    public bool GetButtonState(string buttonName, bool checkAvailability)
    {
        // Buttons ask before the screen reports that it is built, and must not miss a new day or a new language.
        UpdateValues();
        // With checkAvailability false, a button is offered even while the feature is locked. The
        // gameplay button also needs the feature to have been opened.
        return IsEnabled
            && (IsAvailable || !checkAvailability)
            && (IsActive || buttonName != DcConstants.GameplayPlacement)
            && config.EntryButtons.Offers(buttonName, levelType.Value.CurrentLevelType);
    }

    private void InitDailyChallenge()
    {
        if (isSwitchedOff || IsEnabled || !IsAllowed || path.Value?.CurrentTask is not { IsTutorial: false }
            || levels.DailyChallengeMapLevels is not { Count: > 0 })
        {
            return;
        }

        // Stored days are used only if they pass the soundness check; otherwise a new calendar
        // starts from today.
        var days = storage.Read<List<DailyChallengeElement>>(SaveKey);
        Hold(days is not null && DailyChallengeDataCreator.IsSound(days)
            ? days
            : DailyChallengeDataCreator.CreateDailyChallengeData(dates.Today));
        // Has to follow Hold, since Days is empty before it. The date kept by startedDay lets a
        // result be matched after a restart.
        lastPlayedDay = Days.Find(day => day.DateTime == startedDay.Date);
        completedLevelsCount = preferences.GetInt(ProfileKeys.WonLevels);
        IsForceMode = config.DailyForce;
        // False only when the daily configuration asks for automatic input and the core
        // configuration does not already have it.
        IsHardInputActive = !config.DailyAutoInput || featureConfigs.GetConfigInstance().CoreAutoInputEnable;
        LoadIntroduction();
        screens.Value.PreloadScreenAsync<DailyChallengePopUp>();
    }

    private void Hold(List<DailyChallengeElement> days)
    {
        CurrentDate = dates.Today;
        // Needs at least one day in the list, and relies on each extension adding later dates to
        // end. On 10 March the limit is 10 May: a list that ends on 30 April is extended, one that
        // ends on 31 May is not.
        while (days[^1].DateTime <= CurrentDate.AddMonths(MonthsKeptAhead))
        {
            DailyChallengeDataCreator.ExtendDailyChallengeData(days);
        }

        DailyChallengeElementsHolder = new DailyChallengeElementsHolder(days, CurrentDate);
        DailyChallengeElementsHolder.Initialize();
        IsNewLevelAvailable = Today?.CurrentStatus == DailyChallengeElementStatus.Opened;
    }

    private void UpdateValues()
    {
        InitDailyChallenge();
        // Permission is checked before the date, so a calendar that is no longer allowed is
        // deleted and not extended. On a new date the same days are held again, which keeps their
        // results and recalculates what depends on today.
        if (IsEnabled && !IsAllowed)
        {
            DeleteProgress();
        }
        else if (IsEnabled && CurrentDate != dates.Today)
        {
            Hold(Days);
        }
    }

    private void SaveProgress()
    {
        if (IsEnabled)
        {
            storage.Write(SaveKey, Days);
        }
    }

    /// <summary>The calendar stays off until the game starts again, when it begins anew and unopened.</summary>
    private void DeleteProgress()
    {
        isSwitchedOff = true;
        lifetime.End();
        DailyChallengeElementsHolder = null;
        lastPlayedDay = null;
        preferences.DeleteKey(SaveKey);
        preferences.DeleteKey(TutorialSaveKey);
        // Runs after the keys are deleted, so the flags are derived again without the old
        // progress.
        LoadIntroduction();
    }
}

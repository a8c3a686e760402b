/*
 * Leads from a menu button to the calendar, from there into a level, and from a win back to the
 * stored progress. ShowDailyChallengeScreen opens the screen and hands it to Present. StartGame
 * checks that the level opens, passes the advert, notes the day in `startedDay` and raises the
 * start event. On a win, OnLevelWin finds that day again by the level's id, and Complete stores it
 * and leaves it in `justCompletedDay` for the next page to celebrate. Initialize makes the
 * subscriptions that wins, day changes and timer ticks arrive by.
 */
namespace Velquor.Game.Daily;

/// <summary>Opens the monthly calendar, starts the level of the chosen day, and completes that day when the level is won.</summary>
public sealed partial class DailyChallengeV2Controller(
    DailyChallengeV2Service service,
    LevelMessenger level,
    TaskPathManager path,
    StartedDay startedDay,
    DailyDates dates,
    DayChange dayChange,
    LevelProvider levels,
    IClock clock,
    IEventSystemHandler input,
    Lazy<IUiService> screens,
    Lazy<LevelAdverts> adverts,
    Lazy<DailyChallengeAnalytics> analytics,
    ILogger<DailyChallengeV2Controller> logger) : IInitializable, IDisposable
{
    private readonly PartLifetime lifetime = new(level);
    private DailyChallengeScreen? view;
    private DateTime justCompletedDay;
    private bool isMonthJustCompleted;
    /// <summary>
    /// Covers the wait for the screen, during which `view` is not set yet.
    /// </summary>
    private bool isOpening;
    private bool isDebugEnabled;

    public bool IsDailyChallengeAvailable => service.IsDailyChallengeAvailable;

    /// <summary>The highlighted day of the page; the empty date when there is none.</summary>
    public DateTime SelectedDay { get; private set; }

    /// <summary>The day of the daily level that is being played; today for one that the calendar did not start.</summary>
    public DateTime PlayedDay => startedDay.Date == default ? dates.Today : startedDay.Date;

    public string FormattedDate => dates.Format(PlayedDay);

    public bool IsDayJustCompleted => justCompletedDay != default;

    private bool IsInDailyLevel => IsDailyChallengeAvailable && path.CurrentTask?.LevelType == LevelType.DailyChallenge;

    public void Initialize()
    {
        lifetime.On<LevelWinEvent>(OnLevelWin);
        lifetime.On<SituationLoadedEvent>(OnSituationLoaded);
        lifetime.On<ChangeLanguageEvent>(() =>
        {
            service.ResetInitedState();
            // Daily levels belong to a language, so the answers kept for the old one's ids are
            // dropped.
            openableLevels.Clear();
        });
        midnight.OnTimerChanged += OnTimerTick;
        dayChange.OnDayChanged += OnDayChanged;
    }

    public void Dispose()
    {
        lifetime.End();
        // `dayChange` is passed in and may outlive this object, which it would otherwise go on
        // calling.
        dayChange.OnDayChanged -= OnDayChanged;
        midnight.Dispose();
    }

    /// <summary>The menu's sticker shows before the challenge has opened; the other buttons wait for it.</summary>
    public bool GetButtonState(string buttonName) =>
        IsDailyChallengeAvailable
        && service.DailyChallengeConfig.EntryButtons.Offers(buttonName, path.CurrentTask?.LevelType)
        && (buttonName == DcConstants.MainStickerPlacement || service.IsDailyChallengeLevelReached);

    public async Task ShowDailyChallengeScreen(string placement)
    {
        if (isOpening || view is { IsDestroyed: false })
        {
            return;
        }

        isOpening = true;
        try
        {
            service.Init();
            RestoreSelectedDay();
            // A celebration still to come decides the month: after winning 30 April's day on 2
            // May, the calendar opens on April.
            service.ViewMonthOf(IsDayJustCompleted ? justCompletedDay : dates.Today);
            Present(await Show<DailyChallengeScreen>());
        }
        finally
        {
            // Reset on failure too, or one failed opening would block all later ones.
            isOpening = false;
        }

        var done = service.GetCompletedDaysInCurrentMonth(dates.Today);
        // The last number is the days of this month so far that are not done: 3 on the 10th with 7
        // done.
        analytics.Value.SendCalendarShowEvent(placement, done, dates.Today.Day - done);
    }

    public bool IsDailyChallengeStartEventShown() => service.IsDailyChallengeStartEventShown;

    public bool CanShowDailyChallengeStartEventPopup() =>
        IsDailyChallengeAvailable && service.IsDailyChallengeLevelReached && !IsDailyChallengeStartEventShown();

    public async Task ShowDailyChallengeStartEventPopup()
    {
        if (IsDailyChallengeStartEventShown())
        {
            return;
        }

        // Set before the wait, so a second call during the opening returns at once.
        service.IsDailyChallengeStartEventShown = true;
        var popup = await Show<DcStartEventPopUp>();
        popup.OnPlayClicked += () => ShowDailyChallengeScreen(DcConstants.DcPopup).Forget();
    }

    /// <summary>
    /// The flag travels in the payload, so it takes effect with the next screen shown.
    /// </summary>
    public void EnableDebug() => isDebugEnabled = true;

    public void RestoreSelectedDay() => SelectedDay = default;

    public void RestoreJustCompletedState() => (justCompletedDay, isMonthJustCompleted) = (default, false);

    private Task<TScreen> Show<TScreen>() where TScreen : UiScreenPayloaded<DailyChallengePayload> =>
        screens.Value.ShowScreenAsync<TScreen, DailyChallengePayload>(new DailyChallengePayload(isDebugEnabled), animate: true);

    private async Task StartGame()
    {
        // Copied, because a day change during the waits below clears SelectedDay.
        var day = SelectedDay;
        if (!IsDailyChallengeAvailable || day == default)
        {
            return;
        }

        // Input stays off through the check and the advert, so Play cannot be tapped twice; the
        // `finally` turns it on again on each way out.
        input.DisableInput();
        try
        {
            // Nothing is spent, an advert least of all, on a day whose level turns out not to open.
            if (!await CanOpenAsync(day))
            {
                // CanOpenAsync has kept the refusal, so the redraw locks this day and selects
                // another.
                RestoreSelectedDay();
                UpdateCalendarView();
                return;
            }

            analytics.Value.SendCalendarActionEvent(day == dates.Today ? DcConstants.DailyPlayToday : DcConstants.DailyPlayOtherDay);
            if (!await PassAdvertAsync(day))
            {
                return;
            }
        }
        finally
        {
            input.EnableInput();
        }

        var levelId = service.GetLevelID(day);
        // Noted before the event, since a win is matched to its day by level id. If another level
        // is played in its place, the callback notes the same day under that level's id.
        startedDay.Remember(day, levelId);
        level.RaiseEvent(new StartDailyChallengeLevelEvent(levelId, PlacementStartLevel.daily_calendar)
        {
            OnSetFakeLevelID = standInId => startedDay.Remember(day, standInId),
        });
    }

    /// <summary>A locked day costs a rewarded advert; an open one may bring an interstitial.</summary>
    private async Task<bool> PassAdvertAsync(DateTime day)
    {
        if (service.IsAdWatched(day))
        {
            // The result is not looked at: the level starts whether or not an advert was shown.
            await adverts.Value.ShowInterstitial(nameof(PlacementStartLevel.start));
            return true;
        }

        // Without the reward the day stays locked, and StartGame ends before any level is started.
        if (!await adverts.Value.ShowReward(ConnectionErrorPlacement.DailyLevelOpen))
        {
            return false;
        }

        service.MarkAdWatched(day);
        UpdateCalendarView();
        return true;
    }

    private void OnLevelWin()
    {
        // A win can come without the calendar having been opened, and opening it is the other
        // place here that calls Init.
        service.Init();
        // The order of the conditions matters: Complete does the storing and sets
        // `isMonthJustCompleted`, which is read after it.
        if (IsInDailyLevel && Complete(startedDay.DateOf(path.CurrentTask?.Id)) && isMonthJustCompleted)
        {
            service.SendPostCardCollected();
        }
    }

    /// <summary>The page celebrates the day the next time that it is built.</summary>
    private bool Complete(DateTime day)
    {
        // The selected day may be the one just solved, so the next page chooses afresh.
        RestoreSelectedDay();
        // A day won again returns false, so it is neither celebrated nor able to send the postcard
        // event a second time.
        if (day == default || service.IsDayCompleted(day))
        {
            return false;
        }

        // Comes before the month is asked about, because solving the last open day is what
        // completes it.
        service.MarkDayAsCompleted(day);
        (justCompletedDay, isMonthJustCompleted) = (day, service.IsMonthCompleted(day));
        return true;
    }

    private void OnSituationLoaded()
    {
        // The calendar stays up until the level has loaded, and is hidden then.
        if (IsInDailyLevel && view is { IsDestroyed: false })
        {
            screens.Value.HideScreen<DailyChallengeScreen>(animate: true);
        }
    }
}

/*
 * Takes a chosen day from the calendar to a recorded result. StartLevel looks for a level that
 * opens, Start chooses between a rewarded advert and a direct start, and StartCurrentLevel stores
 * the day before it raises the event for the level. RecordResult later finds the same day through
 * lastPlayedDay and writes the outcome to it. ShowCalendar and OnDayChanged both bring the service
 * up to date before they hand the popup its data.
 */
namespace Velquor.Game.Daily;

// The calendar's popup, and a day's level from its start to its result.
public sealed partial class DailyChallengeService
{
    private const double CalendarDelayAfterWin = 1;

    private DailyChallengeElement? lastPlayedDay;
    /// <summary>
    /// Set while a level is being checked and again while a rewarded advert is shown; StartLevel
    /// ignores further requests meanwhile. Both users clear it in a finally block, so a failure
    /// cannot lock the calendar.
    /// </summary>
    private bool isWaitingForAdvert;
    private bool isDebugEnabled;

    public bool ShowSkipButton { get; private set; }

    public string GetFormattedDate => dates.Format(lastPlayedDay?.DateTime ?? dates.Today);

    public void EnableDebug() => isDebugEnabled = true;

    public void ShowDailyPopUp(string placement) => ShowCalendar(placement, afterPlay: false);

    public void HideDailyPopUp()
    {
        analytics.Value.SendCalendarActionEvent(DcConstants.CalendarClose);
        screens.Value.HideScreen<DailyChallengePopUp>(animate: true);
    }

    /// <summary>
    /// No day given means today, and without a today the answer is false. The configuration has
    /// separate settings for the current date and for the other days, and the level of the tutorial
    /// is free under both.
    /// </summary>
    public bool IsCurrentLevelForReward(DailyChallengeElement? day) =>
        (day ?? Today) is { } asked
        && IsTutorialCompleted
        && !IsStartAfterTutorial
        && (asked.DateTime == CurrentDate ? config.CurrentReward : config.PreviousReward);

    public void StartLevel(DailyChallengeElement day)
    {
        if (!isWaitingForAdvert)
        {
            StartIfItOpensAsync(day).Forget();
        }
    }

    /// <summary>Nothing is spent, an advert least of all, on a level that turns out not to open: the day is handed the next one that does.</summary>
    private async Task StartIfItOpensAsync(DailyChallengeElement day)
    {
        isWaitingForAdvert = true;
        try
        {
            // A blank day is checked with the level it would receive, but the ID is not written
            // yet. If the player then declines the rewarded advert, the day stays unassigned and
            // does not move the order on.
            if (!await levels.CanOpenAsync(string.IsNullOrWhiteSpace(day.LevelId) ? NextLevelId() : day.LevelId))
            {
                day.LevelId = await NextOpenableLevelIdAsync();
                if (day.LevelId.Length == 0)
                {
                    // No level opens, so the day stays playable with a blank ID and nothing has
                    // been shown or stored.
                    return;
                }
            }
        }
        finally
        {
            isWaitingForAdvert = false;
        }

        Start(day);
    }

    private async Task<string> NextOpenableLevelIdAsync()
    {
        var map = levels.DailyChallengeMapLevels ?? [];
        // The search starts at the next level in order and goes round the map once. With 12 days
        // assigned and 10 levels it starts at index 2, runs to 9, then tries 0 and 1. An empty map
        // gives 0 here to avoid dividing by zero, and the loop is skipped.
        var first = map.Count == 0 ? 0 : Days.Count(day => !string.IsNullOrWhiteSpace(day.LevelId)) % map.Count;
        for (var step = 0; step < map.Count; step++)
        {
            var id = map[(first + step) % map.Count].Id;
            if (await levels.CanOpenAsync(id))
                return id;
        }

        return "";
    }

    private void Start(DailyChallengeElement day)
    {
        analytics.Value.SendCalendarActionEvent(day == Today ? DcConstants.DailyPlayToday : DcConstants.DailyPlayOtherDay);
        // Must be read before StartCurrentLevel, which clears IsNewLevelAvailable.
        ShowSkipButton = IsStartAfterTutorial || (IsNewLevelAvailable && IsForceMode);
        // The tutorial counts as completed from here, but IsStartAfterTutorial stays true until
        // RecordResult. That is what keeps this first level free of both the rewarded advert and
        // the interstitial below.
        if (IsStartAfterTutorial && !IsTutorialCompleted)
        {
            CompleteTutorial();
        }

        (IsCurrentLevelForReward(day) ? StartAfterReward(day) : StartCurrentLevel(day, allowInterstitial: !IsStartAfterTutorial)).Forget();
    }

    private async Task StartAfterReward(DailyChallengeElement day)
    {
        isWaitingForAdvert = true;
        try
        {
            if (await adverts.Value.ShowReward(ConnectionErrorPlacement.DailyLevelOpen))
            {
                await StartCurrentLevel(day, allowInterstitial: false);
            }
        }
        finally
        {
            isWaitingForAdvert = false;
        }
    }

    private async Task StartCurrentLevel(DailyChallengeElement day, bool allowInterstitial)
    {
        // NextLevelId counts the days that already have an ID, so it has to run while this day's
        // is still blank. A day played before keeps its level.
        var levelId = day.LevelId = string.IsNullOrWhiteSpace(day.LevelId) ? NextLevelId() : day.LevelId;
        day.CurrentStatus = DailyChallengeElementStatus.Played;
        lastPlayedDay = day;
        IsNewLevelAvailable = false;
        startedDay.Remember(day.DateTime, levelId);
        // Stored before the advert and the level, so that a game closed during either still knows
        // the day and its level.
        SaveProgress();
        HideDailyPopUp();
        if (allowInterstitial)
        {
            await adverts.Value.ShowInterstitial(nameof(PlacementStartLevel.start));
        }

        level.RaiseEvent(new StartDailyChallengeLevelEvent(levelId, PlacementStartLevel.daily_calendar)
        {
            OnSetFakeLevelID = standInId =>
            {
                // The level may report a different ID for itself. It is stored with the day
                // because RecordResult accepts either ID as a match.
                day.FakeLevelID = standInId;
                SaveProgress();
            },
        });
    }

    /// <summary>Levels are handed out in the order in which days are first started, not by date.</summary>
    private string NextLevelId() => levels.DailyChallengeMapLevels is { Count: > 0 } map
        ? map[Days.Count(day => !string.IsNullOrWhiteSpace(day.LevelId)) % map.Count].Id
        : "";

    private void RecordResult(DailyChallengeElementStatus status)
    {
        // A calendar that is only now set up finds the day that was being played; the date moves on after the result.
        InitDailyChallenge();
        if (levelType.Value.CurrentLevelType == LevelType.DailyChallenge)
        {
            IsStartAfterTutorial = false;
            // The type alone does not prove that the result belongs to this day, so the current
            // task's ID must match too. A result for any other level leaves the day's status
            // alone.
            if (lastPlayedDay is { } day && path.Value?.CurrentTask?.Id is { } id && (id == day.LevelId || id == day.FakeLevelID))
            {
                day.CurrentStatus = status;
            }
        }

        UpdateValues();
        // Writes nothing if UpdateValues has just switched the calendar off.
        SaveProgress();
    }

    private async Task ShowDailyPopUpWithSelectedMonth(ShowDailyChallengePopUpLevelEvent request)
    {
        if (request.ShowAfterVictory)
        {
            await clock.Delay(CalendarDelayAfterWin, lifetime.Token);
            ShowCalendar(DcConstants.DailyWinPlacement, afterPlay: true);
        }
    }

    private void ShowCalendar(string placement, bool afterPlay)
    {
        // May create the holder, replace it or drop it, so the holder is read only afterwards.
        UpdateValues();
        if (DailyChallengeElementsHolder is not { } holder)
        {
            return;
        }

        analytics.Value.SendCalendarShowEvent(placement, 0, 0);
        screens.Value.ShowScreen<DailyChallengePopUp, DailyChallengeViewData>(ViewData(holder, afterPlay), animate: true);
    }

    private DailyChallengeViewData ViewData(DailyChallengeElementsHolder holder, bool afterPlay)
    {
        var months = holder.SeparatedDcElementsForShow;
        // After a level the calendar returns to the month of the played day, even if the date has
        // moved on: a win on 30 April shown on 1 May opens April. If that month is not among those
        // shown, the selected month is used.
        var month = months.FirstOrDefault(shown => afterPlay && shown.MonthDailyChallengeElements.Contains(lastPlayedDay))
            ?? holder.SelectedMonthDailyChallengeElement;
        return new DailyChallengeViewData(
            months, CurrentDate, month, afterPlay, afterPlay && lastPlayedDay?.IsCompleted == true, month?.IsCompleted == true,
            lastPlayedDay, isDebugEnabled);
    }

    /// <summary>The new day opens in the calendar, and an open one turns to it, unless its tutorial or an animation holds it.</summary>
    private void OnDayChanged(DateTime today)
    {
        UpdateValues();
        if (screens.Value.ShownScreens.GetValueOrDefault(typeof(DailyChallengePopUp)) is DailyChallengePopUp { IsBusy: false } popup
            && DailyChallengeElementsHolder is { } holder)
        {
            popup.Refresh(ViewData(holder, afterPlay: false));
        }
    }
}

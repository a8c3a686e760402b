/*
 * Keeps the open calendar screen in step with the service. UpdateCalendarView is the centre: it
 * reads a fresh CalendarData, fills the head, and ends with a coming-soon notice, a completed
 * month or the grid of days. Page turns, a new day and the end of the countdown run it again,
 * while a tap on a day redraws just the old and the new cell. `justCompletedDay` and
 * `isMonthJustCompleted`, set when a day is completed, change how one pass draws the page, and
 * CelebrateCompletedDay then clears them. Level checks go on after the grid is drawn, and redraw
 * it if they close a day.
 */
namespace Velquor.Game.Daily;

// Fills the calendar's page and answers its taps.
public sealed partial class DailyChallengeV2Controller
{
    /// <summary>
    /// Dispose serves as a stop here: the same timer is started again by StartTimer.
    /// </summary>
    private readonly DailyChallengeTimer midnight = new(clock, isTrippleTimer: true);
    /// <summary>
    /// Answers of `levels.CanOpenAsync` by level id. An id that is not in it yet counts as
    /// openable, so days are shown open until their check says otherwise.
    /// </summary>
    private readonly Dictionary<string, bool> openableLevels = [];
    private CalendarData page;
    /// <summary>
    /// Set at the start of UpdateDays, before StateOf compares the cells with it.
    /// </summary>
    private DateTime freeDay;

    // A screen is made for one opening, so its handlers go with it.
    private void Present(DailyChallengeScreen screen)
    {
        view = screen;
        screen.OnPreviousMonthClicked += () => TurnPage(service.PreviousMonth, DcConstants.CalendarBack);
        screen.OnNextMonthClicked += () => TurnPage(service.NextMonth, DcConstants.CalendarForward);
        screen.OnDayClicked += index => HandleDayClick(screen, index);
        screen.OnPlayClicked += () => StartGame().Forget();
        screen.OnHiding += midnight.Dispose;
        screen.OnCompleteDay += CheatCompleteDay;
        screen.OnRefreshData += CheatRefreshData;
        screen.GetRewardPanel().OnRewardClaimed += index => OnRewardClaimed(screen.GetRewardPanel(), index);
        UpdateCalendarView();
    }

    private void UpdateCalendarView()
    {
        // `view` keeps its screen after that has closed, so a null check alone would not do.
        if (view is not { IsDestroyed: false } screen)
        {
            return;
        }

        page = service.GetCalendarData();
        UpdateHead(screen);
        if (!page.IsContentExist)
        {
            screen.SetComingSoon();
            return;
        }

        screen.SetMonthPicture(page.ImageID);
        // A month completed just now is still drawn as a grid, so that its last day can be
        // celebrated there. Once the flag is cleared, the next pass shows the completed month.
        var looksCompleted = page.IsMonthCompleted && !isMonthJustCompleted;
        screen.SetMonthCompletion(looksCompleted, page.IsCurrentMonth);
        if (looksCompleted)
        {
            StartTimer(screen);
            return;
        }

        UpdateDays(screen);
        // Must follow UpdateHead and UpdateDays: both read `justCompletedDay`, which this clears.
        CelebrateCompletedDay(screen);
        CloseUnreadableDaysAsync(screen).Forget();
    }

    /// <summary>A day whose level cannot be read, and is not waiting for a download, is not offered: it shows as locked.</summary>
    private async Task CloseUnreadableDaysAsync(DailyChallengeScreen screen)
    {
        var isAnyClosed = false;
        foreach (var day in new DateTime(page.Year, page.Month, 1).DaysOfMonth())
        {
            // Ids that already have an answer are skipped. The redraw below starts this method
            // again, and without the skip it would find the same closed days and redraw without
            // end.
            if (day <= page.Today && !service.IsDayCompleted(day) && !openableLevels.ContainsKey(service.GetLevelID(day)))
                isAnyClosed |= !await CanOpenAsync(day);
        }

        // The player may have closed the screen or opened another during the checks.
        if (isAnyClosed && view == screen && !screen.IsDestroyed)
        {
            // Dropping a closed selection lets UpdateDays choose another day.
            if (IsClosed(SelectedDay))
                RestoreSelectedDay();
            UpdateCalendarView();
        }
    }

    private async Task<bool> CanOpenAsync(DateTime day)
    {
        var id = service.GetLevelID(day);
        if (!openableLevels.TryGetValue(id, out var canOpen))
        {
            // A refusal is kept as well, so later calls answer from the dictionary without asking
            // or logging again.
            openableLevels[id] = canOpen = await levels.CanOpenAsync(id);
            if (!canOpen)
                logger.LogWarning("The daily level {Id} of {Day:yyyy-MM-dd} cannot be read: the day is not offered.", id, day);
        }

        return canOpen;
    }

    private bool IsAnyDayClosed() => new DateTime(page.Year, page.Month, 1).DaysOfMonth()
        .Any(day => day <= page.Today && !service.IsDayCompleted(day) && IsClosed(day));

    private bool IsClosed(DateTime day) => day != default && openableLevels.GetValueOrDefault(service.GetLevelID(day), true) is false;

    private void UpdateHead(DailyChallengeScreen screen)
    {
        // The bar starts a day short when that day is about to be added in front of the player.
        var progress = service.GetCompletedDaysInCurrentMonth(page.Today) - (IsDayJustCompleted ? 1 : 0);
        screen.InitRewardPanel(page.IsCurrentMonth, progress, service.GetMilestones(), service.IsRewardClaimed);
        screen.SetArrows(service.IsTherePreviousMonth(), service.IsThereNextMonth());
        screen.SetMonthYearTitle($"{page.MonthName.ToUpper(service.Culture)} {page.Year}");
        screen.SetMonthTitle(page.ImageID);
    }

    private void UpdateDays(DailyChallengeScreen screen)
    {
        freeDay = service.GetUncompletedDay();
        var firstPlayable = new DateTime(page.Year, page.Month, 1).DaysOfMonth()
            .FirstOrDefault(day => day <= page.Today && !service.IsDayCompleted(day) && !IsClosed(day));
        // A day that is already selected survives redraws. Otherwise the service's uncompleted day
        // is taken if it is on this page and not closed, and else the first playable one: with
        // days 1 to 3 done and 4 closed, that is day 5. If nothing is playable, the selection
        // stays the empty date.
        if (SelectedDay == default)
        {
            SelectedDay = page.Holds(freeDay) && !IsClosed(freeDay) ? freeDay : firstPlayable;
        }

        for (var index = 0; index < screen.DayObjects.Count; index++)
        {
            UpdateDay(screen, index);
        }

        // With nothing left to play, a closed day explains it first; without one, the player is
        // told to wait for tomorrow. A month completed just now gets neither, as its celebration
        // follows.
        if (firstPlayable == default && !isMonthJustCompleted && IsAnyDayClosed())
        {
            screen.SetUnreadableText();
        }
        else if (firstPlayable == default && !isMonthJustCompleted)
        {
            screen.SetTomorrowText(page.IsCurrentMonth);
            StartTimer(screen);
        }
    }

    private void UpdateDay(DailyChallengeScreen screen, int index)
    {
        screen.SetDayActive(index, page.IsValidDayIndex(index));
        // For a 30-day month that starts in cell 2, cells 2 to 31 are valid and cell 2 is day 1;
        // the others are just switched off.
        if (page.IsValidDayIndex(index))
        {
            var day = page.GetDateFromDayIndex(index);
            screen.SetDayNumber(index, day.Day);
            screen.SetAdIconVisible(index, !service.IsDayCompleted(day) && !service.IsAdWatched(day));
            // A done day only loses its face: the normal look comes first, so that it keeps no other day's colours.
            var state = StateOf(day);
            if (state is not (DayStateType.Highlighted or DayStateType.Uncompleted))
                screen.SetDayNormal(index);
            screen.SetDayState(index, state);
        }
    }

    /// <summary>
    /// The first match wins, so the order matters. A closed day is locked even when selected, a
    /// selected day is highlighted even when done, and the day completed just now looks normal
    /// until its animation, though the service already counts it as done.
    /// </summary>
    private DayStateType StateOf(DateTime day) =>
        IsClosed(day) && !service.IsDayCompleted(day) ? DayStateType.Future
        : day == SelectedDay ? DayStateType.Highlighted
        : day == freeDay ? DayStateType.Uncompleted
        : day == justCompletedDay ? DayStateType.Normal
        : service.IsDayCompleted(day) ? DayStateType.Completed
        : day > page.Today ? DayStateType.Future
        : DayStateType.Normal;

    private void CelebrateCompletedDay(DailyChallengeScreen screen)
    {
        if (!IsDayJustCompleted)
        {
            return;
        }

        if (page.IsCurrentMonth)
        {
            screen.GetRewardPanel().AnimateProgress(service.IsRewardClaimed);
        }

        screen.AnimateCompletedDay(page.GetDayIndexFromDate(justCompletedDay), isMonthJustCompleted, page.IsCurrentMonth);
        // Cleared once both animations have been given their values, so that a later redraw does
        // not play them again.
        RestoreJustCompletedState();
        StartTimer(screen);
    }

    private void HandleDayClick(DailyChallengeScreen screen, int index)
    {
        if (!page.IsValidDayIndex(index))
        {
            return;
        }

        var previous = SelectedDay;
        SelectedDay = page.GetDateFromDayIndex(index);
        // StateOf compares with SelectedDay, so the old cell loses its highlight only if it is
        // redrawn after the change.
        UpdateDay(screen, page.GetDayIndexFromDate(previous));
        UpdateDay(screen, index);
    }

    private void TurnPage(Action turn, string action)
    {
        // A selection left over from the other month would keep UpdateDays from choosing a day on
        // the new page, and Play would start a day that is not in view.
        RestoreSelectedDay();
        turn();
        UpdateCalendarView();
        analytics.Value.SendCalendarActionEvent(action);
    }

    private void StartTimer(DailyChallengeScreen screen)
    {
        // Redraws come through here too, and a countdown that is running is left alone.
        if (page.IsCurrentMonth && !midnight.IsTimerRunning)
        {
            // A countdown ends with less than a second left: without the extra second it would end before the day does.
            midnight.SetAndStartTimer(page.Today.AddDays(1).AddSeconds(1));
            screen.TimerUpdate(midnight.GetEventTimer(out _));
        }
    }

    private void OnTimerTick(string text, int seconds, bool isRunning)
    {
        view?.TimerUpdate(text);
        if (!isRunning)
        {
            midnight.Dispose();
            UpdateCalendarView();
        }
    }

    /// <summary>An open page follows the new day: today's month turns to the next one at its end, and today's cell opens.</summary>
    private void OnDayChanged(DateTime today)
    {
        if (view is not { IsDestroyed: false })
        {
            return;
        }

        // `page` still holds the day of the last redraw, so this asks whether the player was on
        // what was then today's month. At the turn from 31 January to 1 February such a page moves
        // to February, while a page on December stays.
        if (page.IsCurrentMonth)
        {
            service.ViewMonthOf(today);
        }

        // StartTimer skips a running timer, which would otherwise keep counting to the midnight
        // that has passed.
        midnight.Dispose();
        RestoreSelectedDay();
        UpdateCalendarView();
    }

    private void OnRewardClaimed(DailyChallengeRewardPanel panel, int milestoneIndex)
    {
        // Stored first, because the panel asks the service again whether the reward is claimed.
        service.MarkRewardClaimed(milestoneIndex);
        panel.UpdateRewardState(milestoneIndex, service.IsRewardClaimed);
    }

    private void CheatCompleteDay()
    {
        service.IsDailyChallengeStartEventShown = true;
        // Goes the way of a won level, so the redraw plays the same celebration.
        Complete(SelectedDay);
        UpdateCalendarView();
    }

    private void CheatRefreshData()
    {
        service.CheatRefreshData();
        RestoreSelectedDay();
        UpdateCalendarView();
    }
}

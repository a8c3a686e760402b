namespace Velquor.Game.Daily;

/// <summary>The older calendar: pick a day and play it. The first time, it is shown with its tutorial.</summary>
public sealed partial class DailyChallengePopUp(
    IDailyChallengeService service,
    LivesService lives,
    LivesAnalytics livesAnalytics,
    DailyDates dates,
    IPreferences preferences,
    IClock clock,
    Application application) : UiScreenPayloaded<DailyChallengeViewData>
{
    private const double DayAnimationTime = 1.5;
    private const double MonthAnimationTime = 0.5;

    private DailyChallengeViewData data = null!;
    private DailyChallengeElement? selectedDay;
    private bool buttonsReact = true;

    public override Task ShowAsync(DailyChallengeViewData payload, bool animate = true)
    {
        data = payload;
        InitializeCalendar();

        // The tutorial ends with the play button, so it waits for an opening at which some day can be played.
        if (!service.IsTutorialCompleted && calendarView.SelectedCell is { DailyChallengeElement: { } day } cell)
        {
            HoldButtonsDuring(StartTutorial(cell, day)).Forget();
        }
        else if (payload.AnimateLastLevel)
        {
            HoldButtonsDuring(ShowAndAnimate(payload.IsMonthCompleted)).Forget();
        }

        return base.ShowAsync(payload, animate);
    }

    /// <summary>Whether its tutorial, an animation or a start holds its buttons.</summary>
    public bool IsBusy => !buttonsReact;

    /// <summary>Shows the calendar anew, as it stands on a new day.</summary>
    public void Refresh(DailyChallengeViewData payload)
    {
        data = payload;
        InitializeCalendar();
    }

    public void UpdateCurrentElement(DailyChallengeElement? day, bool isCompleted)
    {
        selectedDay = day;
        playButton.Interactable = playButtonInfoText.Active = day is not null;
        playButtonInfoText.Text = day is null ? "" : dates.Format(day.DateTime);
        var label = day is not null ? "Button.Play" : isCompleted ? "DailyChallenge.DailyCompleted" : "DailyChallenge.ComingSoon";
        playButtonText.Localize(label);
        dayState.Localize(label);
        (playButton.Active, dayState.Active) = (day is not null, day is null);
        adsIndicator.Active = day is not null && service.IsCurrentLevelForReward(day);
    }

    public void SetCompletedAndGoNext() => calendarView.CustomOpenLevel();

    public void ResetMonth()
    {
        foreach (var day in data.CurrentMonthChallengeElement?.MonthDailyChallengeElements ?? [])
        {
            day.CurrentStatus = DailyChallengeElementStatus.Opened;
        }

        InitializeCalendar();
    }

    public void ResetDailyData()
    {
        preferences.DeleteKey(DailyChallengeService.SaveKey);
        preferences.DeleteKey(DailyChallengeService.TutorialSaveKey);
    }

    protected override void OnBuilt()
    {
        calendarView.OnElementSelected += UpdateCurrentElement;
        tutorial.OnStepCompleteEvent += service.CompleteTutorialStep;
        playButton.Does(Play);
        closeButton.Does(Close).AnswersBackKey();
        cheatsRoot.Active = application.IsDevelopment;
    }

    private void InitializeCalendar() =>
        calendarView.InitializeCalendar(data.SeparatedDailyChallengeElements, data.CurrentDateTime, data.CurrentMonthChallengeElement);

    private async Task HoldButtonsDuring(Task show)
    {
        buttonsReact = false;
        await show;
        buttonsReact = true;
    }

    private Task ShowAndAnimate(bool animateMonth)
    {
        calendarView.AnimateCompleteLevel(data.DailyChallengeElementForAnimate);
        if (animateMonth)
        {
            calendarView.AnimateCompleteMonth().Forget();
        }

        return clock.Delay(DayAnimationTime + (animateMonth ? MonthAnimationTime : 0), Lifetime);
    }

    private Task StartTutorial(CalendarCellView cell, DailyChallengeElement day)
    {
        // The tutorial takes the way out away and leads to the day's level: until then the popup waits for its steps.
        (closeButton.Active, frame.IsWaiting) = (false, true);
        calendarView.HideSwitchMonthButtons();
        service.StartTutorial();
        return tutorial.StartTutorial(cell, day.DateTime.ColumnInWeek(dates.Culture.DateTimeFormat.FirstDayOfWeek));
    }

    private void Play()
    {
        if (!buttonsReact || selectedDay is null)
        {
            return;
        }

        if (lives.TryShowNeedMoreLifePopup(inGame: false))
        {
            // The tutorial hides the way out, which a player without lives needs.
            (closeButton.Active, frame.IsWaiting) = (true, false);
            livesAnalytics.SendPopupShowEvent(LivesAnalyticsPlacement.main);
            return;
        }

        service.StartLevel(selectedDay);
    }

    private void Close()
    {
        if (buttonsReact)
        {
            buttonsReact = false;
            service.HideDailyPopUp();
        }
    }
}

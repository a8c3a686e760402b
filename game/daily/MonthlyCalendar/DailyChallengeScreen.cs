/*
 * Presents one month of the daily challenge and turns taps into events, while outside code decides
 * what they mean and calls the setters. SetMonthCompletion lays down the whole base state, so
 * SetTomorrowText and SetUnreadableText, which change only the foot, must come after it. For a
 * slot the order is SetDayActive, then number and advert flag, then state, since highlighting
 * reads the first two. AnimateCompletedDay leaves its running sequence in monthCompletion, and the
 * next SetMonthCompletion or a disable finishes it.
 */
namespace Velquor.Game.Daily;

/// <summary>The monthly calendar. It reports taps and shows what its controller says; an index outside the grid is ignored.</summary>
public sealed partial class DailyChallengeScreen(
    DailyChallengeV2Service service, DailyDates dates, Application application)
    : UiScreenPayloaded<DailyChallengePayload>
{
    public const string DailyChallengeKey = "dc_banner_title";

    private const string CompletedMonthDescriptionKey = "dc_screen_body4";
    private const string TomorrowDescriptionKey = "dc_screen_subtitle";
    private const string UnreadableDescriptionKey = "DailyChallenge.Unreadable";

    /// <summary>
    /// The sequence of the last completed day, with the month's steps added when that day finished
    /// the month; null once it has been finished.
    /// </summary>
    private Tween? monthCompletion;

    public event Action? OnNextMonthClicked;

    public event Action? OnPreviousMonthClicked;

    public event Action<int>? OnDayClicked;

    public event Action? OnPlayClicked;

    public event Action? OnHiding;

    public event Action? OnCompleteDay;

    public event Action? OnRefreshData;

    /// <summary>Ends at once, so that the page is filled before the fade shows it.</summary>
    public override Task ShowAsync(DailyChallengePayload payload, bool animate = true)
    {
        // The fade is not awaited: the returned task is already complete, so the caller can fill
        // the page while the fade runs.
        base.ShowAsync(payload, animate).Forget();
        // Clears what an earlier showing left, such as the trophy or a coloured picture, before
        // the new month is set.
        SetMonthCompletion(isMonthCompleted: false, isCurrentMonth: false);
        return Task.CompletedTask;
    }

    public void OnClose() => Hide();

    public void SetArrows(bool prevEnabled, bool nextEnabled) => (prevButton.Active, nextButton.Active) = (prevEnabled, nextEnabled);

    public void SetMonthYearTitle(string text) => monthYearText.Text = text;

    public void SetMonthTitle(string key) => monthTitleText.Localize(key);

    /// <summary>
    /// An ID without an entry in the configuration falls back to the picture of month 1.
    /// </summary>
    public void SetMonthPicture(string imageID) =>
        picture.Show(service.DailyChallengeConfig.Dc2Map.FirstOrDefault(entry => entry.Key == imageID)?.Month ?? 1);

    public void SetPlayButtonText(string text) => playButton.Label.Localize("dc_screen_play", text);

    public void TimerUpdate(string time) => countdownText.Localize("dc_screen_timer", time);

    /// <summary>
    /// An open month gets the grid and play button with no description; a completed one gets the
    /// trophy and a description, with the countdown only if it is the current month.
    /// </summary>
    public void SetMonthCompletion(bool isMonthCompleted, bool isCurrentMonth)
    {
        // Comes first, so that the steps of an unfinished animation cannot overwrite the values
        // set below.
        CompletionAnimation();
        playButton.Active = !isMonthCompleted;
        completedIcon.Active = isMonthCompleted;
        ShowGrid(!isMonthCompleted);
        Describe(CompletedMonthDescriptionKey, isMonthCompleted, isMonthCompleted && isCurrentMonth);
        (comingSoon.Active, picture.Active) = (false, true);
        picture.Colouring = isMonthCompleted ? 1 : 0;
    }

    public void SetComingSoon()
    {
        // Resets everything first, because this call shows the grid and picture and hides the
        // sign; the lines below then reverse that.
        SetMonthCompletion(isMonthCompleted: false, isCurrentMonth: false);
        SetMonthTitle(DailyChallengeKey);
        ShowGrid(false);
        (playButton.Active, comingSoon.Active, picture.Active) = (false, true, false);
        rewardPanel.SetSliderState(false);
    }

    /// <summary>
    /// Also writes the play button both ways: false hides the text and brings the button back, even
    /// if SetMonthCompletion had just hidden it.
    /// </summary>
    public void SetTomorrowText(bool isCurrentMonth)
    {
        Describe(TomorrowDescriptionKey, isCurrentMonth, isCurrentMonth);
        playButton.Active = !isCurrentMonth;
    }

    /// <summary>Says that no day left to play can be, as the installation lacks their levels.</summary>
    public void SetUnreadableText()
    {
        Describe(UnreadableDescriptionKey, isShown: true, withCountdown: false);
        playButton.Active = false;
    }

    public DailyChallengeRewardPanel GetRewardPanel() => rewardPanel;

    public void InitRewardPanel(
        bool isCurrentMonth, int progress, IReadOnlyList<Dc2MilestoneMap> milestones, Func<int, bool> isRewardClaimed)
    {
        // A month without milestones has no bar even when it is current, and Init is then skipped,
        // so the panel never receives an empty list from here.
        var hasBar = isCurrentMonth && milestones.Count > 0;
        rewardPanel.SetSliderState(hasBar);
        if (hasBar)
        {
            rewardPanel.Init(progress, milestones, isRewardClaimed);
        }
    }

    /// <summary>
    /// Call before giving the state: an active slot gets its face made transparent here, and each
    /// state but Completed makes it opaque again.
    /// </summary>
    public void SetDayActive(int index, bool active) => Cell(index)?.SetDayContainer(active);

    public void SetDayNumber(int index, int number) => Cell(index)?.Day = number;

    public void SetAdIconVisible(int index, bool visible) => Cell(index)?.SetAdsIconVisible(visible);

    public void HighlightDay(int index, bool highlight) => SetDayState(index, highlight ? DayStateType.Highlighted : DayStateType.Normal);

    public void SetDayNormal(int index) => SetDayState(index, DayStateType.Normal);

    public void SetDayFuture(int index) => SetDayState(index, DayStateType.Future);

    public void SetDayCompleted(int index) => SetDayState(index, DayStateType.Completed);

    public void SetDayUncompletedDay(int index) => SetDayState(index, DayStateType.Uncompleted);

    /// <summary>
    /// Highlighting also sets up the play button from the cell. With number 14 and the advert flag
    /// set, the button gets "14" as its text argument and shows the advert icon, so both must be
    /// given beforehand.
    /// </summary>
    public void SetDayState(int index, DayStateType state)
    {
        Cell(index)?.SetDayState(state);
        if (state == DayStateType.Highlighted && Cell(index) is { } cell)
        {
            adsIcon.Active = cell.IsAdsVisible;
            SetPlayButtonText($"{cell.Day}");
        }
    }

    public void AnimateCompletedDay(int index, bool isMonthJustCompleted, bool isCurrentMonth)
    {
        if (Cell(index) is not { } cell)
        {
            return;
        }

        cell.AnimateDayCompletion(out var sequence);
        // Either way the field holds the tween, so a day's animation alone is also finished when
        // the month changes.
        monthCompletion = isMonthJustCompleted ? AnimateMonthCompletion(sequence, isCurrentMonth) : sequence;
    }

    protected override void OnBuilt()
    {
        prevButton.Does(() => OnPreviousMonthClicked?.Invoke());
        nextButton.Does(() => OnNextMonthClicked?.Invoke());
        // Attached to the parent overlay and not to the calendar, since ShowGrid stops the
        // calendar from blocking hits in a completed month.
        calendar.Parent!.Solid().Attach(new PageTurner(prevButton, nextButton));
        playButton.Does(() => OnPlayClicked?.Invoke());
        completeDayButton.Does(() => OnCompleteDay?.Invoke());
        refreshDataButton.Does(() => OnRefreshData?.Invoke());
        cheatPanel.Active = application.IsDevelopment;
        closeButton.Does(OnClose).AnswersBackKey();
        foreach (var (index, cell) in DayObjects.Index())
        {
            // Each handler keeps its own index. It is the slot's place from 0, not the day number:
            // if the month starts in the fourth column, slot 3 holds day 1.
            cell.DayButton.Does(() => OnDayClicked?.Invoke(index));
        }
    }

    protected override void OnHide() => OnHiding?.Invoke();

    protected override void OnDisable() => CompletionAnimation();

    private DayCell? Cell(int index) => DayObjects.ElementAtOrDefault(index);

    /// <summary>
    /// Works through alpha and not Active, so showing the grid again also undoes the fade of
    /// AnimateMonthCompletion.
    /// </summary>
    private void ShowGrid(bool isShown) => (calendar.Alpha, calendar.BlocksHits) = (isShown ? 1 : 0, isShown);

    private void Describe(string key, bool isShown, bool withCountdown)
    {
        descriptionText.Localize(key);
        (descriptionText.Active, countdownText.Active) = (isShown, withCountdown);
    }

    /// <summary>
    /// Adds the month's steps to the day's own sequence, so the calendar fades only after the day
    /// has had its check mark.
    /// </summary>
    private Tween AnimateMonthCompletion(Tween afterDay, bool isCurrentMonth)
    {
        // The picture swells past its frame until the effects start.
        (playButton.Active, pictureFrame.IsMask) = (false, false);
        return afterDay
            .Call(() => (completedIcon.Scale, description.Alpha) = (Vector2.Zero, 0))
            .On(calendar).FadeTo(0, 0.8)
            .Value(0, 1, 1, amount => picture.Colouring = amount, Ease.InOutQuad)
            .Call(() =>
            {
                // The trophy has scale zero and the description is transparent by now, so both
                // change unseen before the steps below reveal them.
                completedIcon.Active = true;
                Describe(CompletedMonthDescriptionKey, isShown: true, isCurrentMonth);
            })
            .On(completedIcon).ScaleTo(1.2f, 0.5, Ease.OutBack).With().On(picture).ScaleTo(1.05f, 0.5, Ease.OutBack)
            .On(completedIcon).ScaleTo(1, 0.4, Ease.OutQuad).With().On(picture).ScaleTo(1, 0.4, Ease.OutQuad)
            .With().On(description).FadeTo(1, 0.4)
            .At(afterDay.Duration - 0.32).Call(() =>
            {
                // Puts back the mask that was taken off before the sequence began.
                pictureFrame.IsMask = true;
                confetti.Play();
            })
            .Wait(2);
    }

    /// <summary>
    /// Does no harm when nothing runs. The confetti is stopped last, because the step that plays it
    /// belongs to the sequence being finished.
    /// </summary>
    private void CompletionAnimation()
    {
        monthCompletion?.Complete();
        monthCompletion = null;
        confetti.Stop();
    }
}

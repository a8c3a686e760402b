namespace Velquor.Game.Daily;

/// <summary>One month of the older calendar, with its arrows and its medal.</summary>
public sealed partial class CalendarView(DailyDates dates) : View
{
    private const float UnearnedMedalAlpha = 0.3f;

    private IReadOnlyList<MonthDailyChallengeElement> months = [];
    private DateTime currentDate;
    private int monthIndex;

    /// <summary>The selected day; or none, and whether that is because the month is done rather than still to come.</summary>
    public event Action<DailyChallengeElement?, bool>? OnElementSelected;

    public CalendarCellVisualData CellVisualData { get; } = new();

    public CalendarCellView? SelectedCell { get; private set; }

    public void InitializeCalendar(
        IReadOnlyList<MonthDailyChallengeElement> shownMonths, DateTime today, MonthDailyChallengeElement? currentMonth)
    {
        (months, currentDate) = (shownMonths, today);
        ShowMonth(currentMonth?.MonthIndex ?? 0);
    }

    public void ChangeMonth(bool isNext) => ShowMonth(Math.Clamp(monthIndex + (isNext ? 1 : -1), 0, Math.Max(months.Count - 1, 0)));

    public void HideSwitchMonthButtons() => previousMonthButton.Active = nextMonthButton.Active = false;

    public void AnimateCompleteLevel(DailyChallengeElement? day) =>
        cells.Find(cell => day is not null && cell.DailyChallengeElement == day)?.AnimateComplete().Forget();

    public Task AnimateCompleteMonth()
    {
        Medal.Alpha = UnearnedMedalAlpha;
        return Medal.AnimateAnew().Wait(1.2).Call(() => particles.Play()).FadeTo(1, 0.3).With().Punch(0.35f, 0.7).Task;
    }

    /// <summary>For developers: completes the selected day, without storing it, and selects the one before.</summary>
    public void CustomOpenLevel()
    {
        if (SelectedCell is not { DailyChallengeElement: { } day } cell)
        {
            return;
        }

        day.CurrentStatus = DailyChallengeElementStatus.Completed;
        cell.CustomUpdateCell();
        if (cells.ElementAtOrDefault(cells.IndexOf(cell) - 1) is { DailyChallengeElement: { } earlier } before)
        {
            Select(earlier, before);
        }
    }

    protected override void OnBuilt()
    {
        previousMonthButton.Does(() => ChangeMonth(isNext: false));
        nextMonthButton.Does(() => ChangeMonth(isNext: true));
        cells.ForEach(cell => cell.OnClickEvent += Select);
    }

    private void ShowMonth(int index)
    {
        // There is no month at all when the device's clock is set back before the first one.
        var month = months.ElementAtOrDefault(monthIndex = index);
        DrawDays(month?.MonthDailyChallengeElements ?? []);
        DrawMedal(month?.IsCompleted == true);
        headerText.Text = dates.Format(month?.MonthDate ?? currentDate, "MMMM yyyy");
        (previousMonthButton.Active, nextMonthButton.Active) = (index > 0, index < months.Count - 1);

        SelectedCell = cells.FindLast(cell =>
            cell.DailyChallengeElement?.CurrentStatus is DailyChallengeElementStatus.Opened or DailyChallengeElementStatus.Played);
        SelectedCell?.SetSelected();
        // A month that has begun and has no day left to play is done, whichever stored month it is.
        OnElementSelected?.Invoke(SelectedCell?.DailyChallengeElement, month?.MonthDate <= currentDate);
    }

    private void DrawDays(IReadOnlyList<DailyChallengeElement> days)
    {
        // The week starts where the language starts it, as in the monthly calendar.
        var firstCell = days is [var first, ..] ? first.DateTime.ColumnInWeek(dates.Culture.DateTimeFormat.FirstDayOfWeek) : 0;
        noDays.Active = days.Count == 0;
        foreach (var (index, cell) in cells.Index())
        {
            if (days.ElementAtOrDefault(index - firstCell) is { } day)
            {
                cell.UpdateCellData(day);
                cell.SetTodayFrame(day.DateTime == currentDate);
            }
            else
            {
                cell.SetAsEmpty();
            }
        }
    }

    private void DrawMedal(bool isEarned)
    {
        Medal.KillTweens();
        (Medal.Picture, Medal.Scale) = (Picture.Named(Medals[monthIndex % Medals.Length]), Vector2.One);
        Medal.Alpha = isEarned ? 1 : UnearnedMedalAlpha;
    }

    private void Select(DailyChallengeElement day, CalendarCellView cell)
    {
        SelectedCell?.SetUnselected();
        (SelectedCell = cell).SetSelected();
        OnElementSelected?.Invoke(day, false);
    }
}

/*
 * Shows one day of the grid and reports clicks on it. CalendarView reuses its cells from month to
 * month, giving each a day through UpdateCellData or clearing it with SetAsEmpty. Looks are
 * derived from the day's status by Paint, and selection is just a change of colours on top, undone
 * by painting the status again.
 */
namespace Velquor.Game.Daily;

/// <summary>One cell of the older calendar.</summary>
public sealed partial class CalendarCellView(CalendarCellVisualData colors, IHapticProvider haptics) : View
{
    public event Action<DailyChallengeElement, CalendarCellView>? OnClickEvent;

    /// <summary>None for a cell outside the month.</summary>
    public DailyChallengeElement? DailyChallengeElement { get; private set; }

    public string CellText => text.Text;

    public void UpdateCellData(DailyChallengeElement day)
    {
        DailyChallengeElement = day;
        (button.Active, button.Name, text.Text) = (true, $"Day{day.DateTime.Day}", $"{day.DateTime.Day}");
        CustomUpdateCell();
    }

    public void SetAsEmpty() => (DailyChallengeElement, button.Active) = (null, false);

    public void CustomUpdateCell()
    {
        SetButtonStatus();
        SetCellVisual();
    }

    /// <summary>
    /// A cell without a day has no status, matches none of these and cannot be pressed.
    /// </summary>
    public void SetButtonStatus() => button.Interactable = DailyChallengeElement?.CurrentStatus
        is DailyChallengeElementStatus.Opened or DailyChallengeElementStatus.LastOpend or DailyChallengeElementStatus.Played;

    public void SetCellVisual() => Draw(DailyChallengeElement?.CurrentStatus);

    public void SetSelected() => (background.Color, text.Color) = (colors.SelectedBackgroundColor, colors.SelectedTextColor);

    public void SetUnselected() => SetCellVisual();

    public void SetTodayFrame(bool isToday) => todayFrame.Active = isToday;

    /// <summary>Shows the day as it was for a second, then ticks it off.</summary>
    public Task AnimateComplete()
    {
        // The day's status is usually Completed by now; only the picture goes back, and the day
        // itself is not changed.
        Draw(DailyChallengeElementStatus.Opened);
        return this.Animate().Wait(1).Call(TickOff).On(background).Punch(0.3f, 0.5).Task;
    }

    /// <summary>
    /// The day is not null here, because SetAsEmpty hides the button in the same step as it clears
    /// the day.
    /// </summary>
    protected override void OnBuilt() => button.Does(() => OnClickEvent?.Invoke(DailyChallengeElement!, this));

    private void TickOff()
    {
        Paint(DailyChallengeElementStatus.Completed);
        sparks.Play();
        haptics.Play(HapticType.LightImpact, false);
    }

    private void Draw(DailyChallengeElementStatus? status)
    {
        // A cell can be given another day while its completion animation runs. Without this the
        // delayed tick would mark the new day, and a stopped punch could leave the circle at the
        // wrong size.
        this.KillTweens();
        background.Scale = Vector2.One;
        Paint(status);
    }

    private void Paint(DailyChallengeElementStatus? status)
    {
        // Set before the colours because the first case below reads it.
        checkmark.Active = status is DailyChallengeElementStatus.JustCompleted or DailyChallengeElementStatus.Completed;
        (background.Color, text.Color) = status switch
        {
            _ when checkmark.Active => (colors.CompletedBackgroundColor, Color.Clear),
            DailyChallengeElementStatus.Closed => (Color.White, colors.ClosedTextColor),
            DailyChallengeElementStatus.Played => (colors.PlayedBackgroundColor, colors.PlayedTextColor),
            DailyChallengeElementStatus.Empty => (colors.EmptyBackgroundColor, Color.Clear),
            _ => (Color.White, Color.Black),
        };
    }
}

namespace Velquor.Game.Daily;

/// <summary>How a day of the monthly calendar looks.</summary>
public enum DayStateType
{
    Normal = 0,
    Highlighted = 1,
    Uncompleted = 2,
    Completed = 3,
    Future = 4,
}

/// <summary>One slot of the monthly calendar. It only shows; the rules are the controller's.</summary>
public sealed partial class DayCell : View
{
    private Tween? completion;

    public int Day
    {
        get;
        set
        {
            field = value;
            dayText.Text = $"{value}";
            DayButton.Name = $"Day{value}";
        }
    }

    /// <summary>Whether the day shows its advert mark the next time that it is highlighted.</summary>
    public bool IsAdsVisible { get; set; }

    public DayStateType State { get; private set; }

    public void SetAdsIconVisible(bool visible) => IsAdsVisible = visible;

    public void SetDayNormal() => SetDayState(DayStateType.Normal);

    public void SetDayHighlighted() => SetDayState(DayStateType.Highlighted);

    public void SetUncompletedDay() => SetDayState(DayStateType.Uncompleted);

    public void SetDayCompleted() => SetDayState(DayStateType.Completed);

    public void SetDayFuture() => SetDayState(DayStateType.Future);

    public void SetDayState(DayStateType state)
    {
        State = state;
        var (background, frame, ink) = ColorsOf(state);
        (face.Color, face.Border, dayText.Color) = (background, new Outline(frame, FrameWidth), ink);
        face.Alpha = state == DayStateType.Completed ? 0 : 1;
        stamp.Active = state == DayStateType.Completed;
        lockIcon.Active = state == DayStateType.Future;
        dayText.Alpha = lockIcon.Active ? 0 : 1;
        adsIcon.Active = state == DayStateType.Highlighted && IsAdsVisible;
        completedIcon.Active = false;
        DayButton.Interactable = state is not (DayStateType.Completed or DayStateType.Future);
    }

    /// <summary>Says whether the slot holds a day of the month; one that does is given its state next.</summary>
    public void SetDayContainer(bool active)
    {
        CompleteAnimation();
        DayButton.Active = DayButton.Interactable = active;
    }

    public void CompleteAnimation()
    {
        stars.Stop();
        completion?.Complete();
        completion = null;
    }

    /// <param name="sequence">The caller may add steps to it.</param>
    public void AnimateDayCompletion(out Tween sequence)
    {
        SetDayNormal();
        (State, DayButton.Interactable) = (DayStateType.Completed, false);
        CompleteAnimation();
        (completedIcon.Active, completedIcon.Scale) = (true, Vector2.Zero);
        stars.Play();

        var frame = face.Border.Color;
        sequence = completion = this.Animate().Wait(0.3)
            .Value(0, 1, 0.3, amount => face.Border = face.Border with { Color = Color.Lerp(frame, CompletedColor, amount) })
            .With().On(dayText).FadeTo(0, 0.3)
            .On(completedIcon).ScaleTo(1.2f, 0.2).ScaleTo(1, 0.1).Wait(0.3)
            .Call(() => stamp.Active = true).On(face).FadeTo(0, 0.3);
    }

    protected override void OnDisable() => CompleteAnimation();
}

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

    /// <summary>The look given last, for a reader of the calendar.</summary>
    public DayStateType State { get; private set; }

    public void SetAdsIconVisible(bool visible) => IsAdsVisible = visible;

    public void SetDayNormal() => Setup(DayStateType.Normal);

    public void SetDayHighlighted()
    {
        Setup(DayStateType.Highlighted);
        adsIcon.Active = IsAdsVisible;
    }

    public void SetUncompletedDay() => Setup(DayStateType.Uncompleted);

    /// <summary>Takes away only the face: whatever the day showed beside it stays as the last look left it.</summary>
    public void SetDayCompleted() => (State, face.Alpha, DayButton.Interactable) = (DayStateType.Completed, 0, false);

    public void SetDayFuture() => Setup(DayStateType.Future);

    public void SetDayState(DayStateType state)
    {
        switch (state)
        {
            case DayStateType.Normal:
                SetDayNormal();
                break;
            case DayStateType.Highlighted:
                SetDayHighlighted();
                break;
            case DayStateType.Uncompleted:
                SetUncompletedDay();
                break;
            case DayStateType.Completed:
                SetDayCompleted();
                break;
            case DayStateType.Future:
                SetDayFuture();
                break;
        }
    }

    /// <summary>Says whether the slot holds a day of the month; one that does is given its state next.</summary>
    public void SetDayContainer(bool active)
    {
        CompleteAnimation();
        face.Alpha = active ? 0 : 1;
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
        Setup(DayStateType.Normal);
        (State, DayButton.Interactable) = (DayStateType.Completed, false);
        CompleteAnimation();
        stars.Play();

        var from = frame.Border.Color;
        (completedIcon.Active, completedIcon.Scale) = (true, Vector2.Zero);
        sequence = completion = this.Animate().Wait(0.3)
            .Value(0, 1, 0.3, amount => frame.Border = frame.Border with { Color = Color.Lerp(from, CompletedColor, amount) })
            .With().On(dayText).FadeTo(0, 0.3)
            .On(completedIcon).ScaleTo(1.2f, 0.2).ScaleTo(1, 0.1).Wait(0.3)
            .On(face).FadeTo(0, 0.3);
    }

    protected override void OnDisable() => CompleteAnimation();

    /// <summary>The nine settings of a look; each also takes the advert mark away.</summary>
    private void Setup(DayStateType state)
    {
        var look = LookOf(state);
        State = state;
        face.Alpha = 1;
        (dayText.Active, dayText.Color, dayText.Alpha) = (look.IsTextOn, look.Ink, 1);
        lockIcon.Active = look.IsLocked;
        frame.Active = look.IsFramed;
        frame.Border = new Outline(look.Frame, FrameWidth);
        face.Color = look.Background;
        DayButton.Interactable = look.IsTappable;
        completedIcon.Active = false;
        adsIcon.Active = false;
    }
}

namespace Velquor.Game.Daily;

/// <summary>Counts down to the end of the goal day, and then has the next one started.</summary>
public sealed class DgTimerView(IDgService service, IClock clock) : View
{
    private Label text = null!;
    private DateTime end;
    private IDisposable? ticker;
    private Vector2 alignment = Anchor.Left;

    /// <summary>Where the time sits in its fixed box, which keeps the clock from twitching as the digits change.</summary>
    public Vector2 Alignment
    {
        get => alignment;
        set
        {
            alignment = value;
            text?.Aligned(value);
        }
    }

    public void Init(DateTime dayEnd)
    {
        Stop();
        end = dayEnd;
        ShowTimeLeft();
        ticker = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => Tick());
    }

    public void Stop()
    {
        ticker?.Dispose();
        ticker = null;
    }

    protected override Node Build() =>
        Kit.Row(Kit.Icon(Icon.Clock, 34, Theme.Muted), text = Kit.Caption().Aligned(alignment).OneLine().Sized(144)).Gap(10);

    protected override void OnDestroy() => Stop();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus && ticker is not null)
            Init(end);
    }

    private void Tick()
    {
        ShowTimeLeft();
        if (clock.Until(end) > TimeSpan.Zero)
            return;

        Stop();
        service.CheckCanStartDailyGoals();
    }

    private void ShowTimeLeft() =>
        text.Text = TimeText.HoursMinutesSeconds((long)clock.Until(end).TotalSeconds);
}

namespace Velquor.Game.Screens;

/// <summary>The win streak under the older rules: a dial whose arrow passes three milestones.</summary>
public sealed partial class WinStreakSpeedometer : View
{
    private const float StageAngle = WinStreakScale.DegreesPerStage;
    private const double Duration = 1;
    private const double DemoStep = 0.5;
    private const double DemoRest = 1.49;

    public event Action? OnPlayArrowAnimationCompleted;

    private bool isCancelled;

    public void SetMileStones(IReadOnlyList<int> values)
    {
        foreach (var (index, mark) in marks.Index())
        {
            mark.Active = index < values.Count;
            mark.SetText(values.ElementAtOrDefault(index).ToString(CultureInfo.InvariantCulture));
        }
    }

    public void SetTimer(string text) => timer.Text = text;

    /// <param name="angle">From 0 to -180 degrees.</param>
    /// <param name="withAnimation">Also highlights the last milestone that the arrow has reached; short of the first, none changes.</param>
    public void SetArrow(float angle, bool withAnimation)
    {
        arrow.Rotation = angle;
        var milestone = Math.Min((int)(Math.Abs(angle) / StageAngle), marks.Length) - 1;
        if (withAnimation && milestone >= 0)
        {
            Highlight(milestone);
        }
    }

    /// <summary>Swings the arrow up from rest, and reports that a second later unless it was cancelled meanwhile.</summary>
    public Task PlayArrowAnimation(float angle)
    {
        isCancelled = false;
        SetArrow(0, withAnimation: false);
        var swing = arrow.AnimateAnew().Wait(Duration).RotateTo(angle, Duration, Ease.Linear).Call(() => SetArrow(angle, true));
        return swing.Wait(Duration).OnComplete(() =>
        {
            if (!isCancelled)
                OnPlayArrowAnimationCompleted?.Invoke();
        }).Task;
    }

    /// <summary>Visits the milestones over and over; a cancellation lets the running round end, and no other begins.</summary>
    public void PlayDemoArrowAnimation()
    {
        isCancelled = false;
        PlayDemoRound();
    }

    /// <summary>
    /// Cancels what the arrow is doing as far as a cancellation reaches: the swing still comes to its milestone but is not
    /// reported, and the demonstration ends with its round.
    /// </summary>
    public void CancelTokenSource() => isCancelled = true;

    private void PlayDemoRound()
    {
        if (isCancelled)
            return;

        var round = arrow.AnimateAnew().Call(() =>
        {
            SetArrow(0, withAnimation: false);
            Highlight(-1);
        });
        foreach (var stop in Enumerable.Range(1, marks.Length).Select(stage => -stage * StageAngle))
        {
            round.Wait(DemoStep).RotateTo(stop, DemoStep, Ease.Linear).Call(() => SetArrow(stop, true));
        }

        round.Wait(DemoRest).OnComplete(PlayDemoRound);
    }

    private void Highlight(int milestone)
    {
        var isAtTop = milestone == marks.Length - 1;
        foreach (var (index, mark) in marks.Index())
        {
            mark.SetHighlighted(index == milestone, Duration);
        }

        marks[^1].TextColor = isAtTop ? TopTextColor : TopTextRestColor;
        glow.Alpha = 0;
        glow.AnimateAnew().FadeTo(isAtTop ? 1 : 0, isAtTop ? Duration : 0);
    }
}

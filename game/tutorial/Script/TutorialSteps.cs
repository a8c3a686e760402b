namespace Velquor.Game.Tutorial;

/// <summary>Counts the script's steps, for the player and for analytics, which counts one more.</summary>
public sealed class TutorialSteps(TutorialNotifier notifier, SimpleStopWatch stopWatch, TutorialAnalytics analytics)
{
    private int shownStep;
    private int reportedStep;

    public void Begin(int totalStepCount)
    {
        notifier.SetStepNumber(++shownStep, totalStepCount);
        SendNextStepAnalyticEvent();
    }

    /// <summary>Shows the counter again, as it stands.</summary>
    public void Display(int totalStepCount) => notifier.SetStepNumber(shownStep, totalStepCount);

    public void SendNextStepAnalyticEvent()
    {
        analytics.SendTutorialStepEvent(++reportedStep, stopWatch.ElapsedSeconds);
        stopWatch.Reset();
    }

    public void SendSkipEvent() => analytics.SendTutorialSkipEvent(reportedStep, stopWatch.ElapsedSeconds);
}

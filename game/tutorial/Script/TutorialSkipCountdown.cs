namespace Velquor.Game.Tutorial;

/// <summary>Shows the skip button once the tutorial has run for a while and the player has been idle for a while.</summary>
public sealed class TutorialSkipCountdown(TutorialSkipContainer button, TutorialSkipConfigProvider configProvider, IClock clock)
{
    private readonly TutorialSkipConfig config = configProvider.GetConfigInstance();
    private int idleSecondsLeft;
    private bool isStopped;

    public void NoteActivity() => idleSecondsLeft = config.SkipTimerInaction;

    public async Task Run()
    {
        if (!config.TutorialSkipEnable)
            return;

        NoteActivity();
        for (var secondsLeft = config.SkipTimerStart; !isStopped && (secondsLeft > 0 || idleSecondsLeft > 0); secondsLeft--)
        {
            await clock.Delay(1, button.Lifetime);
            idleSecondsLeft--;
        }

        if (!isStopped)
            button.ShowSkipButton();
    }

    public void Stop()
    {
        isStopped = true;
        button.HideSkipButton();
    }
}

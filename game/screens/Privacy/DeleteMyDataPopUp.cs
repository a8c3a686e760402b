namespace Velquor.Game.Screens;

/// <summary>Asks twice, then deletes the player's data here and on the backend. From there the only way on is to quit.</summary>
public sealed partial class DeleteMyDataPopUp(
    LevelMessenger level,
    ISettingsBackButtonHandler backStack,
    PlayerKeyHandler progress,
    ConsentCleanerService cleaner,
    Application application,
    IPreferences preferences,
    IClock clock) : SettingsPage(level, backStack)
{
    private const double SecondsBeforeQuit = 1;

    private bool isDeleted;

    private enum Step
    {
        Ask,
        Confirm,
        Sending,
        Done,
        Failed,
    }

    public override void InitStatePart() => Subscriptions.On<CallDeleteMyDataPopUpEvent>(() =>
    {
        ShowStep(Step.Ask);
        Open();
    });

    public override void ExternalHide()
    {
        if (isDeleted)
            BackStack.AddOpenedSettingsScreen(this);
        else
            base.ExternalHide();
    }

    private void Delete()
    {
        isDeleted = true;
        progress.ResetAllProgress();

        // Timers keep running behind the popup, and services store what they remember when the window closes.
        application.Quitting += preferences.DeleteAll;
        RequestDeletion();
    }

    private void RequestDeletion()
    {
        var request = RequestDeletionAsync();
        application.DelayExitFor(request);
        request.Forget();
    }

    private async Task RequestDeletionAsync()
    {
        ShowStep(Step.Sending);
        ShowStep(await cleaner.CleanGdprData() == GdprStatus.Canceled ? Step.Failed : Step.Done);
    }

    private async Task QuitAsync()
    {
        Interactable = false;
        await clock.DelayRealtime(SecondsBeforeQuit);
        application.Quit();
    }

    // Each step keeps its buttons where the last one had them, and takes clicks only once it has popped in, so that the
    // second half of a double click answers no question.
    private void ShowStep(Step shown)
    {
        foreach (var (step, frame) in steps)
            frame.Active = step == shown;

        var card = steps[shown].Card;
        card.Interactable = false;
        steps[shown].Animate().Wait(Theme.PopupTime).OnComplete(() => card.Interactable = true);
    }
}

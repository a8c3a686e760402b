namespace Velquor.Game.Ui;

/// <summary>In a level, the back key opens and closes the pause popup, unless something else is in front.</summary>
public sealed class StateBackButtonHandler(
    ProjectMessenger messenger,
    ICommonUIService screens,
    RootGameController roots,
    IForegroundUIViewHandler foreground,
    ISettingsBackButtonHandler settings,
    LevelMessenger level,
    IReadGeneralInputService input,
    WinGate win,
    PausePopUpForm pause,
    VictoryForm victory) : RootStateBackHandler(messenger, screens, roots)
{
    protected override void OnBack()
    {
        // Only an open settings page holds the key back, not the moment after the last one closed: a back press that closes
        // settings over the pause closes the pause too. Once the win screen is up the level is over: a pause would offer
        // to restart it for a life, and so would one from the last letter on. While a check of the board holds the letters
        // off, the key is held off too: the check may end in the win.
        if (foreground.OpenedPopups > 0 || settings.OpenedSettingsCount > 0 || victory.Active || win.HasWinBegun
            || !input.IsInput.CurrentValue)
            return;

        if (pause.IsShown)
            pause.ExternalHide();
        else
            level.RaiseEvent(new CallPausePopUpEvent());
    }
}

namespace Velquor.Game.Ui;

/// <summary>In the menu, the back key opens and closes the quit popup.</summary>
public sealed class MainMenuBackButtonHandler(
    ProjectMessenger messenger, ICommonUIService screens, RootGameController roots, ISettingsBackButtonHandler settings, QuitGamePopUp quit)
    : RootStateBackHandler(messenger, screens, roots)
{
    protected override void OnBack()
    {
        if (settings.SettingsActive)
            return;

        if (quit.IsActive)
            quit.ExternalHide();
        else
            quit.ExternalShow();
    }
}

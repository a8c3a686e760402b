namespace Velquor.Game.Ui;

/// <summary>A settings page that the back key can close.</summary>
public interface IStackableUIScreen
{
    /// <summary>Closes the page without touching the stack.</summary>
    void ExternalHide();
}

/// <summary>The stack of open settings pages. Their close buttons pop it just as the back key does.</summary>
public interface ISettingsBackButtonHandler
{
    int OpenedSettingsCount { get; }

    /// <summary>A page is open, or the last one closed a moment ago.</summary>
    bool SettingsActive { get; }

    void AddOpenedSettingsScreen(IStackableUIScreen settingsScreen);

    /// <summary>Forgets the pages without closing them.</summary>
    void ClearAllOpenedScreens();

    void HideLastScreen();
}

namespace Velquor.Game.Ui;

/// <summary>Closes the topmost settings page on the back key. It subscribes before any root state does, and so acts first.</summary>
public sealed class SettingsBackButtonHandler(ProjectMessenger messenger, IClock clock)
    : ISettingsBackButtonHandler, IInitializable, IDisposable
{
    private const double ClosingTime = 0.2;

    private readonly Stack<IStackableUIScreen> opened = [];
    private double closedUntil;
    private IDisposable? backKey;

    public int OpenedSettingsCount => opened.Count;

    public bool SettingsActive => opened.Count > 0 || clock.Time < closedUntil;

    public void Initialize() => backKey = messenger.Subscribe<UserBackButtonEvent>(_ => HideLastScreen());

    public void AddOpenedSettingsScreen(IStackableUIScreen settingsScreen) => opened.Push(settingsScreen);

    public void ClearAllOpenedScreens() => opened.Clear();

    public void HideLastScreen()
    {
        if (!opened.TryPop(out var top))
            return;

        top.ExternalHide();

        // Each emptying has its own window, and the key is free again when the first of those running ends.
        if (opened.Count == 0 && !SettingsActive)
            closedUntil = clock.Time + ClosingTime;
    }

    public void Dispose() => backKey?.Dispose();
}

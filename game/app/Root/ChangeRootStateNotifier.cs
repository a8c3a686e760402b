namespace Velquor.Game.App;

/// <summary>Which root state comes first: the scripted tutorial, else a level with the guided one, else the menu.</summary>
public readonly record struct TutorialActionParams(bool StartWithTutorial = false, bool StartWithNewTutorial = false);

/// <summary>The one door through which anything asks for another root state. The asker does not learn when it comes.</summary>
public interface IChangeRootStateNotifier
{
    event Action? RequestedMainMenu;

    event Action<TutorialActionParams>? RequestedInitializationCompleted;

    event Action? RequestedCoreGame;

    event Action? RequestedTutorial;

    void RequestInitializationCompleted(TutorialActionParams firstState);

    void RequestMainMenu();

    void RequestCoreGame();

    void RequestTutorial();
}

/// <inheritdoc />
public sealed class ChangeRootStateNotifier : IChangeRootStateNotifier
{
    public event Action? RequestedMainMenu;

    public event Action<TutorialActionParams>? RequestedInitializationCompleted;

    public event Action? RequestedCoreGame;

    public event Action? RequestedTutorial;

    public void RequestInitializationCompleted(TutorialActionParams firstState) => RequestedInitializationCompleted?.Invoke(firstState);

    public void RequestMainMenu() => RequestedMainMenu?.Invoke();

    public void RequestCoreGame() => RequestedCoreGame?.Invoke();

    public void RequestTutorial() => RequestedTutorial?.Invoke();
}

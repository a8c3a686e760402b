namespace Velquor.Modules.Ui;

/// <summary>Which screens are shown. A screen counts as shown from the start of its show to the start of its hide.</summary>
public interface ICommonUIService
{
    IReadOnlyDictionary<Type, UIScreen> ShownScreens { get; }

    Observable<UIScreen> ScreenAdded { get; }

    Observable<UIScreen> ScreenRemoved { get; }

    void RegisterScreen(UIScreen screen);

    void UnregisterScreen(UIScreen screen);

    bool IsScreenShown<T>() where T : UIScreen;
}

/// <summary>Showing and hiding, for callers that wait. A screen that is already shown is returned as it is, with its old payload.</summary>
public interface IAsyncUIService
{
    void PreloadScreenAsync<T>() where T : UIScreen;

    Task<T> ShowScreenAsync<T>(bool animate = true) where T : UIScreen;

    Task<T> ShowScreenAsync<T, TPayload>(TPayload payload, bool animate = true) where T : UiScreenPayloaded<TPayload>;

    Task HideScreenAsync<T>(bool animate = true) where T : UIScreen;

    Task FadeInAsync(Color? color = null, float? duration = null);
}

/// <summary>Where the screens hang.</summary>
public interface IUIServiceContainer
{
    Node UIRootCanvas { get; }
}

/// <summary>Shows and hides screens by their type, at most one of each.</summary>
public interface IUiService : ICommonUIService, IAsyncUIService, IUIServiceContainer
{
    void ShowScreenByPrototype<T>(Template prototype, bool animate = true) where T : UIScreen;

    void ShowScreen<T>(bool animate = true) where T : UIScreen;

    void ShowScreen<T, TPayload>(TPayload payload, bool animate = true) where T : UiScreenPayloaded<TPayload>;

    void HideScreen<T>(bool animate = true) where T : UIScreen;

    void HideAllScreens(bool animate = true);

    void FadeIn(Color? color = null, float? duration = null, Action? onComplete = null);

    void FadeOut(Color? color = null, float? duration = null, bool force = false);
}

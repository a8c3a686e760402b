/*
 * Keeps at most one screen of each type under a common root and tells subscribers when one comes
 * or goes. A show by type goes through ShowOnce, which returns the shown screen, joins a show that
 * is under way or starts CreateAndShow. The screen itself calls RegisterScreen as its show begins
 * and UnregisterScreen as its hide begins, and this keeps the shown set current.
 */
namespace Velquor.Modules.Ui;

/// <inheritdoc />
public sealed class UiService : IUiService
{
    private readonly Dictionary<Type, UIScreen> shown = [];
    /// <summary>
    /// Shows whose screen has not registered yet, as while its template loads.
    /// </summary>
    private readonly Dictionary<Type, Task<UIScreen>> pending = [];
    private readonly Subject<UIScreen> added = new();
    private readonly Subject<UIScreen> removed = new();
    private readonly IUIScreenFactory factory;
    private readonly Node screens;
    private readonly ScreenFade fade;

    public UiService(IUIScreenFactory factory, Scene scene)
    {
        this.factory = factory;
        UIRootCanvas = scene.Root.Add(new Node().Stretch().OnLayer(Layers.Screens).Named("UIRoot"));
        screens = UIRootCanvas.Add(new Node().Stretch().Named("Screens"));
        fade = UIRootCanvas.Add(new ScreenFade(Theme.Ink));
    }

    public Node UIRootCanvas { get; }

    public IReadOnlyDictionary<Type, UIScreen> ShownScreens => shown;

    public Observable<UIScreen> ScreenAdded => added;

    public Observable<UIScreen> ScreenRemoved => removed;

    public void RegisterScreen(UIScreen screen)
    {
        // Add throws if the type is already shown, before pending changes or subscribers hear of
        // it.
        shown.Add(screen.GetType(), screen);
        pending.Remove(screen.GetType());
        added.OnNext(screen);
    }

    public void UnregisterScreen(UIScreen screen)
    {
        if (shown.Remove(screen.GetType(), out var gone))
            removed.OnNext(gone);
    }

    public bool IsScreenShown<T>() where T : UIScreen => shown.ContainsKey(typeof(T));

    public void PreloadScreenAsync<T>() where T : UIScreen => factory.PreloadScreen<T>().Forget();

    public Task<T> ShowScreenAsync<T>(bool animate = true) where T : UIScreen => ShowOnce<T>(screen => screen.ShowAsync(animate));

    public Task<T> ShowScreenAsync<T, TPayload>(TPayload payload, bool animate = true) where T : UiScreenPayloaded<TPayload> =>
        ShowOnce<T>(screen => screen.ShowAsync(payload, animate));

    /// <summary>
    /// A screen that is not shown, one still loading included, gives a completed task.
    /// </summary>
    public Task HideScreenAsync<T>(bool animate = true) where T : UIScreen =>
        shown.GetValueOrDefault(typeof(T))?.HideAsync(animate) ?? Task.CompletedTask;

    public void ShowScreenByPrototype<T>(Template prototype, bool animate = true) where T : UIScreen
    {
        if (!IsScreenShown<T>())
            factory.Create<T>(prototype, screens).Show(animate);
    }

    public void ShowScreen<T>(bool animate = true) where T : UIScreen => ShowScreenAsync<T>(animate).Forget();

    public void ShowScreen<T, TPayload>(TPayload payload, bool animate = true) where T : UiScreenPayloaded<TPayload> =>
        ShowScreenAsync<T, TPayload>(payload, animate).Forget();

    public void HideScreen<T>(bool animate = true) where T : UIScreen => HideScreenAsync<T>(animate).Forget();

    /// <summary>
    /// Runs over a copy, because each Hide takes its screen out of the shown set at once.
    /// </summary>
    public void HideAllScreens(bool animate = true) => shown.Values.ToList().ForEach(screen => screen.Hide(animate));

    public void FadeIn(Color? color = null, float? duration = null, Action? onComplete = null) => fade.FadeIn(color, duration, onComplete);

    public Task FadeInAsync(Color? color = null, float? duration = null) => fade.FadeInAsync(color, duration);

    public void FadeOut(Color? color = null, float? duration = null, bool force = false) => fade.FadeOut(color, duration, force);

    private async Task<T> ShowOnce<T>(Func<T, Task> show) where T : UIScreen
    {
        if (shown.TryGetValue(typeof(T), out var already))
            return (T)already;

        // A failed show can stay in pending; IsCompleted passes over it so that this call tries
        // again. A caller that joins a running show gets that screen, and its own payload goes
        // unused.
        if (!pending.TryGetValue(typeof(T), out var showing) || showing.IsCompleted)
        {
            showing = CreateAndShow(show);
            // With the template already loaded, CreateAndShow registers the screen before it
            // returns its task. RegisterScreen has then done its removal from pending, and an
            // entry added now would outlast it.
            if (!showing.IsCompleted && !IsScreenShown<T>())
                pending[typeof(T)] = showing;
        }

        return (T)await showing;
    }

    private async Task<UIScreen> CreateAndShow<T>(Func<T, Task> show) where T : UIScreen
    {
        var screen = await factory.Create<T>(screens);
        // A show that throws once the screen is registered, as from OnShow, leaves the screen in
        // place; one that throws earlier has it destroyed. Either way the caller gets the
        // exception.
        try
        {
            await show(screen);
            return screen;
        }
        catch (Exception) when (!shown.ContainsValue(screen))
        {
            // Left in the scene it would be invisible, and would still stop every click.
            screen.Destroy();
            throw;
        }
    }
}

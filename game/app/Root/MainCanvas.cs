namespace Velquor.Game.App;

/// <summary>The canvas that outlives every root state, with a place for each kind of content.</summary>
public sealed class MainCanvas : Node
{
    public MainCanvas(InputRouter input)
    {
        Container = Layer(nameof(Container), Layers.Content);
        ForegroundContainer = Layer(nameof(ForegroundContainer), Layers.Content);
        TutorialContainer = Layer(nameof(TutorialContainer), Layers.Tutorial);
        PopupContainer = Layer(nameof(PopupContainer), Layers.Popups);
        NoticeContainer = Layer(nameof(NoticeContainer), Layers.Toasts);
        FadeScreenContainer = Layer(nameof(FadeScreenContainer), Layers.Curtain);
        LoadingContainer = Layer(nameof(LoadingContainer), Layers.Curtain);
        input.Pressed += RaiseTouch;
        Own(Disposable.Create(() => input.Pressed -= RaiseTouch));
    }

    /// <summary>
    /// A press began, anywhere, on any main canvas. It holds an empty handler from the start; a subscriber unsubscribes
    /// itself when it goes, as the event outlives every canvas.
    /// </summary>
    public static event Action OnTouch = delegate { };

    public Node Canvas => this;

    /// <summary>Holds the menu, the level or the tutorial.</summary>
    public Node Container { get; }

    public Node ForegroundContainer { get; }

    public Node TutorialContainer { get; }

    public Node PopupContainer { get; }

    /// <summary>Holds what the player must know on any screen, below the covers.</summary>
    public Node NoticeContainer { get; }

    public Node FadeScreenContainer { get; }

    public Node LoadingContainer { get; }

    private Node Layer(string name, int order) => Add(new Node().Stretch().OnLayer(order).Named(name));

    // The desktop reports a touch as a press of the pointer, so each press raises it once.
    private void RaiseTouch(Vector2 position) => OnTouch();
}

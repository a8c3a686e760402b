namespace Velquor.Driving;

// Seeing and touching. Whatever is asked for by name is found by its node's name, its text key or its text.
public sealed partial class Driver
{
    /// <summary>All the text that is on the screen, also under a popup.</summary>
    public IEnumerable<string> Texts => Scene.Root.FindAll<Label>().Where(IsVisible).Select(label => label.Text);

    public static bool IsVisible(Node node) =>
        node.IsActiveInHierarchy && node is not Graphic { Visible: false } && node.Lineage.All(above => above.Alpha > 0.01f);

    /// <summary>The last node or component of the type that is on the screen.</summary>
    public T? Shown<T>() where T : Behaviour =>
        Scene.Root.FindAll<T>().LastOrDefault(found => IsVisible(found as Node ?? (found as Component)!.Node));

    public bool Shows<T>() where T : Behaviour => Shown<T>() is not null;

    /// <summary>Whether a label with this key or text is on the screen.</summary>
    public bool Shows(string keyOrText) => Scene.Root.FindAll<Label>().Any(label => Says(label, keyOrText) && IsVisible(label));

    public T WaitFor<T>(double timeoutSeconds = 30) where T : Behaviour =>
        WaitUntil(Shows<T>, timeoutSeconds, typeof(T).Name).Shown<T>()!;

    /// <summary>Whether a tap on the node's middle would reach it now.</summary>
    public bool CanTap(Node node)
    {
        Scene.LayOut();
        return IsVisible(node) && node.IsInteractableInHierarchy
            && Scene.Input.Reach(node.WorldRect.Center)?.Lineage.Any(hit => hit == node || hit.RelaysKeys) == true;
    }

    public bool CanTap(string name) => Button(name, Scene.Root) is not null;

    /// <summary>Everything that would take a click now.</summary>
    public List<Node> Clickables() => [.. Scene.Root.Subtree.Where(node => node.Get<IClickHandler>() is not null && CanTap(node))];

    /// <summary>Waits until the node can be reached, scrolling to it if need be, and taps it.</summary>
    public Driver Tap(Node node)
    {
        WaitUntil(() => ScrollTo(node), 15, $"{node.Path} to be within reach");
        Host.Tap(node);
        return this;
    }

    public Driver Tap(string name) => Tap(name, () => Scene.Root);

    /// <summary>Taps a button of one screen or popup.</summary>
    public Driver Tap<TView>(string name) where TView : Node => Tap(name, Shown<TView>);

    public Driver Press(KeyStroke key)
    {
        Host.Press(key);
        return this;
    }

    public Driver Back() => Press(KeyCommand.Back);

    /// <summary>Turns the wheel until the node is in reach; false if it is not, or is covered.</summary>
    public bool ScrollTo(Node node)
    {
        if (CanTap(node))
            return true;

        if (node.FindInParents<ScrollView>() is { IsHorizontal: false } list && IsVisible(list))
        {
            // Whole notches, as a real wheel turns, so that a rehearsed way through plays the same in a window.
            var distance = (list.Position - list.PositionShowing(node, margin: 20)) / ScrollView.WheelStep;
            var notches = MathF.Sign(distance) * MathF.Ceiling(MathF.Abs(distance));
            if (notches != 0)
                Host.Wheel(list.WorldRect.Center, notches);
        }

        return CanTap(node);
    }

    internal static string Describe(Node node)
    {
        var name = node.Name == node.GetType().Name ? node.Find<Label>()?.Key ?? node.Name : node.Name;
        return $"{node.Parent?.FindInParents<View>()?.GetType().Name}/{name}";
    }

    private static bool Says(Label label, string keyOrText) => label.Key == keyOrText || label.Text == keyOrText;

    private Driver Tap(string name, Func<Node?> within)
    {
        Node? button = null;
        WaitUntil(() => (button = Button(name, within())) is not null, 15, $"a button '{name}'");

        // A player who taps the same button again does not mean a double click.
        if (button is Button { IsCoolingDown: true } recent)
            Wait(recent.Cooldown);

        // Nor taps a card that is still growing, where a press may not count yet.
        TryWaitUntil(() => !button!.Lineage.Skip(1).Any(outer => outer.Scale != Vector2.One && outer.IsAnimating()), 2);
        Host.Tap(button!);
        return this;
    }

    private Node? Button(string name, Node? within) => within?.Subtree
        .Where(node => node.IsActiveInHierarchy && node.Get<IClickHandler>() is not null)
        .Where(node => node.Name == name || node.FindAll<Label>().Any(label => Says(label, name) && label.IsActiveInHierarchy))
        .ToList()
        .FindLast(ScrollTo);
}

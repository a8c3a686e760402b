namespace Velquor.Engine;

/// <summary>A rectangle in the scene tree. Later siblings are drawn over earlier ones.</summary>
public partial class Node : Behaviour
{
    private readonly List<Node> children = [];
    private List<Component>? components;

    public Node(params IEnumerable<Node?> children) => Add(children);

    public string Name
    {
        get => field ?? GetType().Name;
        set;
    }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>Null until the node hangs in a scene.</summary>
    public Scene? Scene { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || SiblingIndex == value)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.OnChildLayoutChanged();
            Scene?.RedrawAll();
        }
    }

    internal List<Node> ChildList => children;

    internal IEnumerable<Behaviour> Behaviours => components is null ? [this] : [this, .. components];

    /// <summary>The first of <see cref="Behaviours"/> that is enabled and a <typeparamref name="T"/>; the pointer asks in every frame.</summary>
    internal T? EnabledBehaviour<T>() where T : class
    {
        if (IsActiveAndEnabled && this is T own)
            return own;

        if (components is null)
            return null;

        foreach (var component in components)
        {
            if (component.IsActiveAndEnabled && component is T found)
                return found;
        }

        return null;
    }

    /// <summary>Makes the child the last one here, taking it from any other parent. Its local rectangle is kept.</summary>
    public T Add<T>(T child) where T : Node
    {
        if (IsDestroyed || child.IsDestroyed)
        {
            child.Destroy();
            return child;
        }

        child.Unlink();
        child.Parent = this;
        children.Add(child);
        child.Resize();
        child.InvalidateLayout();
        OnChildLayoutChanged();
        child.Join(Scene);
        child.Refresh();
        return child;
    }

    /// <summary>Adds each in turn; nulls are skipped, so that a layout can hold optional parts.</summary>
    public void Add(IEnumerable<Node?> nodes)
    {
        foreach (var node in nodes.OfType<Node>().ToList())
            Add<Node>(node);
    }

    public void BringToFront() => SiblingIndex = Parent?.children.Count - 1 ?? 0;

    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        (components ??= []).Add(component);
        if (IsActiveInHierarchy)
            Enable(component);
        return component;
    }

    /// <summary>Disables and destroys the subtree at once. Its tweens die, and a wait for one of them is cancelled.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        Active = false;
        foreach (var behaviour in FindAll<Behaviour>().ToList())
            behaviour.End();
        Unlink();
    }

    public void DestroyChildren() => children.ToList().ForEach(child => child.Destroy());

    public override string ToString() => Path;

    /// <summary>The node has come to hang in a scene, active or not.</summary>
    private protected virtual void OnJoinedScene()
    {
    }

    internal void BecomeRootOf(Scene scene)
    {
        Scene = scene;
        IsActiveInHierarchy = true;
    }

    private void Unlink()
    {
        Scene?.RequestRedraw();
        Parent?.children.Remove(this);
        Parent?.OnChildLayoutChanged();
        Parent = null;
    }

    private void Join(Scene? scene)
    {
        if (scene is null || Scene == scene)
            return;

        Scene = scene;
        OnJoinedScene();
        foreach (var child in children.ToArray())
            child.Join(scene);
    }
}

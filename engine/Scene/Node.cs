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

    /// <summary>The node's own switch. Setting it enables or disables the whole subtree before it returns.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.OnChildLayoutChanged();
            Refresh();
        }
    } = true;

    public bool IsActiveInHierarchy { get; private set; }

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

    /// <summary>This node and everything under it, in tree order, active or not.</summary>
    public IEnumerable<Node> Subtree
    {
        get
        {
            Stack<Node> pending = new([this]);
            while (pending.TryPop(out var node))
            {
                yield return node;
                for (var i = node.children.Count - 1; i >= 0; i--)
                    pending.Push(node.children[i]);
            }
        }
    }

    /// <summary>This node, its parent and so on up to the root.</summary>
    public IEnumerable<Node> Lineage
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
                yield return node;
        }
    }

    public string Path => string.Join('/', Lineage.Reverse().Select(node => node.Name));

    internal List<Node> ChildList => children;

    internal IEnumerable<Behaviour> Behaviours => components is null ? [this] : [this, .. components];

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

    /// <summary>The node itself or one of its components, whichever is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class => this as T ?? components?.OfType<T>().FirstOrDefault();

    /// <summary>Every node or component of the type in the subtree, active or not.</summary>
    public IEnumerable<T> FindAll<T>()
    {
        foreach (var node in Subtree)
        {
            if (node is T match)
                yield return match;
            for (var i = 0; i < node.components?.Count; i++)
            {
                if (node.components[i] is T component)
                    yield return component;
            }
        }
    }

    public T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public Node? Find(string name) => Subtree.FirstOrDefault(node => node.Name == name);

    public T? FindInParents<T>() where T : class => Lineage.Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

    public bool IsWithin(Node ancestor) => Lineage.Contains(ancestor);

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

    private void Refresh()
    {
        List<Node> changed = [];
        CollectChanged(changed);
        if (changed.Count == 0)
            return;

        Scene!.RequestRedraw();
        foreach (var node in changed)
        {
            foreach (var behaviour in node.Behaviours)
            {
                // Read anew for each: any of these calls may switch the node again.
                if (node.IsActiveInHierarchy)
                    node.Enable(behaviour);
                else
                    behaviour.SetEnabled(false, Scene);
            }
        }
    }

    private void CollectChanged(List<Node> changed)
    {
        var isActive = Active && !IsDestroyed && Parent is { IsActiveInHierarchy: true };
        if (isActive == IsActiveInHierarchy || Scene?.Root == this)
            return;

        IsActiveInHierarchy = isActive;
        changed.Add(this);
        children.ForEach(child => child.CollectChanged(changed));
    }

    private void Enable(Behaviour behaviour)
    {
        behaviour.Wake();
        if (IsActiveInHierarchy && behaviour is not Component { Enabled: false })
            behaviour.SetEnabled(true, Scene!);
    }
}

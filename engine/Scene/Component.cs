namespace Velquor.Engine;

/// <summary>Behaviour that can be attached to any node. It lives and dies with that node.</summary>
public abstract class Component : Behaviour
{
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is { IsActiveInHierarchy: true, Scene: { } scene })
                SetEnabled(value, scene);
        }
    } = true;
}

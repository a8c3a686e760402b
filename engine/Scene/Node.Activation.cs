namespace Velquor.Engine;

// Switching a subtree on and off, and telling each behaviour in it.
public partial class Node
{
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

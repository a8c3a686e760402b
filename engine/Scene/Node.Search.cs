namespace Velquor.Engine;

// Finding nodes and components by type, name or place in the tree.
public partial class Node
{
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
}

using System.Diagnostics.CodeAnalysis;

namespace Velquor.Engine;

/// <summary>A recipe for a piece of the scene. Its instances receive their collaborators from the context that makes them.</summary>
public sealed record Template(string Name, Func<Context, Node> Make)
{
    public static Template Of<[DynamicallyAccessedMembers(Construction.Read)] TView>() where TView : Node => new(typeof(TView).Name, context => context.Create<TView>());

    public Node Instantiate(Context context, Node? parent = null)
    {
        var node = Make(context);
        node.Name = Name;
        parent?.Add(node);
        return node;
    }
}

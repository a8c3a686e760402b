namespace Velquor.Game.Board;

/// <summary>Makes its node known to the scene's registry under an id, for as long as the node lives.</summary>
public sealed class UIElement : Component
{
    public UIElement(string id, IParentUIManager registry)
    {
        UIElementID = id;
        registry.AddUIElement(this);
        Own(Disposable.Create(() => registry.RemoveUIElement(id)));
    }

    public string UIElementID { get; }

    public Node RectTrans => Node;
}

/// <summary>The word that registers a node in its layout.</summary>
public static class UIElementSyntax
{
    public static T Marked<T>(this T node, string id, IParentUIManager registry) where T : Node => node.Using(new UIElement(id, registry));
}

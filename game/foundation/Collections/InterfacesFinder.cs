namespace Velquor.Game.Foundation;

/// <summary>Finds whatever plays a role in the scene.</summary>
public static class InterfacesFinder
{
    /// <summary>Every node and component of the type, in tree order, leaving out inactive nodes.</summary>
    public static List<T> Find<T>(Scene scene) =>
        [.. scene.Root.FindAll<Behaviour>().Where(behaviour => behaviour.OwnNode().IsActiveInHierarchy).OfType<T>()];

    /// <summary>The node that a behaviour is, or is attached to.</summary>
    internal static Node OwnNode(this Behaviour behaviour) => behaviour as Node ?? ((Component)behaviour).Node;
}

namespace Velquor.Modules.Common;

/// <summary>Makes pieces of the scene, with their collaborators, from a template or from the key of one. The caller owns them.</summary>
public sealed class SceneObjectFactory(Context context, AssetCatalog catalog)
{
    /// <exception cref="KeyNotFoundException">No template has this name.</exception>
    public Template this[string name] =>
        catalog.Find<Template>(name) ?? throw new KeyNotFoundException($"There is no template with the key '{name}'.");

    public Node Create(Template prototype, Node? parent = null) => prototype.Spawn(context, parent);

    public Node Create(Template prototype, Vector2 position, float rotation, Node? parent) =>
        prototype.Spawn(context, parent, position, rotation);

    public Node Create(string name, Node? parent = null) => Create(this[name], parent);

    public Node Create(string name, Vector2 position, float rotation, Node? parent) => Create(this[name], position, rotation, parent);

    public TComponent Create<TComponent>(Template prototype, Node? parent = null)
        where TComponent : class => PartOf<TComponent>(Create(prototype, parent));

    public TComponent Create<TComponent>(Template prototype, Vector2 position, float rotation, Node? parent)
        where TComponent : class => PartOf<TComponent>(Create(prototype, position, rotation, parent));

    public TComponent Create<TComponent>(string name, Node? parent = null)
        where TComponent : class => Create<TComponent>(this[name], parent);

    public TComponent Create<TComponent>(string name, Vector2 position, float rotation, Node? parent)
        where TComponent : class => Create<TComponent>(this[name], position, rotation, parent);

    private static TComponent PartOf<TComponent>(Node node)
        where TComponent : class =>
        node.Get<TComponent>() ?? throw new InvalidOperationException($"The template {node.Name} has no {typeof(TComponent).Name}.");
}

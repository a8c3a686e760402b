namespace Velquor.Modules.Common;

/// <summary>Makes pieces of the scene, with their collaborators, from a template or from the key of one. The caller owns them.</summary>
public sealed class SceneObjectFactory(Context context, AssetCatalog catalog)
{
    private readonly Dictionary<string, Template?> templates = [];

    /// <summary>The template of this name, or null when there is none; either answer is kept, so each name is looked up once.</summary>
    public Template? this[string name]
    {
        get
        {
            if (!templates.TryGetValue(name, out var template))
            {
                template = catalog.Find<Template>(name);
                templates[name] = template;
            }

            return template;
        }
    }

    public Node Create(Template prototype, Node? parent = null) => prototype.Spawn(context, parent);

    public Node Create(Template prototype, Vector2 position, float rotation, Node? parent) =>
        prototype.Spawn(context, parent, position, rotation);

    /// <exception cref="KeyNotFoundException">No template has this name.</exception>
    public Node Create(string name, Node? parent = null) => Create(Named(name), parent);

    /// <exception cref="KeyNotFoundException">No template has this name.</exception>
    public Node Create(string name, Vector2 position, float rotation, Node? parent) => Create(Named(name), position, rotation, parent);

    public TComponent Create<TComponent>(Template prototype, Node? parent = null)
        where TComponent : class => PartOf<TComponent>(Create(prototype, parent));

    public TComponent Create<TComponent>(Template prototype, Vector2 position, float rotation, Node? parent)
        where TComponent : class => PartOf<TComponent>(Create(prototype, position, rotation, parent));

    /// <summary>The new instance carries the template's own name, whatever its view would call itself.</summary>
    /// <exception cref="KeyNotFoundException">No template has this name.</exception>
    public TComponent Create<TComponent>(string name, Node? parent = null)
        where TComponent : class => NamedAfter<TComponent>(Named(name), template => Create(template, parent));

    /// <summary>The new instance carries the template's own name, whatever its view would call itself.</summary>
    /// <exception cref="KeyNotFoundException">No template has this name.</exception>
    public TComponent Create<TComponent>(string name, Vector2 position, float rotation, Node? parent)
        where TComponent : class => NamedAfter<TComponent>(Named(name), template => Create(template, position, rotation, parent));

    private Template Named(string name) => this[name] ?? throw new KeyNotFoundException($"There is no template with the key '{name}'.");

    private static TComponent NamedAfter<TComponent>(Template template, Func<Template, Node> create)
        where TComponent : class
    {
        var node = create(template);
        node.Name = template.Name;
        return PartOf<TComponent>(node);
    }

    private static TComponent PartOf<TComponent>(Node node)
        where TComponent : class =>
        node.Get<TComponent>() ?? throw new InvalidOperationException($"The template {node.Name} has no {typeof(TComponent).Name}.");
}

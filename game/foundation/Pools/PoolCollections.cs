namespace Velquor.Game.Foundation;

/// <summary>One pool per key. A later request for a key gets the same pool, whatever else it asks for.</summary>
public abstract class PoolCollection<TComponent>(Node? commonParent)
    where TComponent : Behaviour, IPoolReady
{
    private readonly Dictionary<object, ComponentPool<TComponent>> pools = [];

    protected IEnumerable<ComponentPool<TComponent>> Pools => pools.Values;

    protected bool Holds(object key) => pools.ContainsKey(key);

    protected ComponentPool<TComponent> GetOrCreate(
        object key, Func<IPoolObjectSource<TComponent>> makeSource, Node? parent, int initSize, Action<TComponent>? prewarmAction)
    {
        if (!pools.TryGetValue(key, out var pool))
        {
            pools[key] = pool = new ComponentPool<TComponent>(makeSource(), parent ?? commonParent, initSize, prewarmAction);
        }

        return pool;
    }
}

/// <summary>One pool per template. A path and the template that it names share theirs.</summary>
public sealed class TemplatePoolCollection<TComponent>(Context context, Node? commonParent) : PoolCollection<TComponent>(commonParent)
    where TComponent : Behaviour, IPoolReady
{
    public ComponentPool<TComponent> GetPool(
        Template asset, Node? parent = null, int initSize = 0, Action<TComponent>? prewarmAction = null) =>
        GetOrCreate(asset, () => new TemplateObjectSource<TComponent>(asset, context), parent, initSize, prewarmAction);

    public ComponentPool<TComponent>? GetPool(string path, Node? parent = null, int initSize = 0, Action<TComponent>? prewarmAction = null)
    {
        if (Find(path) is { } asset)
        {
            return GetPool(asset, parent, initSize, prewarmAction);
        }

        context.Resolve<ILogger<TemplatePoolCollection<TComponent>>>()
            .LogWarning("can't load template with component {Type} at {Path}", typeof(TComponent).Name, path);
        return null;
    }

    /// <summary>The pool of the template that is named after a type, or null when there is no such template.</summary>
    public ComponentPool<TComponent>? GetPool<TType>(int initSize = 0, Node? parent = null, Action<TComponent>? prewarmAction = null) =>
        Find(typeof(TType).Name) is { } asset ? GetPool(asset, parent, initSize, prewarmAction) : null;

    // A template is found by its component: one that makes none would give a pool that never hands anything out.
    private Template? Find(string path) =>
        context.Resolve<AssetCatalog>().Find<Template>(path) is { } asset && (Holds(asset) || Makes(asset)) ? asset : null;

    private bool Makes(Template asset)
    {
        var probe = asset.Instantiate(context);
        try
        {
            return probe.Get<TComponent>() is not null;
        }
        finally
        {
            probe.Destroy();
        }
    }
}

/// <summary>One pool per path of a built-in template.</summary>
public sealed class ResourcesPoolCollection<TComponent>(Context context) : PoolCollection<TComponent>(commonParent: null)
    where TComponent : Behaviour, IPoolReady
{
    public ComponentPool<TComponent> GetPool(
        string resourcePath, Node? parent = null, int initSize = 0, Action<TComponent>? prewarmAction = null) =>
        GetOrCreate(resourcePath, () => new ResourcesObjectSource<TComponent>(resourcePath, context), parent, initSize, prewarmAction);
}

/// <summary>One pool per address and one per reference, all disposed with the collection.</summary>
public sealed class KeyedAssetPoolCollection<TComponent>(Context context, Node? commonParent)
    : PoolCollection<TComponent>(commonParent), IDisposable
    where TComponent : Behaviour, IPoolReady
{
    public ComponentPool<TComponent> GetPool(
        string address, Node? parent = null, int initSize = 0, Action<TComponent>? prewarmAction = null) =>
        GetOrCreate(address, () => new KeyedAssetObjectSource<TComponent>(address, context), parent, initSize, prewarmAction);

    public ComponentPool<TComponent> GetPool(
        AssetReference reference, Node? parent = null, int initSize = 0, Action<TComponent>? prewarmAction = null) =>
        GetOrCreate(reference, () => new KeyedAssetObjectSource<TComponent>(reference, context), parent, initSize, prewarmAction);

    public void Dispose() => Pools.ForEach(pool => pool.Dispose());
}

namespace Velquor.Game.Foundation;

/// <summary>Makes a pool's instances from one template, once it has that template.</summary>
public abstract class ObjectSource<TComponent>(Context context) : IPoolObjectSource<TComponent>
    where TComponent : class
{
    private Template? template;

    public event Action? OnReady;

    public bool IsReady { get; private set; }

    private ILogger Logger => context.Resolve<ILogger<ObjectSource<TComponent>>>();

    private string SourceName => LoggerCategory.Of(GetType());

    public TComponent? GetNewInstance(Vector2? position, float? rotation, Node? parent)
    {
        var loaded = template ?? throw new InvalidOperationException("Trying to get new instance before asset itself is loaded");
        var node = loaded.Spawn(context, parent, position ?? parent?.WorldPosition ?? Vector2.Zero, rotation);
        var component = node.Get<TComponent>();
        if (component is null)
        {
            Logger.LogError("{Source}: loaded template doesn't contain requested type ({Type})", SourceName, typeof(TComponent).Name);
        }

        return component;
    }

    public void Dispose()
    {
        template = null;
        OnReady = null;
        GC.SuppressFinalize(this);
    }

    protected void Hold(Template loaded)
    {
        template = loaded;
        IsReady = true;
        OnReady?.Invoke();
    }

    /// <summary>Takes the template from the catalogue. Without one the source never becomes ready.</summary>
    protected void Load(string key, bool isReference = false)
    {
        if (context.Resolve<AssetCatalog>().Find<Template>(key) is { } loaded)
        {
            Hold(loaded);
        }
        else
        {
            var origin = isReference || key.Length == 0 ? "from asset reference" : $"by address {key}";
            Logger.LogError("{Source}: cannot load source template {Origin}", SourceName, origin);
        }
    }
}

/// <summary>A source over a template that is already at hand.</summary>
public sealed class TemplateObjectSource<TComponent> : ObjectSource<TComponent>
    where TComponent : class
{
    public TemplateObjectSource(Template asset, Context context)
        : base(context) => Hold(asset);
}

/// <summary>A source over the built-in template at a path.</summary>
public sealed class ResourcesObjectSource<TComponent> : ObjectSource<TComponent>
    where TComponent : class
{
    public ResourcesObjectSource(string resourcePath, Context context)
        : base(context) => Load(resourcePath);
}

/// <summary>A source over the template that an address or a reference names.</summary>
public sealed class KeyedAssetObjectSource<TComponent> : ObjectSource<TComponent>
    where TComponent : class
{
    public KeyedAssetObjectSource(string assetAddress, Context context)
        : base(context) => Load(assetAddress);

    public KeyedAssetObjectSource(AssetReference assetReference, Context context)
        : base(context) => Load(assetReference.Key, isReference: true);
}

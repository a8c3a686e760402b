namespace Velquor.Game.App;

/// <summary>The store's ids of the shop's hint packs.</summary>
public sealed record ProductIDStorage(string SmallHintsPackID, string BigHintsPackID)
{
    public static ProductIDStorage BuiltIn { get; } = new("hints_pack_small", "hints_pack_big");
}

/// <summary>Loads a record before start-up and puts it where those who were made earlier will look for it.</summary>
public abstract class StorageController<TRecord>(string key, IAssetProvider assets, IInstanceContainer<TRecord> holder)
    : IPreparationStep, IDisposable
    where TRecord : class
{
    public async Task Initialize(CancellationToken cancellationToken)
    {
        if (await assets.LoadAsset<TRecord>(key, CancellationToken.None) is { } record)
            holder.Attach(record);
    }

    public void Dispose()
    {
        assets.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>Loads the product ids.</summary>
public sealed class ProductIdStorageController(IAssetProvider assets, IInstanceContainer<ProductIDStorage> holder)
    : StorageController<ProductIDStorage>(AssetKey, assets, holder)
{
    public const string AssetKey = "ProductIdStorage";
}

/// <summary>Loads the templates of the board and the menus.</summary>
public sealed class UITemplateStorageController(IAssetProvider assets, IInstanceContainer<UITemplateStorage> holder)
    : StorageController<UITemplateStorage>(AssetKey, assets, holder)
{
    public const string AssetKey = "UITemplateStorage";
}

namespace Velquor.Platform;

/// <summary>Stands for the in-app store. It sells both hint packs, through a dialog, and charges nothing.</summary>
public sealed class LocalStore(CallRecorder calls, Scene scene, Context context) : IStore
{
    private static readonly StoreProduct[] Catalogue =
    [
        new("hints_pack_small", "$0.99", "USD", 0.99m),
        new("hints_pack_big", "$2.99", "USD", 2.99m),
    ];

    public bool IsInitialized => true;

    public StoreProduct? FindProduct(string productId) => Array.Find(Catalogue, product => product.Id == productId);

    public async Task<StoreOrder?> PurchaseAsync(string productId)
    {
        calls.Record("Store", nameof(PurchaseAsync), CallRecorder.Arguments(("productId", productId)));
        if (FindProduct(productId) is not { } product)
            return null;

        var dialog = scene.Root.Add(context.Create<LocalStoreDialog>(product).Stretch().OnLayer(Layers.System));
        var isConfirmed = await dialog.Answer;
        dialog.Destroy();
        return isConfirmed ? new StoreOrder(Guid.NewGuid().ToString("N"), [product]) : null;
    }
}

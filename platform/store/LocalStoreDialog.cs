namespace Velquor.Platform;

/// <summary>Confirms or cancels an order, and says that no money is charged.</summary>
public sealed class LocalStoreDialog(StoreProduct product, InputRouter input) : View
{
    private readonly TaskCompletionSource<bool> answer = new();

    public Task<bool> Answer => answer.Task;

    protected override Node Build() => Kit.Popup("Store.Title",
        Kit.Note("Store.Text", product.LocalizedPriceString),
        Kit.PrimaryButton("Store.Confirm").Does(() => answer.TrySetResult(true)),
        Kit.Button("Button.Cancel").Does(() => answer.TrySetResult(false)));

    protected override void OnBuilt() => input.CatchBack(this, () => answer.TrySetResult(false));
}

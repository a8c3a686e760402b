namespace Velquor.Platform;

partial class LocalStoreDialog
{
    protected override Node Build() => Kit.Popup("Store.Title",
        Kit.Note("Store.Text", product.LocalizedPriceString),
        Kit.PrimaryButton("Store.Confirm").Does(() => answer.TrySetResult(true)),
        Kit.Button("Button.Cancel").Does(() => answer.TrySetResult(false)).LeavesPopup());
}

namespace Velquor.Platform;

partial class LocalStoreDialog
{
    protected override Node Build() => Kit.Popup("Store.Title",
        Kit.Note("Store.Text", product.LocalizedPriceString),
        // Spent money is not had back, so Enter does not buy: the button is green, but only a click takes it.
        Kit.RiskyButton("Store.Confirm", Theme.Action).Does(() => answer.TrySetResult(true)),
        Kit.Button("Button.Cancel").Does(() => answer.TrySetResult(false)).LeavesPopup());
}

namespace Velquor.Game.Progression;

/// <summary>A pack on sale. It holds twice its size in help: hints and checks, or hints alone where checks are of no use.</summary>
public sealed class ShopButton(string picture) : ShopOfferRow
{
    // Milliseconds.
    private const int DelayForResetButton = 3000;
    private const float ItemSize = 52;

    private Node contents = null!;
    private Image loader = null!;
    private Label hints = null!;
    private Label checks = null!;
    private bool isLoading;
    private bool isResting;

    /// <summary>Whether the store gave a price; without one the button shows "--/--".</summary>
    public bool HasPrice { get; private set; }

    public Button SetInfo(string? price, bool isPack, int count)
    {
        HasPrice = price is not null;
        Button.Label.Text = price ?? "--/--";

        // Without a price the pack cannot be bought now: the button keeps its place and its tap, which explains why, but
        // not the look of the one thing to do.
        (Button.Tone, Button.Label.Color) = HasPrice ? (Theme.Action, Theme.Card) : (Theme.Card, Theme.Muted);
        loader.Color = Button.Label.Color;
        Description.OneLine().Localize("HintsShop.Hints", 2 * count);
        hints.Text = checks.Text = count.ToString(CultureInfo.InvariantCulture);
        contents.Active = isPack && count != 0;
        return Button;
    }

    public void SetLoaderStatus(bool status)
    {
        isLoading = status;
        ShowBusy();
    }

    protected override Node Build() => BuildRow(picture, contents = Kit.Row(
        Kit.Picture("items/hint", ItemSize), hints = Kit.Caption(), Kit.Picture("items/check", ItemSize), checks = Kit.Caption())
        .Gap(10).Aligned(Anchor.Left));

    protected override void OnBuilt()
    {
        loader = Button.Face.Add(Kit.Spinner(ItemSize, Theme.Card).Hidden());
        Button.Named("Buy").Does(Rest);
    }

    // While it rests after a tap, the button turns for the store as it does while the purchase waits, so that it reads as busy.
    private void Rest()
    {
        isResting = true;
        ShowBusy();
        this.AnimateAnew().Wait(DelayForResetButton / 1000.0).OnComplete(() =>
        {
            isResting = false;
            ShowBusy();
        });
    }

    // A busy button keeps its colour, which a switched-off one would pale to, so that its spinner stands out on it.
    private void ShowBusy()
    {
        var busy = isLoading || isResting;
        Button.DimsWhenOff = !busy;
        (loader.Active, Button.Label.Active) = (busy, !busy);
        (Button.Interactable, Interactable) = (!isResting, !isLoading);
    }
}

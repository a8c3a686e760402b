namespace Velquor.Game.Screens;

/// <summary>An "are you sure" that takes the place of a popup's offer until it is answered.</summary>
public sealed class Confirmation : Column
{
    public const float FadeDuration = 0.3f;

    private readonly Node offer;

    public Confirmation(Node offer, params IEnumerable<Node?> content)
        : base(content)
    {
        this.offer = offer;
        (Spacing, Active) = (Theme.Gap, false);
        Add(Kit.Button("Button.Cancel").Does(Dismiss).LeavesPopup());
    }

    // Its buttons wait for the fade, so that the second half of a double click cannot answer it.
    public void Ask()
    {
        ShowOffer(false);
        (Alpha, Interactable) = (0, false);
        this.AnimateAnew().FadeTo(1, FadeDuration).OnComplete(() => Interactable = true);
    }

    public void Dismiss()
    {
        Interactable = false;
        this.AnimateAnew().FadeTo(0, FadeDuration).OnComplete(() => ShowOffer(true));
    }

    private void ShowOffer(bool isShown) => (offer.Active, Active) = (isShown, !isShown);
}

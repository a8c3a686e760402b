namespace Velquor.Game.Progression;

/// <summary>One line of the shop: a picture, what it stands for, and a button.</summary>
public abstract class ShopOfferRow : View
{
    protected Label Description { get; } = Kit.Body().Bold().Left();

    protected KitButton Button { get; } = Kit.PrimaryButton(null).Sized(240, 116).With(button => button.Face.Padded(16, 8));

    protected Row BuildRow(string picture, Node? details)
    {
        Button.Label.OneLine().FontSize = Theme.Body.Size;
        return Kit.Row(Kit.Picture(picture, 150), new Column(Description, details).Gap(6).Grow(), Button)
            .Padded(Theme.Gap).Filled(Theme.Paper, Theme.CardRadius);
    }
}

namespace Velquor.Game.Screens;

/// <summary>The white card of a won level, with the category's picture astride its top edge.</summary>
public sealed class QuoteCard : Column
{
    /// <summary>The room across the card for what it holds, within the screen's margins and the card's own.</summary>
    public const float ContentWidth = 1080 - 2 * (Theme.Margin + Inset);

    private const float Inset = 56;
    private const float MedalSize = 216;
    private const float RareOutline = 8;

    // The rays of a rare level reach out round the picture, and stop short of the title above the card.
    private const float GlowSize = 1.6f * MedalSize;

    private readonly Column card;
    private readonly Overlay plate;
    private readonly Image icon;
    private readonly Image glow;

    public QuoteCard(params IEnumerable<Node?> content)
    {
        Padding = new Edges(0, MedalSize / 2, 0, Theme.CardLip);
        Add(glow = Kit.Picture("items/glow", GlowSize).At(Anchor.Top, 0, (GlowSize - MedalSize) / 2));
        card = Add(Kit.Card([Category = Kit.Eyebrow(Theme.Action), .. content]).Gap(32).Padded(new Edges(Inset, MedalSize / 2 + 28, Inset, Inset)));
        card.Radius = Theme.PopupRadius;
        Add(Kit.Disc(Theme.Card, MedalSize, plate = Kit.Disc(Theme.Paper, MedalSize - 32, icon = Kit.Picture(null, 132))).At(Anchor.Top));
    }

    public Label Category { get; }

    public void Show(LevelFace face)
    {
        (Category.Text, Category.Color) = (face.Name, face.Accent);
        (icon.Picture, plate.Color) = (face.Icon, face.Accent.Lighter(0.84f));
        glow.Active = face.IsRare;
        card.Bordered(Theme.Rare, face.IsRare ? RareOutline : 0).Lipped(face.Background.Darker(0.07f), Theme.CardLip);
    }
}

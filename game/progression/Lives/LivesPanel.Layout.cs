namespace Velquor.Game.Progression;

partial class LivesPanel
{
    // The bubble hangs just under the panel, in the gap above the menu's logo, on one line; a long text shrinks. The
    // gap is about 60 high: the drop and the bubble's padding leave the logo clear.
    private const float BubbleDrop = 2;
    private const float BubblePadding = 4;

    private Label count = null!;
    private Label time = null!;
    private Node bubble = null!;

    public KitButton Button { get; private set; } = null!;

    protected override Node Build() => Button = new KitButton(Theme.Card, Box.Round, Theme.CardLip,
            Kit.Picture("items/heart", 68), count = Kit.Heading().OneLine(), time = Kit.Caption().OneLine())
        .With(button => button.Face.Gap(14).Padded(new Edges(28, 0, 34, 0)))
        .Sized(height: Theme.IconButtonSize + Theme.CardLip).Named("Lives")
        .Holding(bubble = Kit.Pill(Theme.Ink, Kit.Text(Theme.Caption, Theme.Card, "Lives.FullBubble").OneLine()).Padded(28, BubblePadding)
            .At(Anchor.BottomLeft, 0, -BubbleDrop).With(under => under.Pivot = Anchor.TopLeft)
            .OnLayer(Layers.Content + 1).Hidden());
}

namespace Velquor.Game.Progression;

partial class LivesPanel
{
    // The bubble hangs just under the panel, in the room that the menu keeps above its logo, on one line; a long text
    // shrinks. Beside the panel it would cover the round buttons of the top bar in some languages.
    public const float BubbleDrop = 8;
    public const float BubblePadding = 12;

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

namespace Velquor.Game.Tutorial;

partial class TutorialProvider
{
    private const float CardHeight = 320;

    /// <summary>The room above the quote while a card is up: the card, with a gap above and below it.</summary>
    private const float CardHeadRoom = CardHeight + 2 * Theme.Gap;

    private TutorialOverlay overlay = null!;
    private TutorialHand hand = null!;
    private Node card = null!;
    private Label counter = null!;
    private Label text = null!;
    private Button nextButton = null!;
    private Button skipButton = null!;

    /// <summary>Added to a cell, marks it as the one that the card speaks of.</summary>
    public static Node ExampleFrame() =>
        new Box(Color.Clear, BoardStyle.CellRadius).Bordered(Theme.Action, 5).Stretch(new Edges(-2, -6)).Named("Guide.Example");

    private static Node QuoteFrame() =>
        new Box(Color.Clear, Theme.KeyRadius).Bordered(Theme.Action, 5).Stretch(-4).Named("Guide.QuoteFrame");

    protected override Node Build() => new Node(
        overlay = new TutorialOverlay().OnLayer(Layers.Tutorial),
        card = Kit.Card(
            Kit.Row(
                Kit.Eyebrow(Theme.Action, "Guide.Title").OneLine(),
                counter = Kit.Caption().Left().Grow(),
                nextButton = NextButton())
                .Sized(height: 100),
            text = Kit.Body().Aligned(Anchor.TopLeft).Grow())
            .Gap(12).Padded(Theme.WideGap, Theme.Gap).DockTop(CardHeight, Theme.Gap, Theme.Gap).OnLayer(Layers.Tutorial + 1).Hidden(),
        hand = new TutorialHand().OnLayer(Layers.Tutorial + 3),
        skipButton = SkipPill.Create("Button.Skip").At(Anchor.Bottom, y: SkipPill.OverKeys).Hidden());

    protected override void OnBuilt() => Active = false;

    // As high as the card's head, with the words of the card's text, so that it sits in the head instead of crowding it.
    private KitButton NextButton() => Kit.PrimaryButton("Button.Continue")
        .With(button => button.Label.Style = Theme.Body with { Weight = FontWeight.Bold, LineHeight = 1 })
        .With(button => button.Face.Padded(Theme.WideGap, 0))
        .Sized(height: 88).Named("Guide.Next").Does(() => onNext?.Invoke());
}

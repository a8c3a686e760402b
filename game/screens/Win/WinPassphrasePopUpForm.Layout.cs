/*
 * Builds the win screen's node tree and keeps its parts in fields that the rest of the class
 * fills, fades and slides, so they are null until Build has run. The column of cards is stretched
 * over the whole screen, and therefore gives up blocking hits.
 */
namespace Velquor.Game.Screens;

partial class WinPassphrasePopUpForm
{
    private Box backdrop = null!;
    private WinHeadline headline = null!;
    private QuoteCard card = null!;
    private Node quoteHolder = null!;
    private WinStreakPanel streakPanel = null!;
    private DgPanel goalsPanel = null!;

    /// <summary>Where the confetti falls: over the backdrop, behind the cards, so that it never hides the quote.</summary>
    public Node ConfettiRoom { get; private set; } = null!;

    protected override Node Build() => new Node(
        backdrop = Kit.Backdrop(Theme.Paper),
        ConfettiRoom = new Node().Stretch().Named("Confetti"),
        Kit.Column(
                headline = new WinHeadline(),
                card = new QuoteCard(quoteHolder = new Column()),
                streakPanel = Create<WinStreakPanel>(),
                goalsPanel = Create<DgPanel>(SecretLevelStartPlacement.result))
            .Gap(32).Padded(Theme.Margin, 0).Aligned(Anchor.Center).Stretch().With(cards => cards.BlocksHits = false));
}

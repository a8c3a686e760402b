namespace Velquor.Game.Screens;

partial class WinPassphrasePopUpForm
{
    private static readonly Vector2 QuoteRoom = new(900, 620);

    private Box backdrop = null!;
    private WinHeadline headline = null!;
    private QuoteCard card = null!;
    private Node quoteHolder = null!;
    private WinStreakPanel streakPanel = null!;
    private DgPanel goalsPanel = null!;

    protected override Node Build() => new Node(
        backdrop = Kit.Backdrop(Theme.Paper),
        Kit.Column(
                headline = new WinHeadline(),
                card = new QuoteCard(quoteHolder = new Node()),
                streakPanel = Create<WinStreakPanel>(),
                goalsPanel = Create<DgPanel>(SecretLevelStartPlacement.result))
            .Gap(32).Padded(Theme.Margin, 0).Aligned(Anchor.Top).Stretch().With(cards => cards.BlocksHits = false));

    /// <summary>The board lays the quote out as wide as the screen, so it is scaled down to the card.</summary>
    private void TakeOver(Node quoteRow)
    {
        var size = Vector2.Max(quoteRow.Size, Vector2.One);
        var scale = Math.Min(1, Math.Min(QuoteRoom.X / size.X, QuoteRoom.Y / size.Y));
        quoteHolder.Sized(height: size.Y * scale).Add(quoteRow.At(Anchor.Center).Sized(size.X, size.Y));
        (quoteRow.Scale, quoteRow.Active) = (new Vector2(scale), true);
    }
}

namespace Velquor.Game.Screens;

partial class WinPassphrasePopUpForm
{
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
                card = new QuoteCard(quoteHolder = new Column()),
                streakPanel = Create<WinStreakPanel>(),
                goalsPanel = Create<DgPanel>(SecretLevelStartPlacement.result))
            .Gap(32).Padded(Theme.Margin, 0).Aligned(Anchor.Top).Stretch().With(cards => cards.BlocksHits = false));
}

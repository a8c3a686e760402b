namespace Velquor.Game.Progression;

partial class LevelStatisticInfoPopUp
{
    private static readonly string[] Icons = ["items/target", "items/medal_gold", "items/rocket"];

    private Button closeButton = null!;
    private Image icon = null!;
    private Label successRateText = null!;
    private Label additionalInfoText = null!;

    // It stands just above the keys in room of its own, which the clues give up while it is shown, so that it hides
    // neither a clue nor the level's head, with the mistakes that the figure is about.
    protected override Node Build() => new Column(
            closeButton = new Button(Kit.Row(
                    icon = Kit.Picture(null, 96),
                    Kit.Column(
                        successRateText = Kit.Text(Theme.Heading, Theme.Gold).Left(),
                        additionalInfoText = Kit.Text(Theme.Caption, Theme.Card).Left()).Gap(4).Grow())
                .Gap(32).Padded(Theme.WideGap, 18).Filled(Theme.Ink, Theme.CardRadius))
            .Named("SuccessRate").Does(HideLevelInfo))
        .Padded(new Edges(Theme.Margin, Theme.Gap / 2, Theme.Margin, Theme.Gap));
}
